using System.Diagnostics;
using Raylib_cs;
using Skyward.Engine;

namespace Skyward.Desktop;

/// <summary>
/// The window and its frame loop: input in, one world frame, the 3D picture (then the canvas and the ad
/// overlay on top), present, then any screenshot. Closing the window ends the run the way quitting does.
/// </summary>
public sealed class DesktopHost(World world, DesktopOptions options, IInputFeed input, Func<IScenePainter> painterFactory, string screenshotFolder)
{
    private const int BenchWarmUpFrames = 30;

    private readonly ScreenshotTaker _screenshots = new(screenshotFolder);

    /// <summary>Runs until the window is closed, the game quits, or the time or screenshot asked for is reached.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.IsBenchmark ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // Raylib saves a screenshot of its own on F12, into the folder current when the window opened; that
        // folder is a scratch one, so only ours (full path, in the screenshot folder) is kept.
        var scratch = Directory.CreateTempSubdirectory("skyward-window-");
        var workingFolder = Environment.CurrentDirectory;
        Environment.CurrentDirectory = scratch.FullName;
        try
        {
            Raylib.InitWindow(options.Width, options.Height, "Skyward");
        }
        finally
        {
            Environment.CurrentDirectory = workingFolder;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.IsBenchmark ? 0 : 60);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        try
        {
            using var painter = painterFactory();
            return Loop(painter);
        }
        finally
        {
            world.Shutdown();
            Raylib.CloseWindow();
            scratch.Delete(recursive: true);
        }
    }

    private int Loop(IScenePainter painter)
    {
        var clock = Stopwatch.StartNew();
        var frame = 0;
        var benchStart = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !world.quitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshots.RequestInFolder();
            frame++;
            if (options.ScreenshotFile is { } file && frame == options.ScreenshotFrame) _screenshots.Request(file);

            input.Feed(world.input);
            world.Tick(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            // the world first; the canvas and the ad overlay are painted over it
            painter.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();

            if (frame == 1) Log.Write($"First frame presented {StartUpMilliseconds():F0} ms after the process started");
            if (frame == BenchWarmUpFrames) benchStart = clock.Elapsed;
            var saved = _screenshots.SaveIfRequested();
            if (options.ScreenshotFile is not null && frame == options.ScreenshotFrame) return saved is null ? 1 : 0;
            if (options.MaxSeconds > 0 && clock.Elapsed.TotalSeconds >= options.MaxSeconds) break;
        }
        if (options.IsBenchmark) ReportBenchmark(frame - BenchWarmUpFrames, clock.Elapsed - benchStart);
        return 0;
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

    private static double StartUpMilliseconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
