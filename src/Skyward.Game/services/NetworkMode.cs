namespace Skyward.Game.Services;

/// <summary>Whether the network counts as reachable: asked of the machine, or fixed either way.</summary>
public enum NetworkMode
{
    Auto,
    Online,
    Offline,
}
