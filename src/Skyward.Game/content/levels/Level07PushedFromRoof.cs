using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 7, pushed from the roof. On the roof of the flats by the petrol station a thug shoves a man over the
/// edge; he drops seven storeys to the pavement. The hero scoops him up and flies him to the hospital.
/// The man to lift lies just where the falling one comes down, in the same pose, so the player sees one man;
/// both lie in one group, which the lift takes away.
/// </summary>
public static class Level07PushedFromRoof
{
    // the flats' west face stands 5 m in from the kerb of the avenue
    private const float Facade = -65.5f;
    private const float StreetZ = -23.5f;
    private const float Facing = -90f;
    private const int ManSeed = 12;

    // A seven-storey drop lasts about 2.3 s: he tumbles that long, then lies still.
    private const float FallSeconds = 2.4f;

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("Somebody just pushed a man off the roof of the flats! He is alive, but only just. Get him to the hospital, fast!");
        var roofTop = Kit.BuildingHeight(7);
        Vector3 edge = new(Facade - 0.7f, roofTop, StreetZ);
        var pavement = edge with { Y = Kit.PavementTop };
        stage.HeroStartsAt(new(-75f, Kit.RoadTop, 10f), pavement);

        var push = stage.root.gameObject.AddComponent<PushPerson_RoofTop>();
        push.LevelCamera = stage.LevelCamera;
        push.cutscene_camera = stage.CutSceneCamera(new(-92f, roofTop - 4f, StreetZ - 16f), new(Facade, roofTop * 0.55f, StreetZ));

        // he stands on the very edge, held there until the shove; then his body falls and lies where it lands
        var fallen = stage.Group("fallenMan");
        var man = Kit.Figure(fallen.transform, "man", edge, Facing, FigureBody.Adult, Kit.PersonLook(PersonRole.Civilian, ManSeed),
            FallController(), FigureState.Normal);
        man.GetComponent<Animator>()!.enabled = false;
        var body = man.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.freezeRotation = true;
        var hull = man.AddComponent<CapsuleCollider>();
        hull.height = 1.8f;
        hull.radius = 0.3f;
        hull.center = new Vector3(0f, 0.9f, 0f);
        push.man = man;
        Kit.Person(stage.root, "pusher", edge + new Vector3(1.6f, 0f, 0.4f), -90f, PersonRole.Thug, seed: 3, FigureState.Punch);

        var lying = Kit.Person(fallen.transform, "DummyMan", pavement, Facing, PersonRole.Civilian, ManSeed, FigureState.Lie);
        push.DummyMan = LevelStage.Hidden(lying);
        Vector3 spot = pavement + new Vector3(-2f, 0f, 1.5f);
        stage.HeroPicksUpAt(spot, pavement);
        push.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level8LyingPerson = fallen;
        stage.Persons.level8PersonInHand = stage.HeldPerson("fallenManInHand", PersonRole.Civilian, ManSeed);
        stage.Pedestrians(("WalkPetrol", 3), ("WalkTower", 5), ("WalkHospital", 2));
    }

    // Falling from the shove until he hits the pavement, then lying as the man to lift does.
    private static AnimatorController FallController() =>
        AnimatorController.Build("pushed").Float(FigureControllers.Speed).Int(FigureControllers.State)
            .Layer("Base", l => l
                .State("Fall", s => s.Clip(FigurePoses.Fall, FallSeconds))
                .State("Lie", s => s.Clip(FigurePoses.Lie, 3f, loop: true))
                .Transition("Fall", "Lie", t => t.ExitTime(1f).Blend(0.1f)))
            .Create();
}
