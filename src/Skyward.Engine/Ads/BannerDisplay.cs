namespace Skyward.Engine.Ads;

/// <summary>The fixed banner as the host draws it. Left and right banners are turned by <see cref="Rotation"/> degrees.</summary>
public sealed record BannerDisplay(BannerPosition Position, int Height, int Rotation, bool FullWidth, bool Animated, string Network);
