using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 7, pushed from the roof. On the roof of the flats by the petrol station a thug shoves a man over the
/// edge; he drops seven storeys to the pavement. The hero scoops him up and flies him to the hospital.
/// </summary>
public static class Level07PushedFromRoof
{
    // the flats' west face stands 5 m in from the kerb of the avenue
    private const float Facade = -65.5f;
    private const float StreetZ = -23.5f;

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("Somebody just pushed a man off the roof of the flats! He is alive, but only just. Get him to the hospital, fast!");
        var roofTop = Kit.BuildingHeight(7);
        Vector3 edge = new(Facade - 0.7f, roofTop, StreetZ);
        Vector3 pavement = new(Facade - 2.5f, Kit.PavementTop, StreetZ);
        stage.HeroStartsAt(new(-75f, Kit.RoadTop, 10f), pavement);

        var push = stage.root.gameObject.AddComponent<PushPerson_RoofTop>();
        push.LevelCamera = stage.LevelCamera;
        push.cutscene_camera = stage.CutSceneCamera(new(-92f, roofTop - 4f, StreetZ - 16f), new(Facade, roofTop * 0.55f, StreetZ));

        // he stands on the very edge, held there until the shove; then his body falls
        var man = Kit.Person(stage.root, "man", edge, -90f, PersonRole.Civilian, seed: 12, FigureState.Fall);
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

        var lying = Kit.Person(stage.root, "DummyMan", pavement, 0f, PersonRole.Civilian, seed: 12, FigureState.Lie);
        push.DummyMan = LevelStage.Hidden(lying);
        Vector3 spot = pavement + new Vector3(-2f, 0f, 1.5f);
        stage.HeroPicksUpAt(spot, pavement);
        push.pickingSpot = stage.RescueToHospital(spot);
        stage.Persons.level8LyingPerson = lying;
        stage.Persons.level8PersonInHand = stage.HeldPerson("fallenManInHand", PersonRole.Civilian, seed: 12);
        stage.Pedestrians(("WalkPetrol", 3), ("WalkTower", 5), ("WalkHospital", 2));
    }
}
