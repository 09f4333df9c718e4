/*
 * Checks pausing a level and the ways out of the pause: resume, settings, restart, home and the
 * matching keys. Most tests open a HudStage, call Play and click ShowPauseDialogueButton; the key
 * test enters through HubLevel instead, so that leaving the level by mistake would be noticed. The
 * pause brings an interstitial half a second later, which is why tests advance past that point and
 * call CloseAd before they use the dialogue. State is read from Time.timeScale, the HUD's
 * isGamePaused, the visible objects and the events the stage has raised.
 */
namespace Skyward.Game.Tests.Hud;

public class PauseTests
{
    [Fact]
    public void PausingAllButStopsTheWorldAtOnceTheAdFollowsAndResumeGoesOnWithTheControls()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.game.Click("ShowPauseDialogueButton");
        // Taken right after the click and compared again 0.6 seconds later, so it shows that the
        // level's timer stands still while paused.
        var timer = stage.hud.timerFiller.fillAmount;
        Assert.True(stage.hud.isGamePaused);
        Assert.Equal(GpUiManager.PausedTimeScale, Time.timeScale);
        // Advancing by 0.3 twice stops once before the half second and once after it, at 0.6. The
        // ad must be absent the first time and open the second.
        stage.game.Advance(0.3);
        Assert.False(stage.game.CloseAd()); // its ad falls due half a second of real time on
        stage.game.Advance(0.3);

        Assert.Equal(GpUiManager.PausedTimeScale, Time.timeScale);
        Assert.True(stage.game.CloseAd()); // the pause's interstitial
        Assert.True(stage.Shown("fireButton")); // the controls stay under the dialogue
        // The list is compared as a whole: the controls remain visible under the dialogue, but
        // none of them may still take a click.
        Assert.Equal(["HomeButton", "RestartButton", "ResumeButton", "SettingsButton"], stage.game.ClickableButtons());
        Assert.Equal(timer, stage.hud.timerFiller.fillAmount);

        stage.game.Click("ResumeButton");

