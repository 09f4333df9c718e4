namespace Skyward.Engine.Ads;

/// <summary>How an ad is shown. One style per show request.</summary>
[Flags]
public enum ShowStyle
{
    None = 0,
    Interstitial = 1,
    BannerBottom = 2,
    BannerTop = 4,
    BannerLeft = 8,
    BannerRight = 16,
    RewardedVideo = 32,
}
