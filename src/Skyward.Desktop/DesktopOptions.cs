namespace Skyward.Desktop;

/// <summary>What the command line asked the window for.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }

    /// <summary>Open the lit test scene instead of the game.</summary>
    public bool Demo { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>Stop after this many seconds of real time (0: run until closed).</summary>
    public double MaxSeconds { get; init; }

    /// <summary>Save frame <see cref="ScreenshotFrame"/> to this PNG file, then quit.</summary>
    public string? ScreenshotFile { get; init; }

    public int ScreenshotFrame { get; init; } = 30;

    /// <summary>Benchmark: draw this many lit primitives (0: no benchmark).</summary>
    public int BenchPrimitives { get; init; }

    /// <summary>Benchmark: issue the same primitives straight to Raylib instead of through the engine.</summary>
    public bool BenchDirect { get; init; }

    public bool IsBenchmark => BenchPrimitives > 0;
}
