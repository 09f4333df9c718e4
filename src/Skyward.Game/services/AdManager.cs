namespace Skyward.Game.Services;

/// <summary>
/// The ad facade: every interstitial, banner and medium rectangle of the game, and every rewarded video but
/// the one that opens a level, goes through it. It sits on "Ads_Manager", which survives scene loads; callers
/// look it up by that name at each use. The SDK's callbacks are answered with log lines only.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const string ObjectName = "Ads_Manager";

    private const string Placement = AdsSdk.DefaultPlacement;

    public static AdManager? instance;

    /// <summary>Read by the main menu: while false it asks for the bottom banner every frame. Set in the scene.</summary>
    public bool bannerView;

    /// <summary>The ads SDK's application key (a setting, never logged in full).</summary>
    public static string AppKey => GameSettings.Current.AdsAppKey;

    /// <summary>The facade of the running game, found by its object's name as every caller finds it.</summary>
    public static AdManager? Find() => GameObject.Find(ObjectName)?.GetComponent<AdManager>();

    protected override void Awake()
    {
        SurvivingFacade.Register(ref instance, this);
        // A duplicate initialises once more before it goes, so its handlers stay registered too.
        InitAdsSdk();
        LoadAllAds();
    }

    protected override void OnDestroy() => AdsSdk.Current.Destroy(AdType.Banner);

    public void Initialize() => InitAdsSdk();

    public void ShowInterstitial() => FullScreenAd.ShowOrCache(AdType.Interstitial, ShowStyle.Interstitial);

    public void ShowRewardedVideo() => FullScreenAd.ShowOrCache(AdType.RewardedVideo, ShowStyle.RewardedVideo);

    public void ShowBannerBottom() => AdsSdk.Current.Show(ShowStyle.BannerBottom, Placement);

    public void ShowBannerTop() => AdsSdk.Current.Show(ShowStyle.BannerTop, Placement);

    public void ShowBannerLeft() => AdsSdk.Current.Show(ShowStyle.BannerLeft, Placement);

    public void ShowBannerRight() => AdsSdk.Current.Show(ShowStyle.BannerRight, Placement);

    public void HideBanner() => AdsSdk.Current.Hide(AdType.Banner);

    public void ShowBannerView() => AdsSdk.Current.ShowBannerView(ViewLayout.Bottom, ViewLayout.Centre, Placement);

    public void HideBannerView() => AdsSdk.Current.HideBannerView();

    public void ShowMrecView() => AdsSdk.Current.ShowMrecView(170, 0, Placement);

    public void HideMrecView() => AdsSdk.Current.HideMrecView();

    public void LoadAllAds()
    {
        var sdk = AdsSdk.Current;
        sdk.Cache(AdType.Banner);
        sdk.Cache(AdType.RewardedVideo);
        sdk.Cache(AdType.Interstitial);
        sdk.Cache(AdType.Mrec);
    }

    public void LogEvent() =>
        AdsSdk.Current.LogEvent("test_event", new Dictionary<string, object> { ["test_key_1"] = 42, ["test_key_2"] = "test_value" });

    private static void InitAdsSdk()
    {
        var sdk = AdsSdk.Current;
        var settings = GameSettings.Current;
        sdk.SetUserId("1");
        sdk.SetCustomFilter(AdsSdk.UserAgeFilter, 18);
        sdk.SetCustomFilter(AdsSdk.UserGenderFilter, 1);
        sdk.ResetCustomFilter(AdsSdk.UserGenderFilter);
        sdk.SetExtraData("testKey", "testValue");
        sdk.ResetExtraData("testKey");
        sdk.SetBannerRotation(-110, 90);
        sdk.SetSmartBanners(true);
        sdk.SetTabletBanners(true);
        sdk.SetBannerAnimation(true);
        sdk.SetLocationTracking(false);
        sdk.SetMuteVideosIfCallsMuted(true);
        sdk.SetChildDirectedTreatment(false);
        sdk.SetTriggerOnLoadedOnPrecache(AdType.Interstitial, true);
        sdk.DisableNetwork(settings.AdNetworkDisabledForAllTypes);
        sdk.DisableNetwork(settings.AdNetworkDisabledForBanners, AdType.Banner);
        sdk.SetAutoCache(AdType.Interstitial, true);
        sdk.SetAutoCache(AdType.RewardedVideo, true);
        sdk.SetAutoCache(AdType.Banner, true);
        sdk.SetAutoCache(AdType.Mrec, true);
        SetAdsSdkCallbacks(sdk);
        sdk.Initialize(AppKey, AdType.All);
    }

    private static void SetAdsSdkCallbacks(AdsSdk sdk)
    {
        sdk.AddCallbacks(new AdsCallbackLog());
        sdk.AddCallbacks(new RewardedVideoLog());
    }
}
