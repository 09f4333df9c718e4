using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 13, the injured lions. Two lions fight in their clearing until both collapse, badly mauled. The hero
/// carries the first to the rangers' stretcher by the footbridge; once she is laid on it, the spot by the second lion lights up and
/// the hero brings him to the rangers beside it.
/// </summary>
public static class Level13InjuredLions
{
    private const float FightLength = 6f;

    public static void Build(LevelStage stage)
    {
        stage.Rescue();
        stage.Objective("Two lions have torn each other apart in a fight and both are down. Carry them to the rangers' stretcher by the footbridge, one at a time.");
        var clearing = JungleMap.LionClearing;
        stage.HeroStartsAt(clearing + new Vector3(0f, 0f, -14f), clearing);

        var lions = stage.root.gameObject.AddComponent<LionsFight>();
        lions.delay = FightLength;
        lions.LevelCamera = stage.LevelCamera;
        lions.cutSceneCam = stage.CutSceneCamera(clearing + new Vector3(9f, 4f, -10f), clearing);
        Vector3 lion1 = clearing + new Vector3(-1.8f, 0f, 0f);
        Vector3 lion2 = clearing + new Vector3(1.8f, 0f, 0f);
        var lioness = Fighter(Kit.Lion(stage.root, "lion1", lion1, 90f, maned: false));
        var lion = Fighter(Kit.Lion(stage.root, "lion2", lion2, -90f));

        // one place to land by the two lions: the first lion's spot shows when the fight is over, the second
        // lion's takes its place once the first is on the stretcher
        var spots = stage.Group("pickingPoint", active: false);
        lions.pickingPoint = spots;
        var spot = clearing + new Vector3(0f, 0f, -3f);
        stage.HeroPicksUpBeside(spot, lion1);
        var held1 = stage.HeldAnimal("lionInHand1", hands => Kit.Lion(hands, "lionInHand1", Vector3.Zero, 90f, maned: false, BeastState.Carried));
        var held2 = stage.HeldAnimal("lionInHand2", hands => Kit.Lion(hands, "lionInHand2", Vector3.Zero, 90f, maned: true, BeastState.Carried));
        stage.Persons.level14LyingLion1 = lioness;
        stage.Persons.level14LyingLion2 = lion;
        stage.Persons.level14LionInHand1 = held1;
        stage.Persons.level14LionInHand2 = held2;

        JunglePost.Build(stage);
        var secondDrop = JunglePost.Stretcher + new Vector3(3.5f, 0f, 0f);
        var finalSpot = stage.FinalDropSpot(secondDrop, Kit.Lion(stage.root, "lionByStretcher", secondDrop + new Vector3(0f, 0f, 3f), 0f,
            state: BeastState.Lie));
        var pickUp2 = LevelStage.Hidden(RescueKit.PickUpSpot(spots.transform, spot, finalSpot)).gameObject;
        var onStretcher = LevelStage.Hidden(Kit.Lion(stage.root, "lionOnStretcher", JunglePost.Bed, 0f, maned: false, BeastState.Lie));
        var drop1 = LevelStage.Hidden(RescueKit.DropSpot(stage.root, JunglePost.Landing, JunglePost.Ranger(stage), pickUp2, held1, onStretcher)).gameObject;
        RescueKit.PickUpSpot(spots.transform, spot, drop1, hideSpot: pickUp2);
    }

    // A lion that fights for the length of the scene and then collapses where it stands.
    private static GameObject Fighter(GameObject lion)
    {
        lion.GetComponent<Animator>()!.runtimeAnimatorController = AnimatorController.Build("lionFight")
            .Float(FigureControllers.Speed).Int(FigureControllers.State)
            .Layer("Base", l => l
                .State("Attack", s => s.Clip(BeastPoses.Attack, FightLength - 0.8f))
                .State("Collapse", s => s.Clip(BeastPoses.Fall, 0.8f))
                .State("Lie", s => s.Clip(BeastPoses.Lie, 3f, loop: true))
                .Transition("Attack", "Collapse", t => t.ExitTime(1f).Blend(0.2f))
                .Transition("Collapse", "Lie", t => t.ExitTime(1f).Blend(0.2f)))
            .Create();
        return lion;
    }
}
