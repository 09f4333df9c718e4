/*
 * Pairs each level's number, card title and place with the method that stages it.
 * LevelSetUpContent runs the build methods in list order, and LevelSelectionContent makes one card
 * per entry, so a new entry here reaches both.
 */
using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>The seventeen levels in level order; 16 is the robot battle.</summary>
public static class LevelTable
{
    public const int RobotBattle = 16;

    /// <summary>
    /// Keep each number equal to its position. Cards are placed by number but the rows are counted
    /// from the list's length: 17 entries give (17 + 3) / 4 = 5 rows, and number 16 lands in row 4,
    /// column 0. A repeated number would put two cards in one place.
    /// </summary>
    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new(0, "Crash at the crossing", LevelPlace.Crossing, Level00Accident.Build),
        new(1, "Bank robbery", LevelPlace.Bank, Level01BankRobbery.Build),
        new(2, "Tower fire", LevelPlace.Tower, Level02TowerFire.Build),
        new(3, "Officer down", LevelPlace.Bank, Level03OfficerDown.Build),
        new(4, "Hit and run", LevelPlace.Crossing, Level04HitAndRun.Build),
        new(5, "Fight in the park", LevelPlace.Park, Level05ParkBeating.Build),
        new(6, "Kidnapped", LevelPlace.Avenue, Level06Kidnapping.Build),
        new(7, "Pushed off a roof", LevelPlace.Flats, Level07PushedFromRoof.Build),
        new(8, "Station shooting", LevelPlace.PoliceStation, Level08TwoVictims.Build),
        new(9, "Petrol bomb", LevelPlace.PetrolStation, Level09PetrolStationBomb.Build),
        new(10, "Broken ambulance", LevelPlace.Avenue, Level10AmbulanceBreakdown.Build),
        new(11, "Injured goat", LevelPlace.Park, Level11InjuredGoat.Build),
        new(12, "Jungle fire", LevelPlace.Jungle, Level12JungleFire.Build),
        new(13, "Injured lions", LevelPlace.Jungle, Level13InjuredLions.Build),
        new(14, "Cash machine raid", LevelPlace.Bank, Level14AtmHack.Build),
        new(15, "The last stand", LevelPlace.PoliceStation, Level15LastStand.Build),
        new(RobotBattle, "Robot battle", LevelPlace.CityCentre, Level16RobotBattle.Build),
    ];
}
