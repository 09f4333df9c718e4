namespace Skyward.Game.Missions;

/// <summary>
/// A heist seen through the scene camera: dummy criminals play it out and, on dual levels, an officer is shot;
/// then the real criminals (and officers) take their places. It replays on every activation of its object.
/// </summary>
public class HiestHandler : Behaviour
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    public GameObject exp_1 = null!;
    public GameObject exp_2 = null!;
    public GameObject cutSceneCam = null!;
    public GameObject LevelCamera = null!;
    public GameObject dummyCriminals = null!;
    public GameObject realCriminals = null!;

    /// <summary>The scene lasts this plus 1.5 s.</summary>
    public float delayTime;

    /// <summary>Set on dual levels; the scene does not ask the level model.</summary>
    public bool isDualLevel;

    public GameObject dummyOfficers = null!;
    public GameObject realOfficers = null!;
    public GameObject pickingPosition = null!;
    public Animation OfficerToDie = null!;

    protected override void OnEnable() => StartCoroutine(Heist());

    /// <summary>Scene-bound: shows the picking place.</summary>
    public void ShowPickingPosition() => pickingPosition.SetActive(true);

    /// <summary>Scene-bound: the explosions at the end of a path.</summary>
    public void LastWaypointEvent()
    {
        exp_1.SetActive(true);
        exp_2.SetActive(true);
    }

    /// <summary>Plays (true) or pauses (false) this level's heist track.</summary>
    public void SetSound(bool check) => HeistTrack.Set(check);

    private IEnumerator Heist()
    {
        var level = GameConstants.currentLevel;
        SetSound(true);
        realCriminals.SetActive(false);
        dummyCriminals.SetActive(true);
        cutSceneCam.SetActive(true);
        LevelCamera.SetActive(false);
        yield return new WaitForSeconds(delayTime - 2.5f);
        // Levels 12 and 13 stage their officers without the shot.
        if (isDualLevel && level is not (12 or 13)) OfficerToDie.Play("GotShot");
        yield return new WaitForSeconds(4f);
        cutSceneCam.SetActive(false);
        LevelCamera.SetActive(true);
        dummyCriminals.SetActive(false);
        realCriminals.SetActive(true);
        SetSound(false);
        ShowLevelObjective?.Invoke();
        if (!isDualLevel) yield break;
        // On level 12 the dummy officers stay on the street beside the real ones.
        if (level != 12) dummyOfficers.SetActive(false);
        realOfficers.SetActive(true);
    }
}
