using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Missions;

public class FireAndBlastTests
{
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
        var blasts = stage.Script<CarBlastHandler>();
        blasts.explosion1Time = first;
        blasts.explosion2Time = second;
        blasts.explosion3Time = third;
        for (var k = 0; k < 3; k++)
        {
            blasts.cars = [.. blasts.cars, stage.Prop($"car{k}", active: true)];
            blasts.burnedCars = [.. blasts.burnedCars, stage.Prop($"burnedCar{k}")];
            blasts.explosion = [.. blasts.explosion, stage.Prop($"explosion{k}")];
        }

        stage.Begin();
        stage.Run(10);

        Assert.Equal(expected, stage.Timeline);
    }

    private static RoofTopFireHandler Fire(MissionStage stage)
    {
        var fire = stage.Script<RoofTopFireHandler>();
        fire.delay = 4f;
        fire.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        fire.LevelCamera = stage.Prop("LevelCamera", active: true);
        fire.dummyAmbulance = stage.Prop("dummyAmbulance", active: true);
        fire.dummyFireCar = stage.Prop("dummyFireCar", active: true);
        fire.realAmbulance = stage.Prop("realAmbulance");
        fire.realFireCar = stage.Prop("realFireCar");
        fire.characters = stage.Prop("characters");
        fire.pickingPoint = stage.Prop("pickingPoint");
        stage.Listen<RoofTopFireHandler>(nameof(RoofTopFireHandler.ShowLevelObjective));
        return fire;
    }

    [Theory]
    [InlineData(3, "0.0 +cutScene3 -LevelCamera | 4.0 +LevelCamera +characters +pickingPoint +realAmbulance +realFireCar " +
        "-cutScene3 -cutSceneCam -dummyAmbulance -dummyFireCar ShowLevelObjective")]
    [InlineData(12, "0.0 +cutScene3 -LevelCamera | 4.0 +LevelCamera +characters +pickingPoint -cutScene3 -cutSceneCam ShowLevelObjective")]
    public void TheFireBurnsItsTimeAndOnlyTheBuildingFireSwapsTheVehicles(int level, string expected)
    {
        using var stage = new MissionStage(level);
        Fire(stage);

        stage.Begin();
        stage.Run(8);

        Assert.Equal(expected, stage.Timeline);
    }

    private static petrolPumpBlastHandler PetrolPump(MissionStage stage)
    {
        var pump = stage.Script<petrolPumpBlastHandler>();
        pump.explosionParticles = stage.Prop("explosionParticles");
        pump.repairedCar = stage.Prop("repairedCar", active: true);
        pump.damagedCar = stage.Prop("damagedCar");
        pump.pickingSpot = stage.Prop("pickingSpot");
        pump.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        pump.exp_1 = stage.Prop("exp_1");
        pump.bomber = stage.Prop("bomber", active: true);
        stage.Listen<petrolPumpBlastHandler>(nameof(petrolPumpBlastHandler.ShowLevelObjective));
        return pump;
    }

    [Fact]
    public void ThePumpBlowsUpAndShowsThePickingSpotFiveSecondsLater()
    {
        using var stage = new MissionStage(levelNumber: 6);
        PetrolPump(stage);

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
        var pump = PetrolPump(stage);
        var path = pump.bomber.AddComponent<PathFollower>();
        path.waypoints = [stage.Prop("bomberStop").transform];
        path.waypoints[0].position = new Vector3(3f, 0f, 0f);
        path.speed = 1f;
        path.moveOnStart = true;
        path.OnLastWaypoint.Bind(pump, nameof(petrolPumpBlastHandler.last_waypoint_event));

        stage.Begin();
        stage.Run(10);

        Assert.Equal(
            "0.0 +blastSound | 3.0 +blastSound +exp_1 -bomber | 5.0 ShowLevelObjective | 8.0 ShowLevelObjective",
            stage.TimelineOf("blast", "exp_1", "bomber", "Objective"));
    }
}
