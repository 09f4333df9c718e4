namespace Skyward.Game.Missions;

/// <summary>
/// A car hits a walking person (on level 11 a goat): the walker sets off, is struck, falls, and is swapped
/// for the injured one the hero picks up. A traffic car joins the level only once the scene is over.
/// </summary>
public class PersonHitHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    private const int GoatLevel = 11;

    public GameObject walkingPerson = null!;
    public GameObject WalkingGoat = null!;
    public GameObject pickingSpot = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;
    public Animation[] wheelAnims = [];

    /// <summary>How long the person walks before the hit.</summary>
    public float hitDelay;

    /// <summary>How long the person stands before walking.</summary>
    public float walkingDelay;

    public Animator walk = null!;
    public Animator goatwalk = null!;
    public PathFollower walkingPersonMovement = null!;
    public PathFollower goatWalkingMovement = null!;
    public GameObject realInjuredPerson = null!;
    public GameObject realInjuredGoat = null!;
    public GameObject trafficCar = null!;

    protected override void Awake() => trafficCar.SetActive(false);

    protected override void Start()
    {
        LevelCamera.SetActive(false);
        var level = GameConstants.currentLevel;
        if (level == GoatLevel)
        {
            goatWalkingMovement = WalkingGoat.GetComponent<PathFollower>()!;
            goatwalk = WalkingGoat.GetComponent<Animator>()!;
            // The goat keeps its own pace whatever the person's delays say.
            StartCoroutine(Hit(goatWalkingMovement, 0f, 3.5f, () => goatwalk.Play("Hit Left", 1, 1f), realInjuredGoat));
            Log.Write("Current Level in HitPerson Else Condition: " + level);
            walkingPerson.SetActive(false);
        }
        else
        {
            walkingPersonMovement = walkingPerson.GetComponent<PathFollower>()!;
            walk = walkingPerson.GetComponent<Animator>()!;
            StartCoroutine(Hit(walkingPersonMovement, walkingDelay, hitDelay, () => walk.SetBool("Stumble", true), realInjuredPerson));
            Log.Write("Current Level in HitPerson in If Condition: " + level);
            WalkingGoat.SetActive(false);
        }
    }

    private IEnumerator Hit(PathFollower walker, float standing, float walking, Action fall, GameObject injured)
    {
        SoundManager.instance!.SetCutScene4(true);
        yield return new WaitForSeconds(standing);
        walker.StartMoving();
        yield return new WaitForSeconds(walking);
        walker.Stop();
        SoundManager.instance!.PlayOuchSound();
        fall();
        Wheels.Stop(wheelAnims);
        yield return new WaitForSeconds(6f);
        cutSceneCam.SetActive(false);
        pickingSpot.SetActive(true);
        injured.SetActive(true);
        walker.gameObject.SetActive(false);
        SoundManager.instance!.cutScene4.Pause();
        ShowLevelObjective?.Invoke();
        trafficCar.SetActive(true);
        LevelCamera.SetActive(true);
    }
}
