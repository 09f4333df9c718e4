namespace Skyward.Engine.Ads;

/// <summary>What the ads SDK has on screen, for the host to draw over the game. A snapshot: take a new one each frame.</summary>
public sealed record AdsDisplayState(BannerDisplay? Banner, AdViewDisplay? BannerView, AdViewDisplay? Mrec, FullScreenDisplay? FullScreen)
{
    public static readonly AdsDisplayState Empty = new(null, null, null, null);

    /// <summary>While true the host blocks the game's input beneath the ad.</summary>
    public bool IsFullScreenOpen => FullScreen is not null;
}
