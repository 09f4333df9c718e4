namespace Skyward.Game.Hosting;

/// <summary>The screen of a headless run: there is nothing to show, so a screenshot is a note and not a failure.</summary>
public sealed class HeadlessScreen : IScenarioScreen
{
    public bool isOpen => true;

    public bool TrySaveScreenshot(string path, out string message)
    {
        message = $"no screenshot in headless mode: {path} not written (run with a window to take it)";
        return true;
    }
}
