namespace Skyward.Game.Missions;

/// <summary>The lions scene plays through its camera for a set time; then the picking point shows.</summary>
public class LionsFight : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject pickingPoint = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;

    /// <summary>Length of the scene.</summary>
    public float delay;

    protected override void Start()
    {
        LevelCamera.SetActive(false);
        StartCoroutine(Lions());
    }

    private IEnumerator Lions()
    {
        SoundManager.instance!.SetCutScene3(true);
        yield return new WaitForSeconds(delay);
        cutSceneCam.SetActive(false);
        pickingPoint.SetActive(true);
        SoundManager.instance!.SetCutScene3(false);
        LevelCamera.SetActive(true);
        ShowLevelObjective?.Invoke();
    }
}
