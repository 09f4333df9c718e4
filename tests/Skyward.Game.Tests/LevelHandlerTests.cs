/*
 * Checks the announcements a level's set-up makes, and when. Each scenario builds a
 * LevelSetUpStage, activates its set-up object and runs game time. It then compares what the
 * stage's recorder noted, or what the handler kept, with the expected values. Times count game
 * seconds, so a stopped clock holds the timeline still.
 */
namespace Skyward.Game.Tests;

public class LevelHandlerTests
{
    /// <summary>
    /// Each row gives a description, the level, its kinds, and the expected events as "seconds
    /// event" joined by bars. Events sharing a time must also come in the order written.
    /// </summary>
    public static TheoryData<string, int, string, string> Timelines => new()
    {
        {
            "dual: kind, then pick-up spot, then enemy count", 3, "dual",
            "2.0 SetLevelType(3) | 2.0 SetPickUpPosition(PickingPosition) | 2.0 SetEnemiesToKill(6) | 9.0 ShowWeaponary | 9.0 model active | 11.0 SetStartPosition(StartPosition)"
        },
        {
            "rescue and shooting: both kinds, only the rescue announcement", 2, "shooting rescue",
            "2.0 SetLevelType(1) | 2.0 SetLevelType(2) | 2.0 SetPickUpPosition(PickingPosition) | 9.0 ShowWeaponary | 9.0 model active | 11.0 SetStartPosition(StartPosition)"
        },
        {
            "shooting: kind and enemy count", 1, "shooting",
            "2.0 SetLevelType(1) | 2.0 SetEnemiesToKill(6) | 9.0 ShowWeaponary | 9.0 model active | 11.0 SetStartPosition(StartPosition)"
        },
        {
            "fighting: the kind alone, no weapons", 5, "fighting",
            "2.0 SetLevelType(4) | 9.0 model active | 11.0 SetStartPosition(StartPosition)"
        },
        {
            "robot battle: no pick-up spot and no count", 16, "shooting",
            "2.0 SetLevelType(1) | 9.0 ShowWeaponary | 9.0 model active | 11.0 SetStartPosition(StartPosition)"
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void TheSetUpAnnouncesTheLevelOnItsTimeline(string situation, int level, string kinds, string expected)
    {
        using var stage = new LevelSetUpStage(level, kinds);
        // A second passes before the clock starts, so the noted times are proved to count from the
        // activation and not from the start of the game.
        stage.Run(1);
        stage.recorder.StartClock();

        stage.setUp.SetActive(true);
        stage.Run(1.95);
        // Nothing may come before the two-second mark; a further 12 s then carry the run past the
        // last event at 11.0.
        Assert.Empty(stage.recorder.Timed);
        stage.Run(12);

        Assert.True(Time.time > 14, situation);
        Assert.Equal(expected, string.Join(" | ", stage.recorder.Timed));
        // Only the row for level 16 expects this log line; in the others it must be absent.
        Assert.Equal(level > 15, stage.world.log.Contains("PlayingWarRobots"));
        Assert.Same(stage.model, stage.handler.levelModel);
    }

    /// <summary>
    /// Stops the clock at 10 s, after the earlier announcements and one second before the start
    /// position is due.
    /// </summary>
    [Fact]
    public void AStoppedClockHoldsTheStartPositionBackUntilItRunsAgain()
    {
        using var stage = new LevelSetUpStage(4, "rescue");
        stage.setUp.SetActive(true);
        stage.Run(10);

        Time.timeScale = 0f; // the objective dialogue is open
        stage.Run(30);
        Assert.DoesNotContain(stage.recorder.Timed, e => e.Contains("SetStartPosition", StringComparison.Ordinal));

        Time.timeScale = 1f;
        stage.Run(1.5);
        // 10 s and 1.5 s of running time pass the mark at 11. The 30 s spent stopped must not show
        // in the noted time.
        Assert.Equal("11.0 SetStartPosition(StartPosition)", stage.recorder.Timed[^1]);
    }

    [Fact]
    public void TheSetUpKeepsWhatItCopiedAndRaisesTheObjectiveOnlyWhenAsked()
    {
        using var stage = new LevelSetUpStage(5, "fighting", criminals: 4);
        stage.setUp.SetActive(true);
        // Changed after activation, so the old values found below prove that the handler copied
        // them and does not read the model again.
        stage.model.objectiveText = "changed later";
        stage.model.isShootingLevel = true;
        stage.Run(12);
        Assert.DoesNotContain(stage.recorder.Timed, e => e.Contains("Objective", StringComparison.Ordinal));

        stage.handler.SetObjectiveText();

        Assert.Equal("SetLevelObjectiveText(objective 5)", stage.recorder.Raised.Last());
        Assert.Equal(4, stage.handler.criminalsToKill);
        Assert.False(stage.handler.isShootingLevel);
        Assert.Null(stage.handler.pickUpPosition);
    }

    [Fact]
    public void WithoutSubscribersTheTimelineRunsSilentlyAndStillWakesTheModel()
    {
        using var stage = new LevelSetUpStage(3, "dual");
        // Leaves the events without the recorder's handlers, so raising them must not need a
        // listener; the results are read from the handler and model instead.
        stage.recorder.Dispose();
        stage.setUp.SetActive(true);
        stage.Run(12);

        Assert.True(stage.model.gameObject.activeSelf);
        Assert.Equal(6, stage.handler.criminalsToKill);
        Assert.Same(stage.model.pickingPosition, stage.handler.pickUpPosition);
    }
}
