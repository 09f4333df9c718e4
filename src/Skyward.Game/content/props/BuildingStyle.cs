namespace Skyward.Game.Content.Props;

/// <summary>The looks a building's facade can have; each has its wall colour, its glass and its roof.</summary>
public enum BuildingStyle
{
    Brick,
    Sandstone,
    Slate,
    Teal,
    /// <summary>A dark office tower of cool blue glass.</summary>
    Glass,
    Concrete,
    /// <summary>The hospital's white.</summary>
    Clinic,
    /// <summary>The police station's blue-grey.</summary>
    Civic,
}
