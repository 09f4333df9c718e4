namespace Skyward.Game.Content.Props;

/// <summary>The body colours cars come in.</summary>
public enum CarPaint
{
    Red,
    Blue,
    White,
    Black,
    Yellow,
    Silver,
    Green,
}
