namespace Skyward.Engine.Ads;

/// <summary>A banner view or medium-rectangle view as the host draws it.</summary>
public sealed record AdViewDisplay(ViewLayout Layout, int Width, int Height, string Network);
