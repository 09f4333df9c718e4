/*
 * Tests AdManager by comparing the lines it causes in the log with exact sequences. The rig
 * supplies the world, the SDK and the log, and has to exist before an AdManager is made. A test
 * takes a mark, acts, advances the rig so that callbacks arrive, and compares what was written
 * since the mark. Lines starting [ads] record calls to the SDK, and lines starting [MONETA] are
 * written by the ad code itself. The later tests cover repeated initialisation, a second facade
 * and the thread the handlers run on.
 */
namespace Skyward.Game.Tests.Services;

public sealed class AdManagerTests
{
    /// <summary>
    /// The star leaves the rest of the line open, so the revenue details are not fixed here.
    /// </summary>
    private const string Revenue = "[MONETA] [Callback] OnAdRevenueReceived({*";

    /// <summary>
    /// Pairs a method of AdManager, called by name, with the lines it must cause, in order.
    /// Full-screen ads ask IsLoaded and CanShow before Show, while banners and the mrec view are
    /// shown without asking.
    /// </summary>
    public static TheoryData<string, string[]> LoadedOperations => new()
    {
        { "ShowInterstitial", ["[ads] IsLoaded(Interstitial)", "[ads] CanShow(Interstitial, default)", "[ads] Show(Interstitial)",
            "[MONETA] [Callback] OnInterstitialShown()", Revenue] },
        { "ShowRewardedVideo", ["[ads] IsLoaded(RewardedVideo)", "[ads] CanShow(RewardedVideo, default)", "[ads] Show(RewardedVideo)",
            "[MONETA] [Callback] OnRewardedVideoShown()", Revenue] },
        { "ShowBannerBottom", ["[ads] Show(BannerBottom, default)", "[MONETA] [Callback] OnBannerShown()", Revenue] },
        { "ShowBannerTop", ["[ads] Show(BannerTop, default)", "[MONETA] [Callback] OnBannerShown()", Revenue] },
        { "ShowBannerLeft", ["[ads] Show(BannerLeft, default)", "[MONETA] [Callback] OnBannerShown()", Revenue] },
        { "ShowBannerRight", ["[ads] Show(BannerRight, default)", "[MONETA] [Callback] OnBannerShown()", Revenue] },
        { "HideBanner", ["[ads] Hide(Banner)"] },
        { "ShowBannerView", ["[ads] ShowBannerView(-1, -2, default)", "[MONETA] [Callback] OnBannerShown()", Revenue] },
        { "HideBannerView", ["[ads] HideBannerView()"] },
        { "ShowMrecView", ["[ads] ShowMrecView(170, 0, default)", "[MONETA] [Callback] OnMrecShown()", Revenue] },
        { "HideMrecView", ["[ads] HideMrecView()"] },
        { "LoadAllAds", ["[ads] Cache(Banner)", "[ads] Cache(RewardedVideo)", "[ads] Cache(Interstitial)", "[ads] Cache(Mrec)"] },
        { "LogEvent", ["[ads] LogEvent(test_event)", """[ads] analytics test_event {"test_key_1":42,"test_key_2":"test_value"}"""] },
    };

    [Theory]
    [MemberData(nameof(LoadedOperations))]
    public void WithEveryAdLoadedEachOperationMakesItsCalls(string operation, string[] expected)
    {
        using var rig = new AdsRig();
        var ads = AdsRig.NewAdManager();
        rig.LetAdsLoad();
        // Marked after the ads have loaded, so the lines of initialisation and loading stay out of
        // the comparison.
        var mark = rig.Mark();
        Assert.True(MethodCaller.Call(ads, operation));
        // Moves no time on, but lets the callbacks of the call reach the log before it is read.
        rig.Advance(0);
        AdsRig.AssertLines(expected, rig.AdLinesSince(mark));
    }

    /// <summary>
    /// With auto-caching on, the ad is not asked for, as the SDK fetches it itself; with it off,
    /// one Cache call follows the two questions.
    /// </summary>
    [Theory]
    [InlineData("ShowInterstitial", true, new[] { "[ads] IsLoaded(Interstitial)", "[ads] IsAutoCacheEnabled(Interstitial)" })]
    [InlineData("ShowInterstitial", false, new[] { "[ads] IsLoaded(Interstitial)", "[ads] IsAutoCacheEnabled(Interstitial)", "[ads] Cache(Interstitial)" })]
    [InlineData("ShowRewardedVideo", true, new[] { "[ads] IsLoaded(RewardedVideo)", "[ads] IsAutoCacheEnabled(RewardedVideo)" })]
    [InlineData("ShowRewardedVideo", false, new[] { "[ads] IsLoaded(RewardedVideo)", "[ads] IsAutoCacheEnabled(RewardedVideo)", "[ads] Cache(RewardedVideo)" })]
    public void WithNothingLoadedAFullScreenAdIsAskedForOnlyWhenAutoCachingIsOff(string operation, bool autoCache, string[] expected)
    {
        using var rig = new AdsRig();
        var ads = AdsRig.NewAdManager();
        // Has to come after the manager is made, because its initialisation turns auto-caching on
        // for each type and would undo this.
        rig.Sdk.SetAutoCache(AdType.All, autoCache);
        var mark = rig.Mark();
        MethodCaller.Call(ads, operation);
        rig.Advance(0);
        AdsRig.AssertLines(expected, rig.AdLinesSince(mark));
        Assert.False(rig.Sdk.Display.IsFullScreenOpen);
    }

