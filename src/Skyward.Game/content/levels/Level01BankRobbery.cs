namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 1, the bank robbery. Three robbers burst out of the bank and run for the avenue under a cloud of smoke
/// bombs; five armed robbers hold the street in front of the bank. The hero shoots all five down.
/// </summary>
public static class Level01BankRobbery
{
    public static void Build(LevelStage stage)
    {
        stage.Shooting(criminals: 5);
        stage.Objective("The bank has been robbed and the gang is shooting its way out. Take down all five robbers!");
        var street = CityMap.BankDoor + new Vector3(0f, 0f, 14f);
        stage.HeroStartsAt(new(37.5f, Kit.RoadTop, 36f), street);

        HeistScene.Stage(stage, delayTime: 6f, camera: CityMap.BankDoor + new Vector3(-14f, 6f, 22f), door: CityMap.BankDoor,
            run: [CityMap.BankDoor + new Vector3(0f, -0.5f, 12f), new(24f, Kit.RoadTop, 2.5f)],
            gang:
            [
                street, street + new Vector3(-9f, 0f, -3f), street + new Vector3(9f, 0f, -3f),
                new(-2.5f, Kit.RoadTop, -20f), new(74f, Kit.RoadTop, -12f),
            ],
            watching: new(37.5f, Kit.RoadTop, 30f));
    }
}
