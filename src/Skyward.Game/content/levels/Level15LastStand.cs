using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 15, the gang's last stand. The gang storms out of the police station it had taken, shooting the hostage
/// on the steps as it goes and blowing up the police cars out front one by one. Eight gang members hold the
/// street; the hero shoots them down and carries the wounded hostage to the hospital.
/// </summary>
public static class Level15LastStand
{
    public static void Build(LevelStage stage)
    {
        stage.Dual(criminals: 8);
        stage.Objective("This is the gang's last stand! They have shot their hostage and are blowing up the police cars. " +
            "Take down all eight and save the hostage!");
        var door = CityMap.PoliceStationDoor;
        var street = door + new Vector3(0f, 0f, 12f);
        stage.HeroStartsAt(new(75f, Kit.RoadTop, -40f), door);

        var heist = HeistScene.Stage(stage, delayTime: 7f, camera: door + new Vector3(-16f, 7f, 22f), door: door,
            run: [door + new Vector3(0f, 0f, 8f), new(128f, Kit.RoadTop, 2.5f)],
            gang:
            [
                street + new Vector3(-14f, 0f, 0f), street + new Vector3(14f, 0f, 0f), street + new Vector3(-4f, 0f, 3f), street + new Vector3(6f, 0f, 3f),
                new(77.5f, Kit.RoadTop, -14f), new(147.5f, Kit.RoadTop, -30f), new(100f, Kit.PavementTop, 10f), new(124f, Kit.PavementTop, 6.5f),
            ],
            watching: door);

        CarBlasts.Stage(stage, waits: (2f, 1f, 1.5f), at: k => door + new Vector3(-16f + 9f * k + (k == 2 ? 14f : 0f), 0f, 9.5f),
            car: (k, at) => Kit.PoliceCar(stage.root, $"policeCar{k}", at, 90f), shellYaw: 90f,
            burning: shell => Kit.Fire(shell, "fire", new(0f, 1.2f, 0f), 1f), blastSize: 3f);

        Vector3 hostage = door + new Vector3(-5f, 0f, 3f);
        var spot = hostage + new Vector3(-3f, 0f, 0f);
        stage.HeroPicksUpAt(spot, hostage);
        var pickUp = stage.RescueToHospital(spot);
        var wounded = HeistScene.ShotOfficer(stage, heist, hostage, door, PersonRole.Civilian, pickUp);
        stage.Persons.level16LyingPerson1 = wounded;
        stage.Persons.level16LyingPerson2 = heist.OfficerToDie.gameObject;
        stage.Persons.level16PersonInHand = stage.HeldPerson("hostageInHand", PersonRole.Civilian, seed: 1);
    }
}
