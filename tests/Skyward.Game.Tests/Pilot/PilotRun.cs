namespace Skyward.Game.Tests.Pilot;

/// <summary>What the pilot scenarios share: a save with levels open, and a route of the pilot run frame by frame.</summary>
internal static class PilotRun
{
    public static MemoryPrefsStore Unlocked(int level)
    {
        var store = new MemoryPrefsStore();
        store.Write(HeadlessPilot.UnlockedSave(level));
        return store;
    }

    /// <summary>One frame of the game for each step of the route, to its end.</summary>
    public static void Run(this HeadlessGame game, IEnumerable route)
    {
        foreach (var _ in route) game.Frame();
    }
}
