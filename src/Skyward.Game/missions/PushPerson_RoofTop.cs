namespace Skyward.Game.Missions;

/// <summary>
/// A man is pushed off a roof: his animator wakes and gravity takes him. Then the fallen man the hero picks up
/// appears at the picking spot; the falling one is left where he lies. Replays on every activation.
/// </summary>
public class PushPerson_RoofTop : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>Starts with his animator disabled and his body's gravity off.</summary>
    public GameObject man = null!;

    public GameObject cutscene_camera = null!;
    public GameObject LevelCamera = null!;
    public GameObject pickingSpot = null!;
    public GameObject DummyMan = null!;

    protected override void OnEnable()
    {
        LevelCamera.SetActive(false);
        StartCoroutine(Push());
    }

    private IEnumerator Push()
    {
        yield return new WaitForSeconds(1f);
        man.GetComponent<Animator>()!.enabled = true;
        man.GetComponent<Rigidbody>()!.useGravity = true;
        yield return new WaitForSeconds(4f);
        cutscene_camera.SetActive(false);
        pickingSpot.SetActive(true);
        DummyMan.SetActive(true);
        LevelCamera.SetActive(true);
        ShowLevelObjective?.Invoke();
    }
}
