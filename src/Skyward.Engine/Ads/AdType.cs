namespace Skyward.Engine.Ads;

/// <summary>Ad types for loading, caching and hiding; bit values, so they combine.</summary>
[Flags]
public enum AdType
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
    Mrec = 8,
    All = Interstitial | Banner | RewardedVideo | Mrec,
}
