using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 5, the beating in the park. Two thugs kick a man by the fountain while their friends look on from across the lawn. The fist
/// fighter steps in and knocks all four of them out; the man waits by the fountain.
/// </summary>
public static class Level05ParkBeating
{
    public static void Build(LevelStage stage)
    {
        stage.Fighting(enemies: 4);
        stage.Objective("A gang is beating a man senseless in the park. Get in there and knock all four of them out with your bare fists!");
        var park = CityMap.ParkCentre;
        Vector3 victim = park + new Vector3(6f, 0f, 4f);
        stage.HeroStartsAt(park + new Vector3(0f, 0f, -20f), victim);

        var beating = stage.root.gameObject.AddComponent<BeatingInnocenthandler>();
        beating.cutSceneCam = LevelStage.Hidden(stage.CutSceneCamera(victim + new Vector3(-7f, 3.5f, -8f), victim));
        beating.thirdPersonCamera = stage.world.fighterCamera;

        beating.man = Kit.Person(stage.root, "beatenMan", victim, 180f, PersonRole.Civilian, seed: 9, FigureState.Fall);
        // he crumples only when the first kick lands
        beating.man.GetComponent<Animator>()!.enabled = false;
        beating.terrorist = Kit.Extra(stage.root, "terrorist", victim + new Vector3(0f, 0f, 1.4f), 180f, PersonRole.Thug, seed: 1,
            ("idle", FigurePoses.Idle, 2f, true), ("attack 1", FigurePoses.Kick, 0.8f, false));
        beating.terrorist1 = Kit.Extra(stage.root, "terrorist1", victim + new Vector3(1.3f, 0f, 0.4f), 250f, PersonRole.Thug, seed: 2,
            ("punch", FigurePoses.Punch, 0.6f, true));
        beating.pickingSpot = stage.Marker("pickingSpot", victim + new Vector3(-1.8f, 0f, 0f));

        // two stand over the man; their two friends lounge by the trees across the lawn and join in when they see him
        var gang = stage.Group("thugs").transform;
        foreach (var at in (ReadOnlySpan<Vector3>)[victim + new Vector3(-3f, 0f, 3f), victim + new Vector3(3f, 0f, -4f),
            park + new Vector3(-20f, 0f, 15f), park + new Vector3(-17f, 0f, 12f)])
            stage.Thug(gang, at, victim);
    }
}
