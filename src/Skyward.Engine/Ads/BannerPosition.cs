namespace Skyward.Engine.Ads;

/// <summary>The screen edge a fixed banner sits on.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
    Left,
    Right,
}