        Assert.Equal(1f, Time.timeScale);
        Assert.False(stage.Shown("pauseDialogue"));
        Assert.False(stage.hud.isGamePaused);
        stage.game.Advance(1);
        // The filler shrinks as time runs, so a smaller value proves that the timer moves again.
        Assert.True(stage.hud.timerFiller.fillAmount < timer);
    }

    [Fact]
    public void SettingsOpensTheSettingsPanelOverThePauseAndItsBackClosesOntoThePauseInTheLevel()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        stage.game.Click("ShowPauseDialogueButton");
        stage.game.Advance(0.5);
        stage.game.CloseAd();

        // Remembers which ads the pause shows. The panels opened next must not lie under them, and
        // the same set has to be back once the panels are closed.
        var pauseAds = stage.game.Ads.Display;
        Assert.NotNull(pauseAds.Mrec);

        stage.game.Click("pauseDialogue/SettingsButton");
        Assert.Contains("InvertLookButton", stage.game.ClickableButtons());
        Assert.DoesNotContain("ResumeButton", stage.game.ClickableButtons()); // the panel covers the pause
        NoAdCoversAnyOf(stage.game, "settingsPanel");
        // Changes one setting on the way, so the end of the test can tell that the panel works on
        // the real player settings.
        stage.game.Click("InvertLookButton");
        stage.game.Click("ControlsButton");
        NoAdCoversAnyOf(stage.game, "controlsPanel");
        stage.game.Click("controlsPanel/BackButton");
        NoAdCoversAnyOf(stage.game, "settingsPanel");
        stage.game.Click("settingsPanel/BackButton");
        stage.game.Advance(0.5);

        // Back could also have led to another scene, so the level's scene must still be the active
        // one.
        Assert.Equal(GameScenes.GamePlay, SceneManager.GetActiveScene().name);
        Assert.True(stage.Shown("pauseDialogue"));
        Assert.Equal(pauseAds, stage.game.Ads.Display); // the pause's own ads as they were
        Assert.Equal(["HomeButton", "RestartButton", "ResumeButton", "SettingsButton"], stage.game.ClickableButtons());
        Assert.True(stage.game.World.GetSystem<PlayerSettingsSystem>().settings.invertLook);
        Assert.DoesNotContain(stage.game.Log.Lines(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs a pause key with the confirm key of the same device, keyboard or pad.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape, KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton7, KeyCode.JoystickButton0)] // the pad's Start, then A
    public void EnterOrAOnThePauseResumesTheLevelAndDoesNotLeaveIt(KeyCode pause, KeyCode press)
    {
        using var level = Hub.HubLevel.Enter(3);
        level.ConfirmObjective();
        var game = level.game;
        game.Advance(1.5);

        game.Key(pause, KeyAction.Tap);
        game.Advance(0.5);
        Assert.True(game.Active("pauseDialogue"));
        game.CloseAd(); // the pause's interstitial
        game.Advance(1.5);
        game.Key(press, KeyAction.Tap);
        game.Advance(0.5);

        // Two different checks: the dialogue object must still exist, which shows the level is
        // still loaded, and it must be inactive, which shows the pause has closed.
        Assert.True(game.Find("pauseDialogue") is not null, "the press left the level");
        Assert.False(game.Active("pauseDialogue"));
        Assert.False(level.hud.isGamePaused);
        Assert.False(game.Ads.Display.IsFullScreenOpen); // no way out's interstitial
        Assert.True(game.Active("ShowPauseDialogueButton"));
    }

    // Every label, button and slider of the screen, as far as it is not scrolled out of its list, lies clear of
    // the ads on the screen.
    private static void NoAdCoversAnyOf(HeadlessGame game, string screen)
    {
        // An ad that is not on the screen has no rectangle. OfType drops those nulls, leaving only
        // the areas that can cover something.
        var layout = AdLayout.Of(game.Ads.Display, EventSystem.current.screenSize);
        Rect[] ads = [.. new[] { layout.mrec, layout.banner, layout.bannerView }.OfType<Rect>()];
        var widgets = game.World.FindByName(screen, activeOnly: true)!.GetComponentsInChildren<Behaviour>()
            .Where(w => w is Text or Button or Slider && w.isActiveAndEnabled)
            .Select(w => (w.gameObject.name, rect: Visible(w.gameObject)));
        // Covered area is width times height, so a widget that merely touches an ad's edge gives 0
        // and passes.
        foreach (var (name, rect) in widgets)
            foreach (var covered in ads.Select(ad => ad.Intersect(rect)))
                Assert.True(covered.width * covered.height == 0f, $"an ad covers {screen}'s {name}");
    }

    /// <summary>
    /// Cuts the widget's rectangle to the mask around it, if there is one, so the scrolled-out part
    /// of a list entry is not held against an ad.
    /// </summary>
    private static Rect Visible(GameObject widget) =>
        Mask.ClipRectAt(widget) is { } clip ? UiQuery.CanvasRectOf(widget)!.Value.Intersect(clip) : UiQuery.CanvasRectOf(widget)!.Value;

    /// <summary>
    /// Resuming at once leaves the pause's half second still to run. The full second afterwards
    /// passes that moment, and whatever falls due then must not slow the world again.
    /// </summary>
    [Fact]
    public void AResumeBeforeThePauseAdLeavesTheWorldAtFullSpeed()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.game.Click("ShowPauseDialogueButton");
        stage.game.Click("ResumeButton");
        stage.game.Advance(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(stage.hud.isGamePaused);
    }

    [Fact]
    public void PausingHoldsTheFightersStickAndResumeFreesIt()
    {
        using var stage = HudStage.Open(5, [4]);
        stage.Play();
        var stick = stage.hud.thirdPersonJoystick.GetComponent<Joystick>()!;

        stage.game.Click("ShowPauseDialogueButton");
        // The stick's component itself is disabled, so a thumb still resting on it cannot steer
        // the fighter during the pause.
        Assert.False(stick.enabled);
        stage.game.Advance(0.6);
        stage.game.CloseAd();
        stage.game.Click("ResumeButton");

        Assert.True(stick.enabled);
        Assert.True(stage.Shown("punchButton"));
    }

    [Fact]
    public void APunchOnThePadJustAsThePlayIsCoveredDoesNotRestartTheLevel()
    {
        using var stage = HudStage.Open(5, [4]);
        stage.Play();
        stage.game.Key(KeyCode.JoystickButton2, KeyAction.Tap); // X punches
        stage.game.Advance(0.3);

        // The window loses the focus (or a result comes up) while the player goes on punching: X is the pause's Restart.
        stage.game.Click("ShowPauseDialogueButton");
        // The second press comes 0.5 seconds after the punch and 0.2 after the pause opened. It
        // still counts as part of the fight, so no event may be raised and the dialogue stays.
        stage.game.Advance(0.2);
        stage.game.Key(KeyCode.JoystickButton2, KeyAction.Tap);
        stage.game.Advance(0.1);
        Assert.Empty(stage.raised);
        Assert.True(stage.Shown("pauseDialogue"));

        // Once the carry-over time has passed, the same button belongs to the dialogue and
        // restarts the level.
        stage.game.Advance(InputRouter.PlayCarryOverSeconds);
        stage.game.CloseAd();
        stage.game.Key(KeyCode.JoystickButton2, KeyAction.Tap); // a press made for the dialogue works it
        stage.game.Advance(0.1);
        Assert.Equal(["PauseHandler.OnRestartPressed"], stage.raised);
    }

    /// <summary>
    /// Both buttons raise the same event, so PlayLevel has to tell replay from home. The time scale
    /// must return to 1, or the next scene would start at the paused speed.
    /// </summary>
    [Theory]
    [InlineData("RestartButton", true)]
    [InlineData("HomeButton", false)]
    public void RestartAndHomeLeaveThroughTheHub(string button, bool replay)
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        stage.game.Click("ShowPauseDialogueButton");
        stage.game.Advance(0.6);
        stage.game.CloseAd();

        stage.game.Click($"pauseDialogue/{button}");

        Assert.Equal(["PauseHandler.OnRestartPressed"], stage.raised);
        Assert.Equal(replay, GameConstants.PlayLevel);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ResumingAtAPickUpSpotKeepsThePickUpButton()
    {
        using var stage = HudStage.Open(0, [2]);
        stage.Play();
        // Brings up the pick-up button as if the hero had reached the spot; the pause and resume
        // that follow must not hide it.
        stage.hud.ManagePickUp();

        stage.game.Click("ShowPauseDialogueButton");
        stage.game.Advance(0.6);
        stage.game.CloseAd();
        stage.game.Click("ResumeButton");

        Assert.True(stage.Shown("pickUpButton"));
        stage.game.Click("pickUpButton");
        // Only the newest event is compared, since earlier ones may come from the pause and
        // resume.
        Assert.Equal("OnPickUpPressed", stage.raised[^1]);
    }
}
