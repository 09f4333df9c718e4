namespace Skyward.Game.Services;

/// <summary>
/// Whether the network counts as reachable: asked when the game starts and again when the player retries
/// from the offline panel, so a connection that comes up later is found.
/// </summary>
public static class NetworkCheck
{
    private static Func<NetworkReachability> _ask = static () => Application.internetReachability;

    /// <summary>Answers from the settings (online, offline) or, on auto, from the machine; asks now.</summary>
    public static void Use(GameSettings settings, Func<bool> machineIsOnline)
    {
        _ask = () => settings.Reachability(machineIsOnline);
        AskAgain();
    }

    public static void AskAgain() => Application.internetReachability = _ask();
}
