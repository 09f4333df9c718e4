/*
 * Runs scenario scripts against a headless game and checks what comes back: whether the script
 * passed, the line it stopped at, the reason and how many conditions held. Most tests take a game
 * from Menu, pass it with a script to Play, and then assert on the outcome, the printed output or
 * the game's own state. Play makes a new runner for each call but leaves the game as it is, so a
 * second call goes on from where the first one stopped. Time, Input and World.Current are static,
 * so a game has to be started before a test reads them.
 */
namespace Skyward.Game.Tests.Hosting;

public class ScenarioRunnerTests
{
    /// <summary>
    /// Acts as a window that closes at a given frame and cannot save a screenshot. openFrames is
    /// compared with Time.frameCount itself, so it is an absolute frame number: a caller who wants
    /// 90 more frames passes the current count plus 90.
    /// </summary>
    private sealed class ClosingScreen(int openFrames, HeadlessGame game) : IScenarioScreen
    {
        /// <summary>
        /// The frame limit counts only while this game's world is the current one. With another
        /// world current, the frame count would not be this game's, and the screen reports itself
        /// open.
        /// </summary>
        public bool isOpen => Time.frameCount < openFrames || !ReferenceEquals(World.Current, game.World);

        /// <summary>
        /// Refuses every path; the runner is expected to hand this message on unchanged as the
        /// reason of the failed step.
        /// </summary>
        public bool TrySaveScreenshot(string path, out string message)
        {
            message = $"cannot write {path}";
            return false;
        }
    }

    // The exit dialogue comes up 0.3 s after the exit button, under an interstitial.
    private const string OpenExitDialogue = "click ExitButton\nwait-until active ExitDialogue 1\nclose-ad";

    /// <summary>
    /// Parses before it runs, so a script that does not read throws from here instead of giving a
    /// failed outcome. Without a screen of the test's own the headless one is used. The default
    /// maxSeconds of 0 does not cut a script short.
    /// </summary>
    private static (ScenarioOutcome outcome, string output) Play(HeadlessGame game, string script, IScenarioScreen? screen = null,
        double maxSeconds = 0)
    {
        var output = new StringWriter();
        var runner = new ScenarioRunner(game, screen ?? new HeadlessScreen(), output) { maxSeconds = maxSeconds };
        // The tuple is evaluated from left to right, so the output is read only after the run has
        // written to it.
        return (runner.Run(ScenarioScript.Parse(script, "test.txt")), output.ToString());
    }

