using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 16, the robot battle. The streets empty, the sky over the central crossing splits and the first enemy
/// robots drop in. Then wave after wave lands at the six drop points round the crossing, two to four robots at a
/// time, for as long as the hero holds out; the next wave comes once no robot of the last one is left.
/// </summary>
public static class Level16RobotBattle
{
    private const int MinimumWave = 2;

    // exclusive: the biggest wave has four robots
    private const int MaximumWave = 5;

    private const float ApproachDistance = 100f;

    private static readonly Vector3[] DropPoints =
    [
        new(0f, Kit.RoadTop, 40f), new(35f, Kit.RoadTop, 20f), new(35f, Kit.RoadTop, -20f),
        new(0f, Kit.RoadTop, -40f), new(-35f, Kit.RoadTop, -20f), new(-35f, Kit.RoadTop, 20f),
    ];

    public static void Build(LevelStage stage)
    {
        stage.Shooting(criminals: 0);
        stage.Objective("Enemy robots are invading the city! Hold the central crossing and destroy them, wave after wave, for as long as you can.");
        var centre = CityMap.CentralCrossing;
        // Down the avenue from the crossing, so every drop point lies ahead of him whichever the first wave takes.
        stage.HeroStartsAt(centre + new Vector3(0f, 0f, -ApproachDistance), centre);

        // The robots come at him across the open crossing: his shoulder must not hide the one he aims at.
        stage.root.gameObject.AddComponent<WideShoulderView>();
        var battle = stage.root.gameObject.AddComponent<RobotBattleHandler>();
        battle.minimumEnemiesToSpawn = MinimumWave;
        battle.maximumEnemiesToSpawn = MaximumWave;
        battle.lastSpawnPosition = new int[MaximumWave - 1];
        battle.newPositions = new int[MaximumWave - 1];
        battle.lastEnemiesCount = 1;
        battle.group2ActiveTime = 3f;
        battle.cutSceneLength = 4f;

        var drops = stage.Group("spawnPositions").transform;
        battle.spawnPositions = [.. DropPoints.Select((p, i) => Kit.Group(drops, $"spawnPosition{i}", p, LevelStage.Yaw(p, centre)))];

        // the introduction: the sky over the crossing glows, then the first robots hover down into it
        var intro = stage.Group("cutScene");
        intro.AddComponent<RobotBattleCutSceneHandler>();
        var camera = stage.CutSceneCamera(centre + new Vector3(26f, 14f, -30f), centre + new Vector3(0f, 8f, 0f));
        camera.transform.SetParent(intro.transform, true);
        Kit.Sparks(intro.transform, "rift", centre + new Vector3(0f, 30f, 0f), 6f);
        Kit.Smoke(intro.transform, "riftSmoke", centre + new Vector3(0f, 28f, 0f), 6f);
        var landing = new GameObject[3];
        for (var i = 0; i < landing.Length; i++)
        {
            var robot = Kit.EnemyRobot(intro.transform, $"landingRobot{i}", centre + new Vector3(-8f + 8f * i, 12f, 6f), 180f, seed: i);
            robot.GetComponent<Animator>()!.SetInteger(FigureControllers.State, (int)FigureState.Hover);
            landing[i] = LevelStage.Hidden(robot);
        }
        battle.group2Objects = landing;
        battle.cutScene = intro;

        battle.enemyPrefab = EnemyRobot(stage);
        stage.root.gameObject.AddComponent<RobotWaveWatcher>().battle = battle;

        // the city goes quiet for the introduction; car 2 would stand in the arena
        var traffic = stage.CityLife(cars: [("LoopRing", 0, CarPaint.White), ("LoopHospital", 6, CarPaint.Red), ("LoopCentral", 2, CarPaint.Blue),
            ("LoopPetrol", 5, CarPaint.Silver)],
            walkers: [("WalkHospital", 1), ("WalkBank", 5), ("WalkPark", 3), ("WalkPetrol", 6)]);
        battle.traffic = traffic.trafficCars[0].transform.parent!.gameObject;
        battle.liveEnvironment = traffic.civilians[0].transform.parent!.gameObject;
    }

    // Kept asleep under the level: every robot of a wave is a copy of it, woken where it lands.
    private static GameObject EnemyRobot(LevelStage stage)
    {
        var templates = stage.Group("robotTemplates", active: false);
        return EnemyKit.Robot(templates.transform, Vector3.Zero).gameObject;
    }
}
