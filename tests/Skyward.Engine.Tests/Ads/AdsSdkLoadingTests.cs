/*
 * Checks when the ads SDK loads an ad, when it must not, and what it reports to its listener. Each
 * test builds its own SdkRig, usually initialises it, moves time on with Advance and then reads
 * IsLoaded or the listener's recorded calls. Many checks stand just before and exactly on a
 * deadline, so the sizes of the Advance steps are part of what is tested. The one thing shared
 * beyond a rig is the static Application.internetReachability, which the test that changes it puts
 * back.
 */
namespace Skyward.Engine.Tests.Ads;

public sealed class AdsSdkLoadingTests
{
    /// <summary>
    /// Runs 24 rounds of load, show and close on a fresh rig and returns one entry a round: network
    /// and predicted eCPM, or "none". Auto-caching is off, so the loads come from the explicit
    /// requests below.
    /// </summary>
    private static string[] FillSequence(int seed, double fillRate)
    {
        using var rig = new SdkRig(new AdsSdkOptions
        {
            Seed = seed,
            FillRate = fillRate,
            LoadLatency = TimeSpan.FromSeconds(1),
            RetryDelay = TimeSpan.FromSeconds(1),
        }).Initialised(AdType.Interstitial, autoCache: false);
        var outcomes = new List<string>();
        for (var i = 0; i < 24; i++)
        {
            rig.Sdk.Cache(AdType.Interstitial);
            // Exactly the load latency set above, so the answer to this round's request is due
            // now.
            rig.Advance(1);
            if (rig.Sdk.IsLoaded(AdType.Interstitial))
            {
                // Read while the ad is still loaded, before Show puts it on screen.
                var ecpm = rig.Sdk.GetPredictedEcpm(AdType.Interstitial);
                Assert.True(rig.Sdk.Show(ShowStyle.Interstitial));
                outcomes.Add($"{rig.Sdk.Display.FullScreen!.Network} {ecpm}");
                // Closes the ad so that the next round doesn't start with one still on screen.
                rig.Sdk.CloseFullScreen();
            }
            else
            {
                // Keeps the place of a failed round, so two sequences are compared round by round.
                outcomes.Add("none");
            }
        }
        return outcomes.ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void TheSameSeedGivesTheSameFills(int seed)
    {
        var first = FillSequence(seed, 0.5);
        Assert.Equal(first, FillSequence(seed, 0.5));
        // Together with the next check this rules out a hollow pass: a run with no fills, or with
        // nothing but fills, would match itself whatever the seed did.
        Assert.Contains("none", first);
        Assert.Contains(first, o => o != "none");
    }

    /// <summary>
    /// The sequences are compared whole, so a single differing network, eCPM or gap is enough.
    /// </summary>
    [Fact]
    public void AnotherSeedGivesOtherFills() => Assert.NotEqual(FillSequence(1, 0.5), FillSequence(2, 0.5));

    /// <summary>
    /// The two extremes make the count independent of the seed: no round fills at 0, all 24 do at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 24)]
    public void TheFillRateDecidesHowManyLoadsComeBack(double fillRate, int filled) =>
        Assert.Equal(filled, FillSequence(3, fillRate).Count(o => o != "none"));

    /// <summary>
    /// The steps add up to one second, so the ad must be there on the deadline itself and not at
    /// 0.9.
    /// </summary>
    [Fact]
    public void ALoadAnswersAfterTheLatencyAndNotBefore()
    {
        using var rig = new SdkRig().Initialised(AdType.Interstitial);
        rig.Advance(0.9);
        Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
        rig.Advance(0.1);
        Assert.True(rig.Sdk.IsLoaded(AdType.Interstitial));
    }

    [Fact]
    public void ALoadAskedForBeforeTheInitialisationStartsWithIt()
    {
        using var rig = new SdkRig();
        rig.Sdk.Cache(AdType.Banner);
        // Far longer than a load takes, which shows that the early request is waiting and not
        // merely slow.
        rig.Advance(5);
        Assert.False(rig.Sdk.IsLoaded(AdType.Banner));
        rig.Sdk.Initialize(SdkRig.WellFormedKey, AdType.Banner);
        rig.Advance(0.25 + 1);
        Assert.True(rig.Sdk.IsLoaded(AdType.Banner));
        // Compares the complete list, so a second load, a missing report or a load reported ahead
        // of the initialisation fails.
        Assert.Equal(["Init()", "BannerLoaded(50)"], rig.Listener.Calls);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdeg")]
    public void AMalformedKeyInitialisesNothingAndIsNeverReportedInFull(string key)
    {
        using var rig = new SdkRig();
        // Auto-caching is switched on so that loads would follow if the key were accepted; the
        // five seconds leave them time to show up.
        rig.Sdk.SetAutoCache(AdType.All, true);
        rig.Sdk.Initialize(key, AdType.All);
        rig.Advance(5);
        Assert.False(rig.Sdk.IsInitialized(AdType.Interstitial));
        Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
        var report = Assert.Single(rig.Listener.Calls);
        Assert.StartsWith("Init(Invalid application key", report);
        // Any text contains a string of zero length, so the check makes sense for keys with
        // characters in them.
        if (key.Length > 0) Assert.DoesNotContain(key, report);
    }

    /// <summary>
    /// A fill rate of 0 makes the loads fail. The first failure comes at 1 second, and the second
    /// is expected 10 seconds after it, not 11: no further load latency is added to the retry
    /// delay.
    /// </summary>
    [Fact]
    public void AutoCachingRetriesAFailedLoadAfterTheRetryDelay()
    {
        using var rig = new SdkRig(new AdsSdkOptions
        {
            FillRate = 0,
            LoadLatency = TimeSpan.FromSeconds(1),
            RetryDelay = TimeSpan.FromSeconds(10),
        }).Initialised(AdType.RewardedVideo);
        rig.Advance(1);
        Assert.Equal(1, rig.Listener.Count("RewardedFailedToLoad"));
        // An explicit request right after the failure joins the retry instead of hammering the network.
        rig.Sdk.Cache(AdType.RewardedVideo);
        rig.Advance(9.9);
        Assert.Equal(1, rig.Listener.Count("RewardedFailedToLoad"));
        rig.Advance(0.1);
        Assert.Equal(2, rig.Listener.Count("RewardedFailedToLoad"));
    }

    [Fact]
    public void WithoutAutoCachingNothingLoadsUntilAskedFor()
    {
        using var rig = new SdkRig().Initialised(AdType.All, autoCache: false);
        rig.Advance(60);
        Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
        // Ad types are flags, so one call asks for two; the banner was left out and must stay
        // unloaded.
        rig.Sdk.Cache(AdType.Interstitial | AdType.Mrec);
        rig.Advance(1);
        Assert.True(rig.Sdk.IsLoaded(AdType.Interstitial));
        Assert.True(rig.Sdk.IsLoaded(AdType.Mrec));
        Assert.False(rig.Sdk.IsLoaded(AdType.Banner));
    }

    /// <summary>
    /// Networks are disabled for banners alone. The last row disables both and still expects both
    /// to serve interstitials, which shows that the ban doesn't spread to other types.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, new string[0], new[] { "network-a", "network-b" })]
    [InlineData(AdType.Banner, new[] { "network-a" }, new[] { "network-b" })]
    [InlineData(AdType.Banner, new[] { "network-a", "network-b" }, new string[0])]
    [InlineData(AdType.Interstitial, new[] { "network-a", "network-b" }, new[] { "network-a", "network-b" })]
    public void ADisabledNetworkFillsNothingOfTheTypesItIsDisabledFor(AdType type, string[] disabledForBanners, string[] serving)
    {
        using var rig = new SdkRig(new AdsSdkOptions { Networks = ["network-a", "network-b"], LoadLatency = TimeSpan.FromSeconds(1) });
        // Done before initialisation, so the first loads already respect it.
        foreach (var n in disabledForBanners) rig.Sdk.DisableNetwork(n, AdType.Banner);
        rig.Initialised(AdType.All);
        rig.Advance(1);
        Assert.Equal(serving, rig.Sdk.GetNetworks(type));
        Assert.Equal(serving.Length > 0, rig.Sdk.IsLoaded(type));
        // The remaining check needs a banner on screen, so other types and rows without a serving
        // network stop here.
        if (type != AdType.Banner || serving.Length == 0) return;
        rig.Sdk.Show(ShowStyle.BannerTop, AdsSdk.DefaultPlacement);
        Assert.Contains(rig.Sdk.Display.Banner!.Network, serving);
    }

    [Fact]
    public void NothingLoadsWhileTheNetworkIsUnreachable()
    {
        // Initialised while still reachable; the connection is cut afterwards, before the load's
        // answer is due.
        using var rig = new SdkRig().Initialised(AdType.Interstitial);
        // The setting is static and would leak into other tests, hence the restore in the finally
        // block.
        var before = Application.internetReachability;
        Application.internetReachability = NetworkReachability.NotReachable;
        try
        {
            rig.Advance(1);
            Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
            Assert.Equal(1, rig.Listener.Count("InterstitialFailedToLoad"));
        }
        finally
        {
            Application.internetReachability = before;
        }
    }

    /// <summary>
    /// The ad arrives at 1 second and lives for 30, so it is still there at 30.5 and gone at 31.
    /// Its replacement takes one more load latency and is ready at 32.
    /// </summary>
    [Fact]
    public void ACachedAdExpiresAndAutoCachingReplacesIt()
    {
        using var rig = new SdkRig(new AdsSdkOptions
        {
            LoadLatency = TimeSpan.FromSeconds(1),
            CacheLifetime = TimeSpan.FromSeconds(30),
        }).Initialised(AdType.Interstitial);
        rig.Advance(30.5);
        Assert.True(rig.Sdk.IsLoaded(AdType.Interstitial));
        rig.Advance(0.5);
        Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
        Assert.Equal(1, rig.Listener.Count("InterstitialExpired"));
        rig.Advance(1);
        Assert.True(rig.Sdk.IsLoaded(AdType.Interstitial));
    }
}
