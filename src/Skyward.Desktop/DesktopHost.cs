using System.Diagnostics;
using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// The window's frame loop on the real clock: input in, one world frame, the picture (the world, then the
/// canvas and the ad overlay on top), present, then any screenshot. Closing the window ends the run the way
/// quitting does: the quit hooks run and the save is written.
/// </summary>
public sealed class DesktopHost(World world, LaunchOptions options, IInputFeed input, Func<IScenePainter> painterFactory, string screenshotFolder)
{
    private const int BenchWarmUpFrames = 30;

    /// <summary>Runs until the window is closed, the game quits, or the time or screenshot asked for is reached.</summary>
    public int Run()
    {
        try
        {
            using var window = GameWindow.Open(options, screenshotFolder, unlimitedRate: options.IsBenchmark);
            using var painter = painterFactory();
            return Loop(window, painter);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private int Loop(GameWindow window, IScenePainter painter)
    {
        var clock = Stopwatch.StartNew();
        var frame = 0;
        var benchStart = TimeSpan.Zero;
        while (!window.closeRequested && !world.quitRequested)
        {
            window.HandleWindowKeys();
            frame++;
            if (options.ScreenshotFile is { } file && frame == options.ScreenshotFrame) window.RequestScreenshot(file);

            input.Feed(world.input);
            world.Tick(Raylib.GetFrameTime());
            var saved = window.Present(painter, world);

            if (frame == BenchWarmUpFrames) benchStart = clock.Elapsed;
            if (options.ScreenshotFile is not null && frame == options.ScreenshotFrame) return saved is null ? ExitCode.Failure : ExitCode.Success;
            if (options.MaxSeconds > 0 && Time.unscaledTime >= options.MaxSeconds) break;
        }
        if (options.IsBenchmark) ReportBenchmark(frame - BenchWarmUpFrames, clock.Elapsed - benchStart);
        return ExitCode.Success;
    }

    private void ReportBenchmark(int frames, TimeSpan time)
    {
        if (frames <= 0)
        {
            Log.Warning("Benchmark: too short to measure (it needs more than the warm-up frames)");
            return;
        }
        var fps = frames / time.TotalSeconds;
        var way = options.BenchDirect ? "straight to Raylib" : "through the engine";
        Log.Write($"Benchmark: {options.BenchPrimitives} lit primitives {way}: {fps:F1} fps ({1000 / fps:F2} ms a frame, {frames} frames)");
    }
}
