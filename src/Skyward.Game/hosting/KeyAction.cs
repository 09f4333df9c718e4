/*
 * Picks the router call that HeadlessGame.Key makes.
 */
namespace Skyward.Game.Hosting;

public enum KeyAction
{
    Down,
    Up,
    /// <summary>
    /// Key's default case, so unlisted values tap too.
    /// </summary>
    Tap,
}
