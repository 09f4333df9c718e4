namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 11, the injured goat. A goat wanders off the park onto the north road and a speeding car clips it. The
/// hero carries it to the vet, who has set up by the park's west lawn.
/// </summary>
public static class Level11InjuredGoat
{
    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("A speeding car has hit a goat by the park. Gently does it: carry the poor thing to the vet on the west lawn.");
        Vector3 hitPoint = new(-40f, Kit.RoadTop, 72.5f);
        stage.HeroStartsAt(new(-2.5f, Kit.RoadTop, 90f), hitPoint);

        var hit = StreetHit.Stage(stage, camera: new(-26f, 5f, 77f), walkFrom: new(-40f, Kit.PavementTop, 68f), hitPoint: hitPoint,
            carFrom: new(-110f, Kit.RoadTop, 72.5f), walkingDelay: 0f, hitDelay: 0f, goat: true, joiningCar: ("LoopRing", 2, CarPaint.White));

        Vector3 lying = hitPoint + new Vector3(2f, 0f, -1.8f);
        hit.realInjuredPerson = LevelStage.Hidden(Kit.Person(stage.root, "realInjuredPerson", lying, 0f, PersonRole.Civilian, seed: 6, FigureState.Lie));
        hit.realInjuredGoat = LevelStage.Hidden(Kit.Goat(stage.root, "realInjuredGoat", lying, 0f, BeastState.Lie));
        Vector3 spot = lying + new Vector3(3f, 0f, 0f);
        stage.HeroPicksUpBeside(spot, lying);

        var vet = CityMap.ParkLawn;
        Kit.Tent(stage.root, "vetTent", vet + new Vector3(-6f, 0f, 4f), 180f, new Color(0.85f, 0.85f, 0.8f));
        hit.pickingSpot = stage.RescueTo(spot, vet, Kit.Person(stage.root, "vet", vet + new Vector3(3f, 0f, 2f), 200f, PersonRole.Paramedic));
        stage.Persons.level12LyingDog = hit.realInjuredGoat;
        stage.Persons.level12DogInHand = stage.HeldAnimal("goatInHand", hands => Kit.Goat(hands, "goatInHand", Vector3.Zero, 90f, BeastState.Carried));
    }
}
