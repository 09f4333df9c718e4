namespace Skyward.Game.Missions;

/// <summary>
/// Two cars collide: the slow car pulls out into the fast one's path, the crash is heard half a second
/// before the impact shows, and a dying person is left by the wreck. Replays on every activation.
/// </summary>
public class AccidentHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>Drives by its own path follower, as the scene sets it up.</summary>
    public GameObject fastCar = null!;

    /// <summary>Carries the path follower the scene starts.</summary>
    public GameObject slowCar = null!;

    public GameObject hitParticle = null!;
    public GameObject dyingPerson = null!;
    public GameObject damagedCar = null!;
    public GameObject cutSceneCam = null!;
    public GameObject dummySpot = null!;

    /// <summary>Wait before the slow car starts.</summary>
    public float timeDelay;

    /// <summary>From the slow car's start to the impact.</summary>
    public float timeOfHit;

    protected override void OnEnable() => StartCoroutine(Crash());

    private IEnumerator Crash()
    {
        var sound = SoundManager.instance!;
        sound.SetCutScene1(true);
        sound.SetCarEngineSound(true);
        yield return new WaitForSeconds(timeDelay);
        slowCar.GetComponent<PathFollower>()!.StartMoving();
        yield return new WaitForSeconds(timeOfHit - 0.5f);
        sound.SetCarEngineSound(false);
        sound.PlayCarCrashSound();
        yield return new WaitForSeconds(0.5f);
        hitParticle.SetActive(true);
        yield return new WaitForSeconds(1f);
        cutSceneCam.SetActive(false);
        damagedCar.SetActive(true);
        fastCar.SetActive(false);
        slowCar.SetActive(false);
        dyingPerson.SetActive(true);
        hitParticle.SetActive(false);
        dummySpot.SetActive(true);
        sound.SetCutScene1(false);
        ShowLevelObjective?.Invoke();
    }
}
