namespace Skyward.Game.Content.Props;

/// <summary>What a figure wears on its head.</summary>
public enum HeadGear
{
    Hair,
    Bald,
    Cap,
    Beanie,
    BrimHat,
    /// <summary>A robot's glowing eye band.</summary>
    Visor,
}
