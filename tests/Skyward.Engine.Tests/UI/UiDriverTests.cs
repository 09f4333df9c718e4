/*
 * Checks the tools that let code operate the UI by button name: UiQuery tells which buttons can be
 * pressed and why others cannot, and UiPointer presses them. Screen builds one layout with two
 * usable buttons and one for each kind of obstacle. Pointer requests are checked when they are
 * made, but the buttons hear of them in the world's next ticks, so tests must tick before reading
 * the Recorders.
 */
namespace Skyward.Engine.Tests.UI;

public class UiDriverTests
{
    private static UiFixture Screen(out Dictionary<string, Recorder> buttons)
    {
        var ui = new UiFixture();
        buttons = new Dictionary<string, Recorder>
        {
            ["Play"] = ui.Button("PlayButton", new Rect(100, 100, 100, 50)),
            ["Hidden"] = ui.Button("HiddenButton", new Rect(300, 100, 100, 50)),
            ["Locked"] = ui.Button("LockedButton", new Rect(500, 100, 100, 50)),
            ["Covered"] = ui.Button("CoveredButton", new Rect(700, 100, 100, 50)),
            ["Fire"] = ui.Button("fireButton", new Rect(1000, 500, 100, 100)),
        };
        buttons["Hidden"].gameObject.SetActive(false);
        buttons["Locked"].GetComponent<Button>()!.interactable = false;
        // Made after the buttons and therefore drawn over them. It spans x from 650 to 950, so it
        // hides CoveredButton and leaves LockedButton, which ends at 600, free.
        ui.Panel("cover", new Rect(650, 50, 300, 200));
        var viewport = ui.Panel("viewport", new Rect(100, 400, 200, 100));
        viewport.gameObject.AddComponent<Mask>();
        // The button starts at y = 550 and the masked viewport ends at 500, so it is active and
        // interactable yet cut off entirely.
        buttons["Clipped"] = ui.Button("ClippedButton", new Rect(100, 550, 100, 50), viewport.transform);
        return ui;
    }

    [Fact]
    public void OnlyButtonsAPlayerCouldPressAreListedInHierarchyOrder()
    {
        Screen(out _);

        // The list follows the order of creation in Screen. The names are those of the objects,
        // not the dictionary's short keys.
        Assert.Equal(["PlayButton", "fireButton"], UiQuery.ClickableButtons().ConvertAll(b => b.name));
        Assert.Contains("covered by 'cover'", UiQuery.WhyNotClickable(GameObject.Find("CoveredButton")!));
        Assert.Contains("clipped", UiQuery.WhyNotClickable(GameObject.Find("ClippedButton")!));
    }

    [Fact]
    public void AClickGoesDownInOneFrameAndUpInTheNext()
    {
        var ui = Screen(out var buttons);
        var pointer = ui.world.GetSystem<UiPointer>();

        pointer.Click("PlayButton");
        // Click takes two frames: the first tick delivers the down, the second the up and the
        // click. The pointer is not idle in between, so callers can tick until it is.
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down"], buttons["Play"].calls);
        Assert.False(pointer.isIdle);
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down", "up", "click"], buttons["Play"].calls);
        Assert.True(pointer.isIdle);
    }

    [Fact]
    public void AHeldButtonStaysDownWhileAnotherIsClicked()
    {
        var ui = Screen(out var buttons);
        var pointer = ui.world.GetSystem<UiPointer>();

        pointer.Press("fireButton");
        ui.world.Tick(UiFixture.Frame);
        // The click on PlayButton runs through both its frames while fireButton stays held, so the
        // two presses must not share one pointer state.
        pointer.Click("PlayButton");
        ui.world.Tick(UiFixture.Frame);
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down"], buttons["Fire"].calls);
        Assert.Equal(1, buttons["Play"].clicks);

        pointer.Release("fireButton");
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down", "up", "click"], buttons["Fire"].calls);
    }

    /// <summary>
    /// A hidden button gives the same answer as a missing one, because the lookup considers active
    /// objects.
    /// </summary>
    [Theory]
    [InlineData("HiddenButton", "no active object")]
    [InlineData("LockedButton", "not interactable")]
    [InlineData("CoveredButton", "covered")]
    public void AButtonThatCannotBePressedIsRefusedWithTheReason(string name, string reason)
    {
        var ui = Screen(out _);
        var pointer = ui.world.GetSystem<UiPointer>();

        // The refusal comes from the call itself, without a tick. Releasing a button that was not
        // pressed is refused in the same way.
        var e = Assert.Throws<InvalidOperationException>(() => pointer.Click(name));

        Assert.Contains(reason, e.Message);
        Assert.Throws<InvalidOperationException>(() => pointer.Release("fireButton"));
    }
}
