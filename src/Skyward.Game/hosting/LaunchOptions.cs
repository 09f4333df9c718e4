namespace Skyward.Game.Hosting;

/// <summary>What the command line asked for. The same options drive a window run and a headless one.</summary>
public sealed record LaunchOptions
{
    public bool Help { get; init; }

    /// <summary>Print the version and do nothing else.</summary>
    public bool Version { get; init; }

    /// <summary>No window and no drawing: the frame clock runs as fast as it can.</summary>
    public bool Headless { get; init; }

    /// <summary>The save folder; none means the default one (interactive play) or a fresh temporary one (frame-clock runs).</summary>
    public string? SaveDir { get; init; }

    public string? SettingsFile { get; init; }

    public int Seed { get; init; } = 1;

    public bool Mute { get; init; }

    /// <summary>Every log line on the console too, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Full screen for this run, whatever the player's settings say (see <see cref="RunWindow"/>).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The window's width for this run, over the player's settings; null when not given.</summary>
    public int? Width { get; init; }

    /// <summary>The window's height for this run, over the player's settings; null when not given.</summary>
    public int? Height { get; init; }

    /// <summary>Stop after this many seconds of the game's real clock (0: no limit).</summary>
    public double MaxSeconds { get; init; }

    public string? ScriptFile { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The level the pilot plays with <see cref="Autoplay"/>; null when not given.</summary>
    public int? Level { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the pilot plays a fresh install through every level and the robot battle.</summary>
    public bool Campaign { get; init; }

    public const int DefaultBenchFrames = 600;

    /// <summary>Benchmark: the pilot reaches this level's play, then <see cref="BenchFrames"/> frames are timed.</summary>
    public int? BenchLevel { get; init; }

    public int BenchFrames { get; init; } = DefaultBenchFrames;

    /// <summary>Random play for this many seconds of game time (0: none), see <see cref="Monkey"/>.</summary>
    public double MonkeySeconds { get; init; }

    /// <summary>Check that this PNG is not blank or of a single colour, and do nothing else.</summary>
    public string? CheckScreenshotFile { get; init; }

    /// <summary>Open the lit test scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Save frame <see cref="ScreenshotFrame"/> to this PNG file, then quit.</summary>
    public string? ScreenshotFile { get; init; }

    public int ScreenshotFrame { get; init; } = 30;

    /// <summary>Benchmark: draw this many lit primitives (0: no benchmark).</summary>
    public int BenchPrimitives { get; init; }

    /// <summary>Benchmark: issue the same primitives straight to Raylib instead of through the engine.</summary>
    public bool BenchDirect { get; init; }

    public bool IsBenchmark => BenchPrimitives > 0;

    /// <summary>
    /// Runs on the frame clock: exactly 1/60 s a frame, the ads on frame time and a fixed wall-clock start, so
    /// the same script and seed end in the same state with and without a window, and the pilot plays the same.
    /// </summary>
    public bool OnFrameClock => Headless || ScriptFile is not null || Autoplay || BenchLevel is not null || MonkeySeconds > 0;

    /// <summary>The pilot plays: --autoplay, or --bench-level on its way to the level.</summary>
    public int? PilotLevel => Autoplay ? Level : BenchLevel;
}
