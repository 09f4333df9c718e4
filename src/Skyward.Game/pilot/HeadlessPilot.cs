namespace Skyward.Game.Pilot;

/// <summary>Runs the pilot over a headless game, one frame per step of its play, as fast as frames go.</summary>
public static class HeadlessPilot
{
    public static PilotOutcome Play(HeadlessGame game, int level, int waves = 3)
    {
        var pilot = new AutoPilot(game.World, game.Ads);
        foreach (var _ in pilot.Level(level, waves)) game.Frame();
        return pilot.outcomes[^1];
    }

    /// <summary>The campaign from the game's first screen; one outcome a level, up to the first one lost.</summary>
    public static IReadOnlyList<PilotOutcome> Campaign(HeadlessGame game, int waves = 3)
    {
        var pilot = new AutoPilot(game.World, game.Ads);
        foreach (var _ in pilot.Campaign(waves)) game.Frame();
        return pilot.outcomes;
    }

    /// <summary>A save in which every level up to <paramref name="level"/> is open to a returning player.</summary>
    public static PrefsTable UnlockedSave(int level)
    {
        var save = new PrefsTable();
        save.SetInt(MyPlayerPrefs.playingForTheFirstTime, 1);
        save.SetInt(MyPlayerPrefs.RobotSelectionFirstTime, 1);
        save.SetInt(MyPlayerPrefs.LevelsUnlocked, Math.Min(level, GameConstants.TotalLevels));
        return save;
    }
}
