using System.Diagnostics;
using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// The window on the real clock, as the frame loop's host: the window's keys and the devices' input in, the
/// picture out (the world, then the canvas and the ad overlay on top), then any screenshot. Closing the window
/// ends the run the way quitting does: the quit hooks run and the save is written.
/// </summary>
public sealed class DesktopHost(World world, AdsSdk? ads, LaunchOptions options, IInputFeed input, Func<IScenePainter> painterFactory,
    string screenshotFolder) : IFrameHost
{
    private const int BenchWarmUpFrames = 30;

    private GameWindow? _window;
    private IScenePainter? _painter;
    private string? _saved;

    /// <summary>Runs until the window is closed, the game quits, or the time or screenshot asked for is reached.</summary>
    public int Run()
    {
        try
        {
            var player = world.GetSystem<PlayerSettingsSystem>();
            player.runWindow = new RunWindow(options, player.settings);
            using var window = GameWindow.Open(player.shown, screenshotFolder, unlimitedRate: options.IsBenchmark);
            player.windowSizes = GameWindow.SizesThatFit();
            using var painter = painterFactory();
            _window = window;
            _painter = painter;
            return Loop(window);
        }
        finally
        {
            world.Shutdown();
        }
    }

    private int Loop(GameWindow window)
    {
        var loop = new FrameLoop(world, ads, this);
        var clock = Stopwatch.StartNew();
        var frame = 0;
        var benchStart = TimeSpan.Zero;
        var player = world.GetSystem<PlayerSettingsSystem>();
        var applied = 0;
        while (!window.closeRequested && !world.quitRequested)
        {
            if (player.revision != applied)
            {
                GameWindow.Apply(player.shown);
                applied = player.revision;
            }
            frame++;
            if (options.ScreenshotFile is { } file && frame == options.ScreenshotFrame) window.RequestScreenshot(file);

            loop.Frame();

            if (frame == BenchWarmUpFrames) benchStart = clock.Elapsed;
            if (options.ScreenshotFile is not null && frame == options.ScreenshotFrame) return _saved is null ? ExitCode.Failure : ExitCode.Success;
            if (options.MaxSeconds > 0 && Time.unscaledTime >= options.MaxSeconds) break;
        }
        if (options.IsBenchmark) ReportBenchmark(frame - BenchWarmUpFrames, clock.Elapsed - benchStart);
        return ExitCode.Success;
    }

    float IFrameHost.NextFrameTime()
    {
        _window!.HandleWindowKeys();
        return _window.frameSeconds;
    }

    void IFrameHost.FeedInput(InputState state) => input.Feed(state);

    void IFrameHost.Present(World presented) => _saved = _window!.Present(_painter!, presented);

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
