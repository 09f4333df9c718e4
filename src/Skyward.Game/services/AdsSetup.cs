namespace Skyward.Game.Services;

/// <summary>Puts the ads SDK in place for a run, behaving as the settings say.</summary>
public static class AdsSetup
{
    /// <summary>
    /// Installs a fresh SDK as the current world's one. The window runs it on the real clock; the headless host
    /// passes <paramref name="manualTime"/> and the SDK's time then moves with the frames, so a seed replays
    /// the same ads.
    /// </summary>
    public static AdsSdk Install(GameSettings settings, int seed, bool manualTime)
    {
        var options = new AdsSdkOptions
        {
            LoadLatency = TimeSpan.FromSeconds(settings.AdsLoadLatencySeconds),
            FillRate = settings.AdsFillRate,
            Seed = seed,
        };
        var sdk = new AdsSdk(options, manualTime ? AdsTimer.Manual() : AdsTimer.RealTime());
        AdsSdk.Install(sdk);
        if (manualTime) World.Current.GetSystem<AdsFrameClock>();
        return sdk;
    }
}
