namespace Skyward.Game.Services;

/// <summary>
/// The rewarded-video facade for the video that opens a locked level for one play. It sits on "WatchVideo",
/// which survives scene loads. Its finished handler raises <see cref="LevelSelectionScript.VideoCompleted"/>;
/// the level selection reads and clears it on the main thread.
/// </summary>
public sealed class WatchVideo : Behaviour
{
    public const string ObjectName = "WatchVideo";

    public static WatchVideo? instance;

    /// <summary>The ads SDK's application key, the same setting as the ad facade's.</summary>
    public static string AppKey => GameSettings.Current.AdsAppKey;

    public static WatchVideo? Find() => GameObject.Find(ObjectName)?.GetComponent<WatchVideo>();

    protected override void Awake()
    {
        SurvivingFacade.Register(ref instance, this);
        InitAdsSdk();
    }

    /// <summary>Asked for by a locked level card; the card remembers <paramref name="LevelNumber"/> itself.</summary>
    public void ShowRewardedVideo(int LevelNumber) => FullScreenAd.ShowOrCache(AdType.RewardedVideo, ShowStyle.RewardedVideo);

    private static void InitAdsSdk()
    {
        var sdk = AdsSdk.Current;
        sdk.SetAutoCache(AdType.RewardedVideo, true);
        SetAdsSdkCallbacks(sdk);
        sdk.Initialize(AppKey, AdType.RewardedVideo);
    }

    private static void SetAdsSdkCallbacks(AdsSdk sdk) => sdk.AddCallbacks(new WatchVideoCallbacks());
}
