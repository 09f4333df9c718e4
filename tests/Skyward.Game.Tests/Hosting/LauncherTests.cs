/*
 * Calls Launcher.Run as the program's entry would, with its output, errors, window and log folder
 * replaced by things a test can read. Headless runs play the real game in this process, while runs
 * that need a window end up in RecordingWindow, which notes the options and returns at once. Tests
 * judge a run by its exit code, by what was printed to the two writers and by the files left in
 * the temporary folder. Dispose removes that folder afterwards.
 */
using Skyward.Game.Tests.Services;

namespace Skyward.Game.Tests.Hosting;

public sealed class LauncherTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();
    private readonly RecordingWindow _window = new();

    /// <summary>
    /// The two methods return different codes, 0 and 1, so a test can tell that the launcher hands
    /// back the window's own result and which of the two was called.
    /// </summary>
    private sealed class RecordingWindow : IWindowHost
    {
        public readonly List<LaunchOptions> runs = [];
        public readonly List<string> checks = [];

        public int Run(LaunchOptions options, RunLog log)
        {
            runs.Add(options);
            return 0;
        }

        public int CheckScreenshot(string file)
        {
            checks.Add(file);
            return 1;
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Lies inside the temporary folder, so the runs of a test do not touch the log of a player on
    /// the same machine.
    /// </summary>
    private string LogFolder => Path.Combine(_folder.path, "log");

    /// <summary>
    /// Within this class the name Launch means this method, which is why the helper class of the
    /// same name is written Tests.Launch below.
    /// </summary>
    private int Launch(params string[] args) => Launcher.Run(args, _output, _errors, _window, LogFolder);

    // No app-details service answers in tests.
    private string Settings()
    {
        var file = _folder.File("settings.json");
        // Two dollar signs make double braces the insertion, so the single ones stay as the JSON's
        // own. The address refuses connections, so runs that read these settings do not depend on
        // a network.
        File.WriteAllText(file, $$"""{ "appDetailsAddress": "{{LoopbackServer.Refusing()}}" }""");
        return file;
    }

    private string Script(string text)
    {
        var file = _folder.File("scenario.txt");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the one with Skyward.sln, so the
    /// build's output depth does not matter. Run outside the repository, it reaches the root, dir
    /// becomes null and the call fails.
    /// </summary>
    private static string RepositoryFile(string relative)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Skyward.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, relative);
    }

    /// <summary>
    /// The last row is made of two known flags: --version is refused when anything else comes with
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seed", "x")]
    [InlineData("--width")]
    [InlineData("--level", "3")]
    [InlineData("--version", "--headless")]
    public void BadInputPrintsTheReasonAndTheUsageAndExits2(params string[] args)
    {
        Assert.Equal(ExitCode.Usage, Launch(args));

        Assert.StartsWith("Skyward: ", _errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(CommandLine.Usage, _errors.ToString(), StringComparison.Ordinal);
        Assert.Empty(_window.runs);
    }

    /// <summary>
    /// Three ways for a folder to be impossible: the path is a file, its parent is a file, or it
    /// lies in /proc, where Linux does not let folders be made. The --mute row is a window run,
    /// which must be stopped before the window opens.
    /// </summary>
    [Theory]
    [InlineData("a file", "--headless")]
    [InlineData("a file", "--mute")]
    [InlineData("below a file", "--headless")]
    [InlineData("/proc/skyward", "--headless")]
    public void ASaveFolderThatCannotBeWrittenStopsAtOnceWithOneLine(string folder, string mode)
    {
        var file = _folder.File("taken");
        File.WriteAllText(file, "not a folder");
        var dir = folder switch
        {
            "a file" => file,
            "below a file" => Path.Combine(file, "saves"),
            _ => folder,
        };

        Assert.Equal(ExitCode.Usage, Launch(mode, "--save-dir", dir, "--max-seconds", "1"));

        // The arguments themselves are well formed, so one line with the reason is wanted, without
        // the usage text that follows a parsing error.
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Skyward: --save-dir {dir} cannot be written", line, StringComparison.Ordinal);
        Assert.Empty(_window.runs);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void HelpPrintsTheUsageAndExits0()
    {
        Assert.Equal(ExitCode.Success, Launch("--help"));

        Assert.Contains(CommandLine.Usage, _output.ToString(), StringComparison.Ordinal);
        Assert.Empty(_window.runs);
    }

    [Fact]
    public void VersionPrintsTheNameAndVersionTheAboutScreenShows()
    {
        Assert.Equal(ExitCode.Success, Launch("--version"));
        Assert.Equal("Skyward 1.3", _output.ToString().TrimEnd());

        using var game = Tests.Launch.Start(GameScenes.GamePlay, Tests.Launch.Returning());
        game.Frame();
        game.Click("AboutButton");
        // The line break after the number makes the match end there, so a longer version such as
        // 1.31 on the screen would not pass for 1.3.
        Assert.StartsWith("Skyward 1.3\n", game.Find("aboutPanel/AboutText")!.GetComponent<Text>()!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A campaign begins at level 0, so that is the level named when three seconds run out. Being
    /// stopped by the limit counts as a failure here, unlike in a plain headless run, because the
    /// level was not finished.
    /// </summary>
    [Theory]
    [InlineData("--level 3", "level 3")]
    [InlineData("--campaign", "level 0")]
    public void AutoplayCutShortByTheTimeLimitSaysSoAndExits1(string play, string level)
    {
        Assert.Equal(ExitCode.Failure, Launch(["--headless", "--settings", Settings(), "--autoplay", .. play.Split(' '), "--max-seconds", "3"]));

        Assert.Contains($"{level}: failed (stopped by --max-seconds 3)", _errors.ToString(), StringComparison.Ordinal);
        Assert.Empty(_window.runs);
    }

    [Fact]
    public void AHeadlessLevelBenchTimesTheFramesOfThePilotsPlayInOneLine()
    {
        Assert.Equal(ExitCode.Success, Launch("--headless", "--settings", Settings(), "--bench-level", "0", "--frames", "20"));

        // The multiline option lets ^ and $ match at one line of the output, so other lines may
        // stand around it. The figures depend on the machine, so their form is checked and not
        // their size.
        Assert.Matches(
            @"(?m)^bench-level 0: 20 frames, tick p50 [0-9.]+ ms p99 [0-9.]+ ms, frame p50 [0-9.]+ ms p99 [0-9.]+ ms, fps [0-9.]+, alloc [0-9]+ B/frame, gen0 [0-9]+$",
            _output.ToString());
        Assert.Empty(_window.runs);
    }

    [Fact]
    public void AutoplayWithoutHeadlessPlaysInTheWindow()
    {
        Assert.Equal(0, Launch("--autoplay", "--level", "4"));

        // Compared by value: options that were not on the command line must still have their
        // defaults when they reach the window.
        Assert.Equal([new LaunchOptions { Autoplay = true, Level = 4 }], _window.runs);
        Assert.True(_window.runs[0].OnFrameClock);
    }

    [Fact]
    public void OnlyWindowRunsGoToTheWindowAndScreenshotChecksToItsImageLoader()
    {
        Assert.Equal(0, Launch("--seed", "9", "--mute"));
        Assert.Equal(1, Launch("--check-screenshot", "shot.png"));

        Assert.Equal([new LaunchOptions { Seed = 9, Mute = true }], _window.runs);
        Assert.Equal([Path.GetFullPath("shot.png")], _window.checks);
    }

    [Fact]
    public void TheShippedFirstLaunchScenarioPassesHeadless()
    {
        var code = Launch("--headless", "--settings", Settings(), "--script", RepositoryFile("scenarios/first-launch.txt"));

        // Passes the errors as the message, so a failing step of the scenario shows up in the test
        // report instead of a bare exit code.
        Assert.True(code == ExitCode.Success, _errors.ToString());
        Assert.Contains("first-launch.txt: passed", _output.ToString(), StringComparison.Ordinal);
        Assert.Contains("LevelCard0", _output.ToString(), StringComparison.Ordinal); // its list
        Assert.Empty(_window.runs);
    }

    [Fact]
    public void TheMonkeyPlaysItsTimeAndPrintsItsFigures()
    {
        var code = Launch("--headless", "--settings", Settings(), "--monkey", "20", "--seed", "3");

        Assert.True(code == ExitCode.Success, _errors.ToString());
        // The time may run over by up to 3 seconds, as the last presses are played out. At least
        // one press and one screen are required, so a monkey that did nothing would not pass with
        // its 0 faults.
        Assert.Matches(@"(?m)^monkey: 2[0-3] s, [1-9][0-9]* presses, [1-9][0-9]* screens, 0 faults$", _output.ToString());
    }

    [Theory]
    [InlineData("coins", -5)]
    [InlineData("totalCoinsEarned", -1)]
    [InlineData("LevelsUnlocked", 16)]
    public void TheMonkeyStopsAtAFaultAndWritesAScenarioThatReplaysItOnTheSaveItStartedFrom(string key, int value)
    {
        var saves = Directory.CreateDirectory(_folder.File("saves")).FullName;
        // Three dollar signs make triple braces the insertion. Of the four closing braces after
        // the value, three end the insertion and one closes "ints".
        var save = $$$"""{"version":1,"ints":{"playingForTheFirstTime":1,"{{{key}}}":{{{value}}}},"floats":{},"strings":{}}""";
        File.WriteAllText(Path.Combine(saves, "save.json"), save);

        Assert.Equal(ExitCode.Failure, Launch("--headless", "--settings", Settings(), "--monkey", "20", "--save-dir", saves));

        Assert.Contains($"monkey: fault after ", _errors.ToString(), StringComparison.Ordinal);
        Assert.Contains($": {key} is {value}", _errors.ToString(), StringComparison.Ordinal);
        // Single also checks that the replay is announced exactly once. The rest of that line is
        // the path of the scenario.
        var replay = _errors.ToString().Split('\n').Single(l => l.StartsWith("monkey: replay: ", StringComparison.Ordinal))["monkey: replay: ".Length..].Trim();
        try
        {
            Assert.NotEmpty(ScenarioScript.Load(replay));
            Assert.Contains($"# fault: {key} is {value}", File.ReadAllText(replay), StringComparison.Ordinal);
            var startedFrom = Path.Combine(Path.GetDirectoryName(replay)!, "save");
            // Compared before the replay below runs, since that run uses this folder for its own
            // saves. The text must equal the save as it was before the monkey played, not the
            // state at the fault.
            Assert.Equal(save, File.ReadAllText(Path.Combine(startedFrom, "save.json")));
            // Starts from the copy and not from the first save folder, which the monkey's run had
            // as its own and may have changed.
            Assert.Equal(ExitCode.Success, Launch("--headless", "--settings", Settings(), "--save-dir", startedFrom, "--script", replay));
        }
        finally
        {
            // The launcher chose this folder, so the test removes it by hand, also when a check
            // above fails.
            Directory.Delete(Path.GetDirectoryName(replay)!, recursive: true);
        }
    }

    [Fact]
    public void AFailingScenarioExits1WithTheFileLineAndReasonOnStderr()
    {
        // After one second the game is still at Splash, so the second line of the script fails,
        // and 2 is the line number the message must carry.
        var code = Launch("--headless", "--settings", Settings(), "--script", Script("wait 1\nexpect scene GamePlay\n"));

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("scenario.txt:2: expected scene GamePlay, but found Splash", _errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptThatDoesNotReadIsRefusedBeforeTheGameStarts()
    {
        // No settings are given, as the run is refused before the game could ask for anything.
        var code = Launch("--headless", "--script", Script("wait 1\nclik PlayButton\n"));

        Assert.Equal(ExitCode.Usage, code);
        Assert.Contains("scenario.txt:2: unknown command 'clik'", _errors.ToString(), StringComparison.Ordinal);
        Assert.Empty(_output.ToString()); // no log line: the game never started
    }

    [Fact]
    public void AMissingScriptIsBadInput()
    {
        Assert.Equal(ExitCode.Usage, Launch("--headless", "--script", _folder.File("none.txt")));

        Assert.Contains("cannot read the script", _errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeadlessRunWithoutAScriptStopsAtItsTimeLimitWithItsWholeLogInTheFileAndOnTheConsoleOnlyWhenVerbose(bool verbose)
    {
        string[] args = ["--headless", "--settings", Settings(), "--max-seconds", "6"];
        var code = Launch(verbose ? [.. args, "--verbose"] : args);

        Assert.Equal(ExitCode.Success, code);
        // The world's clock and scene can still be read after the run has ended. On the frame
        // clock the run stops at 6 seconds within three decimals, however long it really took.
        Assert.Equal(6f, Time.unscaledTime, 3);
        Assert.Equal("Consent", SceneManager.GetActiveScene().name);
        Assert.Contains("OnInitializationFinished", File.ReadAllText(Path.Combine(LogFolder, RunLog.FileName)), StringComparison.Ordinal);
        // One comparison covers both cases: the console has the line exactly when --verbose was
        // given, while the file above has it either way.
        Assert.Equal(verbose, _output.ToString().Contains("OnInitializationFinished", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameScriptAndSeedEndInTheSameSaveWrittenOnQuit()
    {
        var script = Script("wait-until scene Consent 6\nclick ConsentAcceptButton\nwait-until active mainMenu 5\nwait 3\n");
        string RunOnce(string name)
        {
            // Each run gets its own folder. With a shared one, the second would start from the
            // first one's save and the comparison would mean nothing.
            var saves = Path.Combine(_folder.path, name);
            Assert.Equal(ExitCode.Success, Launch("--headless", "--settings", Settings(), "--seed", "5", "--save-dir", saves, "--script", script));
            return File.ReadAllText(Path.Combine(saves, FilePrefsStore.FileName));
        }

        Assert.Equal(RunOnce("first"), RunOnce("second"));
    }
}
