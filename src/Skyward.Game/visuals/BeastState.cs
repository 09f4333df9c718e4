namespace Skyward.Game.Visuals;

/// <summary>The values of the "State" parameter of the animal controller; <see cref="Normal"/> walks or stands by "Speed".</summary>
public enum BeastState
{
    Normal = 0,
    Lie = 1,
    Fall = 2,
    Die = 3,
    Carried = 4,
    Attack = 5,
}