    /// <summary>
    /// Some settings are made and then taken back: user_gender and testKey are gone at the end, and
    /// only the age filter of 18 stays. The callbacks are registered before Initialize, so they
    /// hear it finish. The app key appears only in shortened form.
    /// </summary>
    private static readonly string[] InitCalls =
    [
        "[ads] SetUserId(1)",
        "[ads] SetCustomFilter(user_age, 18)",
        "[ads] SetCustomFilter(user_gender, 1)",
        "[ads] ResetCustomFilter(user_gender)",
        "[ads] SetExtraData(testKey, testValue)",
        "[ads] ResetExtraData(testKey)",
        "[ads] SetBannerRotation(-110, 90)",
        "[ads] SetSmartBanners(True)",
        "[ads] SetTabletBanners(True)",
        "[ads] SetBannerAnimation(True)",
        "[ads] SetLocationTracking(False)",
        "[ads] SetMuteVideosIfCallsMuted(True)",
        "[ads] SetChildDirectedTreatment(False)",
        "[ads] SetTriggerOnLoadedOnPrecache(Interstitial, True)",
        "[ads] DisableNetwork(network-v, All)",
        "[ads] DisableNetwork(network-y, Banner)",
        "[ads] SetAutoCache(Interstitial, True)",
        "[ads] SetAutoCache(RewardedVideo, True)",
        "[ads] SetAutoCache(Banner, True)",
        "[ads] SetAutoCache(Mrec, True)",
        "[ads] AddCallbacks(AdsCallbackLog)",
        "[ads] AddCallbacks(RewardedVideoLog)",
        "[ads] Initialize(e44e*** (48 characters), All, no listener)",
    ];

    /// <summary>
    /// Finishing sets off a round of queries, each SDK call followed by the line that reports its
    /// answer. network-v was disabled for all types and is missing from the last line, while
    /// network-y was disabled for banners only and is still listed.
    /// </summary>
    private static readonly string[] InitFinished =
    [
        "[MONETA] [Callback] OnInitializationFinished(errors:[])",
        "[ads] IsAutoCacheEnabled(Banner)",
        "[MONETA] IsAutoCacheEnabled() for banner: True",
        "[ads] IsInitialized(Banner)",
        "[MONETA] IsInitialized() for banner: True",
        "[ads] IsSmartBannersEnabled()",
        "[MONETA] IsSmartBannersEnabled(): True",
        "[ads] GetUserId()",
        "[MONETA] GetUserId(): 1",
        "[ads] GetSegmentId()",
        "[MONETA] GetSegmentId(): 0",
        "[ads] GetRewardParameters()",
        """[MONETA] GetRewardParameters(): {"Amount":1,"Currency":"coins"}""",
        "[ads] GetNativeSdkVersion()",
        "[MONETA] GetNativeSdkVersion(): 1.0.0",
        "[ads] GetNetworks(All)",
        "[MONETA] GetNetworks(): network-a, network-m, network-u, network-y",
    ];

    [Fact]
    public void CreationInitialisesTheSdkInOrderAndLoadsEveryType()
    {
        using var rig = new AdsRig();
        var mark = rig.Mark();
        var ads = AdsRig.NewAdManager();
        Assert.Same(ads, AdManager.instance);
        // Being in this scene lets the facade outlive the scene it was made in.
        Assert.Equal("DontDestroyOnLoad", ads.gameObject.Scene?.name);
        // The four Cache calls follow at once, before any time passes and so before initialisation
        // has finished.
        AdsRig.AssertLines([.. InitCalls, "[ads] Cache(Banner)", "[ads] Cache(RewardedVideo)", "[ads] Cache(Interstitial)", "[ads] Cache(Mrec)"],
            rig.AdLinesSince(mark));

        // A fresh mark separates what happens on creation from what the finished initialisation
        // writes a moment later.
        mark = rig.Mark();
        rig.Advance(0.25);
        AdsRig.AssertLines(InitFinished, rig.AdLinesSince(mark));
        Assert.False(rig.World.log.Contains(GameSettings.Defaults.AdsAppKey));
        var targeting = rig.Sdk.Targeting;
        // Checks the end state of the set and reset calls: the age filter is left, and the gender
        // filter and the extra data are not.
        Assert.Equal(new Dictionary<string, int> { [AdsSdk.UserAgeFilter] = 18 }, targeting.CustomFilters);
        Assert.Empty(targeting.ExtraData);
    }

