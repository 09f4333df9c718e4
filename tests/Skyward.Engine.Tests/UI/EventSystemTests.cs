/*
 * Checks which widget receives a pointer press, release or click, and what stops it. Each test
 * builds its own UiFixture, places widgets by canvas rectangles, drives the mouse or fingers
 * through frames, and then reads the call lists of the Recorders that come with the buttons.
 * Rectangles and pointer positions share one space whose y grows downwards. A press picks the
 * target, and the later release decides between a plain up and an up followed by a click.
 */
namespace Skyward.Engine.Tests.UI;

public class EventSystemTests
{
    private static readonly Rect Spot = new(100, 100, 200, 100);
    /// <summary>
    /// The centre is (200, 150), a point that several tests need to lie inside two overlapping
    /// widgets at once.
    /// </summary>
    private static readonly Vector2 Centre = Spot.center;

    /// <summary>
    /// The number is the clicks that reach the button beneath. A hidden or non-raycast button is
    /// not hit, so the click falls through (1). A disabled or non-interactable one is still hit
    /// through its image and swallows the click (0).
    /// </summary>
    [Theory]
    [InlineData("hidden", 1)]
    [InlineData("parent hidden", 1)]
    [InlineData("button switched off", 0)]
    [InlineData("not a raycast target", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    public void AButtonThatCannotTakeTheClickDoesNothingAndOnlyAnUnhittableOneLetsItThrough(string how, int clicksBeneath)
    {
        var ui = new UiFixture();
        var beneath = ui.Button("beneath", Spot);
        var holder = ui.Widget("holder", new Rect(0, 0, 1280, 720));
        var top = ui.Button("top", Spot, holder.transform);
        // There is no default case: a misspelt name would leave the top button working, and the
        // check for its empty call list would fail.
        switch (how)
        {
            case "hidden": top.gameObject.SetActive(false); break;
            case "parent hidden": holder.SetActive(false); break;
            case "button switched off": top.GetComponent<Button>()!.enabled = false; break;
            case "not a raycast target": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "not interactable": top.GetComponent<Button>()!.interactable = false; break;
            case "group not interactable": holder.AddComponent<CanvasGroup>().interactable = false; break;
        }

        ui.Tap(Centre);

        Assert.Empty(top.calls);
        Assert.Equal(clicksBeneath, beneath.clicks);
    }

    /// <summary>
    /// Canvas order decides first: 1 puts the second canvas in front and -1 puts it behind. At 0
    /// the second one still wins.
    /// </summary>
    [Theory]
    [InlineData(1, "second")]
    [InlineData(0, "second")]
    [InlineData(-1, "first")]
    public void TheTopmostOfTwoOverlappingButtonsTakesTheClick(int secondCanvasOrder, string winner)
    {
        var ui = new UiFixture();
        var first = ui.Button("first", Spot);
        // Shifted 50 to the right, this covers x from 150 to 350, so the tap at x = 200 lies on
        // both buttons.
        var second = ui.Button("second", Spot with { x = Spot.x + 50 }, ui.NewCanvas("Canvas2", secondCanvasOrder));

        ui.Tap(Centre);

        Assert.Equal(winner == "first" ? 1 : 0, first.clicks);
        Assert.Equal(winner == "second" ? 1 : 0, second.clicks);
    }

    [Fact]
    public void WithinACanvasTheLaterDrawnWinsAndAChildIsDrawnOverItsParent()
    {
        var ui = new UiFixture();
        var parent = ui.Button("parent", Spot);
        var child = ui.Button("child", new Rect(150, 120, 50, 50), parent);
        var sibling = ui.Button("sibling", new Rect(250, 120, 100, 50));

        // The first tap lies on child and parent, the second on sibling and parent, the third on
        // the parent alone. The parent ending with one click shows that a click on the child is
        // not passed up to it.
        ui.Tap(new Vector2(175, 145));
        ui.Tap(new Vector2(275, 145));
        ui.Tap(new Vector2(120, 180));

        Assert.Equal(1, child.clicks);
        Assert.Equal(1, sibling.clicks);
        Assert.Equal(1, parent.clicks);
    }

    [Fact]
    public void AClickNeedsTheReleaseOnThePressedButtonButTheUpAlwaysFollowsTheDown()
    {
        var ui = new UiFixture();
        var a = ui.Button("a", Spot);
        var b = ui.Button("b", new Rect(500, 100, 100, 100));

        ui.Mouse(Centre, true);
        Assert.True(a.GetComponent<Button>()!.isPressed);
        // The pointer slides onto b while still pressed. The release there gives a its up without
        // a click, and b hears nothing because the press did not begin on it.
        ui.Mouse(new Vector2(550, 150), true);
        ui.Mouse(new Vector2(550, 150), false);

        Assert.Equal(["down", "up"], a.calls);
        Assert.Empty(b.calls);
        Assert.False(a.GetComponent<Button>()!.isPressed);
    }

    [Fact]
    public void AFingerHoldsTheStickWhileAnotherPointerClicksAButton()
    {
        var ui = new UiFixture();
        ui.Panel("stick", new Rect(0, 400, 300, 300)).gameObject.AddComponent<Joystick>();
        var fire = ui.Button("fire", new Rect(1000, 500, 100, 100));

        // Finger 0 goes down at the middle of the stick area and moves 100 to the right, which is
        // enough for full deflection.
        ui.Fingers(UiFixture.Finger(0, 150, 550, TouchPhase.Began));
        ui.Fingers(UiFixture.Finger(0, 250, 550, TouchPhase.Moved));
        // The mouse pointer is set directly on the input, and the next Fingers call carries it
        // into a frame. The finger is passed again each time because a call without it lifts it,
        // as the empty call below does.
        ui.world.input.SetPointer(new Vector2(1050, 550), true);
        ui.Fingers(UiFixture.Finger(0, 250, 550));
        ui.world.input.SetPointer(new Vector2(1050, 550), false);
        ui.Fingers(UiFixture.Finger(0, 250, 550));

        Assert.Equal(1, fire.clicks);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        ui.Fingers();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void AFullScreenBlockCancelsAHeldButtonAndTakesAllInputUntilLifted()
    {
        var ui = new UiFixture();
        var fire = ui.Button("fire", Spot);

        ui.Mouse(Centre, true);
        EventSystem.current.inputBlocked = true;
        // The block acts on the next frame: the held button gets its up without a click, and the
        // pointer counts as over the UI.
        ui.Mouse(Centre, true);
        Assert.Equal(["down", "up"], fire.calls);
        Assert.True(EventSystem.current.IsPointerOverGameObject());

        // The old release and a whole new tap both fall within the block, so the list must not
        // grow.
        ui.Mouse(Centre, false);
        ui.Tap(Centre);
        Assert.Equal(["down", "up"], fire.calls);

        EventSystem.current.inputBlocked = false;
        ui.Tap(Centre);
        Assert.Equal(["down", "up", "down", "up", "click"], fire.calls);
    }

    [Fact]
    public void AButtonHiddenWhileHeldHearsItsPointerUpButNoClick()
    {
        var ui = new UiFixture();
        var fire = ui.Button("fire", Spot);

        ui.Mouse(Centre, true);
        fire.gameObject.SetActive(false);
        // The mouse stays down, but the frame after the hiding ends the press. Showing the button
        // again does not revive it, so the real release adds neither a second up nor a click.
        ui.Mouse(Centre, true);
        Assert.Equal(["down", "up"], fire.calls);

        fire.gameObject.SetActive(true);
        ui.Mouse(Centre, false);
        Assert.Equal(["down", "up"], fire.calls);
    }

    [Fact]
    public void PressingAButtonSelectsItAndPressingElsewhereDeselects()
    {
        var ui = new UiFixture();
        var a = ui.Button("a", Spot);

        ui.Tap(Centre);
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);
        // Nothing lies at (900, 600), and pressing there clears the selection.
        ui.Tap(new Vector2(900, 600));
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void APointerIsOverTheUiOnlyAboveARaycastTarget()
    {
        var ui = new UiFixture();
        ui.Panel("panel", Spot);
        var label = ui.Widget("label", new Rect(600, 100, 100, 100)).AddComponent<Text>();
        // With raycastTarget off the label is still drawn but does not count as UI under the
        // pointer.
        label.raycastTarget = false;

        ui.Mouse(Centre, false);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        ui.Mouse(new Vector2(650, 150), false);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void AMaskClipsThePointerToItsViewport()
    {
        var ui = new UiFixture();
        var viewport = ui.Panel("viewport", Spot);
        viewport.gameObject.AddComponent<Mask>();
        var inside = ui.Button("inside", new Rect(120, 110, 50, 50), viewport);
        // This button spans y from 250 to 300, below the viewport's lower edge at 200. The second
        // tap is inside its rectangle but outside the mask, so it must miss.
        var outside = ui.Button("outside", new Rect(120, 250, 50, 50), viewport);

        ui.Tap(new Vector2(145, 135));
        ui.Tap(new Vector2(145, 275));

        Assert.Equal(1, inside.clicks);
        Assert.Equal(0, outside.clicks);
    }
}
