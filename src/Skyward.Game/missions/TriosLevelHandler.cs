namespace Skyward.Game.Missions;

/// <summary>
/// The two-rescue level: criminals shoot a civilian and run. Once the first civilian is delivered, a black-out
/// puts the hero back on his feet and moves the picking place to the second civilian; when the screen clears,
/// the second picking place shows. The shooting replays on every activation of the object.
/// </summary>
public class TriosLevelHandler : Behaviour
{
    public delegate void ShowObjective();
    public delegate void ExitPickingPosition();
    public delegate void PickingUpPosition(Transform pickPoint);

    public static event ShowObjective? ShowLevelObjective;
    public static event ExitPickingPosition? OnExitPickingPosition;
    public static event PickingUpPosition? SetPickUpPosition;

    public GameObject cutSceneCam = null!;

    /// <summary>Its first two children each run off along a path, playing "run".</summary>
    public GameObject dummyCriminals = null!;

    /// <summary>Its first child plays "GotShot".</summary>
    public GameObject dummyCivilians = null!;

    public GameObject pickingPosition1 = null!;
    public GameObject pickingPosition2 = null!;
    public GameObject realCivilian = null!;
    public GameObject realCivilian2 = null!;
    public GameObject realCriminals = null!;
    public float delayTime;

    /// <summary>Opacity change of one black-out step, on a 0..1 scale.</summary>
    public float fadeAmount;

    public float fadeDelay;
    public Image blackImage = null!;

    /// <summary>The black-out's working colour; its red, green and blue come from the scene.</summary>
    public Color temp;

    protected override void OnEnable() => StartCoroutine(Shooting());

    /// <summary>Scene-bound: the first civilian is delivered, the second rescue begins.</summary>
    public void ShowCriminals()
    {
        StartCoroutine(BlackOut());
        realCivilian2.SetActive(true);
        realCriminals.SetActive(true);
    }

    /// <summary>Scene-bound, and cued by the end of the black-out: shows the second picking place.</summary>
    public void ShowPickingPosition() => pickingPosition2.SetActive(true);

    /// <summary>Plays (true) or pauses (false) this level's track, chosen as for the heist.</summary>
    public void SetSound(bool check) => HeistTrack.Set(check);

    private IEnumerator Shooting()
    {
        SetSound(true);
        realCriminals.SetActive(false);
        dummyCriminals.SetActive(true);
        cutSceneCam.SetActive(true);
        yield return new WaitForSeconds(delayTime - 2.5f);
        dummyCivilians.transform.GetChild(0).GetComponent<Animation>()!.Play("GotShot");
        yield return new WaitForSeconds(1f);
        var runners = dummyCriminals.transform;
        for (var i = 0; i < 2; i++) runners.GetChild(i).GetComponent<PathFollower>()!.StartMoving();
        for (var i = 0; i < 2; i++) runners.GetChild(i).GetComponent<Animation>()!.Play("run");
        yield return new WaitForSeconds(1.5f);
        cutSceneCam.SetActive(false);
        dummyCriminals.SetActive(false);
        dummyCivilians.SetActive(false);
        pickingPosition1.SetActive(true);
        realCivilian.SetActive(true);
        SetSound(false);
        ShowLevelObjective?.Invoke();
    }

    private IEnumerator BlackOut()
    {
        var screen = blackImage.gameObject;
        screen.SetActive(true);
        temp.a = 0f;
        blackImage.color = temp;
        yield return new WaitForSeconds(0.5f);
        while (temp.a <= 0.9f)
        {
            temp = blackImage.color with { a = blackImage.color.a + fadeAmount };
            blackImage.color = temp;
            yield return new WaitForSeconds(fadeDelay);
        }
        // Hidden by the black: the hero sets his first civilian down and the picking place moves on.
        OnExitPickingPosition?.Invoke();
        SetPickUpPosition?.Invoke(pickingPosition2.transform);
        yield return new WaitForSeconds(1f);
        while (temp.a >= 0.01f)
        {
            temp = blackImage.color with { a = blackImage.color.a - fadeAmount };
            blackImage.color = temp;
            yield return new WaitForSeconds(fadeDelay);
        }
        screen.SetActive(false);
        ShowPickingPosition();
    }
}
