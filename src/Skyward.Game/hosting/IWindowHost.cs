namespace Skyward.Game.Hosting;

/// <summary>The parts of a launch that need the desktop's window or its image loader.</summary>
public interface IWindowHost
{
    /// <summary>Plays the game in a window with these options, its log lines into the run's log; returns the exit code.</summary>
    int Run(LaunchOptions options, RunLog log);

    /// <summary>Exit 0 when the PNG shows a picture, 1 when it is blank or of one colour or cannot be read.</summary>
    int CheckScreenshot(string file);
}
