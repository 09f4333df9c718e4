namespace Skyward.Game.Hosting;

/// <summary>
/// A run of the game on the frame clock (see <see cref="LaunchOptions.OnFrameClock"/>): the scenario of
/// --script, or else frames until the game quits or --max-seconds runs out. Headless it has no screen; a
/// window hooks its drawing in through <see cref="attach"/>.
/// </summary>
public sealed class FrameClockRun(LaunchOptions options, TextWriter output, TextWriter errors, RunLog log)
{
    private const int CampaignWaves = 3;

    /// <summary>What the run plays its sound through; the null backend when not given.</summary>
    public IAudioBackend? audio { get; init; }

    /// <summary>
    /// Called once the game has started, before its first frame: returns the screen the run is shown on.
    /// Without it the run is headless.
    /// </summary>
    public Func<HeadlessGame, IScenarioScreen>? attach { get; init; }

    public int Run()
    {
        List<ScenarioStep>? steps = null;
        if (options.ScriptFile is { } file)
        {
            try
            {
                steps = ScenarioScript.Load(file);
            }
            catch (ScenarioSyntaxException e)
            {
                errors.WriteLine($"Skyward: {e.Message}");
                return ExitCode.Usage;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"Skyward: cannot read the script {file}: {e.Message}");
                return ExitCode.Usage;
            }
        }

        if (options.MonkeySeconds > 0) return new Monkey(options, output, errors) { start = StartGame }.Run();

        var (game, screen) = StartGame(options.SaveDir);
        using (game)
        {
            if (options.Autoplay) return Autoplay(game, screen);
            if (options.BenchLevel is { } benchLevel) return new LevelBench(game, screen, output, errors).Run(benchLevel, options.BenchFrames);
            return steps is null ? Free(game, screen) : Scenario(game, screen, steps, Path.GetFileName(options.ScriptFile!));
        }
    }

    /// <summary>A fresh run of the game on the save folder given (null: a temporary one), and the screen it shows on.</summary>
    private (HeadlessGame game, IScenarioScreen screen) StartGame(string? saveFolder)
    {
        var game = HeadlessGame.Start(new HeadlessOptions
        {
            Seed = options.Seed,
            SaveFolder = saveFolder,
            Store = PilotSave(),
            SettingsFile = options.SettingsFile,
            RethrowHookExceptions = false,
            LogSink = log.Write,
            Audio = audio,
        });
        return (game, attach?.Invoke(game) ?? new HeadlessScreen());
    }

    // Without a save folder the pilot plays on a save of its own in which the level is open.
    private IPrefsStore? PilotSave()
    {
        if (options.PilotLevel is not { } level || options.SaveDir is not null) return null;
        var store = new MemoryPrefsStore();
        store.Write(HeadlessPilot.UnlockedSave(level));
        return store;
    }

    private int Autoplay(HeadlessGame game, IScenarioScreen screen)
    {
        var pilot = new AutoPilot(game.World, game.Ads);
        var level = options.Level ?? 0;
        var play = options.Campaign ? pilot.Campaign(CampaignWaves) : pilot.Level(level);
        foreach (var _ in play)
        {
            if (!screen.isOpen || game.World.quitRequested || options.MaxSeconds > 0 && Time.unscaledTime >= options.MaxSeconds)
            {
                var why = !screen.isOpen ? "the window was closed" : game.World.quitRequested ? "the game quit"
                    : FormattableString.Invariant($"stopped by --max-seconds {options.MaxSeconds:0.###}");
                errors.WriteLine(new PilotOutcome(pilot.outcomes.Count > 0 ? pilot.outcomes[^1].level + 1 : level, false, why, 0f).status);
                return ExitCode.Failure;
            }
            game.Frame();
        }
        var complete = pilot.outcomes.All(o => o.complete);
        var lines = complete ? output : errors;
        foreach (var outcome in pilot.outcomes)
        {
            lines.WriteLine(outcome.status);
            lines.WriteLine(FormattableString.Invariant($"game time: {outcome.gameSeconds:0.0} s"));
        }
        if (options.Campaign)
            lines.WriteLine(FormattableString.Invariant(
                $"coins: {PlayerPrefs.GetInt(MyPlayerPrefs.coins, 0)}, LevelsUnlocked: {PlayerPrefs.GetInt(MyPlayerPrefs.LevelsUnlocked, 0)}"));
        return complete ? ExitCode.Success : ExitCode.Failure;
    }

    private int Scenario(HeadlessGame game, IScenarioScreen screen, List<ScenarioStep> steps, string source)
    {
        var outcome = new ScenarioRunner(game, screen, output) { maxSeconds = options.MaxSeconds }.Run(steps);
        if (outcome.passed) output.WriteLine($"{source}: passed, {outcome.expectationsMet} conditions met");
        else errors.WriteLine($"{source}:{outcome.line}: {outcome.reason}");
        return outcome.exitCode;
    }

    private int Free(HeadlessGame game, IScenarioScreen screen)
    {
        var frames = options.MaxSeconds > 0 ? (long)Math.Ceiling(options.MaxSeconds * game.FrameRate - 1e-9) : long.MaxValue;
        for (long i = 0; i < frames && !game.World.quitRequested && screen.isOpen; i++) game.Frame();
        return ExitCode.Success;
    }
}
