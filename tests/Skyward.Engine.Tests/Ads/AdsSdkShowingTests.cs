/*
 * Checks what is on screen and which callbacks follow when ads are shown, closed, hidden, clicked
 * or destroyed. Each test builds an SdkRig on manual time, initialises some ad types and moves the
 * clock with Advance. Sdk.Display then tells what is visible, and rig.Listener.Calls tells what
 * was reported, in order. Show answers at once with a bool while its callbacks wait for the next
 * Advance, so a test that reads Calls advances first, by zero seconds when no time has to pass.
 */
namespace Skyward.Engine.Tests.Ads;

public sealed class AdsSdkShowingTests
{
    /// <summary>
    /// A load takes one second, so Advance(1) after a load starts is enough to complete it. The 15
    /// second video and the 5 coins are the numbers the rewarded video cases are worked out from.
    /// </summary>
    private static AdsSdkOptions Quick => new()
    {
        LoadLatency = TimeSpan.FromSeconds(1),
        RewardedVideoLength = TimeSpan.FromSeconds(15),
        Reward = new AdReward(5, "coins"),
    };

    [Fact]
    public void AnInterstitialStaysOpenUntilClosedAndIsReplacedByAutoCaching()
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Interstitial);
        rig.Advance(1);
        Assert.True(rig.Sdk.CanShow(AdType.Interstitial, AdsSdk.DefaultPlacement));
        Assert.True(rig.Sdk.Show(ShowStyle.Interstitial));
        // Showing used up the loaded ad, so auto caching fetches another; this second is its load
        // time.
        rig.Advance(1);
        Assert.Equal(AdType.Interstitial, rig.Sdk.Display.FullScreen!.Type);
        // An interstitial has no countdown, hence no remaining time.
        Assert.Null(rig.Sdk.Display.FullScreen!.Remaining);
        // The replacement has loaded, but nothing full-screen opens over an open one.
        Assert.True(rig.Sdk.IsLoaded(AdType.Interstitial));
        Assert.False(rig.Sdk.CanShow(AdType.Interstitial, AdsSdk.DefaultPlacement));
        Assert.False(rig.Sdk.Show(ShowStyle.Interstitial));

        // However long it stays up, time alone does not close it; CloseFullScreen does.
        rig.Advance(100);
        Assert.True(rig.Sdk.Display.IsFullScreenOpen);
        Assert.True(rig.Sdk.CloseFullScreen());
        // With nothing left open the second close returns false, and it must not report a second
        // InterstitialClosed.
        Assert.False(rig.Sdk.CloseFullScreen());
        rig.Advance(0);
        Assert.False(rig.Sdk.Display.IsFullScreenOpen);
        // The second InterstitialLoaded is the replacement, and InterstitialShowFailed comes from
        // the Show refused while the first ad was open. CanShow was refused too but reports
        // nothing.
        Assert.Equal(
            ["Init()", "InterstitialLoaded", "InterstitialShown", "Revenue(Interstitial)", "InterstitialLoaded",
                "InterstitialShowFailed", "InterstitialClosed"],
            rig.Listener.Calls);
    }

    /// <summary>
    /// The video lasts 15 seconds. Closing at 14.9 leaves 0.1 on the countdown and earns nothing,
    /// while closing at exactly 15.0 already counts as finished. At 40 the countdown stays at 0
    /// instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(5.0, new[] { "RewardedClosed(False)" })]
    [InlineData(14.9, new[] { "RewardedClosed(False)" })]
    [InlineData(15.0, new[] { "RewardedFinished(5 coins)", "RewardedClosed(True)" })]
    [InlineData(40.0, new[] { "RewardedFinished(5 coins)", "RewardedClosed(True)" })]
    public void ARewardedVideoFinishesOnlyWhenItsCountdownRunsOut(double closedAfter, string[] endCalls)
    {
        // Auto caching is off so that the one explicit Cache is the only load; a replacement would
        // add a RewardedLoaded and upset the exact list below.
        using var rig = new SdkRig(Quick).Initialised(AdType.RewardedVideo, autoCache: false);
        rig.Sdk.Cache(AdType.RewardedVideo);
        rig.Advance(1);
        Assert.True(rig.Sdk.Show(ShowStyle.RewardedVideo));
        rig.Advance(closedAfter);
        // Running out does not close the video: at 40 seconds it is still on display, with the
        // reward earned, until CloseFullScreen.
        var shown = rig.Sdk.Display.FullScreen!;
        Assert.Equal(Math.Max(0, 15 - closedAfter), shown.Remaining!.Value.TotalSeconds, 3);
        Assert.Equal(closedAfter >= 15, shown.RewardEarned);
        rig.Sdk.CloseFullScreen();
        // Delivers the closing callbacks and goes well past the 15 second mark, so a video closed
        // at 5 seconds would be caught if it still finished later.
        rig.Advance(30);
        var calls = rig.Listener.Calls;
        Assert.Equal(["Init()", "RewardedLoaded", "RewardedShown", "Revenue(RewardedVideo)"], calls[..4]);
        Assert.Equal(endCalls, calls[4..]);
    }

    [Fact]
    public void ABannerAskedForBeforeItLoadsAppearsOnceItHasLoaded()
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Banner);
        // With auto caching on, a banner that is not loaded yet is accepted and the request is
        // kept until the load completes.
        Assert.True(rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement));
        Assert.Null(rig.Sdk.Display.Banner);
        rig.Advance(1);
        Assert.Equal(BannerPosition.Bottom, rig.Sdk.Display.Banner!.Position);
        // Asked for every frame, it is shown once.
        for (var i = 0; i < 10; i++) rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement);
        // Gives any callbacks caused by the ten repeated calls the chance to arrive before they
        // are counted.
        rig.Advance(1);
        Assert.Equal(1, rig.Listener.Count("BannerShown"));
        Assert.Equal(["Init()", "BannerLoaded(50)", "BannerShown", "Revenue(Banner)"], rig.Listener.Calls);
    }

    [Theory]
    [InlineData(ShowStyle.BannerBottom, BannerPosition.Bottom, 0)]
    [InlineData(ShowStyle.BannerTop, BannerPosition.Top, 0)]
    [InlineData(ShowStyle.BannerLeft, BannerPosition.Left, -110)]
    [InlineData(ShowStyle.BannerRight, BannerPosition.Right, 90)]
    public void EachBannerStylePutsTheBannerOnItsEdge(ShowStyle style, BannerPosition edge, int rotation)
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Banner);
        // The first angle is for the left edge and the second for the right; top and bottom stay
        // at 0. The two differ so that a mix-up would show.
        rig.Sdk.SetBannerRotation(-110, 90);
        // Set before the load completes, because the tablet size makes the banner 90 high instead
        // of the 50 reported elsewhere.
        rig.Sdk.SetTabletBanners(true);
        rig.Advance(1);
        // The banner is already up at the bottom when the tested style is asked for, so the second
        // Show has to move it.
        rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement);
        rig.Sdk.Show(style, AdsSdk.DefaultPlacement);
        var banner = rig.Sdk.Display.Banner!;
        Assert.Equal((edge, rotation, 90), (banner.Position, banner.Rotation, banner.Height));
        rig.Sdk.Hide(AdType.Banner);
        Assert.Null(rig.Sdk.Display.Banner);
    }

    [Fact]
    public void ViewsSitWhereTheyWereAskedForAndHideOnTheirOwn()
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Banner | AdType.Mrec);
        rig.Advance(1);
        rig.Sdk.ShowMrecView(170, 0, AdsSdk.DefaultPlacement);
        // Bottom and Centre are stored as the plain numbers -1 and -2 in the layout, beside real
        // offsets such as the 170 above.
        rig.Sdk.ShowBannerView(ViewLayout.Bottom, ViewLayout.Centre, AdsSdk.DefaultPlacement);
        var shown = rig.Sdk.Display;
        Assert.Equal(new ViewLayout(170, 0), shown.Mrec!.Layout);
        Assert.Equal((300, 250), (shown.Mrec.Width, shown.Mrec.Height));
        Assert.Equal(new ViewLayout(-1, -2), shown.BannerView!.Layout);
        // The banner view and the MREC are separate slots on the display, so hiding one leaves the
        // other up.
        rig.Sdk.HideBannerView();
        Assert.Null(rig.Sdk.Display.BannerView);
        Assert.NotNull(rig.Sdk.Display.Mrec);
        rig.Sdk.Hide(AdType.Mrec);
        Assert.Null(rig.Sdk.Display.Mrec);
    }

    [Fact]
    public void ADestroyedBannerLeavesTheScreenAndTheNextShowLoadsAFreshOne()
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Banner);
        rig.Advance(1);
        rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement);
        rig.Sdk.Destroy(AdType.Banner);
        Assert.Null(rig.Sdk.Display.Banner);
        // Destroying also discards the loaded ad, unlike hiding, so the next Show has to wait for
        // a load.
        Assert.False(rig.Sdk.IsLoaded(AdType.Banner));
        rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement);
        rig.Advance(1);
        Assert.NotNull(rig.Sdk.Display.Banner);
        // One load came before Destroy and one after it; a count of 1 would mean the destroyed
        // banner had been reused.
        Assert.Equal(2, rig.Listener.Count("BannerLoaded(50)"));
    }

    [Theory]
    [InlineData(ShowStyle.Interstitial, "InterstitialShowFailed")]
    [InlineData(ShowStyle.BannerTop, "BannerShowFailed")]
    [InlineData(ShowStyle.RewardedVideo, "RewardedShowFailed")]
    public void AnUnknownPlacementShowsNothing(ShowStyle style, string failure)
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.All);
        rig.Advance(1);
        // The ads are loaded by now, so the placement name is the only reason for the refusal.
        Assert.False(rig.Sdk.Show(style, "level_end"));
        rig.Advance(0);
        Assert.Equal(AdsDisplayState.Empty, rig.Sdk.Display);
        // Loading all types fills the list with other callbacks, so just the last entry is
        // compared.
        Assert.Equal(failure, rig.Listener.Calls[^1]);
    }

    [Fact]
    public void WithoutAutoCachingABannerThatIsNotLoadedFailsToShow()
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.Banner, autoCache: false);
        // Nothing is going to load the banner here, so the request is refused instead of being
        // kept as it is with auto caching.
        Assert.False(rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement));
        // Five seconds is longer than a load takes, so a load or a late banner would appear in the
        // list.
        rig.Advance(5);
        Assert.Equal(["Init()", "BannerShowFailed"], rig.Listener.Calls);
    }

    [Theory]
    [InlineData(AdType.Banner, "BannerClicked")]
    [InlineData(AdType.Mrec, "MrecClicked")]
    [InlineData(AdType.Interstitial, "InterstitialClicked")]
    public void OnlyAnAdOnScreenCanBeClicked(AdType type, string click)
    {
        using var rig = new SdkRig(Quick).Initialised(AdType.All);
        rig.Advance(1);
        // Being loaded is not enough: nothing has been shown yet, so the click is refused.
        Assert.False(rig.Sdk.Click(type));
        rig.Sdk.Show(ShowStyle.BannerBottom, AdsSdk.DefaultPlacement);
        rig.Sdk.ShowMrecView(0, 0, AdsSdk.DefaultPlacement);
        // All three ads are now up together, and the click must reach the type that was asked for.
        rig.Sdk.Show(ShowStyle.Interstitial);
        Assert.True(rig.Sdk.Click(type));
        rig.Advance(0);
        // A count of 1 also proves that the refused click reported nothing.
        Assert.Equal(1, rig.Listener.Count(click));
    }
}
