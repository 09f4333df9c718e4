namespace Skyward.Game.Tests.Services;

public sealed class AdsSetupTests
{
    private static string[] Run(int seed)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var settings = GameSettings.Defaults with { AdsFillRate = 0.5, AdsLoadLatencySeconds = 0.5 };
        world.GetSystem<RunSettings>().settings = settings;
        using var sdk = AdsSetup.Install(settings, seed, manualTime: true);
        var ads = new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            world.Tick(1 / 60f);
            if (frame % 300 == 0) ads.ShowInterstitial();
            if (frame % 300 == 100) sdk.CloseFullScreen();
        }
        return world.log.Lines().Where(l => l.StartsWith("[MONETA]", StringComparison.Ordinal)).ToArray();
    }

    [Fact]
    public void OnManualTimeTheSameSeedReplaysTheSameAds()
    {
        var first = Run(11);
        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
        Assert.Contains("[MONETA] [Callback] OnInterstitialShown()", first);
        Assert.Contains("[MONETA] [Callback] OnInterstitialFailedToLoad()", first);
    }

    [Fact]
    public void TheSettingsLatencyPassesWithTheFrames()
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var settings = GameSettings.Defaults with { AdsLoadLatencySeconds = 1.5 };
        using var sdk = AdsSetup.Install(settings, 1, manualTime: true);
        sdk.SetAutoCache(AdType.Interstitial, true);
        sdk.Initialize(settings.AdsAppKey, AdType.Interstitial);
        // Initialisation (0.25 s) and the load (1.5 s) take 105 frames at 60 Hz.
        for (var i = 0; i < 104; i++) world.Tick(1 / 60f);
        Assert.False(sdk.IsLoaded(AdType.Interstitial));
        world.Tick(1 / 60f);
        world.Tick(1 / 60f);
        Assert.True(sdk.IsLoaded(AdType.Interstitial));
    }
}
