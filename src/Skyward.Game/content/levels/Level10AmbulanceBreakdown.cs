using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 10, the ambulance breakdown. An ambulance racing east past the park coughs twice and dies;
/// the driver climbs out and lays his patient on the road. The hero takes the patient the rest of the way
/// to the hospital. The pavements are cleared for the scene.
/// </summary>
public static class Level10AmbulanceBreakdown
{
    private const float AmbulanceSpeed = 8f;

    // the ambulance drives 5.4 s of the scene's 5.8 s; its two halts take the rest
    private const float DrivingTime = 5.4f;

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("The ambulance has broken down on its way to the hospital and its patient cannot wait. Fly him there yourself!");
        Vector3 from = new(-60f, Kit.RoadTop, -2.5f);
        var stop = from + new Vector3(AmbulanceSpeed * DrivingTime, 0f, 0f);
        stage.HeroStartsAt(new(-75f, Kit.RoadTop, 0f), stop);

        var breakdown = stage.root.gameObject.AddComponent<AmbulanceHandler>();
        breakdown.LevelCamera = stage.LevelCamera;
        breakdown.cutSceneCam = stage.CutSceneCamera(stop + new Vector3(12f, 5f, 12f), stop + new Vector3(-8f, 0f, 0f));
        breakdown.ambulance = stage.Follow(Kit.Ambulance(stage.root, "ambulance", from, 90f, moving: true), "ambulancePath", AmbulanceSpeed,
            moveOnStart: true, from + new Vector3(70f, 0f, 0f));
        breakdown.dummyAmbulance = LevelStage.Hidden(Kit.Ambulance(stage.root, "dummyAmbulance", stop, 90f));
        breakdown.ambulanceDriver = LevelStage.Hidden(Kit.Person(stage.root, "ambulanceDriver", stop + new Vector3(-1.5f, 0f, 3.2f), 20f,
            PersonRole.Paramedic, seed: 2, FigureState.Beg));

        var patient = Kit.Person(stage.root, "patient", stop + new Vector3(2.5f, 0f, 4.5f), 90f, PersonRole.Civilian, seed: 14, FigureState.Lie);
        breakdown.patient = LevelStage.Hidden(patient);
        Vector3 spot = stop + new Vector3(5.5f, 0f, 4.5f);
        stage.HeroPicksUpBeside(spot, patient.transform.position);
        breakdown.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level11LyingPerson = patient;
        stage.Persons.level11PersonInHand = stage.HeldPerson("patientInHand", PersonRole.Civilian, seed: 14);

        stage.CityLife(cars: [("LoopHospital", 4, CarPaint.Red), ("LoopRing", 6, CarPaint.Silver), ("LoopCentralReverse", 1, CarPaint.Blue)],
            walkers: [("WalkPetrol", 1), ("WalkHospital", 5), ("WalkBank", 3)]);
    }
}
