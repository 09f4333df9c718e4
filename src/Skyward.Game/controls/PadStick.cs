namespace Skyward.Game.Controls;

/// <summary>The pad's two sticks: the left one moves, the right one looks.</summary>
public enum PadStick
{
    Left,
    Right,
}