    // A returning player's menu, without the greeting interstitial.
    private static HeadlessGame Menu()
    {
        var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1)));
        // This frame is over before the test gets the game, so tests that measure frames or time
        // take their own starting value afterwards.
        game.Frame();
        return game;
    }

    [Fact]
    public void AScriptClicksAndDragsInCanvasUnitsSoItWorksTheSameAtEveryWindowSize()
    {
        var moved = new List<float>();
        // The sizes cover three shapes, 16:9 twice (1280x720 and 2560x1440), 4:3 and 21:9, so both
        // a change of scale and a change of proportion are tried.
        foreach (var screen in new[] { new Vector2(1280, 720), new Vector2(1024, 768), new Vector2(2560, 1440), new Vector2(1680, 720) })
        {
            using var game = Menu();
            EventSystem.current.screenSize = screen;
            // The frame lets the game take up the new screen size before the script looks for
            // anything to click.
            game.Frame();

            var (outcome, _) = Play(game, "click SettingsButton\nexpect active settingsPanel\ndrag musicSlider 100 0 0.2");

            Assert.True(outcome.passed, $"{screen}: line {outcome.line}: {outcome.reason}");
            moved.Add(game.Find("musicSlider")!.GetComponent<Slider>()!.value);
        }
        Assert.All(moved, value => Assert.Equal(moved[0], value, 3));
        // Equal values alone would also come from a drag that moved nothing at any size, so the
        // slider must have gone past 0.4 as well.
        Assert.True(moved[0] > 0.4f, "the drag did not move the slider");
    }

    [Fact]
    public void AScriptThatHoldsToTheEndPassesAndCountsItsConditions()
    {
        using var game = Menu();

        var (outcome, _) = Play(game, "expect active mainMenu\nwait-until active PlayButton 1\nwait 0.5\nexpect scene GamePlay");

        Assert.Equal(new ScenarioOutcome(true, 0, "", 3), outcome);
        Assert.Equal(ExitCode.Success, outcome.exitCode);
    }

    [Fact]
    public void AFailedExpectationStopsTheScriptAtItsLineWithWhatWasSeen()
    {
        using var game = Menu();

        var (outcome, output) = Play(game, "expect active mainMenu\nexpect active ExitDialogue\nlist");

        Assert.False(outcome.passed);
        Assert.Equal(ExitCode.Failure, outcome.exitCode);
        Assert.Equal(2, outcome.line);
        Assert.Equal("expected active ExitDialogue, but ExitDialogue is inactive", outcome.reason);
        Assert.Equal(1, outcome.expectationsMet);
        Assert.Empty(output); // the list after it never ran
    }

    [Fact]
    public void WaitUntilGivesUpAfterExactlyItsTimeOfFrames()
    {
        using var game = Menu();
        var start = Time.unscaledTime;

        var (outcome, _) = Play(game, "wait-until active ExitDialogue 1.5");

        // Both limits matter: giving up a frame early or late would shift the difference by about
        // 0.017 s, more than three decimals allow.
        Assert.Equal(1.5, Time.unscaledTime - start, 3);
        Assert.Equal("active ExitDialogue did not hold within 1.5 s: ExitDialogue is inactive", outcome.reason);
    }

    [Fact]
    public void WaitLetsItsTimePassInWholeFrames()
    {
        using var game = Menu();
        var frames = Time.frameCount;

        Play(game, "wait 0.25\nwait 0");

        // At 60 frames a second 0.25 s is 15 frames, and wait 0 must add none.
        Assert.Equal(15, Time.frameCount - frames);
    }

    [Fact]
    public void AKeyTakesEffectInTheOneFrameItRuns()
    {
        using var game = Menu();
        var frames = Time.frameCount;

        Play(game, "key W tap");

        Assert.Equal(frames + 1, Time.frameCount);
        // GetKeyDown holds only for the frame of the press. It is still true here because the tap
        // ran one frame and nothing has advanced the game since.
        Assert.True(Input.GetKeyDown(KeyCode.W));
        Assert.False(Input.GetKey(KeyCode.W) && !Input.GetKeyDown(KeyCode.W));
    }

    [Fact]
    public void TheBackKeyOpensTheExitDialogueAsOnAKeyboard()
    {
        using var game = Menu();

        // The dialogue opens with a delay, so the script waits for it, and the ad on top has to be
        // closed before ExitNoButton can be clicked.
        var (outcome, _) = Play(game, "key Escape tap\nwait-until active ExitDialogue 0.5\nclose-ad\nclick ExitNoButton\nexpect inactive ExitDialogue");

        Assert.True(outcome.passed, outcome.reason);
    }

    [Fact]
    public void ClicksOnButtonsAPlayerCouldNotPressFailWithTheReason()
    {
        using var game = Menu();

        var (outcome, _) = Play(game, $"{OpenExitDialogue}\nclick PlayButton");

        Assert.Equal(4, outcome.line);
        Assert.Equal("'PlayButton' is covered by 'Box'", outcome.reason);
    }

    [Fact]
    public void ListPrintsTheButtonsAPlayerCouldPressInHierarchyOrder()
    {
        using var game = Menu();

        var (_, output) = Play(game, $"{OpenExitDialogue}\nlist");

        // The menu's own buttons lie under the open dialogue and must not be listed. Trimming the
        // entries keeps the comparison independent of the line ending.
        Assert.Equal(["ExitYesButton", "ExitNoButton"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void CloseAdClosesTheFullScreenAdAndIsHarmlessWithoutOne()
    {
        // FirstTimeAdLoad is left out of the store here, unlike in Menu, and the game starts at
        // the splash, so that a full-screen ad comes up on the menu for the script to close.
        using var game = Launch.Start(GameScenes.Splash, Launch.Returning(("ConsentDialouge", 1)));
        game.UntilScene("GamePlay");
        Assert.True(game.AdvanceUntil(() => game.Ads.Display.IsFullScreenOpen, 5));

        // The second close-ad meets no ad and must still pass; the click then shows that the menu
        // can be reached again.
        var (outcome, _) = Play(game, "close-ad\nclose-ad\nclick SettingsButton\nexpect active settingsPanel");

        Assert.True(outcome.passed, outcome.reason);
        Assert.False(game.Ads.Display.IsFullScreenOpen);
    }

    [Fact]
    public void HeldAxesStayUntilChanged()
    {
        using var game = Menu();

        // The wait runs about six frames after the axis is set, so the value has to last beyond
        // its own frame, and beyond the end of the script too, as it is read after Play returns.
        Play(game, "axis Horizontal -0.5\nwait 0.1");
        Assert.Equal(-0.5f, Input.GetAxis("Horizontal"));
        Play(game, "axis Horizontal 0\nwait 0.1");
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void SteerToOnAMenuFindsNoCharacterToSteer()
    {
        using var game = Menu();

        var (outcome, _) = Play(game, "steer-to PlayButton");

        Assert.Equal(new ScenarioOutcome(false, 1, "steer-to PlayButton: no character is on the screen", 0), outcome);
    }

    [Fact]
    public void AHeadlessScreenshotIsANoteNotAFailure()
    {
        using var game = Menu();

        var (outcome, output) = Play(game, "screenshot menu.png\nexpect active mainMenu");

        Assert.True(outcome.passed);
        // The default headless screen saves nothing, and the note with its line number goes to the
        // output instead of the outcome.
        Assert.Contains("line 1: no screenshot in headless mode", output, StringComparison.Ordinal);
        Assert.False(File.Exists("menu.png"));
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenFails()
    {
        using var game = Menu();

        // int.MaxValue keeps the window open throughout, so the failure can only come from the
        // screenshot.
        var (outcome, _) = Play(game, "screenshot /nowhere/menu.png", new ClosingScreen(int.MaxValue, game));

        Assert.Equal((1, "cannot write /nowhere/menu.png"), (outcome.line, outcome.reason));
    }

    [Fact]
    public void AClosedWindowEndsTheScenarioAsAFailure()
    {
        using var game = Menu();

        var (outcome, _) = Play(game, "wait 1\nwait 10\nexpect active mainMenu", new ClosingScreen(Time.frameCount + 90, game));

        Assert.Equal((2, "the window was closed before the scenario ended"), (outcome.line, outcome.reason));
    }

    [Fact]
    public void TheTimeLimitStopsAScenarioThatRunsLonger()
    {
        using var game = Menu();

        var (outcome, _) = Play(game, "wait 1\nwait-until active ExitDialogue 30", maxSeconds: 3);

        Assert.Equal(2, outcome.line);
        Assert.Contains("time limit of 3 s", outcome.reason, StringComparison.Ordinal);
        // The clock also holds the time that passed in Menu before the script began, so the range
        // leaves 0.05 s, three frames, above the limit.
        Assert.InRange(Time.unscaledTime, 3f, 3.05f);
    }

    [Fact]
    public void OnceTheGameQuitsTimeStandsStillAndNothingMoreCanBePressed()
    {
        using var game = Menu();
        Play(game, $"{OpenExitDialogue}\nclick ExitYesButton");
        // Taken after the quit, so any frame run by the three scripts below would show in the
        // comparison.
        var frames = Time.frameCount;

        var waited = Play(game, "wait 5\nwait-until scene Splash 5");
        var clicked = Play(game, "click SettingsButton");

        Assert.True(game.World.quitRequested);
        Assert.Equal((2, "scene Splash did not hold within 5 s: found GamePlay"), (waited.outcome.line, waited.outcome.reason));
        // Menu stored 1 for this pref, so its value has changed since, and prefs can still be
        // judged after the quit.
        Assert.True(Play(game, "expect pref FirstTimeAdLoad 0").outcome.passed);
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal("the game has quit", clicked.outcome.reason);
    }

    /// <summary>
    /// ExitYesButton counts 0 on the untouched menu and 1 once the exit dialogue is open. In the
    /// last script the first 1 is the count and the second the seconds to wait.
    /// </summary>
    [Theory]
    [InlineData("expect not active ExitDialogue")]
    [InlineData("wait-until not active ExitDialogue 1")]
    [InlineData("wait-until sound mm playing 1\nexpect sound gp stopped")]
    [InlineData("expect count PlayButton 1\nexpect count ExitYesButton 0\nexpect not count PlayButton 0")]
    [InlineData("click ExitButton\nwait-until count ExitYesButton 1 1")]
    public void ConditionsOfWhatIsNotThereOfSoundAndOfCountsHoldOnTheMenu(string script)
    {
        using var game = Menu();

        var (outcome, _) = Play(game, script);

        Assert.True(outcome.passed, outcome.reason);
    }

    /// <summary>
    /// A failed expect repeats its condition and adds what was found, while scroll-to gives a
    /// reason of its own.
    /// </summary>
    [Theory]
    [InlineData("expect not active mainMenu", "expected not active mainMenu, but mainMenu is active")]
    [InlineData("expect sound mm stopped", "expected sound mm stopped, but mm is playing")]
    [InlineData("expect sound mainMenu playing", "expected sound mainMenu playing, but mainMenu has no audio source")]
    [InlineData("expect count PlayButton 2", "expected count PlayButton 2, but 1 pressable PlayButton")]
    [InlineData("scroll-to PlayButton", "'PlayButton' is in no scroll view")]
    public void ConditionsAndScrollsThatDoNotHoldSayWhatWasSeen(string line, string reason)
    {
        using var game = Menu();

        var (outcome, _) = Play(game, line);

        Assert.Equal((1, reason), (outcome.line, outcome.reason));
    }

    [Fact]
    public void ScrollToDragsTheLevelListUntilTheRobotBattlesCardIsWhollyInView()
    {
        using var game = Menu();

        // The count of 0 before the scroll proves that the card was out of reach, so the 1 after
        // it comes from the dragging. Going back to LevelCard0 tries the other direction.
        var (outcome, _) = Play(game, "click PlayButton\nwait-until active levelSelection 10\nexpect count LevelCard16 0\n"
            + "scroll-to LevelCard16\nexpect count LevelCard16 1\nscroll-to LevelCard0\nexpect count LevelCard0 1");

        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");
    }

    [Fact]
    public void ListNamesAButtonByItsPathWhereItsNameIsNotUnique()
    {
        // This world is built by hand instead of through Launch; rethrowing makes an exception
        // from a hook fail the test.
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var canvas = UiKit.Canvas("HUD");
        var log = new GameObject("log").AddComponent<ButtonLog>();
        // The panels are 250 wide and centred at -300 and 300, so they span -425 to -175 and 175
        // to 425. Neither covers the other or the home button below, and all three buttons stay
        // clickable.
        foreach (var (panel, x) in new[] { ("pauseDialogue", -300f), ("levelFailDialogue", 300f) })
        {
            var parent = UiKit.Panel(canvas, panel, new Vector2(x, 0f), new Vector2(250f, 200f));
            UiKit.Button(parent.transform, "RestartButton", "RESTART", Vector2.Zero, new Vector2(200, 70), log, nameof(ButtonLog.Clicked));
        }
        UiKit.Button(canvas, "HomeButton", "HOME", new Vector2(0f, -250f), new Vector2(200, 70), log, nameof(ButtonLog.Clicked));
        World.Current.Tick(1f / 60);

        // The two RestartButtons share a name and get their panel in front; HomeButton is unique
        // and stays bare. The order is that in which they were added.
        Assert.Equal(["pauseDialogue/RestartButton", "levelFailDialogue/RestartButton", "HomeButton"], ButtonPaths.Names(UiQuery.ClickableButtons()));
    }

    [Fact]
    public void SteerToAPickUpPlaceEndsWhenThePickUpStarts()
    {
        using var level = Hub.HubLevel.Enter(0);
        level.ConfirmObjective();
        var spot = level.model.GetComponentInChildren<PickUpHandler>()!;

        // The quotes keep a name with spaces in one piece, and 60 is the time limit in seconds.
        var (outcome, _) = Play(level.game, $"steer-to \"{spot.name}\" 60");

        Assert.True(outcome.passed, outcome.reason);
        // Checks the handler's own flag, so that the runner's word alone is not enough.
        Assert.True(spot.once, "the pick-up did not start");
    }

    [Theory]
    [InlineData("expect field NoSuchClass.field 1", "no game class NoSuchClass")]
    [InlineData("expect field GameConstants.nothing 1", "GameConstants has no public static field nothing")]
    [InlineData("expect pref FirstTimeAdLoad \"\"", "a value is missing")]
    public void ConditionsThatCannotBeJudgedFailAtTheirLine(string line, string reason)
    {
        using var game = Menu();

        var (outcome, _) = Play(game, "wait 0.1\n" + line);

        Assert.Equal((2, reason), (outcome.line, outcome.reason));
    }
}
