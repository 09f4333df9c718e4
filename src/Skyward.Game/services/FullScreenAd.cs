namespace Skyward.Game.Services;

/// <summary>How both facades ask for an interstitial or a rewarded video.</summary>
internal static class FullScreenAd
{
    /// <summary>
    /// Shows the ad when one is loaded and may be shown at the default placement; otherwise asks for one, but
    /// only when auto-caching is not already doing that.
    /// </summary>
    public static void ShowOrCache(AdType type, ShowStyle style)
    {
        var sdk = AdsSdk.Current;
        if (sdk.IsLoaded(type) && sdk.CanShow(type, AdsSdk.DefaultPlacement)) sdk.Show(style);
        else if (!sdk.IsAutoCacheEnabled(type)) sdk.Cache(type);
    }
}
