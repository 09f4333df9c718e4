namespace Skyward.Engine.Ads;

/// <summary>
/// Where a banner view or medium-rectangle view sits. <see cref="Y"/>: pixels from the top, or
/// <see cref="Bottom"/> / <see cref="Top"/>. <see cref="X"/>: pixels from the left, or one of the gravities.
/// </summary>
public readonly record struct ViewLayout(int Y, int X)
{
    public const int Bottom = -1;
    public const int Top = -2;

    public const int Smart = -1;
    public const int Centre = -2;
    public const int Right = -3;
    public const int Left = -4;
}
