
namespace Skyward.Desktop;

/// <summary>
/// Hands one frame of the window's input to the engine, before the frame runs. The host takes any feed, so the
/// full mapper (gamepad, touches, a key for every HUD button) plugs in here in place of the plain one.
/// </summary>
public interface IInputFeed
{
    void Feed(InputState input);
}
