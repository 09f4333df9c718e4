namespace Skyward.Game.Visuals;

/// <summary>
/// The values of the "State" parameter of the people and robot controllers. <see cref="Normal"/> walks or
/// stands by "Speed"; every other value holds its state until "State" changes.
/// </summary>
public enum FigureState
{
    Normal = 0,
    Lie = 1,
    Fall = 2,
    Shoot = 3,
    Die = 4,
    Carried = 5,
    HandsUp = 6,
    Beg = 7,
    Sit = 8,
    Dance = 9,
    Punch = 10,
    Kick = 11,
    Hover = 12,
}
