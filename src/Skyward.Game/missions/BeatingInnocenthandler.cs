namespace Skyward.Game.Missions;

/// <summary>
/// Two terrorists beat a man; then they are gone and the man waits at the picking spot. On fighting levels
/// the fist-fighter's camera makes way for the scene camera while it plays.
/// </summary>
public class BeatingInnocenthandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject man = null!;
    public GameObject terrorist = null!;
    public GameObject terrorist1 = null!;
    public GameObject pickingSpot = null!;
    public GameObject cutSceneCam = null!;
    public GameObject thirdPersonCamera = null!;
    public Animator Anim = null!;

    protected override void Start()
    {
        Anim = man.GetComponent<Animator>()!;
        StartCoroutine(Beating());
    }

    private static bool IsFightingLevel => LevelHandler.instance!.levelModel.isFightingLevel;

    private IEnumerator Beating()
    {
        var attacker = terrorist.GetComponent<Animation>()!;
        yield return new WaitForSeconds(1f);
        cutSceneCam.SetActive(true);
        if (IsFightingLevel) thirdPersonCamera.SetActive(false);
        attacker.Play("attack 1");
        yield return new WaitForSeconds(0.5f);
        Anim.enabled = true;
        yield return new WaitForSeconds(0.5f);
        attacker.Play("idle");
        yield return new WaitForSeconds(2f);
        terrorist.SetActive(false);
        terrorist1.SetActive(false);
        pickingSpot.SetActive(true);
        if (IsFightingLevel) thirdPersonCamera.SetActive(true);
        cutSceneCam.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
