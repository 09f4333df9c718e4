namespace Skyward.Engine.Ads;

/// <summary>An interstitial or rewarded video on screen, open until the player closes it.</summary>
internal sealed class FullScreenSession(AdType type, LoadedAd ad, TimeSpan openedAt, TimeSpan? length)
{
    public AdType Type { get; } = type;
    public LoadedAd Ad { get; } = ad;
    public TimeSpan OpenedAt { get; } = openedAt;

    /// <summary>The rewarded video's countdown; none for an interstitial.</summary>
    public TimeSpan? Length { get; } = length;

    public bool completed;
}
