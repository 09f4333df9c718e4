/*
 * Checks which controls a level shows, what its buttons raise and how the stick and look pad move
 * their axes. HudStage.Open hands the level's kinds to the HUD; clicking OK in Play then makes the
 * stage call ShowControls, as the hub would. Button tests compare stage.raised, which starts empty
 * after Play. Stick tests set the pointer or run a scenario line and read Input.GetAxis.
 */
namespace Skyward.Game.Tests.Hud;

public class HudControlsTests
{
    /// <summary>
    /// The order matters: visible names are filtered from this list and joined, so the expected
    /// strings below must name them in the same order. A widget missing here is not checked at all.
    /// </summary>
    private static readonly string[] Widgets =
    [
        "joystick", "flyButton", "touchPad", "healthBar", "timerBar", "staminaBar", "ShowPauseDialogueButton",
        "shieldButton", "shieldBar", "criminalCountPanel", "fireButton", "rocketFireButton", "equipWeaponButton",
        "pickUpButton",
        "thirdPersonJoystick", "criminalCountPunchPanel", "punchButton", "kickButton",
        "left_gun", "right_gun", "map",
    ];

    /// <summary>
    /// These have to stay constants, since they are built into attribute arguments.
    /// </summary>
    private const string Common = "joystick flyButton touchPad healthBar timerBar staminaBar ShowPauseDialogueButton";
    private const string Weapons = "fireButton rocketFireButton equipWeaponButton";

    /// <summary>
    /// Kind 4 swaps the flying and shooting controls for the third-person stick, punch and kick.
    /// Level 16 spells out its list because it has no timerBar, and it also lacks the criminal
    /// counter. Adding kind 2 to kind 1 there changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, $"{Common} shieldButton shieldBar criminalCountPanel {Weapons} left_gun right_gun map")]
    [InlineData(0, new[] { 2 }, $"{Common} map")]
    [InlineData(3, new[] { 3 }, $"{Common} shieldButton shieldBar criminalCountPanel {Weapons} map")]
    [InlineData(5, new[] { 4 }, "healthBar timerBar ShowPauseDialogueButton thirdPersonJoystick criminalCountPunchPanel punchButton kickButton map")]
    [InlineData(16, new[] { 1 }, $"joystick flyButton touchPad healthBar staminaBar ShowPauseDialogueButton shieldButton shieldBar {Weapons} left_gun right_gun map")]
    [InlineData(16, new[] { 1, 2 }, $"joystick flyButton touchPad healthBar staminaBar ShowPauseDialogueButton shieldButton shieldBar {Weapons} left_gun right_gun map")]
    public void OkShowsTheControlsOfTheLevelsKinds(int level, int[] kinds, string visible)
    {
        using var stage = HudStage.Open(level, kinds);
        // Nothing may show before OK, so whatever is visible later comes from closing the
        // dialogue.
        Assert.Equal("", string.Join(' ', Widgets.Where(stage.Shown)));

        stage.Play();

        Assert.Equal(visible, string.Join(' ', Widgets.Where(stage.Shown)));
        Assert.False(stage.Shown("objectiveDialogue"));
        Assert.False(stage.hud.isGamePaused);
        Assert.Equal(1f, Time.timeScale);
        var fist = stage.game.Find("criminalCountPunchPanel/icon")!.GetComponent<Image>()!;
        // Checks the image's own enabled flag, which can be read even while the panel around it is
        // hidden.
        Assert.Equal(kinds.Contains(4), fist.enabled);
    }

    [Fact]
    public void TheObjectiveDialogueStopsTheWorldAndShowsTheText()
    {
        using var stage = HudStage.Open(1, [1]);

        stage.hud.ShowObjectiveDialogue(HudStage.Objective);
        stage.game.Frame();

        Assert.True(stage.Shown("objectiveDialogue"));
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(HudStage.Objective, stage.game.Find("objectiveDialogue/objectiveTextField")!.GetComponent<Text>()!.text);
        Assert.Equal(["OkButton"], stage.game.ClickableButtons());
    }

    [Theory]
    [InlineData("flyButton", "OnFlyPressed")]
    [InlineData("rocketFireButton", "OnRocketFirePressed")]
    [InlineData("equipWeaponButton", "OnEquipWeaponPressed")]
    public void EachButtonRaisesItsEvent(string button, string raised)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.game.Click(button);

