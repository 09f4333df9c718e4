using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 9, the petrol station bomb. A bomb goes off at the pumps and wrecks the car filling up; its driver is
/// thrown clear onto the forecourt. The bomber slips away down the avenue and sets off his second charge at the
/// shop; the cars parked by the forecourt go up one after another. The hero flies the driver to the hospital.
/// </summary>
public static class Level09PetrolStationBomb
{
    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("A bomber has blown up the petrol station and the driver at the pumps is badly burnt. Fly him to the hospital!");
        var station = CityMap.PetrolStation;
        Vector3 pumps = station + new Vector3(-4f, Kit.PavementTop, 4f);
        stage.HeroStartsAt(new(-2.5f, Kit.RoadTop, -60f), pumps);

        var blast = stage.root.gameObject.AddComponent<petrolPumpBlastHandler>();
        blast.cutSceneCam = stage.CutSceneCamera(station + new Vector3(18f, 8f, 26f), pumps);
        blast.explosionParticles = LevelStage.Hidden(Kit.Explosion(stage.root, "explosionParticles", pumps + new Vector3(0f, 1f, 0f), 4f));
        Kit.Fire(stage.root, "pumpFire", CityMap.PetrolPumps, 2.5f);
        blast.repairedCar = Kit.Car(stage.root, "repairedCar", pumps, 0f, CarPaint.Blue);
        var wreck = Kit.Group(stage.root, "damagedCar", pumps);
        Kit.Car(wreck.transform, "burntCar", Vector3.Zero, 20f, CarPaint.Black);
        Kit.Fire(wreck.transform, "carFire", new(0f, 1f, 0f), 1.2f);
        blast.damagedCar = LevelStage.Hidden(wreck);

        // the bomber walks off east along the avenue; at the corner his second charge goes off in the shop
        Vector3 bomberFrom = station + new Vector3(6f, Kit.PavementTop, 12f);
        blast.bomber = Kit.Person(stage.root, "bomber", bomberFrom, 90f, PersonRole.Robber, seed: 4, speed: FigureControllers.RunSpeed + 1f);
        var run = stage.Follow(blast.bomber, "bomberPath", 4.5f, moveOnStart: true, new(-8f, Kit.RoadTop, -2.5f), new(-2.5f, Kit.RoadTop, -10f));
        run.OnLastWaypoint.Bind(blast, nameof(petrolPumpBlastHandler.last_waypoint_event));
        blast.exp_1 = LevelStage.Hidden(Kit.Explosion(stage.root, "exp_1", station + new Vector3(0f, 2f, -11f), 3f));

        CarPaint[] paints = [CarPaint.Silver, CarPaint.Red, CarPaint.White];
        CarBlasts.Stage(stage, waits: (1.5f, 1f, 1f), at: k => station + new Vector3(14f, Kit.PavementTop, -6f + 6f * k),
            car: (k, at) => Kit.Car(stage.root, $"parkedCar{k}", at, 0f, paints[k]), shellYaw: 0f,
            burning: shell => Kit.Smoke(shell, "smoke", new(0f, 1.5f, 0f), 1.5f), blastSize: 2.5f);

        var driver = Kit.Person(stage.root, "injuredDriver", station + new Vector3(-12.5f, Kit.PavementTop, 11.5f), 60f, PersonRole.Civilian, seed: 13,
            FigureState.Lie);
        Vector3 spot = station + new Vector3(-14.5f, Kit.PavementTop, 13.5f);
        stage.HeroPicksUpBeside(spot, driver.transform.position);
        blast.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level10LyingPerson = driver;
        stage.Persons.level10PersonInHand = stage.HeldPerson("driverInHand", PersonRole.Civilian, seed: 13);

        // cars 2 onwards would drive past the burning forecourt
        stage.CityLife(cars: [("LoopHospital", 3, CarPaint.Yellow), ("LoopRing", 4, CarPaint.Blue), ("LoopPetrol", 0, CarPaint.Green),
            ("LoopPetrol", 4, CarPaint.Silver), ("LoopCentralReverse", 0, CarPaint.Red)],
            walkers: [("WalkHospital", 3), ("WalkPark", 6)]);
    }
}
