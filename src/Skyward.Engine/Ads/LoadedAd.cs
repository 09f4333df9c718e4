namespace Skyward.Engine.Ads;

/// <summary>A fill waiting in a cache (or, for banners and medium rectangles, on screen).</summary>
internal sealed record LoadedAd(string Network, double Ecpm, bool IsPrecache, int Generation);
