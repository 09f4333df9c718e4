namespace Skyward.Game.UI;

/// <summary>Which edge of the screen a mark is held at, for a place the view does not show.</summary>
public enum ScreenEdge
{
    None,
    Left,
    Right,
    Top,
    Bottom,
}