    [Fact]
    public void InitializeRunsTheSdkInitialisationAgain()
    {
        using var rig = new AdsRig();
        var ads = AdsRig.NewAdManager();
        var mark = rig.Mark();
        ads.Initialize();
        // The same calls again but no Cache lines, so the loading of each type belongs to creation
        // and not to Initialize.
        AdsRig.AssertLines(InitCalls, rig.AdLinesSince(mark));
    }

    /// <summary>
    /// The expected line stops before the precache value, so it matches whether the first fill was
    /// a precache or not.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, "[MONETA] [Callback] OnInterstitialLoaded(bool isPrecache:")]
    [InlineData(AdType.Banner, "[MONETA] [Callback] OnBannerLoaded(int height:90, bool precache:")]
    [InlineData(AdType.RewardedVideo, "[MONETA] [Callback] OnRewardedVideoLoaded(bool isPrecache:")]
    [InlineData(AdType.Mrec, "[MONETA] [Callback] OnMrecLoaded(bool isPrecache:")]
    public void ALoadIsLoggedWithThePredictedEcpmOfItsType(AdType type, string loadedLine)
    {
        using var rig = new AdsRig(new AdsSdkOptions { LoadLatency = TimeSpan.FromSeconds(1) });
        AdsRig.NewAdManager();
        // A cheap precache fill reports its load only where asked to; here every type is.
        rig.Sdk.SetTriggerOnLoadedOnPrecache(AdType.All, true);
        rig.LetAdsLoad();
        var lines = rig.World.log.Lines();
        var at = Array.FindIndex(lines, l => l.StartsWith(loadedLine, StringComparison.Ordinal));
        Assert.True(at >= 0, string.Join('\n', lines));
        // The price has to stand on the very next line, with nothing from another handler between.
        Assert.Equal(FormattableString.Invariant($"[MONETA] GetPredictedEcpm(): {rig.Sdk.GetPredictedEcpm(type)}"), lines[at + 1]);
        // Rules out a match between two zeros.
        Assert.True(rig.Sdk.GetPredictedEcpm(type) > 0);
    }

    [Fact]
    public void ASecondFacadeGoesAtTheEndOfTheFrameButItsHandlersStay()
    {
        using var rig = new AdsRig();
        var first = AdsRig.NewAdManager();
        // Made before any time has passed, so its handlers are registered before the first
        // initialisation finishes and hear that one as well.
        var second = AdsRig.NewAdManager();
        Assert.Same(first, AdManager.instance);
        Assert.True(EngineObject.IsLive(second));
        var mark = rig.Mark();
        // One tick is enough to remove the second facade, and its going destroys the banner
        // through the SDK, as the log shows.
        rig.World.Tick(1 / 60f);
        Assert.False(EngineObject.IsLive(second));
        Assert.True(EngineObject.IsLive(first));
        Assert.Contains("[ads] Destroy(Banner)", rig.AdLinesSince(mark));

        rig.LetAdsLoad();
        mark = rig.Mark();
        AdManager.Find()!.ShowBannerBottom();
        rig.Advance(0);
        // One call by the surviving facade is logged twice, because the removed one's handlers are
        // still registered.
        Assert.Equal(2, rig.AdLinesSince(mark).Count(l => l == "[MONETA] [Callback] OnBannerShown()"));
        // Two initialisations, each heard by both registrations.
        Assert.Equal(4, rig.World.log.Count("[MONETA] [Callback] OnInitializationFinished"));
    }

    [Fact]
    public void TheHandlersWriteOnTheSdksThreadNotTheMainOne()
    {
        using var rig = new AdsRig();
        // The log's event is raised on other threads than the test's, so the collection has to
        // take additions from several at once.
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        // Subscribed before the manager is made, so that no handler's line is missed, not even the
        // first.
        rig.World.log.Written += (_, line) =>
        {
            if (line.StartsWith("[MONETA]", StringComparison.Ordinal)) threads.Add(Environment.CurrentManagedThreadId);
        };
        var ads = AdsRig.NewAdManager();
        rig.LetAdsLoad();
        ads.ShowInterstitial();
        // Closing the ad brings its closing callbacks into the check as well.
        rig.Sdk.CloseFullScreen();
        rig.Advance(0);
        // Without any recorded thread the check below would pass and prove nothing.
        Assert.NotEmpty(threads);
        Assert.DoesNotContain(rig.MainThread, threads);
    }
}
