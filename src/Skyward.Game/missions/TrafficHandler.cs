namespace Skyward.Game.Missions;

/// <summary>Clears the cars (and on level 10 the pedestrians) that would stand in the way of a level's scene.</summary>
public class TrafficHandler : Behaviour
{
    private const int NoPedestriansLevel = 10;

    /// <summary>The traffic cars, in the order <see cref="CarsInTheWay"/> counts them.</summary>
    public GameObject[] trafficCars = [];

    public GameObject[] civilians = [];

    protected override void Start() => StartCoroutine(ClearTheWay());

    private IEnumerator ClearTheWay()
    {
        var level = GameConstants.currentLevel;
        if (level == NoPedestriansLevel)
        {
            foreach (var civilian in civilians) civilian.SetActive(false);
        }
        yield return new WaitForSeconds(5f);
        foreach (var i in CarsInTheWay(level, trafficCars.Length)) trafficCars[i].SetActive(false);
    }

    /// <summary>Indices of the traffic cars a level removes.</summary>
    private static IEnumerable<int> CarsInTheWay(int level, int carCount) => level switch
    {
        0 or 9 => Enumerable.Range(2, Math.Max(0, carCount - 2)),
        2 => [0, 1],
        4 => [3],
        6 => [2, 3, 4],
        16 => [2],
        _ => [],
    };
}
