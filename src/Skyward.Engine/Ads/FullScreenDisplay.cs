namespace Skyward.Engine.Ads;

/// <summary>
/// An interstitial or rewarded video covering the game. It has a close button from the start; the host
/// calls <see cref="AdsSdk.CloseFullScreen"/> when the player presses it. <see cref="Remaining"/> is the
/// rewarded video's countdown (none for an interstitial).
/// </summary>
public sealed record FullScreenDisplay(AdType Type, string Network, TimeSpan? Remaining, bool RewardEarned);
