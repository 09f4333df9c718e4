using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>The seventeen levels in level order; 16 is the robot battle.</summary>
public static class LevelTable
{
    public const int RobotBattle = 16;

    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new(0, Level00Accident.Build),
        new(1, Level01BankRobbery.Build),
        new(2, Level02TowerFire.Build),
        new(3, Level03OfficerDown.Build),
        new(4, Level04HitAndRun.Build),
        new(5, Level05ParkBeating.Build),
        new(6, Level06Kidnapping.Build),
        new(7, Level07PushedFromRoof.Build),
        new(8, Level08TwoVictims.Build),
        new(9, Level09PetrolStationBomb.Build),
        new(10, Level10AmbulanceBreakdown.Build),
        new(11, Level11InjuredGoat.Build),
        new(12, Level12JungleFire.Build),
        new(13, Level13InjuredLions.Build),
        new(14, Level14AtmHack.Build),
        new(15, Level15LastStand.Build),
        new(RobotBattle, Level16RobotBattle.Build),
    ];
}