        Assert.Equal([raised], stage.raised);
    }

    [Fact]
    public void TheFireButtonFiresWhileItIsHeld()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        // Press and Release are used apart because Click would not show that firing starts on the
        // way down and stops only on release.
        stage.game.Press("fireButton");
        Assert.Equal(["OnFirePressed(True)"], stage.raised);
        stage.game.Release("fireButton");

        Assert.Equal(["OnFirePressed(True)", "OnFirePressed(False)"], stage.raised);
    }

    [Fact]
    public void TheRocketButtonTakesPressesOnlyWhileTheLauncherIsReady()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        // Set to true so that an accepted press can be seen turning it off, while a refused one
        // leaves it alone.
        SoundManager.instance!.playRocketSoundOnce = true;

        stage.hud.setRocketLauncherButton(false);
        // Click throws for a button that cannot be pressed. The single event expected at the end
        // proves that this attempt raised none.
        Assert.Throws<InvalidOperationException>(() => stage.game.Click("rocketFireButton"));
        Assert.True(SoundManager.instance.playRocketSoundOnce);

        stage.hud.setRocketLauncherButton(true);
        stage.game.Click("rocketFireButton");
        Assert.Equal(["OnRocketFirePressed"], stage.raised);
        Assert.False(SoundManager.instance.playRocketSoundOnce);
    }

    [Fact]
    public void AtAPickUpSpotOnlyThePickUpButtonIsLeftToPressAndItStowsTheShield()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();

        stage.hud.ManagePickUp();
        stage.game.Frame();

        Assert.Equal(["DisableJoyStick", "StopRobotFlying"], stage.raised);
        // Pause stays available beside the pick-up button; all the other buttons are out of reach.
        Assert.Equal(["ShowPauseDialogueButton", "pickUpButton"], stage.game.ClickableButtons());

        // Drops the two events of arriving at the spot, so the next list holds only what the click
        // raises.
        stage.raised.Clear();
        stage.game.Click("pickUpButton");

        Assert.Equal(["OnPickUpPressed"], stage.raised);
        Assert.False(stage.Shown("pickUpButton"));
        Assert.False(stage.hud.arm_shield.activeSelf);
        Assert.True(stage.hud.back_shield.activeSelf);
        Assert.True(stage.hud.shield.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(GpUiManager.ShieldState));
        // The guide comes up 5 seconds after the press: hidden at 4.9 s, shown by 5.1 s.
        stage.game.Advance(4.9);
        Assert.False(stage.Shown("GuideImage"));
        stage.game.Advance(0.2);
        Assert.True(stage.Shown("GuideImage"));

        // Ending the pick-up gives back the stick, the fly button and the look pad that arriving
        // took away.
        stage.hud.HasPickedUp();
        Assert.True(stage.Shown("joystick") && stage.Shown("flyButton") && stage.Shown("touchPad"));
        Assert.False(stage.hud.inPickingPosition);
    }

    /// <summary>
    /// The signs differ between the two: a drag towards negative y drives Vertical up, while one
    /// towards positive y on the look pad drives Vertical_Touch down.
    /// </summary>
    [Theory]
    [InlineData("drag joystick 60 0", "Horizontal", 1)]
    [InlineData("drag joystick -60 0 1", "Horizontal", -1)]
    [InlineData("drag joystick 0 -60", "Vertical", 1)]
    [InlineData("drag touchPad 200 0 0.3", "Horizontal_Touch", 1)]
    [InlineData("drag touchPad 0 200 0.3", "Vertical_Touch", -1)]
    public void AScenarioDragOnTheStickOrTheLookPadMovesItsAxisUntilTheFingerLifts(string line, string axis, int sign)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        var most = 0f;
        // The axis is back at 0 once the finger lifts, so the peak has to be kept while frames
        // run. Multiplying by the sign makes the expected direction positive; a drag that moves
        // the axis the wrong way leaves the peak at 0 and fails.
        stage.game.AfterFrame = () => most = MathF.Max(most, sign * Input.GetAxis(axis));

        var outcome = new ScenarioRunner(stage.game, new HeadlessScreen(), TextWriter.Null).Run(ScenarioScript.Parse(line, "drag.txt"));

        Assert.True(outcome.passed, outcome.reason);
        Assert.True(most > 0.2f, $"{axis} reached only {most * sign} during the drag");
        stage.game.Frame();
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    [Fact]
    public void TheStickLetsGoAtAPickUpSpotAndItsBaseGoesHome()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();
        var stick = stage.game.Find("joystick")!.GetComponent<Joystick>()!;
        var home = stage.hud.joyStickPosition.position;
        // The first position is where the stick is taken hold of, and the second, 80 to the right,
        // pulls it. Together they give a value other than zero and a base away from home.
        World.Current.input.SetPointer(home + new Vector2(-100f, -40f), true);
        stage.game.Frame();
        World.Current.input.SetPointer(home + new Vector2(-20f, -40f), true);
        stage.game.Frame();
        Assert.NotEqual(Vector2.Zero, stick.value);
        Assert.NotEqual(home, stage.hud.joystickBase.position);

        // The pointer is still held and no frame runs before the checks, so the stick must let go
        // within this call.
        stage.hud.ManagePickUp();

        Assert.Equal(Vector2.Zero, stick.value);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(home, stage.hud.joystickBase.position);
    }
}
