namespace Skyward.Game.Hosting;

/// <summary>
/// What every host does to start the game, window or headless: a new run's class-level state, the settings,
/// the network's reachability, the save, the ads stand-in and the scenes.
/// </summary>
public static class GameStart
{
    /// <summary>Reads the settings file (or the one beside the game); each problem goes to the log, the game starts anyway.</summary>
    public static GameSettings LoadSettings(string? file)
    {
        var load = GameSettingsLoader.Load(file);
        foreach (var problem in load.problems) Log.Warning(problem);
        return load.settings;
    }

    /// <summary>
    /// Prepares the current world for the game's first scene. <paramref name="onFrameTime"/> runs the ads
    /// stand-in on the frames' time (a seed replays the same ads); otherwise it runs on the real clock.
    /// </summary>
    public static AdsSdk Prepare(GameSettings settings, IPrefsStore store, int seed, bool onFrameTime, Func<bool> machineIsOnline)
    {
        ClassLevelState.StartRun();

        NetworkCheck.Use(settings, machineIsOnline);
        PlayerPrefs.UseStore(store);
        var ads = AdsSetup.Install(settings, seed, onFrameTime);
        GameScenes.Register(settings);
        return ads;
    }
}
