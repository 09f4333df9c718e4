using System.Diagnostics;
using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// The window: opened at the asked size (resizable, F3 frame rate, F11 full screen, F12 screenshot into the save folder),
/// presenting one painted frame at a time. Disposing it closes it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string IconFile = "skyward.png";

    private readonly ScreenshotTaker _screenshots;
    private readonly FramePacing _pacing;
    private readonly FrameRateReadout _frameRate = new();
    private int _frames;

    private GameWindow(ScreenshotTaker screenshots, FramePacing pacing)
    {
        _screenshots = screenshots;
        _pacing = pacing;
    }

    /// <summary>Opens the window in this mode and size; the display must have been checked (<see cref="DisplayCheck"/>).</summary>
    public static GameWindow Open(PlayerSettings window, string screenshotFolder, bool unlimitedRate)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(unlimitedRate ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(window.windowWidth, window.windowHeight, Application.productName);
        SetIcon();
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (window.fullScreen) Raylib.ToggleBorderlessWindowed();
        return new GameWindow(new ScreenshotTaker(screenshotFolder), new FramePacing(unlimitedRate ? 0 : 1.0 / 60));
    }

    // The icon ships beside the executable; without it the window keeps the system's and says so.
    private static void SetIcon()
    {
        var file = Path.Combine(AppContext.BaseDirectory, IconFile);
        var icon = File.Exists(file) ? Raylib.LoadImage(file) : default;
        if (!Raylib.IsImageValid(icon))
        {
            Log.Warning($"The window icon {file} cannot be read; the window shows the system's");
            return;
        }
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The player closed the window.</summary>
    public bool closeRequested => Raylib.WindowShouldClose();

    public Vector2 size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    // The sizes a player can choose in Settings: the common ones that fit the display, the window's own at least.
    private static readonly (int width, int height)[] CommonSizes =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The common window sizes the display can hold.</summary>
    public static List<(int width, int height)> SizesThatFit()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var fit = CommonSizes.Where(s => s.width <= w && s.height <= h).ToList();
        return fit.Count > 0 ? fit : [CommonSizes[0]];
    }

    /// <summary>Puts the window in the player's mode, size and vertical sync.</summary>
    public static void Apply(PlayerSettings settings)
    {
        if (settings.fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (!settings.fullScreen && (Raylib.GetScreenWidth() != settings.windowWidth || Raylib.GetScreenHeight() != settings.windowHeight))
            Raylib.SetWindowSize(settings.windowWidth, settings.windowHeight);
        if (settings.vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>F3, F11 and F12, read before the frame's input goes to the game.</summary>
    public void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _screenshots.RequestInFolder();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _frameRate.Toggle();
    }

    /// <summary>Saves the next presented frame at this path.</summary>
    public void RequestScreenshot(string path) => _screenshots.Request(path);

    /// <summary>Real seconds the last frame took, the cap's wait included.</summary>
    public float frameSeconds => _pacing.frameSeconds;

    /// <summary>
    /// Paints the world into a frame and presents it (see <see cref="FramePacing"/> for when it is shown), then
    /// reads the next frame's input; returns the screenshot written of it, if one was asked.
    /// </summary>
    public string? Present(IScenePainter painter, World world)
    {
        if (_pacing.ShowWaiting()) CountShown();
        Raylib.BeginDrawing();
        painter.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _frameRate.Frame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        var saved = _screenshots.SaveIfRequested();
        if (_pacing.EndFrame()) CountShown();
        return saved;
    }

    private void CountShown()
    {
        if (++_frames == 1) Log.Write($"First frame presented {StartUpMilliseconds():F0} ms after the process started");
    }

    public void Dispose()
    {
        if (_pacing.ShowWaiting()) CountShown();
        Raylib.CloseWindow();
    }

    private static double StartUpMilliseconds() => (new SystemClock().Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
