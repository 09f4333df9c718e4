namespace Skyward.Game.Content;

/// <summary>
/// The seventeen level models in level order (16 is the robot battle). Places and counts are first drafts
/// laid out on the city grid; the levels' own files take them over as the city is built.
/// </summary>
public static class LevelTable
{
    public const int RobotBattle = 16;

    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        Rescue(0, "Two cars have crashed at the crossing. Fly the injured driver to the hospital before it is too late.",
            new(0, 30, -60), 0, new(12, 0, 20)),
        Shooting(1, "Robbers are running from the bank. Shoot down all five of them!", new(40, 30, -40), 90, 5),
        Rescue(2, "The tower is on fire. Land on its roof and carry the trapped woman to the ambulance.",
            new(-30, 30, -50), 0, new(-45, 48, 35)),
        Dual(3, "A heist has gone wrong and an officer is down. Stop the six robbers and get him to the ambulance.",
            new(40, 30, -40), 45, new(55, 0, 18), 6),
        Rescue(4, "A car has hit a pedestrian. Carry him to the hospital.", new(10, 30, -70), 0, new(-8, 0, 42)),
        Fighting(5, "Thugs are beating a man in the park. Take all four of them down with your fists.",
            new(-60, 0, 10), 90, 4),
        Rescue(6, "A car has dumped a kidnapped man by the road. Fly him to the hospital.",
            new(60, 30, -60), 0, new(70, 0, 30)),
        Rescue(7, "A man has been pushed off a roof. Catch up with him and take him to the hospital.",
            new(-20, 30, -60), 0, new(-25, 0, 50)),
        Dual(8, "Gunmen have shot two people and fled. Shoot down all four and carry both victims to safety.",
            new(30, 30, -50), 0, new(35, 0, 45), 4),
        Rescue(9, "A bomber has blown up the petrol station. Carry the injured driver to the hospital.",
            new(0, 30, -80), 0, new(20, 0, 60)),
        Rescue(10, "The ambulance has broken down. Fly its patient to the hospital yourself.",
            new(-40, 30, -70), 0, new(-50, 0, 20)),
        Rescue(11, "A car has hit a goat. Carry it to the vet.", new(50, 30, -30), 270, new(20, 0, 40)),
        Rescue(12, "The jungle is burning. Find the trapped ranger and carry him to the camp.",
            new(0, 35, -90), 0, new(15, 0, 70)),
        Rescue(13, "Two lions are hurt after a fight. Carry both to the stretcher.", new(-30, 35, -80), 0, new(-10, 0, 55)),
        Dual(14, "A gang is hacking the ATM and has shot two guards. Stop all six and carry a guard to safety.",
            new(20, 30, -60), 0, new(30, 0, 25), 6),
        Dual(15, "The gang's last stand. Shoot down all eight and free the hostage.", new(-10, 30, -60), 0,
            new(-20, 0, 40), 8),
        Shooting(RobotBattle, "Enemy robots are attacking the city. Hold them off wave after wave!",
            new(0, 40, -50), 0, 0),
    ];

    private static LevelEntry Rescue(int n, string objective, Vector3 start, float yaw, Vector3 picking) =>
        new(n, shooting: false, rescue: true, dual: false, fighting: false, objective, start, yaw, picking, criminals: 0, enemies: 0);

    private static LevelEntry Shooting(int n, string objective, Vector3 start, float yaw, int criminals) =>
        new(n, shooting: true, rescue: false, dual: false, fighting: false, objective, start, yaw, start, criminals, enemies: 0);

    private static LevelEntry Dual(int n, string objective, Vector3 start, float yaw, Vector3 picking, int criminals) =>
        new(n, shooting: false, rescue: false, dual: true, fighting: false, objective, start, yaw, picking, criminals, enemies: 0);

    private static LevelEntry Fighting(int n, string objective, Vector3 start, float yaw, int enemies) =>
        new(n, shooting: false, rescue: false, dual: false, fighting: true, objective, start, yaw, start, enemies, enemies);
}
