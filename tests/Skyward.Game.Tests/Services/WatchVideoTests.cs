namespace Skyward.Game.Tests.Services;

public sealed class WatchVideoTests
{
    private static AdsSdkOptions Options(double fillRate = 1) => new()
    {
        VerboseLog = true,
        LoadLatency = TimeSpan.FromSeconds(1),
        RewardedVideoLength = TimeSpan.FromSeconds(15),
        FillRate = fillRate,
    };

    [Fact]
    public void CreationInitialisesTheSdkForRewardedVideosOnly()
    {
        using var rig = new AdsRig(Options());
        var mark = rig.Mark();
        var video = AdsRig.NewWatchVideo();
        Assert.Same(video, WatchVideo.instance);
        Assert.Equal("DontDestroyOnLoad", video.gameObject.Scene?.name);
        AdsRig.AssertLines(
            ["[ads] SetAutoCache(RewardedVideo, True)", "[ads] AddCallbacks(WatchVideoCallbacks)",
                "[ads] Initialize(e44e*** (48 characters), RewardedVideo, no listener)"],
            rig.AdLinesSince(mark));
        rig.LetAdsLoad();
        Assert.True(rig.Sdk.IsLoaded(AdType.RewardedVideo));
        Assert.False(rig.Sdk.IsLoaded(AdType.Interstitial));
    }

    [Theory]
    [InlineData(3.0, false)]
    [InlineData(14.9, false)]
    [InlineData(15.0, true)]
    public void OnlyAVideoWatchedToItsEndGrants(double closedAfter, bool granted)
    {
        using var rig = new AdsRig(Options());
        AdsRig.NewAdManager();
        var video = AdsRig.NewWatchVideo();
        rig.LetAdsLoad();
        var mark = rig.Mark();
        video.ShowRewardedVideo(8);
        rig.Advance(closedAfter);
        rig.Sdk.CloseFullScreen();
        rig.Advance(0);
        Assert.Equal(granted, LevelSelectionScript.VideoCompleted);
        var lines = rig.AdLinesSince(mark);
        // Both facades hear every rewarded video: the ad facade's handlers log, the rewarded-video facade's grant.
        Assert.Equal(granted ? 2 : 0, lines.Count(l => l == "[MONETA] [Callback] OnRewardedVideoFinished(double amount:1, string name:coins)"));
        Assert.Equal(2, lines.Count(l => l == $"[MONETA] [Callback] OnRewardedVideoClosed(bool finished:{granted})"));
    }

    [Fact]
    public void AVideoShownThroughTheAdFacadeGrantsToo()
    {
        using var rig = new AdsRig(Options());
        var ads = AdsRig.NewAdManager();
        AdsRig.NewWatchVideo();
        rig.LetAdsLoad();
        ads.ShowRewardedVideo();
        rig.Advance(15);
        Assert.True(LevelSelectionScript.VideoCompleted);
    }

    [Fact]
    public void TheGrantIsSetOnTheSdksThreadAndReadOnTheMainThread()
    {
        using var rig = new AdsRig(Options());
        var video = AdsRig.NewWatchVideo();
        var finishedOn = 0;
        rig.World.log.Written += (_, line) =>
        {
            if (line.Contains("OnRewardedVideoFinished", StringComparison.Ordinal)) finishedOn = Environment.CurrentManagedThreadId;
        };
        rig.LetAdsLoad();
        video.ShowRewardedVideo(2);
        // The countdown runs out on the SDK's thread while the main thread is elsewhere.
        rig.Advance(15);
        Assert.NotEqual(0, finishedOn);
        Assert.NotEqual(rig.MainThread, finishedOn);
        Assert.True(LevelSelectionScript.VideoCompleted);
        // Nothing else moved: the video is still open, waiting for the player, and the world ran no frame.
        Assert.True(rig.Sdk.Display.IsFullScreenOpen);
        Assert.Equal(0, Time.frameCount);
    }

    [Fact]
    public void AFailedLoadIsFollowedAtOnceByAnotherRequest()
    {
        using var rig = new AdsRig(Options(fillRate: 0));
        AdsRig.NewWatchVideo();
        rig.Advance(0.25);
        var mark = rig.Mark();
        rig.Advance(1);
        AdsRig.AssertLines(["[MONETA] [Callback] OnRewardedVideoFailedToLoad()", "[ads] Cache(RewardedVideo)"], rig.AdLinesSince(mark));
        Assert.False(LevelSelectionScript.VideoCompleted);
    }

    [Fact]
    public void WithNoVideoLoadedTheButtonShowsAndRequestsNothing()
    {
        using var rig = new AdsRig(Options());
        var video = AdsRig.NewWatchVideo();
        var mark = rig.Mark();
        video.ShowRewardedVideo(4);
        AdsRig.AssertLines(["[ads] IsLoaded(RewardedVideo)", "[ads] IsAutoCacheEnabled(RewardedVideo)"], rig.AdLinesSince(mark));
    }

    [Fact]
    public void ASecondRewardedVideoFacadeGoesButItsHandlersRunToo()
    {
        using var rig = new AdsRig(Options());
        var first = AdsRig.NewWatchVideo();
        var second = AdsRig.NewWatchVideo();
        rig.World.Tick(1 / 60f);
        Assert.Same(first, WatchVideo.instance);
        Assert.False(EngineObject.IsLive(second));
        rig.LetAdsLoad();
        var mark = rig.Mark();
        WatchVideo.Find()!.ShowRewardedVideo(1);
        rig.Advance(0);
        Assert.Equal(2, rig.AdLinesSince(mark).Count(l => l == "[MONETA] [Callback] OnRewardedVideoShown()"));
    }
}
