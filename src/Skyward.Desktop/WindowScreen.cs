
namespace Skyward.Desktop;

/// <summary>
/// The window under a scenario: after every frame of the run it paints and presents it. The scenario alone
/// drives the game's input, so a mouse or a key in the window changes nothing and the run replays headless.
/// The canvas is laid out for the window (at the default 1280x720, exactly as headless).
/// </summary>
public sealed class WindowScreen(GameWindow window, IScenePainter painter, World world) : IScenarioScreen
{
    private bool _closed;

    public bool isOpen => !_closed;

    /// <summary>Paints and presents the frame just run.</summary>
    public void Present()
    {
        if (_closed) return;
        window.HandleWindowKeys();
        FitCanvas();
        window.Present(painter, world);
        _closed = window.closeRequested;
    }

    /// <summary>Lays the canvas out for the window as it is now (it may have been resized or made full screen).</summary>
    public void FitCanvas() => world.GetSystem<EventSystem>().screenSize = window.size;

    public bool TrySaveScreenshot(string path, out string message)
    {
        // Painting again only reads the game, so the run stays where it was.
        window.RequestScreenshot(path);
        var saved = window.Present(painter, world);
        message = saved is null ? $"screenshot {path} could not be written (see the log)" : $"screenshot saved: {saved}";
        return saved is not null;
    }
}
