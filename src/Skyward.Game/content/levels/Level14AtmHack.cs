using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 14, the ATM hack. A gang cracks the cash machine in the bank's side wall; when the guards come round the
/// corner the gang shoots them and runs for the avenue. Six gang members hold the street; the hero shoots them
/// down and carries the wounded guard to the hospital.
/// </summary>
public static class Level14AtmHack
{
    public static void Build(LevelStage stage)
    {
        stage.Dual(criminals: 6);
        stage.Objective("A gang has cracked the bank's cash machine and gunned down the guards. Stop all six of them and get the wounded guard to the hospital!");
        var atm = CityMap.Atm;
        var facing = atm + new Vector3(12f, 0f, 0f);
        stage.HeroStartsAt(new(75f, Kit.RoadTop, 30f), atm);

        var heist = HeistScene.Stage(stage, delayTime: 6f, camera: atm + new Vector3(16f, 5f, 14f), door: atm + new Vector3(1.5f, 0f, 0f),
            run: [atm + new Vector3(7f, 0f, 0f), new(72.5f, Kit.RoadTop, -32f)],
            gang:
            [
                atm + new Vector3(10f, 0f, -8f), atm + new Vector3(10f, 0f, 10f), new(77.5f, Kit.RoadTop, -40f),
                new(72.5f, Kit.RoadTop, -8f), new(56f, Kit.PavementTop, -45f), new(88f, Kit.PavementTop, -20f),
            ],
            watching: facing);

        // the hack itself, close up on the cash machine, before the wide shot takes over
        var hack = stage.root.gameObject.AddComponent<atmhack_script>();
        hack.cutscene_camera = stage.CutSceneCamera(atm + new Vector3(4f, 2.2f, 3f), atm + new Vector3(0f, 1.2f, 0f), "atmCam");
        hack.cutscene_camera.GetComponent<Camera>()!.depth = LevelStage.CutSceneDepth + 1f;
        var crew = stage.Group("atmCrew", parent: heist.dummyCriminals.transform);
        Kit.Person(crew.transform, "hacker", atm + new Vector3(0.8f, 0f, 0f), -90f, PersonRole.Robber, seed: 5, FigureState.Punch);
        Kit.Sparks(crew.transform, "atmSparks", atm + new Vector3(0.2f, 1.2f, 0f));

        Vector3 guard = atm + new Vector3(5f, 0f, 6f);
        var spot = guard + new Vector3(0f, 0f, 3f);
        stage.HeroPicksUpBeside(spot, guard);
        var pickUp = stage.RescueToHospital(spot);
        var wounded = HeistScene.ShotOfficer(stage, heist, guard, atm, PersonRole.Guard, pickUp);
        stage.Persons.level15LyingPerson1 = wounded;
        stage.Persons.level15LyingPerson2 = heist.OfficerToDie.gameObject;
        stage.Persons.level15PersonInHand = stage.HeldPerson("guardInHand", PersonRole.Guard, seed: 1);
    }
}
