namespace Skyward.Game.Hosting;

/// <summary>
/// What a host gives the frame loop: the clock, the devices' input and the drawing. Headless, the clock is the
/// frame clock, the input is what a scenario or a test sets, and nothing is drawn unless a window is attached.
/// </summary>
public interface IFrameHost
{
    /// <summary>The real time the next frame covers; a host on the frame clock moves its clock by it here.</summary>
    float NextFrameTime();

    /// <summary>Hands the devices' input of this frame to the game (a scripted host has none: the script sets it).</summary>
    void FeedInput(InputState input);

    /// <summary>Draws and presents the frame just run.</summary>
    void Present(World world);
}
