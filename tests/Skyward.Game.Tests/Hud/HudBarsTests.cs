/*
 * Checks how the timer, stamina, health and shield bars move and what happens when each runs out.
 * Tests set a fill amount close to the limit of interest, then run frames or call the HUD's update
 * methods. Events land in stage.raised, which Play empties, so an exact list also proves that
 * nothing else was raised. Failures are read from the static GameConstants.
 */
namespace Skyward.Game.Tests.Hud;

public class HudBarsTests
{
    private const float Designer = HudControls.TimerDrainPerSecond;

    /// <summary>
    /// Levels 0 and 13 drain at half the designer rate, 14 and 15 at two thirds. A stored
    /// doubleTime of 1 halves that again, so level 13 goes from 0.5 to 0.25. The mixed frame rates
    /// show that the drain follows time, not the number of frames.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, 60)]
    [InlineData(13, 0, 0.5f, 30)]
    [InlineData(14, 0, 2f / 3f, 60)]
    [InlineData(15, 0, 2f / 3f, 144)]
    [InlineData(13, 1, 0.25f, 60)]
    [InlineData(14, 1, 1f / 3f, 60)]
    public void TheTimerDrainsAtItsLevelsShareOfTheDesignerRate(int level, int doubleTime, float share, int frameRate)
    {
        using var stage = HudStage.Open(level, [2], [(MyPlayerPrefs.doubleTime, doubleTime)], frameRate);
        stage.game.Advance(3);
        Assert.Equal(1f, stage.hud.timerFiller.fillAmount); // nothing runs before OK

        stage.Play();
        // Measured from here because frames run during Play may already have drained a little.
        var before = stage.hud.timerFiller.fillAmount;
        stage.game.Advance(10);

        var drained = before - stage.hud.timerFiller.fillAmount;
        // Level 13 with doubleTime, for example, must lose 0.25 * 10 = 2.5 seconds' worth of the
        // designer rate. The half percent either way allows for frame steps and float rounding.
        Assert.InRange(drained, Designer * share * 10f * 0.995f, Designer * share * 10f * 1.005f);
    }

    [Fact]
    public void TheTimerRunningOutFailsTheLevelWithTheTimeOverStamp()
    {
        using var stage = HudStage.Open(3, [3]);
        stage.Play();
        // Less than one frame's drain, so the next frame empties the bar, which must stop at
        // exactly 0.
        stage.hud.timerFiller.fillAmount = 0.00001f;

        stage.game.Frame();

        Assert.Equal(0f, stage.hud.timerFiller.fillAmount);
        Assert.True(stage.hud.isGamePaused);
        Assert.True(GameConstants.levelFailed);
        Assert.Equal(FailReason.TimeOver, GameConstants.reasonOfFailure);
        Assert.True(stage.Shown("levelFailDialogue"));
    }

    [Fact]
    public void TheRobotBattleHasNoClock()
    {
        using var stage = HudStage.Open(16, [1]);
        stage.Play();
        // A sliver that a running clock would use up well within the 5 seconds below.
        stage.hud.timerFiller.fillAmount = 0.0001f;

        stage.game.Advance(5);

        Assert.Equal(0.0001f, stage.hud.timerFiller.fillAmount);
        Assert.False(GameConstants.levelFailed);
    }

    /// <summary>
    /// One frame at 60 per second moves the bar by a sixtieth of the rate per second, up on the
    /// ground and down in flight. From 0.99 the next frame lands on exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, 1f)]
    [InlineData(0.995f, false, 1f)]
    [InlineData(0.5f, false, 0.5f + HudControls.StaminaRefillPerSecond / 60f)]
    [InlineData(0.5f, true, 0.5f - HudControls.StaminaDrainPerSecond / 60f)]
    public void StaminaFillsOnTheGroundSnapsToFullAndDrainsInFlight(float start, bool flying, float next)
    {
        using var stage = HudStage.Open(2, [2]);
        stage.Play();
        stage.hud.staminaFiller.fillAmount = start;
        stage.hud.isFlying = flying;

        stage.game.Frame();

        Assert.Equal(next, stage.hud.staminaFiller.fillAmount, 6);
        Assert.Empty(stage.raised);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    public void RunningOutOfStaminaEndsTheFlightAtTheDoubleStaminaRate(int doubleStamina, float share)
    {
        using var stage = HudStage.Open(2, [2], [(MyPlayerPrefs.doubleStamina, doubleStamina)]);
        stage.Play();
        stage.hud.isFlying = true;
        // Half a second of flight at the case's own rate. Double stamina halves both the drain and
        // this starting amount, so both cases run out between the checks at 0.45 s and 0.55 s.
        stage.hud.staminaFiller.fillAmount = HudControls.StaminaDrainPerSecond * share * 0.5f;

        stage.game.Advance(0.45);
        Assert.Empty(stage.raised);
        stage.game.Advance(0.1);

        Assert.Equal(["StopRobotFlying"], stage.raised);
        Assert.False(stage.hud.isFlying);
        // Back on the ground it has started to fill again.
        Assert.InRange(stage.hud.staminaFiller.fillAmount, 0f, HudControls.StaminaRefillPerSecond * 0.1f);
    }

    /// <summary>
    /// 0.4 itself still warns and 0.41 does not. A healthy value raises CancelWarning even when no
    /// warning came before it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, "ShowWarning")]
    [InlineData(0.41f, false, "CancelWarning")]
    [InlineData(0.1f, true, "ShowWarning")]
    [InlineData(1f, false, "CancelWarning")]
    public void HealthAtOrBelowFourTenthsWarns(float health, bool glow, string raised)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.hud.UpdateHealthBar(health);

        Assert.Equal([raised], stage.raised);
        Assert.Equal(glow, stage.Shown("GlowImage"));
        Assert.Equal(health, stage.hud.healthBarFiller.fillAmount);
    }

