using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 6, the kidnapping. A black car tears down the east avenue, pulls in by the bank's block, throws a bound man out
/// onto the road, slams its door and vanishes. The hero carries him to the hospital. The avenue's traffic is
/// held back for the scene.
/// </summary>
public static class Level06Kidnapping
{
    private const string DoorClose = "CarDoorClos";
    private const string Stable = "isStable";

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("Kidnappers have dumped their victim on the east avenue and sped off. He is badly hurt: fly him to the hospital!");
        Vector3 stop = new(72.5f, Kit.RoadTop, -40f);
        Vector3 thrown = new(70.8f, Kit.RoadTop, -40f);
        stage.HeroStartsAt(new(75f, Kit.RoadTop, 30f), thrown);

        var kidnap = stage.root.gameObject.AddComponent<KidnapedSceneHandler>();
        kidnap.LevelCamera = stage.LevelCamera;
        kidnap.cutSceneCam = stage.CutSceneCamera(new(64.5f, 5f, -22f), stop);

        Vector3 from = new(72.5f, Kit.RoadTop, 20f);
        var car = Kit.Car(stage.root, "JokerCar", from, 180f, CarPaint.Black, moving: true);
        Door(car);
        kidnap.JokerCar = stage.Follow(car, "JokerCarPath", LevelStage.SpeedToArrive(4.5f, from, stop), moveOnStart: true, stop);

        kidnap.man = LevelStage.Hidden(Kit.Figure(stage.root, "man", thrown, 0f, FigureBody.Adult, Kit.PersonLook(PersonRole.Civilian, 10),
            ThrownController(), FigureState.Normal));
        var lying = Kit.Person(stage.root, "DummyMan", thrown, 80f, PersonRole.Civilian, seed: 10, FigureState.Lie);
        kidnap.DummyMan = LevelStage.Hidden(lying);
        Vector3 spot = thrown + new Vector3(0f, 0f, 3.2f);
        stage.HeroPicksUpBeside(spot, thrown);
        kidnap.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level6LyingPerson = lying;
        stage.Persons.level6PersonInHand = stage.HeldPerson("kidnappedManInHand", PersonRole.Civilian, seed: 10);

        // cars 2 to 4 drive the avenue the kidnappers use
        stage.CityLife(cars: [("LoopHospital", 1, CarPaint.Silver), ("LoopRing", 3, CarPaint.Green), ("LoopCentral", 5, CarPaint.Red),
            ("LoopCentral", 1, CarPaint.White), ("LoopCentralReverse", 6, CarPaint.Yellow)],
            walkers: [("WalkBank", 4), ("WalkHospital", 0)]);
    }

    // The kerb-side door, swung open, and the clip that slams it.
    private static void Door(GameObject car)
    {
        var hinge = Kit.Group(car.transform, "door", new(0.92f, 0.35f, 0.5f));
        Kit.Part(hinge.transform, "panel", PrimitiveMesh.Cube, new(0f, 0.5f, -0.6f), new(0.06f, 0.9f, 1.2f), KitMaterials.Plain(new Color(0.08f, 0.08f, 0.09f)));
        hinge.transform.localRotation = Quat.Euler(0f, -70f, 0f);
        var close = new AnimationClip(DoorClose, 0.5f, WrapMode.Once);
        close.AddCurve(new TransformCurve("door") { localEulerAngles = new Vector3Curve().Key(0f, new(0f, -70f, 0f)).Key(0.5f, Vector3.Zero) });
        car.GetComponent<Animation>()!.AddClip(close);
    }

    // Tumbling out of the car until he lies still.
    private static AnimatorController ThrownController() =>
        AnimatorController.Build("thrown").Float(FigureControllers.Speed).Int(FigureControllers.State).Bool(Stable)
            .Layer("Base", l => l
                .State("Tumble", s => s.Clip(FigurePoses.Fall, 0.8f, loop: true))
                .State("Still", s => s.Clip(FigurePoses.Lie, 3f, loop: true))
                .Transition("Tumble", "Still", t => t.When(Stable).ExitTime(1f).Blend(0.3f)))
            .Create();
}
