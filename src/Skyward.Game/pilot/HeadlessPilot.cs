namespace Skyward.Game.Pilot;

/// <summary>Runs the pilot over a headless game, one frame per step of its play, as fast as frames go.</summary>
public static class HeadlessPilot
{
    public static PilotOutcome Play(HeadlessGame game, int level)
    {
        var pilot = new Pilot(game.World, game.Ads, level);
        foreach (var _ in pilot.Play()) game.Frame();
        return pilot.outcome!;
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