    [Fact]
    public void ZeroHealthInPlayDestroysTheRobotOnce()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        // Set beforehand so that the false expected below can only come from the robot's death.
        GameConstants.isShowingWarning = true;

        stage.hud.UpdateHealthBar(0f);
        stage.hud.UpdateHealthBar(0f);

        // The three death events appear once although the update is made twice. Death pauses the
        // game, and the closing ShowWarning is what zero health raises in a paused game, as the
        // next test shows.
        Assert.Equal(["DisableJoyStick", "StopRobotFlying", "OnRobotDied", "ShowWarning"], stage.raised);
        Assert.Equal(FailReason.RobotDestroyed, GameConstants.reasonOfFailure);
        Assert.False(GameConstants.isShowingWarning);
        Assert.True(SoundManager.instance!.playerDied);
        Assert.Equal(0f, stage.hud.healthBarFiller.fillAmount);
        Assert.True(stage.hud.isGamePaused);
        Assert.Empty(stage.game.ClickableButtons());
        Assert.False(stage.Shown("map"));
    }

    [Fact]
    public void ZeroHealthWhilePausedOnlyShowsOnTheBar()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        // Running out of time is used here to reach the paused state. The events it raises are
        // then cleared, so only the health update is judged.
        stage.hud.timerFiller.fillAmount = 0.00001f;
        stage.game.Frame();
        GameConstants.reasonOfFailure = FailReason.TimeOver;
        stage.raised.Clear();

        stage.hud.UpdateHealthBar(0f);

        Assert.Equal(["ShowWarning"], stage.raised);
        Assert.True(stage.Shown("GlowImage"));
        Assert.Equal(0f, stage.hud.healthBarFiller.fillAmount);
        Assert.Equal(FailReason.TimeOver, GameConstants.reasonOfFailure);
    }

    [Fact]
    public void TheShieldButtonRaisesTheShieldAndLowersItAgainKeepingItsBar()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.game.Click("shieldButton");
        Assert.True(GameConstants.shield_check);
        Assert.True(stage.hud.robot_shield.activeSelf);
        // Each call is one hit and takes a tenth of the bar, so three leave 0.7. Lowering the
        // shield must not refill it.
        for (var i = 0; i < 3; i++) GpUiManager.gpui_instance!.shield_health_function();

        stage.game.Click("shieldButton");
        Assert.False(GameConstants.shield_check);
        Assert.False(stage.hud.robot_shield.activeSelf);
        Assert.Equal(0.7f, stage.hud.shield_bar_image.fillAmount, 5);
        Assert.True(stage.Shown("shieldButton"));
    }

    [Fact]
    public void TenShotsOnTheShieldBringItDownForTheRestOfTheLevel()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        // The shield is up: the bubble shows and the enemies' fire goes to the shield bar.
        stage.game.Click("shieldButton");

        // Nine hits leave a tenth, and the shield has to hold until the tenth one empties the bar.
        for (var i = 0; i < 9; i++) GpUiManager.gpui_instance!.shield_health_function();
        Assert.True(GameConstants.shield_check);
        Assert.True(stage.hud.robot_shield.activeSelf);
        GpUiManager.gpui_instance!.shield_health_function();

        Assert.Equal(0f, stage.hud.shield_bar_image.fillAmount);
        Assert.False(GameConstants.shield_check);
        Assert.False(stage.hud.robot_shield.activeSelf);
        Assert.False(stage.hud.shield_button.activeSelf);
        Assert.True(stage.hud.shield.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(GpUiManager.ShieldDownState));

        // Resuming brings the controls back, as the fire button shows, but must not bring back the
        // button of a shield that is used up.
        stage.game.Click("ShowPauseDialogueButton");
        stage.game.Click("ResumeButton");
        stage.game.Advance(0.1);
        Assert.True(stage.Shown("fireButton"));
        Assert.False(stage.Shown("shieldButton"));
    }
}
