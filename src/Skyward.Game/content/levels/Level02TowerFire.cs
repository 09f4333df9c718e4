using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 2, the tower fire. The glass tower west of the park burns floor by floor while a fire engine and an
/// ambulance race up the avenue. A woman is trapped on the roof; the hero lands there, lifts her and carries
/// her down to the ambulance parked below.
/// </summary>
public static class Level02TowerFire
{
    private static readonly int[] BurningFloors = [4, 7, 9, 12, 15];

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("The tower is ablaze and a woman is trapped on the roof! Land up there, grab her and fly her down to the ambulance.");
        var roof = CityMap.BurningTowerRoof;
        stage.HeroStartsAt(new(-72.5f, Kit.RoadTop, -10f), roof);

        var fire = stage.root.gameObject.AddComponent<RoofTopFireHandler>();
        fire.delay = 8f;
        fire.LevelCamera = stage.LevelCamera;
        fire.cutSceneCam = stage.CutSceneCamera(new(-60f, 38f, -15f), roof + new Vector3(0f, -18f, 0f));

        // flames at the windows on the street side
        var half = CityMap.BurningTowerFootprint.X / 2f;
        for (var k = 0; k < BurningFloors.Length; k++)
        {
            var height = (BurningFloors[k] - 0.5f) * Kit.StoreyHeight;
            var side = k % 2 == 0 ? 1f : -1f;
            Kit.Fire(stage.root, $"towerFire{k}", CityMap.BurningTower + new Vector3(half + 0.6f, height, side * 5f), 3f);
        }
        // The smoke rises off the roof's north-east corner and the breeze takes it on away: a hero coming up from
        // the street below sees the woman past it, not through it.
        Kit.Smoke(stage.root, "roofSmoke", roof + new Vector3(8f, 0.5f, 8f), 4f);

        // the emergency services race in during the scene and are parked below once it is over
        Vector3 ambulanceAt = new(-77.5f, Kit.RoadTop, 30f);
        Vector3 fireEngineAt = new(-77.5f, Kit.RoadTop, 44f);
        fire.dummyAmbulance = Kit.Ambulance(stage.root, "dummyAmbulance", new(-72.5f, Kit.RoadTop, -40f), 0f, moving: true);
        stage.Follow(fire.dummyAmbulance, "dummyAmbulancePath", 9f, moveOnStart: true, new Vector3(-72.5f, Kit.RoadTop, 28f));
        fire.dummyFireCar = Kit.FireEngine(stage.root, "dummyFireCar", new(-72.5f, Kit.RoadTop, -25f), 0f, moving: true);
        stage.Follow(fire.dummyFireCar, "dummyFireCarPath", 9f, moveOnStart: true, new Vector3(-72.5f, Kit.RoadTop, 42f));
        fire.realAmbulance = LevelStage.Hidden(Kit.Ambulance(stage.root, "realAmbulance", ambulanceAt, 180f));
        var engine = Kit.FireEngine(stage.root, "realFireCar", fireEngineAt, 180f);
        Kit.Spray(engine.transform, "hose", new(0f, 3f, 0f), Quat.Euler(-35f, -90f, 0f), 1.2f);
        fire.realFireCar = LevelStage.Hidden(engine);

        var trapped = roof + new Vector3(3f, 0f, 3f);
        var characters = stage.Group("characters", active: false);
        var woman = Kit.Person(characters.transform, "trappedWoman", trapped, 225f, PersonRole.Civilian, seed: 5, FigureState.Beg);
        fire.characters = characters;
        Vector3 spot = trapped + new Vector3(-2.5f, 0f, -2.5f);
        stage.HeroPicksUpBeside(spot, trapped);
        var drop = new Vector3(-86f, Kit.PavementTop, 30f);
        fire.pickingPoint = stage.RescueTo(spot, drop, Kit.Person(stage.root, "paramedic", drop + new Vector3(0f, 0f, 3.5f), 90f, PersonRole.Paramedic));
        stage.Persons.level3LyingPerson = woman;
        stage.Persons.level3PersonInHand = stage.HeldPerson("womanInHand", PersonRole.Civilian, seed: 5);

        // cars 0 and 1 come down the avenue by the tower and are taken off it
        stage.CityLife(cars: [("LoopCentral", 0, CarPaint.Red), ("LoopCentral", 4, CarPaint.Blue), ("LoopHospital", 2, CarPaint.Silver),
            ("LoopRing", 5, CarPaint.White)],
            walkers: [("WalkPark", 1), ("WalkParkPaths", 2), ("WalkHospital", 4)]);
    }
}
