namespace Skyward.Game.Missions;

/// <summary>
/// A burning building (on level 12 a burning jungle) seen through the scene camera; when it has burnt long
/// enough the view goes back to the level, the people to rescue and their picking point appear and the
/// objective is asked for.
/// </summary>
public class RoofTopFireHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    private const int JungleLevel = 12;

    public GameObject pickingPoint = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;
    public GameObject dummyAmbulance = null!;
    public GameObject dummyFireCar = null!;
    public GameObject realAmbulance = null!;
    public GameObject realFireCar = null!;
    public GameObject characters = null!;
    public float delay;

    protected override void Start()
    {
        LevelCamera.SetActive(false);
        StartCoroutine(Fire(jungle: GameConstants.currentLevel == JungleLevel));
    }

    private IEnumerator Fire(bool jungle)
    {
        SoundManager.instance!.SetCutScene3(true);
        yield return new WaitForSeconds(delay);
        cutSceneCam.SetActive(false);
        LevelCamera.SetActive(true);
        // The jungle has no fire engine: its vehicles stay as the scene placed them.
        if (!jungle)
        {
            dummyAmbulance.SetActive(false);
            dummyFireCar.SetActive(false);
        }
        characters.SetActive(true);
        if (!jungle)
        {
            realAmbulance.SetActive(true);
            realFireCar.SetActive(true);
        }
        pickingPoint.SetActive(true);
        SoundManager.instance!.cutScene3.Pause();
        ShowLevelObjective?.Invoke();
    }
}
