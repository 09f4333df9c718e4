/*
 * Checks the timing of cut scenes by comparing a whole run with one line of text. A test builds a
 * scene on a MissionStage, calls Begin, runs the clock past the scene's end and reads Timeline.
 * Each entry there is a time followed by what came on (+), what went off (-) and, at the end,
 * ShowLevelObjective. Names in an entry stand in ordinal order, capitals first, so a new expected
 * line must be sorted the same way.
 */
namespace Skyward.Game.Tests.Missions;

public class AccidentSceneTests
{
    /// <summary>
    /// The slow car starts at timeDelay and the hit shows at timeDelay + timeOfHit, with the sound
    /// 0.5 s earlier and the end 1 s later. For 2 and 3 that is 2.0, 4.5, 5.0 and 6.0; for 0.5 and
    /// 1 it is 0.5, 1.0, 1.5 and 2.5.
    /// </summary>
    public static TheoryData<float, float, string> Accidents => new()
    {
        {
            2f, 3f,
            "0.0 +carEngine +cutScene1 | 2.0 +slowCar moving | 4.5 +carCrash -carEngine | 5.0 +hitParticle | " +
            "6.0 +damagedCar +dummySpot +dyingPerson -cutScene1 -cutSceneCam -fastCar -hitParticle -slowCar ShowLevelObjective"
        },
        {
            0.5f, 1f,
            "0.0 +carEngine +cutScene1 | 0.5 +slowCar moving | 1.0 +carCrash -carEngine | 1.5 +hitParticle | " +
            "2.5 +damagedCar +dummySpot +dyingPerson -cutScene1 -cutSceneCam -fastCar -hitParticle -slowCar ShowLevelObjective"
        },
    };

    [Theory]
    [MemberData(nameof(Accidents))]
    public void TheCrashIsHeardHalfASecondBeforeItShows(float timeDelay, float timeOfHit, string expected)
    {
        using var stage = new MissionStage(levelNumber: 7);
        MissionScenes.Accident(stage, timeDelay, timeOfHit);

        stage.Begin();
        stage.Run(8);

        Assert.Equal(expected, stage.Timeline);
    }

    /// <summary>
    /// Both rows run with the same delays of 1 and 2. The person walks at 1.0 and is hit at 3.0,
    /// their sum; the goat walks at once and is hit at 3.5. Either way the scene ends 6 s after the
    /// hit.
    /// </summary>
    public static TheoryData<int, string, string> Hits => new()
    {
        {
            4, "Current Level in HitPerson in If Condition: 4",
            "0.0 +cutScene4 -LevelCamera -WalkingGoat -trafficCar | 1.0 +walkingPerson moving | " +
            "3.0 +Stumble +ouch -car.Roll -walkingPerson moving | " +
            "9.0 +LevelCamera +pickingSpot +realInjuredPerson +trafficCar -cutScene4 -cutSceneCam -walkingPerson ShowLevelObjective"
        },
        {
            11, "Current Level in HitPerson Else Condition: 11",
            "0.0 +WalkingGoat moving +cutScene4 -LevelCamera -trafficCar -walkingPerson | " +
            "3.5 +Hit Left +ouch -WalkingGoat moving -car.Roll | " +
            "9.5 +LevelCamera +pickingSpot +realInjuredGoat +trafficCar -WalkingGoat -cutScene4 -cutSceneCam ShowLevelObjective"
        },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void OnLevelElevenTheCarHitsAGoatOnItsOwnTimingElseThePerson(int level, string logLine, string expected)
    {
        using var stage = new MissionStage(level);
        MissionScenes.PersonHit(stage, walkingDelay: 1f, hitDelay: 2f);

        stage.Begin();
        stage.Run(11);

        Assert.Equal(expected, stage.Timeline);
        // The log line tells which branch ran, apart from the objects it moved.
        Assert.True(stage.world.log.Contains(logLine));
    }

    /// <summary>
    /// The engine fails at 5.0, then the path goes on and off every 0.2 s until 5.8; the scene
    /// closes 3 s after that last stop.
    /// </summary>
    [Fact]
    public void TheAmbulanceStuttersTwiceAndStops()
    {
        using var stage = new MissionStage(levelNumber: 5);
        MissionScenes.Ambulance(stage);

        stage.Begin();
        stage.Run(10);

        Assert.Equal(
            "0.0 +ambulance moving +cutScene3 -LevelCamera | 5.0 +ignitionFailure -ambulance moving | 5.2 +ambulance moving | " +
            "5.4 -ambulance moving | 5.6 +ambulance moving | 5.8 -ambulance moving -ignitionFailure | " +
            "8.8 +LevelCamera +ambulanceDriver +dummyAmbulance +patient +pickingSpot -ambulance -cutScene3 -cutSceneCam ShowLevelObjective",
            stage.Timeline);
    }

    [Fact]
    public void TheLionsSceneLastsItsDelay()
    {
        using var stage = new MissionStage(levelNumber: 13);
        MissionScenes.Lions(stage, delay: 3f);

        stage.Begin();
        stage.Run(5);

        Assert.Equal("0.0 +cutScene3 -LevelCamera | 3.0 +LevelCamera +pickingPoint -cutScene3 -cutSceneCam ShowLevelObjective", stage.Timeline);
    }
}
