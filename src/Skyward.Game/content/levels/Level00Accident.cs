using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 0, the accident. A car speeding north runs into a car pulling out at the crossing below the bank; the
/// driver of the slow car lies dying beside the wrecks. The hero flies him to the hospital's drop pad.
/// The traffic that would drive through the crash is taken off the loops.
/// </summary>
public static class Level00Accident
{
    private static readonly Vector3 Impact = new(2.5f, Kit.RoadTop, -77.5f);

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("Two cars have smashed into each other at the crossing and the driver is fading fast. " +
            "Fly him to the hospital before it is too late!");
        stage.HeroStartsAt(new(0f, Kit.RoadTop, -45f), Impact);

        var crash = stage.root.gameObject.AddComponent<AccidentHandler>();
        crash.timeDelay = 2f;
        crash.timeOfHit = 3f;
        crash.cutSceneCam = stage.CutSceneCamera(new(-30f, 7f, -71f), Impact);

        // the fast car comes up the avenue in the northbound lane and reaches the crossing as the slow one does
        Vector3 fastFrom = new(2.5f, Kit.RoadTop, -135f);
        crash.fastCar = Kit.Car(stage.root, "fastCar", fastFrom, 0f, CarPaint.Red, moving: true);
        stage.Follow(crash.fastCar, "fastCarPath", LevelStage.SpeedToArrive(crash.timeDelay + crash.timeOfHit, fastFrom, Impact), moveOnStart: true,
            Impact);
        Vector3 slowFrom = new(-22f, Kit.RoadTop, -77.5f);
        crash.slowCar = Kit.Car(stage.root, "slowCar", slowFrom, 90f, CarPaint.Blue, moving: true);
        stage.Follow(crash.slowCar, "slowCarPath", LevelStage.SpeedToArrive(crash.timeOfHit, slowFrom, Impact), moveOnStart: false, Impact);

        crash.hitParticle = LevelStage.Hidden(Kit.Explosion(stage.root, "hitParticle", Impact + new Vector3(0f, 0.8f, 0f), 2.5f));
        var wreck = Kit.Group(stage.root, "damagedCar", Impact);
        Kit.Car(wreck.transform, "wreckRed", new(0.4f, 0f, -2.2f), 25f, CarPaint.Black);
        Kit.Car(wreck.transform, "wreckBlue", new(-0.6f, 0f, 2.4f), 110f, CarPaint.Silver);
        Kit.Fire(wreck.transform, "engineFire", new(0.2f, 1.1f, 0f), 0.8f);
        crash.damagedCar = LevelStage.Hidden(wreck);

        // thrown onto the pavement past the kerb; the hero lands on the crossing before it
        Vector3 lying = new(9f, Kit.PavementTop, -82f);
        crash.dyingPerson = LevelStage.Hidden(Kit.Person(stage.root, "dyingPerson", lying, 70f, PersonRole.Civilian, seed: 4, FigureState.Lie));
        Vector3 spot = new(9f, Kit.RoadTop, -79f);
        stage.HeroPicksUpBeside(spot, lying);
        crash.dummySpot = stage.RescueToHospital(spot);
        stage.Persons.level22LyingPerson = crash.dyingPerson;
        stage.Persons.level22PersonInHand = stage.HeldPerson("dyingPersonInHand", PersonRole.Civilian, seed: 4);

        // cars 0 and 1 keep driving far from the crash; the rest are cleared off the roads
        stage.CityLife(cars: [("LoopHospital", 0, CarPaint.White), ("LoopRing", 3, CarPaint.Yellow),
            ("LoopCentral", 1, CarPaint.Green), ("LoopCentralReverse", 5, CarPaint.Silver), ("LoopPetrol", 2, CarPaint.Black)],
            walkers: [("WalkHospital", 2), ("WalkPetrol", 5), ("WalkBank", 1)]);
    }
}
