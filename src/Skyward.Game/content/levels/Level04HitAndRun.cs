using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 4, hit and run. A man steps onto the zebra at the east crossing and a black car coming south knocks
/// him down; the car stands where it hit him and nobody gets out. The hero carries him to the hospital.
/// </summary>
public static class Level04HitAndRun
{
    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("A hit-and-run driver has left a man lying on the crossing. Pick him up and rush him to the hospital!");
        Vector3 hitPoint = new(72.5f, Kit.RoadTop, 7.2f);
        stage.HeroStartsAt(new(110f, Kit.RoadTop, 2.5f), hitPoint);

        var hit = StreetHit.Stage(stage, camera: new(86f, 6f, -8f), walkFrom: new(68.6f, Kit.RoadTop, 7.2f), hitPoint: hitPoint,
            carFrom: new(72.5f, Kit.RoadTop, 60f), walkingDelay: 1f, hitDelay: 3f, goat: false, joiningCar: ("LoopCentralReverse", 2, CarPaint.Red));

        Vector3 lying = hitPoint + new Vector3(1.2f, 0f, -1.5f);
        hit.realInjuredPerson = LevelStage.Hidden(Kit.Person(stage.root, "realInjuredPerson", lying, 90f, PersonRole.Civilian, seed: 6, FigureState.Lie));
        hit.realInjuredGoat = LevelStage.Hidden(Kit.Goat(stage.root, "realInjuredGoat", lying, 90f, BeastState.Lie));
        Vector3 spot = lying + new Vector3(0f, 0f, -3f);
        stage.HeroPicksUpBeside(spot, lying);
        hit.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level1LyingPerson = hit.realInjuredPerson;
        stage.Persons.level1PersonInHand = stage.HeldPerson("injuredPersonInHand", PersonRole.Civilian, seed: 6);

        // car 3 would drive through the crossing during the scene
        stage.CityLife(cars: [("LoopRing", 1, CarPaint.Silver), ("LoopPetrol", 4, CarPaint.White), ("LoopHospital", 5, CarPaint.Blue),
            ("LoopCentral", 3, CarPaint.Yellow), ("LoopRing", 6, CarPaint.Green)],
            walkers: [("WalkPolice", 3), ("WalkHospital", 6)]);
    }
}
