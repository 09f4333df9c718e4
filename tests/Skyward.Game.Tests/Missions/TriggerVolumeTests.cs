/*
 * Moves walkers in and out of trigger volumes by setting their positions and checks what the
 * handlers on those volumes do. Three kinds of volume are covered: one that holds a car, the final
 * spot that completes a level, and a drop spot that starts the second rescue. The helpers build
 * the scene, call Begin and hand back the objects to move. A test then alternates moves with
 * stretches of running time and compares the stage's timeline of notes.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Missions;

public class TriggerVolumeTests
{
    // One physics step a frame, so the probe sees the car after every step.
    private const float Step = World.FixedStep;

    /// <summary>
    /// Run takes seconds, so the count is multiplied by the step, and the same step is passed as
    /// the frame length.
    /// </summary>
    private static void Steps(MissionStage stage, int count) => stage.Run(count * Step, Step);

    /// <summary>
    /// Builds a driving car with its volume and three walkers. A test brings a walker into the
    /// volume by moving it to the origin.
    /// </summary>
    private static (GameObject hero, GameObject enemy, GameObject civilian) Traffic(MissionStage stage)
    {
        var volume = stage.Volume("volume");
        var controller = volume.AddComponent<TrafficController>();
        var car = stage.Prop("car", active: true);
        controller.car = stage.Path(car, moveOnStart: true);
        controller.wheelAnims = [stage.Clips(car, playing: true, "Roll")];
        stage.Begin();
        // Five steps get the car under way. Clearing the notes afterwards keeps its start out of
        // what the tests compare.
        Steps(stage, 5);
        stage.notes.Clear();
        return (stage.Walker("hero", "Player"), stage.Walker("enemy", "Enemy"), stage.Walker("civilian", "Untagged"));
    }

    [Fact]
    public void TheCarHoldsWhileAnyoneTaggedStandsInFrontAndTheOneWhoStaysHoldsItAgain()
    {
        using var stage = new MissionStage(levelNumber: 3);
        var (hero, enemy, _) = Traffic(stage);

        hero.transform.position = Vector3.Zero;
        Steps(stage, 3);
        Assert.Equal("-car moving -car.Roll", Moves(stage));
        enemy.transform.position = new Vector3(0.5f, 0f, 0f);
        Steps(stage, 3);
        // The enemy has joined while the car was already held. Clearing here means that whatever
        // is noted next comes from the hero's leaving.
        stage.notes.Clear();

        hero.transform.position = new Vector3(0f, 0f, -50f);
        Steps(stage, 3);
        // The hero's exit lets the car go although the enemy is still inside, and the enemy's
        // continued stay stops it again at a later moment. That gives two entries, not silence.
        Assert.Equal("+car moving +car.Roll | -car moving -car.Roll", Moves(stage));

        stage.notes.Clear();
        enemy.transform.position = new Vector3(0f, 0f, 50f);
        Steps(stage, 3);
        Assert.Equal("+car moving +car.Roll", Moves(stage));
    }

    [Fact]
    public void ACarWhoseVolumeIsEnteredByAnUntaggedWalkerDrivesOn()
    {
        using var stage = new MissionStage(levelNumber: 3);
        var (_, _, civilian) = Traffic(stage);

        civilian.transform.position = Vector3.Zero;
        Steps(stage, 10);

        Assert.Equal("", Moves(stage));
    }

    /// <summary>
    /// Cuts the time off each entry, so "0.1 +car moving" becomes "+car moving" and the tests don't
    /// depend on exact steps. An empty timeline has no space to find: the index -1 plus 1 is 0, and
    /// the result stays "".
    /// </summary>
    private static string Moves(MissionStage stage) => string.Join(" | ", stage.Timeline.Split(" | ").Select(m => m[(m.IndexOf(' ') + 1)..]));

    private static (GameObject spot, SkinnedMeshRenderer marker) FinalSpot(MissionStage stage)
    {
        var spot = stage.Volume("finalSpot");
        spot.AddComponent<FinalSpotHandler>();
        stage.Prop("arrow", active: true, parent: spot);
        var marker = stage.Prop("marker", active: true, parent: spot).AddComponent<SkinnedMeshRenderer>();
        // The state is null while the mesh is enabled, so a note is written when it is switched
        // off and not when it comes back.
        stage.Watch(() => marker.enabled ? null : "-marker's mesh");
        stage.Listen<FinalSpotHandler>(nameof(FinalSpotHandler.LevelCompleteHandler));
        stage.Begin();
        return (spot, marker);
    }

    [Fact]
    public void TheHeroStopsAtTheFinalSpotAndTheLevelCompletesTwoSecondsLaterOnce()
    {
        using var stage = new MissionStage(levelNumber: 4);
        FinalSpot(stage);
        var enemy = stage.Walker("enemy", "Enemy");
        var hero = stage.Walker("hero", "Player");
        var controls = hero.AddComponent<HeroControl>();
        var second = stage.Walker("second", "Player");
        stage.Run(1);

        enemy.transform.position = Vector3.Zero;
        // Three seconds is longer than the two-second wait, so an enemy that could complete the
        // level would show up in the timeline.
        stage.Run(3);
        Assert.True(controls.enabled);
        hero.transform.position = Vector3.Zero;
        stage.Run(0.1);
        Assert.False(controls.enabled);
        // Leaving and coming back within the wait, now with a second player as well, must neither
        // cancel the completion nor add another.
        hero.transform.position = new Vector3(0f, 0f, -50f);
        stage.Run(0.5);
        hero.transform.position = Vector3.Zero;
        second.transform.position = Vector3.Zero;
        stage.Run(5);

        // The hero enters after 1 + 3 = 4 s, and two more seconds give 6.0.
        Assert.Equal("6.0 -marker's mesh LevelCompleteHandler", stage.Timeline);
    }

    [Fact]
    public void AHeroWithoutAControllerOfHisOwnStillCompletesTheLevel()
    {
        using var stage = new MissionStage(levelNumber: 4);
        FinalSpot(stage);
        var hero = stage.Walker("hero", "Player");

        // This hero has no HeroControl added, so the handler must cope without one. He enters at 0
        // s, hence completion at 2.0.
        hero.transform.position = Vector3.Zero;
        stage.Run(3);

        Assert.Equal("2.0 -marker's mesh LevelCompleteHandler", stage.Timeline);
    }

    [Fact]
    public void OnTheTwoRescueLevelDeliveringTheFirstCivilianStartsTheSecondRescueOnce()
    {
        using var stage = new MissionStage(levelNumber: 8);
        var trio = MissionScenes.Trio(stage, delayTime: 3f);
        var dropSpot = stage.Volume("dropSpot");
        dropSpot.AddComponent<PlayerEntryCue>().OnPlayerEntered.Bind(trio, nameof(trio.ShowCriminals));
        var hero = stage.Walker("hero", "Player");
        stage.Begin();
        // With a delay of 3 s the opening scene is over by now, and its notes are dropped before
        // the delivery.
        stage.Run(5);
        stage.notes.Clear();

        hero.transform.position = Vector3.Zero;
        stage.Run(1);
        hero.transform.position = new Vector3(0f, 0f, -50f);
        stage.Run(1);
        // The second entry comes at 7 s, while the black-out begun at 5 s is still running until
        // 7.3 s. Running on to 12 s would reveal a second start.
        hero.transform.position = Vector3.Zero;
        stage.Run(5);

        Assert.Equal(
            "5.0 +blackImage +realCivilian2 +realCriminals | 5.9 OnExitPickingPosition SetPickUpPosition(pickingPosition2) | " +
            "7.3 +pickingPosition2 -blackImage",
            stage.TimelineOf("Position", "real", "blackImage"));
    }
}
