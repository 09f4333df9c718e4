/*
 * Plays the breakdown as one coroutine begun in Start, which first turns the level camera off.
 * After about 8.8 s (5 + 0.4 + 0.4 + 3) the cutscene's objects are swapped for the playable ones,
 * and ShowLevelObjective then tells its listeners.
 */
namespace Skyward.Game.Missions;

/// <summary>
/// An ambulance's engine fails: it stutters twice and stops; its patient and driver get out and the picking
/// spot shows beside the standing ambulance.
/// </summary>
public class AmbulanceHandler : Behaviour
{
    public delegate void ShowObjective();

    /// <summary>
    /// Static, so a handler stays attached after this object is gone until it unsubscribes.
    /// </summary>
    public static event ShowObjective? ShowLevelObjective;

    public GameObject patient = null!;
    public GameObject ambulanceDriver = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;
    public GameObject pickingSpot = null!;
    public PathFollower ambulance = null!;
    public GameObject dummyAmbulance = null!;

    protected override void Start()
    {
        LevelCamera.SetActive(false);
        StartCoroutine(Breakdown());
    }

    private IEnumerator Breakdown()
    {
        var sound = SoundManager.instance!;
        sound.SetCutScene3(true);
        yield return new WaitForSeconds(5f);
        sound.SetIgnitionFailureSound(true);
        ambulance.Pause(0.2f);
        yield return new WaitForSeconds(0.4f);
        ambulance.Pause(0.2f);
        yield return new WaitForSeconds(0.4f);
        ambulance.Stop();
        sound.SetIgnitionFailureSound(false);
        yield return new WaitForSeconds(3f);
        // From here on there is no wait, so cameras, people and both ambulances change over within
        // one frame.
        cutSceneCam.SetActive(false);
        LevelCamera.SetActive(true);
        patient.SetActive(true);
        ambulanceDriver.SetActive(true);
        pickingSpot.SetActive(true);
        dummyAmbulance.SetActive(true);
        ambulance.gameObject.SetActive(false);
        sound.SetCutScene3(false);
        // Raised last, so listeners find the level camera and picking spot already active; without
        // listeners nothing happens.
        ShowLevelObjective?.Invoke();
    }
}
