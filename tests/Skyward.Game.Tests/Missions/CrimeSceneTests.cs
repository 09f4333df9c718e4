/*
 * Checks the crime cut scenes by their timelines: a test builds a scene on a MissionStage, calls
 * Begin, runs the clock and compares everything that came on (+) or went off (-) at each moment.
 * Where one part of a scene matters, TimelineOf narrows the record to the names given. Two tests
 * also look at an object afterwards, for facts the timeline does not carry.
 */
namespace Skyward.Game.Tests.Missions;

public class CrimeSceneTests
{
    /// <summary>
    /// The heist's rows share these pieces, so a change in its common steps is made once. With the
    /// delayTime of 6 used here, the swap falls at 7.5, which is 1.5 s later.
    /// </summary>
    private const string HeistStart = "0.0 +cutScene9 +cutSceneCam +dummyCriminals -LevelCamera -realCriminals";
    private const string HeistEnd = "7.5 +LevelCamera +realCriminals -cutScene9 -cutSceneCam -dummyCriminals ShowLevelObjective";
    private const string OfficersSwapped = "7.5 +LevelCamera +realCriminals +realOfficers -cutScene9 -cutSceneCam -dummyCriminals -dummyOfficers ShowLevelObjective";

    /// <summary>
    /// Level and dual together decide the officers' part. Not dual leaves them out; dual on 4 adds
    /// the shot at 3.5; 12 and 13 have no shot, and on 12 the real officers come on while the
    /// dummies stay.
    /// </summary>
    public static TheoryData<string, int, bool, string> Heists => new()
    {
        { "not dual: the officers are left alone", 4, false, $"{HeistStart} | {HeistEnd}" },
        { "dual: the officer is shot and the officers swap", 4, true, $"{HeistStart} | 3.5 +officer.GotShot | {OfficersSwapped}" },
        { "dual on 12: no shot, the dummy officers stay", 12, true, $"{HeistStart} | 7.5 +LevelCamera +realCriminals +realOfficers -cutScene9 -cutSceneCam -dummyCriminals ShowLevelObjective" },
        { "dual on 13: no shot, the officers swap", 13, true, $"{HeistStart} | {OfficersSwapped}" },
    };

    [Theory]
    [MemberData(nameof(Heists))]
    public void TheRealCriminalsComeOnSevenAndAHalfSecondsIntoTheHeist(string situation, int level, bool dual, string expected)
    {
        using var stage = new MissionStage(level);
        MissionScenes.Heist(stage, delayTime: 6f, dual);

        stage.Begin();
        stage.Run(10);

        // The situation is in the data to name the case; as this check's message it says which
        // heist recorded nothing.
        Assert.True(stage.notes.Count > 0, situation);
        Assert.Equal(expected, stage.Timeline);
    }

    /// <summary>
    /// Levels 3 and 11 play track 6, 7 and 8 play track 7, and 5 plays track 8. Levels 10 and 0
    /// stand for the rest, which fall to track 9. All four tracks are watched, so a wrong one
    /// playing as well would show.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(11, 6)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(5, 8)]
    [InlineData(10, 9)]
    [InlineData(0, 9)]
    public void TheHeistPlaysAndPausesTheTrackOfItsLevel(int level, int track)
    {
        using var stage = new MissionStage(level);
        MissionScenes.Heist(stage, delayTime: 6f, dual: false);

        stage.Begin();
        stage.Run(10);

        Assert.Equal($"0.0 +cutScene{track} | 7.5 -cutScene{track}", stage.TimelineOf("cutScene6", "cutScene7", "cutScene8", "cutScene9"));
    }

    [Fact]
    public void TheHeistsSceneBoundOperationsShowTheirObjects()
    {
        using var stage = new MissionStage(levelNumber: 4);
        var heist = MissionScenes.Heist(stage, delayTime: 6f, dual: false);
        stage.Begin();

        // Called by hand after Begin and before the clock runs, so their objects are recorded at
        // 0.0. The filter exp_ takes in both explosions.
        heist.LastWaypointEvent();
        heist.ShowPickingPosition();
        stage.Run(0.1);

        Assert.Equal("0.0 +exp_1 +exp_2 +pickingPosition", stage.TimelineOf("exp_", "pickingPosition"));
    }

    [Fact]
    public void TheAtmHackHidesItsCameraAfterFiveSeconds()
    {
        using var stage = new MissionStage(levelNumber: 9);
        MissionScenes.AtmHack(stage);

        stage.Begin();
        stage.Run(6);

        Assert.Equal("5.0 -cutscene_camera ShowLevelObjective", stage.Timeline);
    }

    /// <summary>
    /// The two timelines differ in thirdPersonCamera alone: on a fighting level it goes off when
    /// the scene's camera comes on at 1.0 and returns at 4.0.
    /// </summary>
    [Theory]
    [InlineData(false, "1.0 +cutSceneCam +terrorist.attack 1 | 1.5 +man's animator | 2.0 +terrorist.idle -terrorist.attack 1 | " +
        "4.0 +pickingSpot -cutSceneCam -terrorist -terrorist1 ShowLevelObjective")]
    [InlineData(true, "1.0 +cutSceneCam +terrorist.attack 1 -thirdPersonCamera | 1.5 +man's animator | 2.0 +terrorist.idle -terrorist.attack 1 | " +
        "4.0 +pickingSpot +thirdPersonCamera -cutSceneCam -terrorist -terrorist1 ShowLevelObjective")]
    public void TheBeatingMakesWayForTheScenesCameraOnlyOnFightingLevels(bool fighting, string expected)
    {
        using var stage = new MissionStage(levelNumber: 2, fightingLevel: fighting);
        MissionScenes.Beating(stage);

        stage.Begin();
        stage.Run(6);

        Assert.Equal(expected, stage.Timeline);
    }

    [Fact]
    public void TheKidnappersLeaveTheManAtThePickingSpot()
    {
        using var stage = new MissionStage(levelNumber: 1);
        var kidnap = MissionScenes.Kidnapping(stage);

        stage.Begin();
        stage.Run(12);

        Assert.Equal(
            "0.0 +JokerCar moving +cutScene1 -LevelCamera | 5.0 +car's animation | 5.4 +DeathSound +isStable +man | " +
            "5.9 +JokerCar.CarDoorClos | 9.9 +DummyMan +LevelCamera +pickingSpot -JokerCar -cutScene1 -cutSceneCam -man ShowLevelObjective",
            stage.Timeline);
        // The timeline shows the car hidden at 9.9 but no end to its moving, so the flag is read
        // directly.
        Assert.True(kidnap.JokerCar.isMoving, "the scene never stops the car's path");
    }

    [Fact]
    public void TheManPushedOffTheRoofFallsAndTheFallenOneWaitsAtThePickingSpot()
    {
        using var stage = new MissionStage(levelNumber: 14);
        var push = MissionScenes.PushOffRoof(stage);

        stage.Begin();
        stage.Run(6);

        Assert.Equal(
            "0.0 -LevelCamera | 1.0 +man's animator +man's gravity | 5.0 +DummyMan +LevelCamera +pickingSpot -cutscene_camera ShowLevelObjective",
            stage.Timeline);
        // The timeline records that gravity was switched on at 1.0, not that it had an effect; the
        // height shows that he really dropped.
        Assert.True(push.man.transform.position.Y < 0f, "he fell");
    }
}
