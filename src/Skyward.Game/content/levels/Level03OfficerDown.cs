namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 3, officer down. The gang hits the bank again; an officer on the steps is shot as they run. Six robbers
/// hold the street while the officer's partner kneels beside him; the hero carries him to the ambulance that
/// waits at the corner.
/// </summary>
public static class Level03OfficerDown
{
    public static void Build(LevelStage stage)
    {
        stage.Dual(criminals: 6);
        stage.Objective("A police officer has been shot outside the bank. Stop the six robbers and get him to the ambulance at the corner!");
        var street = CityMap.BankDoor + new Vector3(0f, 0f, 14f);
        stage.HeroStartsAt(new(-40f, Kit.RoadTop, 2.5f), street);

        var heist = HeistScene.Stage(stage, delayTime: 7f, camera: CityMap.BankDoor + new Vector3(16f, 7f, 20f), door: CityMap.BankDoor,
            run: [CityMap.BankDoor + new Vector3(0f, -0.5f, 12f), new(50f, Kit.RoadTop, 2.5f)],
            gang:
            [
                street + new Vector3(-6f, 0f, 0f), street + new Vector3(6f, 0f, 0f), new(8f, Kit.RoadTop, -2.5f),
                new(2.5f, Kit.RoadTop, -30f), new(-2.5f, Kit.RoadTop, 20f), new(74f, Kit.RoadTop, -25f),
            ],
            watching: street);

        Vector3 officer = new(22f, Kit.PavementTop, -12f);
        Vector3 spot = officer + new Vector3(0f, 0f, 3f);
        stage.HeroPicksUpBeside(spot, officer);
        Vector3 ambulance = new(62f, Kit.RoadTop, -2.5f);
        var drop = ambulance + new Vector3(0f, Kit.PavementTop - Kit.RoadTop, -6.5f);
        Kit.Ambulance(stage.root, "ambulance", ambulance, 90f);
        var pickUp = stage.RescueTo(spot, drop, Kit.Person(stage.root, "paramedic", drop + new Vector3(3f, 0f, 0f), -90f, PersonRole.Paramedic));
        // the officer lies where the shot took him; the swap of the level before's shares his pair
        var wounded = HeistScene.ShotOfficer(stage, heist, officer, CityMap.BankDoor, PersonRole.Officer, pickUp);
        wounded.transform.SetParent(pickUp.transform, true);
    }
}
