using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>The seventeen levels in level order; 16 is the robot battle.</summary>
public static class LevelTable
{
    public const int RobotBattle = 16;

    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new(0, "The accident", Level00Accident.Build),
        new(1, "The bank robbery", Level01BankRobbery.Build),
        new(2, "The tower fire", Level02TowerFire.Build),
        new(3, "Officer down", Level03OfficerDown.Build),
        new(4, "Hit and run", Level04HitAndRun.Build),
        new(5, "The beating in the park", Level05ParkBeating.Build),
        new(6, "The kidnapping", Level06Kidnapping.Build),
        new(7, "Pushed from the roof", Level07PushedFromRoof.Build),
        new(8, "Two victims", Level08TwoVictims.Build),
        new(9, "The petrol station bomb", Level09PetrolStationBomb.Build),
        new(10, "The ambulance breakdown", Level10AmbulanceBreakdown.Build),
        new(11, "The injured goat", Level11InjuredGoat.Build),
        new(12, "The jungle fire", Level12JungleFire.Build),
        new(13, "The injured lions", Level13InjuredLions.Build),
        new(14, "The ATM hack", Level14AtmHack.Build),
        new(15, "The last stand", Level15LastStand.Build),
        new(RobotBattle, "The robot battle", Level16RobotBattle.Build),
    ];
}
