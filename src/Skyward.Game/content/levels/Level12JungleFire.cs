using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 12, the jungle fire. The grove west of the river is burning and a ranger is cut off in the middle of
/// it. The hero drops into the clearing among the flames, lifts him out and carries him to the rangers'
/// stretcher by the footbridge.
/// </summary>
public static class Level12JungleFire
{
    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("The jungle is on fire and a ranger is trapped among the flames. Fly in, lift him out and get him to the stretcher by the footbridge!");
        var trapped = JungleMap.RangerTrapped;
        stage.HeroStartsAt(JunglePost.Landing + new Vector3(-4f, 0f, -6f), trapped);

        var fire = stage.root.gameObject.AddComponent<RoofTopFireHandler>();
        fire.delay = 7f;
        fire.LevelCamera = stage.LevelCamera;
        fire.cutSceneCam = stage.CutSceneCamera(JungleMap.BurningGrove + new Vector3(24f, 14f, 22f), JungleMap.BurningGrove);
        for (var i = 0; i < JungleMap.FireSpots.Length; i++) Kit.Fire(stage.root, $"jungleFire{i}", JungleMap.FireSpots[i], 2.5f + i % 2);
        Kit.Smoke(stage.root, "groveSmoke", JungleMap.BurningGrove + new Vector3(0f, 6f, 0f), 5f);

        var characters = stage.Group("characters", active: false);
        var ranger = Kit.Person(characters.transform, "trappedRanger", trapped, 60f, PersonRole.Ranger, seed: 3, FigureState.Beg);
        fire.characters = characters;
        var spot = trapped + new Vector3(2.5f, 0f, 0f);
        stage.HeroPicksUpBeside(spot, trapped);
        JunglePost.Build(stage);
        fire.pickingPoint = stage.RescueTo(spot, JunglePost.Landing, JunglePost.Ranger(stage));
        stage.Persons.level13LyingPerson = ranger;
        stage.Persons.level13PersonInHand = stage.HeldPerson("rangerInHand", PersonRole.Ranger, seed: 3);
    }
}
