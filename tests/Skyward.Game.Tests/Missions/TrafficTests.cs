/*
 * Plays the first seconds of a level on a MissionStage and reads which cars and pedestrians are
 * still active. The scene is built before Begin, and Run then moves the clock.
 */
namespace Skyward.Game.Tests.Missions;

public class TrafficTests
{
    [Theory]
    [InlineData(0, 5, "2 3 4")]
    [InlineData(9, 4, "2 3")]
    [InlineData(0, 2, "")]
    [InlineData(2, 2, "0 1")]
    [InlineData(4, 4, "3")]
    [InlineData(6, 5, "2 3 4")]
    [InlineData(16, 3, "2")]
    [InlineData(10, 5, "")]
    [InlineData(7, 5, "")]
    public void FiveSecondsInTheLevelsCarsInTheWayAreGone(int level, int cars, string hidden)
    {
        using var stage = new MissionStage(level);
        var traffic = MissionScenes.Traffic(stage, cars);

        stage.Begin();
        // Stopping at 4.9 s and again at 5.1 s pins the moment: a car that goes too early fails
        // the first check, and one that goes late fails the second.
        stage.Run(4.9);
        Assert.All(traffic.trafficCars, car => Assert.True(car.activeSelf));
        stage.Run(0.2);

        // Hidden cars are named by index in rising order, so three gone from five reads "2 3 4"
        // and none gone reads "".
        var gone = Enumerable.Range(0, cars).Where(i => !traffic.trafficCars[i].activeSelf);
        Assert.Equal(hidden, string.Join(" ", gone));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(9, true)]
    public void OnLevelTenThePedestriansGoAtOnce(int level, bool stay)
    {
        using var stage = new MissionStage(level);
        var traffic = MissionScenes.Traffic(stage, cars: 5);

        stage.Begin();
        stage.Run(0.1);

        Assert.All(traffic.civilians, civilian => Assert.Equal(stay, civilian.activeSelf));
    }
}
