namespace Skyward.Game.Content;

/// <summary>Where a level is played, as its card pictures it.</summary>
public enum LevelPlace
{
    Crossing,
    Bank,
    Tower,
    Park,
    Avenue,
    Flats,
    PoliceStation,
    PetrolStation,
    Jungle,
    CityCentre,
}
