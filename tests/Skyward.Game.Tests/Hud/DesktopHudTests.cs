/*
 * Checks the HUD as played with mouse, keyboard and pad. Most tests open a level with
 * HudStage.Open, close its objective dialogue with Play, then change the pointer, the pad, a key
 * or a bar. Widgets catch up as frames run, so each change is followed by Frame, AdvanceFrames or
 * Advance before a label, colour or alpha is read.
 */
namespace Skyward.Game.Tests.Hud;

/// <summary>The HUD as a desktop player sees it: the stick only under the pointer, what works each button, the clock and the energy warning.</summary>
public class DesktopHudTests
{
    [Fact]
    public void TheStickShowsOnlyWhileThePointerDrivesIt()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();
        var ring = stage.hud.joystickBase.GetComponent<CanvasGroup>()!;
        stage.game.Frame();
        Assert.Equal(0f, ring.alpha);

        var home = stage.hud.joyStickPosition.position;
        World.Current.input.SetPointer(home + new Vector2(-60f, -40f), true);
        stage.game.AdvanceFrames(2);
        Assert.Equal(1f, ring.alpha);

        // The pointer now rests on the stick's home, so it is the flag turning false that hides
        // the ring, not the distance.
        World.Current.input.SetPointer(home, false);
        stage.game.AdvanceFrames(2);
        Assert.Equal(0f, ring.alpha);
    }

    [Theory]
    [InlineData("flyButton", "F", "Y")]
    [InlineData("fireButton", "LMB/Ctrl", "RT")]
    [InlineData("rocketFireButton", "R", "RB")]
    [InlineData("equipWeaponButton", "Tab", "LB")]
    [InlineData("ShowPauseDialogueButton", "Esc", "Start")]
    public void AButtonNamesItsKeyAndItsPadButtonOnceThePadIsUsed(string button, string key, string pad)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        var label = stage.game.Find($"{button}/keyLabel")!.GetComponent<Text>()!;
        stage.game.Frame();
        Assert.Equal(key, label.text);
        Assert.True(label.fontSize >= 16);

        // The array is indexed by the enum's own values. DPadLeft is none of the buttons the cases
        // expect, so the label changes because the pad is in use, not because its own button went
        // down.
        var buttons = new bool[Enum.GetValues<PadButton>().Length];
        buttons[(int)PadButton.DPadLeft] = true;
        stage.game.Router.SetPad(buttons, Vector2.Zero, Vector2.Zero);
        stage.game.AdvanceFrames(2);
        Assert.Equal(pad, label.text);

        stage.game.Key(KeyCode.Q, KeyAction.Tap);
        stage.game.Frame();
        Assert.Equal(key, label.text);
    }

    [Fact]
    public void TheDialoguesButtonsNameTheirPadButtons()
    {
        using var stage = HudStage.Open(1, [1]);
        // Play is left out because it would click OK, and the dialogue has to stay up for the pad
        // to close it.
        stage.hud.ShowObjectiveDialogue(HudStage.Objective);
        var buttons = new bool[Enum.GetValues<PadButton>().Length];
        buttons[(int)PadButton.DPadLeft] = true;
        stage.game.Router.SetPad(buttons, Vector2.Zero, Vector2.Zero);
        stage.game.AdvanceFrames(2);

        Assert.Equal("A", stage.game.Find("objectiveDialogue/OkButton/keyLabel")!.GetComponent<Text>()!.text);
        // DPadLeft is let go first so that A is the only button down in the next state.
        buttons[(int)PadButton.DPadLeft] = false;
        buttons[(int)PadButton.A] = true;
        stage.game.Router.SetPad(buttons, Vector2.Zero, Vector2.Zero);
        stage.game.AdvanceFrames(2);
        stage.game.Router.SetPad(new bool[buttons.Length], Vector2.Zero, Vector2.Zero);
        stage.game.AdvanceFrames(2);
        Assert.False(stage.Shown("objectiveDialogue")); // A pressed its OK
    }

    [Theory]
    [InlineData(300, "5:00")]
    [InlineData(61, "1:01")]
    [InlineData(59, "0:59")]
    [InlineData(0, "0:00")]
    public void TheClockReadsMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, TimerReadout.Format(seconds));

    [Fact]
    public void TheClockBesideTheBarCountsDownTheLevelsTime()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();
        var clock = stage.game.Find("timerBar/timeLeft")!.GetComponent<Text>()!;
        stage.game.Frame();
        Assert.Equal("5:00", clock.text);

        // 300 - 61 leaves 239 seconds, or 3:59. The frame run before has already taken a little
        // more, so cutting off the fraction would show 3:58.
        stage.game.Advance(61);
        Assert.Equal("3:59", clock.text);
    }

    [Fact]
    public void TheEnergyBarWarnsInFlightBeforeItIsEmpty()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();
        stage.hud.SetFlying(true);
        stage.hud.staminaFiller.fillAmount = 0.5f;
        stage.game.Frame();
        Assert.False(stage.Shown("staminaBar/lowStamina"));

        stage.hud.staminaFiller.fillAmount = StaminaWarning.Threshold - 0.01f;
        var colours = new HashSet<Color>();
        // Half a second of frames at the stage's 60 per second, long enough to catch both colours
        // of the blink.
        for (var i = 0; i < 30; i++)
        {
            stage.game.Frame();
            colours.Add(stage.hud.staminaFiller.color);
        }
        Assert.True(stage.Shown("staminaBar/lowStamina"));
        // The set must hold exactly these two colours, so a blend between them would fail. Sorting
        // by red puts the stamina colour first.
        Assert.Equal([HudStyle.Stamina, HudStyle.Danger], colours.OrderBy(c => c.r));

        stage.hud.SetFlying(false);
        stage.game.Frame();
        Assert.False(stage.Shown("staminaBar/lowStamina"));
        Assert.Equal(HudStyle.Stamina, stage.hud.staminaFiller.color);
    }
}
