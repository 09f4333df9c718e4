namespace Skyward.Game.Hosting;

/// <summary>Where a scenario's frames are shown: a window, or nothing at all in a headless run.</summary>
public interface IScenarioScreen
{
    /// <summary>False once the player has closed the window: the scenario cannot go on.</summary>
    bool isOpen { get; }

    /// <summary>Saves the frame on screen as a PNG; false when it could not be written. The message says what happened.</summary>
    bool TrySaveScreenshot(string path, out string message);
}
