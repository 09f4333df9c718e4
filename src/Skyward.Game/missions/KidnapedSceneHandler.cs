namespace Skyward.Game.Missions;

/// <summary>
/// A kidnapping: the kidnappers' car drives its path, a man falls out (death cry), the door closes; then the
/// car is gone and the man lies at the picking spot.
/// </summary>
public class KidnapedSceneHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject man = null!;
    public GameObject DummyMan = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;
    public GameObject pickingSpot = null!;

    /// <summary>The car drives as its path is set up in the scene; the scene never starts or stops it.</summary>
    public PathFollower JokerCar = null!;

    public Animation Anim = null!;
    public Animator stableAnim = null!;

    protected override void Start()
    {
        LevelCamera.SetActive(false);
        Anim = JokerCar.GetComponent<Animation>()!;
        stableAnim = man.GetComponent<Animator>()!;
        StartCoroutine(Kidnapping());
    }

    private IEnumerator Kidnapping()
    {
        SoundManager.instance!.SetCutScene1(true);
        yield return new WaitForSeconds(5f);
        Anim.enabled = true;
        yield return new WaitForSeconds(0.4f);
        man.SetActive(true);
        stableAnim.SetBool("isStable", true);
        SoundManager.instance!.PlayDeathSound();
        yield return new WaitForSeconds(0.5f);
        Anim.Play("CarDoorClos");
        yield return new WaitForSeconds(4f);
        cutSceneCam.SetActive(false);
        LevelCamera.SetActive(true);
        pickingSpot.SetActive(true);
        man.SetActive(false);
        DummyMan.SetActive(true);
        JokerCar.gameObject.SetActive(false);
        SoundManager.instance!.cutScene1.Pause();
        ShowLevelObjective?.Invoke();
    }
}
