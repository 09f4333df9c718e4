/*
 * Checks how on-screen controls turn pointer movement into the axes read through Input. A test
 * puts a Joystick or TouchPad on a panel, presses inside it and moves the mouse, and each Mouse
 * call carries the change through to the axes. The stick reports its deflection for as long as it
 * is held, while the touch pad reports the movement of the current frame. Screen y grows downwards
 * but the vertical axes grow upwards, so moving up gives a positive value.
 */
namespace Skyward.Engine.Tests.UI;

public class JoystickKitTests
{
    // The stick's area; its base is the area itself unless a test gives it one.
    private static readonly Rect Area = new(0, 400, 300, 300);
    private static readonly Vector2 Centre = Area.center;

    /// <summary>
    /// Fixes range and dead zone so that the expected numbers do not hang on the component's
    /// defaults: 100 units are full deflection and the first 10 give nothing.
    /// </summary>
    private static Joystick Stick(UiFixture ui)
    {
        var stick = ui.Panel("stick", Area).gameObject.AddComponent<Joystick>();
        stick.movementRange = 100f;
        stick.deadZone = 0.1f;
        return stick;
    }

    /// <summary>
    /// Reads through Input rather than from the stick, so the result is the sum of whatever feeds
    /// the axis.
    /// </summary>
    private static (float h, float v) Axes(string h = "Horizontal", string v = "Vertical") => (Input.GetAxis(h), Input.GetAxis(v));

    /// <summary>
    /// Past the dead zone the rest is stretched to 0..1: 55 of 100 gives (0.55 - 0.1) / 0.9 = 0.5.
    /// The dead zone works on the length of the deflection, not per axis: (-60, 80) is 100 long and
    /// stays (-0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(250f, 0f, 1f, 0f)]
    [InlineData(55f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]
    [InlineData(-60f, 80f, -0.6f, -0.8f)]
    public void DeflectionMapsToAxesWithDeadZoneAndRange(float dx, float dy, float h, float v)
    {
        var ui = new UiFixture();
        Stick(ui);

        ui.Mouse(Centre, true);
        ui.Mouse(Centre + new Vector2(dx, dy), true);

        var (gotH, gotV) = Axes();
        Assert.Equal(h, gotH, 3);
        Assert.Equal(v, gotV, 3);
    }

    [Fact]
    public void LettingGoZeroesBothAxesInTheSameFrameAndCentresTheHandle()
    {
        var ui = new UiFixture();
        var stick = Stick(ui);
        var handle = ui.Widget("handle", new Rect(125, 525, 50, 50), stick);
        stick.handle = handle.GetComponent<RectTransform>();
        handle.GetComponent<RectTransform>()!.anchorMin = handle.GetComponent<RectTransform>()!.anchorMax = new Vector2(0.5f, 0.5f);
        handle.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);

        ui.Mouse(Centre, true);
        // This offset is exactly 100 long, the full range, so the handle can follow the pointer
        // all the way.
        ui.Mouse(Centre + new Vector2(60, -80), true);
        Assert.NotEqual((0f, 0f), Axes());
        Assert.Equal(Centre + new Vector2(60, -80), handle.GetComponent<RectTransform>()!.GetCanvasRect().center);

        ui.Mouse(Centre + new Vector2(60, -80), false);

        Assert.Equal((0f, 0f), Axes());
        Assert.Equal(Centre, handle.GetComponent<RectTransform>()!.GetCanvasRect().center);
    }

    [Theory]
    [InlineData("Release")]
    [InlineData("hide")]
    public void ReleasingFromCodeStopsAFingerStillDownFromSteering(string how)
    {
        var ui = new UiFixture();
        var stick = Stick(ui);
        ui.Mouse(Centre, true);
        ui.Mouse(Centre + new Vector2(100, 0), true);

        if (how == "Release") stick.Release();
        else stick.gameObject.SetActive(false);
        // The axes are zero right after the call, before another frame runs.
        Assert.Equal((0f, 0f), Axes());

        if (how == "hide") stick.gameObject.SetActive(true);
        // The mouse is still down and moves by a full range. The ended hold must not resume, even
        // when the stick has been shown again.
        ui.Mouse(Centre + new Vector2(0, -100), true);
        Assert.Equal((0f, 0f), Axes());
    }

    [Fact]
    public void AMovableBaseJumpsToThePressAndSteersFromThere()
    {
        var ui = new UiFixture();
        var stick = Stick(ui);
        stick.movableBase = true;
        var stickBase = ui.Widget("base", new Rect(100, 500, 100, 100), stick).GetComponent<RectTransform>()!;
        stickBase.pivot = new Vector2(0.5f, 0.5f);
        stick.stickBase = stickBase;
        var press = new Vector2(240, 460);

        // The press moves the base under the pointer, so the deflection starts at zero although
        // the press is far from the area's centre.
        ui.Mouse(press, true);
        Assert.Equal(press, stickBase.GetCanvasRect().center);
        Assert.Equal((0f, 0f), Axes());

        // The pointer ends at x = 140. Measured from the area's centre at 150 that would be a mere
        // 10 to the left, inside the dead zone; from the moved base it is a full -1.
        ui.Mouse(press + new Vector2(-100, 0), true);
        Assert.Equal(-1f, Axes().h, 3);
    }

    [Fact]
    public void OnScreenAndHostSourcesOfAnAxisAddUp()
    {
        var ui = new UiFixture();
        Stick(ui);
        ui.world.input.SetAxis("Horizontal", 0.3f);
        var fromCode = VirtualAxis.Register("Horizontal");
        fromCode.Update(0.1f);

        ui.Mouse(Centre, true);
        // 55 units give 0.5 from the stick, so 0.3 + 0.1 + 0.5 = 0.9. At full deflection the sum
        // would be 1.4 and is limited to 1.
        ui.Mouse(Centre + new Vector2(55, 0), true);
        Assert.Equal(0.9f, Axes().h, 3);

        ui.Mouse(Centre + new Vector2(100, 0), true);
        Assert.Equal(1f, Axes().h, 3);

        fromCode.Remove();
        ui.Mouse(Centre, false);
        Assert.Equal(0.3f, Axes().h, 3);
    }

    [Fact]
    public void TheTouchPadGivesThisFramesDragAndZeroOtherwise()
    {
        var ui = new UiFixture();
        var pad = ui.Panel("pad", new Rect(640, 0, 640, 720)).gameObject.AddComponent<TouchPad>();
        pad.sensitivity = 0.05f;
        var start = new Vector2(900, 300);

        ui.Mouse(start, true);
        Assert.Equal((0f, 0f), Axes("Horizontal_Touch", "Vertical_Touch"));
        // The drag is multiplied by the sensitivity: 10 x 0.05 = 0.5 across, and 4 upwards gives
        // 0.2.
        ui.Mouse(start + new Vector2(10, -4), true);
        var (h, v) = Axes("Horizontal_Touch", "Vertical_Touch");
        Assert.Equal(0.5f, h, 3);
        Assert.Equal(0.2f, v, 3);

        ui.Mouse(start + new Vector2(10, -4), true);
        Assert.Equal((0f, 0f), Axes("Horizontal_Touch", "Vertical_Touch"));

        // This frame moves by 20, but the release that follows has no movement and must not leave
        // the old value standing.
        ui.Mouse(start + new Vector2(30, -4), true);
        ui.Mouse(start + new Vector2(30, -4), false);
        Assert.Equal((0f, 0f), Axes("Horizontal_Touch", "Vertical_Touch"));
    }
}
