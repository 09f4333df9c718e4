namespace Skyward.Game.Missions;

/// <summary>
/// The robot battle: an introduction with the city switched off, then waves of enemy robots at random spawn
/// points. Each wave's size goes to the hub; a wave's first robot never stands where one of the previous wave
/// stood. The battle has no end: the best wave reached is kept.
/// </summary>
public class RobotBattleHandler : Behaviour
{
    public delegate void EnemiesCount(int count);
    public delegate void ShowObjective();

    public static event EnemiesCount? SetEnemiesToKill;
    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The highest wave number any battle has reached.</summary>
    public const string BestWaveKey = "robotBattleBestWave";

    public GameObject enemyPrefab = null!;
    public GameObject[] spawnPositions = [];
    public int minimumEnemiesToSpawn;

    /// <summary>Exclusive: a wave has fewer enemies than this.</summary>
    public int maximumEnemiesToSpawn;

    /// <summary>The previous wave's spawn points; only its first <see cref="lastEnemiesCount"/> entries count.</summary>
    public int[] lastSpawnPosition = [];

    public int numberOfEnemiesToSpawn;
    public int[] newPositions = [];
    public bool positionMatched;
    public int lastEnemiesCount = 1;
    public GameObject cutScene = null!;
    public float group2ActiveTime;
    public float cutSceneLength;
    public GameObject[] group2Objects = [];
    public GameObject liveEnvironment = null!;
    public GameObject traffic = null!;

    private readonly List<GameObject> _wave = new();

    /// <summary>Waves created so far in this battle; 0 during the introduction.</summary>
    public int waveNumber { get; private set; }

    /// <summary>The robots of the latest wave, as created (some may be dead or gone by now).</summary>
    public IReadOnlyList<GameObject> waveEnemies => _wave;

    protected override void Start() => StartCoroutine(Introduction());

    /// <summary>Scene-bound: a new wave, drawn and created.</summary>
    public void ManageEnemies()
    {
        SelectSpawnPositions();
        SpawnEnemy();
    }

    private IEnumerator Introduction()
    {
        SoundManager.instance!.SetCutScene3(true);
        liveEnvironment.SetActive(false);
        traffic.SetActive(false);
        yield return new WaitForSeconds(group2ActiveTime);
        foreach (var o in group2Objects) o.SetActive(true);
        yield return new WaitForSeconds(cutSceneLength);
        SelectSpawnPositions();
        SpawnEnemy();
        cutScene.SetActive(false);
        ShowLevelObjective?.Invoke();
        liveEnvironment.SetActive(true);
        traffic.SetActive(true);
        SoundManager.instance!.cutScene3.Pause();
    }

    private void SelectSpawnPositions()
    {
        // Set once only: the wave's first robot is kept off the previous wave's points, the rest fall where drawn.
        // When the previous wave took every point there is nowhere else to go, and the first draw stands.
        positionMatched = AnyPointFreeOfLastWave();
        numberOfEnemiesToSpawn = GameRandom.Range(minimumEnemiesToSpawn, maximumEnemiesToSpawn);
        for (var i = 0; i < numberOfEnemiesToSpawn; i++)
        {
            newPositions[i] = GameRandom.Range(0, spawnPositions.Length);
            while (positionMatched)
            {
                if (UsedByLastWave(newPositions[i])) newPositions[i] = GameRandom.Range(0, spawnPositions.Length);
                else positionMatched = false;
            }
        }
        Array.Copy(newPositions, lastSpawnPosition, numberOfEnemiesToSpawn);
        lastEnemiesCount = numberOfEnemiesToSpawn;
        SetEnemiesToKill?.Invoke(numberOfEnemiesToSpawn);
    }

    private bool UsedByLastWave(int point) => Array.IndexOf(lastSpawnPosition, point, 0, lastEnemiesCount) >= 0;

    private bool AnyPointFreeOfLastWave()
    {
        for (var point = 0; point < spawnPositions.Length; point++)
            if (!UsedByLastWave(point)) return true;
        return false;
    }

    private void SpawnEnemy()
    {
        _wave.Clear();
        for (var i = 0; i < numberOfEnemiesToSpawn; i++)
        {
            var point = spawnPositions[newPositions[i]].transform;
            _wave.Add(Instantiate(enemyPrefab, point.position, point.rotation));
        }
        waveNumber++;
        if (waveNumber > PlayerPrefs.GetInt(BestWaveKey, 0)) PlayerPrefs.SetInt(BestWaveKey, waveNumber);
    }
}
