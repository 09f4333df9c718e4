/*
 * Writes the SDK's initialisation, revenue, interstitial, banner and medium-rectangle events to
 * the log through MonetaLog. AdManager registers an instance just before it calls Initialize,
 * beside a RewardedVideoLog, so the initialisation result arrives here too. The handlers share no
 * changing state and need no order among themselves; the three loaded handlers also have
 * MonetaLog.PredictedEcpm called for their ad type.
 */
using System.Text.Json;

namespace Skyward.Game.Services;

/// <summary>The ad facade's answers to the SDK's other callbacks: log lines only, no game state.</summary>
public sealed class AdsCallbackLog : IInitializationCallbacks, IAdRevenueCallbacks, IInterstitialCallbacks, IBannerCallbacks, IMrecCallbacks
{
    /// <summary>
    /// Kept in one static instance because the serializer caches type metadata per options object,
    /// which a new one per call would rebuild.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public void OnInitializationFinished(IReadOnlyList<string>? errors)
    {
        // A null error list is joined as an empty one and gives "errors:[]"; two errors a and b
        // give "errors:[a, b]".
        MonetaLog.Callback($"OnInitializationFinished(errors:[{string.Join(", ", errors ?? [])}])");
        var sdk = AdsSdk.Current;
        // Auto-cache, smart banners and the user id were set by AdManager before Initialize, so
        // these lines read them back from the SDK.
        MonetaLog.Write($"IsAutoCacheEnabled() for banner: {sdk.IsAutoCacheEnabled(AdType.Banner)}");
        MonetaLog.Write($"IsInitialized() for banner: {sdk.IsInitialized(AdType.Banner)}");
        MonetaLog.Write($"IsSmartBannersEnabled(): {sdk.IsSmartBannersEnabled()}");
        MonetaLog.Write($"GetUserId(): {sdk.GetUserId()}");
        MonetaLog.Write($"GetSegmentId(): {sdk.GetSegmentId()}");
        MonetaLog.Write($"GetRewardParameters(): {JsonSerializer.Serialize(sdk.GetRewardParameters())}");
        MonetaLog.Write($"GetNativeSdkVersion(): {sdk.GetNativeSdkVersion()}");
        // The flags are combined, so one query covers the four ad types.
        var networks = sdk.GetNetworks(AdType.RewardedVideo | AdType.Interstitial | AdType.Banner | AdType.Mrec);
        MonetaLog.Write($"GetNetworks(): {string.Join(", ", networks)}");
    }

    /// <summary>
    /// Indented output spreads one revenue record over several log lines.
    /// </summary>
    public void OnAdRevenueReceived(AdRevenue revenue) =>
        MonetaLog.Callback($"OnAdRevenueReceived({JsonSerializer.Serialize(revenue, Indented)})");

    public void OnMrecLoaded(bool isPrecache)
    {
        MonetaLog.Callback($"OnMrecLoaded(bool isPrecache:{isPrecache})");
        MonetaLog.PredictedEcpm(AdType.Mrec);
    }

    public void OnMrecFailedToLoad() => MonetaLog.Callback($"OnMrecFailedToLoad()");

    public void OnMrecShown() => MonetaLog.Callback($"OnMrecShown()");

    public void OnMrecShowFailed() => MonetaLog.Callback($"OnMrecShowFailed()");

    public void OnMrecClicked() => MonetaLog.Callback($"OnMrecClicked()");

    public void OnMrecExpired() => MonetaLog.Callback($"OnMrecExpired()");

    /// <summary>
    /// A 50-high banner that is no precache logs "OnBannerLoaded(int height:50, bool
    /// precache:False)".
    /// </summary>
    public void OnBannerLoaded(int height, bool isPrecache)
    {
        MonetaLog.Callback($"OnBannerLoaded(int height:{height}, bool precache:{isPrecache})");
        MonetaLog.PredictedEcpm(AdType.Banner);
    }

    public void OnBannerFailedToLoad() => MonetaLog.Callback($"OnBannerFailedToLoad()");

    public void OnBannerShown() => MonetaLog.Callback($"OnBannerShown()");

    public void OnBannerShowFailed() => MonetaLog.Callback($"OnBannerShowFailed()");

    public void OnBannerClicked() => MonetaLog.Callback($"OnBannerClicked()");

    public void OnBannerExpired() => MonetaLog.Callback($"OnBannerExpired()");

    public void OnInterstitialLoaded(bool isPrecache)
    {
        MonetaLog.Callback($"OnInterstitialLoaded(bool isPrecache:{isPrecache})");
        MonetaLog.PredictedEcpm(AdType.Interstitial);
    }

    /// <summary>
    /// Asks for no reload itself: AdManager switches auto-cache on for interstitials before
    /// registering this handler.
    /// </summary>
    public void OnInterstitialFailedToLoad() => MonetaLog.Callback($"OnInterstitialFailedToLoad()");

    public void OnInterstitialShown() => MonetaLog.Callback($"OnInterstitialShown()");

    public void OnInterstitialShowFailed() => MonetaLog.Callback($"OnInterstitialShowFailed()");

    public void OnInterstitialClosed() => MonetaLog.Callback($"OnInterstitialClosed()");

    public void OnInterstitialClicked() => MonetaLog.Callback($"OnInterstitialClicked()");

    public void OnInterstitialExpired() => MonetaLog.Callback($"OnInterstitialExpired()");
}
