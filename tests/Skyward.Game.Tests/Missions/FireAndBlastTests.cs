/*
 * Plays three explosive missions from start to finish and compares the stage's timeline with an
 * exact string. Each test builds its scene, calls Begin to wake the level and start the clock,
 * then runs longer than the last expected moment, so a late extra entry would also fail it. Within
 * one moment entries sort ordinally: "+" first, then "-", then event names.
 */
namespace Skyward.Game.Tests.Missions;

public class FireAndBlastTests
{
    /// <summary>
    /// Each delay counts from one second after the previous explosion, and a car is swapped for its
    /// wreck half a second after its own. With 2, 1, 1 the explosions fall at 2, 2+1+1=4 and
    /// 4+1+1=6; with 0.5, 0, 3 at 0.5, 1.5 and 5.5.
    /// </summary>
    public static TheoryData<float, float, float, string> CarBlasts => new()
    {
        {
            2f, 1f, 1f,
            "2.0 +blastSound +explosion0 | 2.5 +burnedCar0 -car0 | 4.0 +blastSound +explosion1 | 4.5 +burnedCar1 -car1 | " +
            "6.0 +blastSound +explosion2 | 6.5 +burnedCar2 -car2"
        },
        {
            0.5f, 0f, 3f,
            "0.5 +blastSound +explosion0 | 1.0 +burnedCar0 -car0 | 1.5 +blastSound +explosion1 | 2.0 +burnedCar1 -car1 | " +
            "5.5 +blastSound +explosion2 | 6.0 +burnedCar2 -car2"
        },
    };

    [Theory]
    [MemberData(nameof(CarBlasts))]
    public void ThreeCarsBlowUpOneAfterAnother(float first, float second, float third, string expected)
    {
        using var stage = new MissionStage(levelNumber: 4);
        MissionScenes.CarBlasts(stage, first, second, third);

        stage.Begin();
        stage.Run(10);

        Assert.Equal(expected, stage.Timeline);
    }

    [Theory]
    [InlineData(3, "0.0 +cutScene3 -LevelCamera | 4.0 +LevelCamera +characters +pickingPoint +realAmbulance +realFireCar " +
        "-cutScene3 -cutSceneCam -dummyAmbulance -dummyFireCar ShowLevelObjective")]
    [InlineData(12, "0.0 +cutScene3 -LevelCamera | 4.0 +LevelCamera +characters +pickingPoint -cutScene3 -cutSceneCam ShowLevelObjective")]
    public void TheFireBurnsItsTimeAndOnlyTheBuildingFireSwapsTheVehicles(int level, string expected)
    {
        using var stage = new MissionStage(level);
        MissionScenes.RoofTopFire(stage, delay: 4f);

        stage.Begin();
        stage.Run(8);

        Assert.Equal(expected, stage.Timeline);
    }

    [Fact]
    public void ThePumpBlowsUpAndShowsThePickingSpotFiveSecondsLater()
    {
        using var stage = new MissionStage(levelNumber: 6);
        MissionScenes.PetrolPump(stage);

        stage.Begin();
        stage.Run(8);

        Assert.Equal(
            "0.0 +blastSound +cutScene2 +damagedCar +explosionParticles -repairedCar | " +
            "5.0 +pickingSpot -cutScene2 -cutSceneCam ShowLevelObjective",
            stage.Timeline);
    }

    [Fact]
    public void TheBombersArrivalBlowsAgainAndAsksForTheObjectiveASecondTime()
    {
        using var stage = new MissionStage(levelNumber: 6);
        var pump = MissionScenes.PetrolPump(stage);
        // The follower is added directly because stage.Path would aim at a point 1000 units away.
        // Here 3 units at speed 1 bring the bomber in at 3.0, and his objective follows five
        // seconds later, at 8.0, without cancelling the one due at 5.0.
        var path = pump.bomber.AddComponent<PathFollower>();
        path.waypoints = [stage.Prop("bomberStop").transform];
        path.waypoints[0].position = new Vector3(3f, 0f, 0f);
        path.speed = 1f;
        path.moveOnStart = true;
        path.OnLastWaypoint.Bind(pump, nameof(pump.last_waypoint_event));

        stage.Begin();
        stage.Run(10);

        Assert.Equal(
            "0.0 +blastSound | 3.0 +blastSound +exp_1 -bomber | 5.0 ShowLevelObjective | 8.0 ShowLevelObjective",
            stage.TimelineOf("blast", "exp_1", "bomber", "Objective"));
    }
}
