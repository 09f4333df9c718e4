/*
 * Checks how mission scenes behave around their start: when the level object is switched off and
 * on again, when a scene lasts zero seconds, and when the game is paused midway. The first test
 * looks its scene up by name in Builders and counts objective requests over two wakings. The
 * others build their scene directly and step or scale the clock themselves.
 */
namespace Skyward.Game.Tests.Missions;

public class MissionStartTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and finds the builder
    /// here. A name without an entry throws. The delays are short enough for a scene to finish
    /// within the 12 seconds of a run.
    /// </summary>
    private static readonly Dictionary<string, Action<MissionStage>> Builders = new()
    {
        ["heist"] = s => MissionScenes.Heist(s, 6f, dual: true),
        ["accident"] = s => MissionScenes.Accident(s, 1f, 2f),
        ["atm hack"] = s => MissionScenes.AtmHack(s),
        ["push off the roof"] = s => MissionScenes.PushOffRoof(s),
        ["two rescues"] = s => MissionScenes.Trio(s, 4f),
        ["fire"] = s => MissionScenes.RoofTopFire(s, 3f),
        ["beating"] = s => MissionScenes.Beating(s),
        ["kidnapping"] = s => MissionScenes.Kidnapping(s),
        ["person hit"] = s => MissionScenes.PersonHit(s, 1f, 1f),
        ["ambulance"] = s => MissionScenes.Ambulance(s),
        ["lions"] = s => MissionScenes.Lions(s, 2f),
        ["petrol pump"] = s => MissionScenes.PetrolPump(s),
        ["robot battle"] = s => MissionScenes.RobotBattle(s, 4, 1, 3),
    };

    [Theory]
    [InlineData("heist", 2)]
    [InlineData("accident", 2)]
    [InlineData("atm hack", 2)]
    [InlineData("push off the roof", 2)]
    [InlineData("two rescues", 2)]
    [InlineData("fire", 1)]
    [InlineData("beating", 1)]
    [InlineData("kidnapping", 1)]
    [InlineData("person hit", 1)]
    [InlineData("ambulance", 1)]
    [InlineData("lions", 1)]
    [InlineData("petrol pump", 1)]
    [InlineData("robot battle", 1)]
    public void ScenesThatStartOnActivationReplayWhenTheirObjectWakesAgain(string scene, int objectives)
    {
        using var stage = new MissionStage(levelNumber: 2);
        Builders[scene](stage);
        stage.Begin();
        stage.Run(12);

        // Waking the object directly, not through Begin, keeps the notes of the first run. The
        // total is therefore 2 where the scene replays and 1 where the second waking adds no
        // request.
        stage.level.SetActive(false);
        stage.level.SetActive(true);
        stage.Run(12);

        Assert.Equal(objectives, stage.notes.Count(n => n.EndsWith("ShowLevelObjective", StringComparison.Ordinal)));
    }

    [Fact]
    public void AZeroSecondSceneHandsOverOnTheNextFrame()
    {
        using var stage = new MissionStage(levelNumber: 13);
        var lions = MissionScenes.Lions(stage, delay: 0f);
        stage.Begin();

        // Frames are stepped singly because the handover is one frame wide: the first opens the
        // cut scene, the second ends it.
        stage.world.Tick(1f / 60f);
        Assert.False(lions.LevelCamera.activeSelf);
        Assert.True(lions.cutSceneCam.activeSelf);
        Assert.DoesNotContain(stage.notes, n => n.Contains("Objective", StringComparison.Ordinal));

        stage.world.Tick(1f / 60f);
        Assert.True(lions.LevelCamera.activeSelf);
        Assert.False(lions.cutSceneCam.activeSelf);
        Assert.Single(stage.notes, n => n.EndsWith("ShowLevelObjective", StringComparison.Ordinal));
    }

    [Fact]
    public void WhilePausedAScenePracticallyStandsAndGoesOnWhereItStood()
    {
        using var stage = new MissionStage(levelNumber: 7);
        MissionScenes.Accident(stage, timeDelay: 2f, timeOfHit: 3f);
        stage.Begin();
        stage.Run(3);

        // At this scale 20 seconds of frames add just 0.0002 seconds of game time. The clock stays
        // at about 3.0, short of the crash at 4.5, and the 4 seconds after the pause carry it past
        // 6.0.
        Time.timeScale = 0.00001f; // the pause dialogue
        stage.Run(20);
        Assert.DoesNotContain(stage.notes, n => n.Contains("carCrash", StringComparison.Ordinal));
        Time.timeScale = 1f;
        stage.Run(4);

        Assert.Equal("2.0 +slowCar moving | 4.5 +carCrash | 5.0 +hitParticle | 6.0 -hitParticle ShowLevelObjective",
            stage.TimelineOf("slowCar moving", "carCrash", "hitParticle", "Objective"));
    }
}
