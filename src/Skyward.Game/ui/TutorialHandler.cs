namespace Skyward.Game.UI;

/// <summary>
/// The training flight: a chain of timed steps that teaches the stick, the look pad, flying and the map.
/// Each step writes one of the designer's messages, in the words of the device the player used last (it is
/// written again when the player changes device or controls), and switches hints on and off; two walk points in the
/// city move it on when the hero reaches them, and the screen fades to black while the hero is put back.
/// </summary>
public class TutorialHandler : Behaviour
{
    public delegate void JoyStickManager();
    public delegate void LevelComplete();

    public static event JoyStickManager? DisableJoyStick;
    public static event LevelComplete? LevelCompleteHandler;

    /// <summary>Entries 0 to 6, one per step.</summary>
    public string[] tutorialTexts = [];

    public GameObject joyStickButton = null!;

    /// <summary>Bound to <see cref="FlyButtonClicked"/>.</summary>
    public GameObject FlyButton = null!;

    public GameObject[] touchDetails = [];
    public Text tutorialTextField = null!;
    public GameObject tutorialHeading = null!;
    public Transform StartPosition = null!;
    public Image blackImage = null!;
    public Color temp;
    public float fadeDelay;
    public float fadeAmount;
    public Transform myPlayer = null!;
    public GameObject pointerToFly = null!;
    public GameObject playerPoint = null!;
    public GameObject mapData = null!;
    public GameObject secondPosition = null!;
    public bool isFlying;

    private int _said = -1;
    private InputDevice _saidFor;
    private InputBindings? _saidFrom;

    protected override void Start()
    {
        SoundManager.instance!.SetGp(true);
        StartCoroutine(StartTutorial());
    }

    protected override void Update()
    {
        var router = World.Current.GetSystem<InputRouter>();
        if (_said >= 0 && (_saidFor != router.lastDevice || !ReferenceEquals(_saidFrom, router.bindings))) Say(_said);
    }

    public IEnumerator StartTutorial()
    {
        yield return Fade();
        JoyStickTutorial(true);
    }

    public IEnumerator FadeInOut()
    {
        yield return Fade();
        StartCoroutine(TouchPadTutorial());
    }

    public void JoyStickTutorial(bool check)
    {
        tutorialHeading.SetActive(check);
        Say(0);
        joyStickButton.SetActive(check);
    }

    /// <summary>The hero goes back to the start while the screen is black.</summary>
    public void ResetPosition() => myPlayer.SetPositionAndRotation(StartPosition.position, StartPosition.rotation);

    /// <summary>The hero reached the first walk target.</summary>
    public void JoyStickTutorialEnd()
    {
        playerPoint.SetActive(false);
        JoyStickTutorial(false);
        ReleaseStick();
        DisableJoyStick?.Invoke();
        StartCoroutine(FadeInOut());
    }

    public IEnumerator TouchPadTutorial()
    {
        tutorialHeading.SetActive(true);
        Say(1);
        foreach (var hint in touchDetails) hint.SetActive(true);
        yield return new WaitForSeconds(6f);
        foreach (var hint in touchDetails) hint.SetActive(false);
        Say(2);
        FlyButton.SetActive(true);
    }

    /// <summary>The first press takes off and starts the flight hints; the press after the second target ends the training.</summary>
    public void FlyButtonClicked()
    {
        FlyButton.SetActive(false);
        if (!isFlying)
        {
            isFlying = true;
            Say(3);
            touchDetails[0].SetActive(true);
            pointerToFly.SetActive(true);
            StartCoroutine(PointerToFlyHandler());
            return;
        }
        tutorialHeading.SetActive(false);
        StartCoroutine(CompleteLevel());
    }

    public IEnumerator PointerToFlyHandler()
    {
        yield return new WaitForSeconds(6f);
        Say(4);
        pointerToFly.SetActive(false);
        joyStickButton.SetActive(true);
        yield return new WaitForSeconds(6f);
        Say(5);
        mapData.SetActive(true);
        secondPosition.SetActive(true);
    }

    public IEnumerator CompleteLevel()
    {
        yield return new WaitForSeconds(4f);
        LevelCompleteHandler?.Invoke();
        yield return new WaitForSeconds(1f);
        gameObject.SetActive(false);
    }

    /// <summary>The hero reached the second walk target.</summary>
    public void FinalPointReached()
    {
        mapData.SetActive(false);
        secondPosition.SetActive(false);
        JoyStickTutorial(false);
        ReleaseStick();
        DisableJoyStick?.Invoke();
        tutorialHeading.SetActive(true);
        Say(6);
        FlyButton.SetActive(true);
    }

    // Black in, the hero back to the start, black out.
    private IEnumerator Fade()
    {
        blackImage.gameObject.SetActive(true);
        temp.a = 0f;
        blackImage.color = temp with { a = 0f };
        yield return new WaitForSeconds(0.5f);
        while (temp.a <= 0.9f)
        {
            temp = blackImage.color with { a = blackImage.color.a + fadeAmount };
            blackImage.color = temp;
            yield return new WaitForSeconds(fadeDelay);
        }
        yield return new WaitForSeconds(0.5f);
        ResetPosition();
        yield return new WaitForSeconds(0.5f);
        while (temp.a >= 0.01f)
        {
            temp = blackImage.color with { a = blackImage.color.a - fadeAmount };
            blackImage.color = temp;
            yield return new WaitForSeconds(fadeDelay);
        }
        blackImage.gameObject.SetActive(false);
    }

    private void Say(int step)
    {
        var router = World.Current.GetSystem<InputRouter>();
        _said = step;
        _saidFor = router.lastDevice;
        _saidFrom = router.bindings;
        var flyKeys = FlyButton.GetComponent<HudKeyBinding>()!.LabelFor(router.lastDevice);
        tutorialTextField.text = TrainingWords.Fill(tutorialTexts[step], router.lastDevice, router.bindings, flyKeys);
    }

    // No stale direction may remain once the stick comes back.
    private void ReleaseStick() => joyStickButton.GetComponentInChildren<Joystick>(true)!.Release();
}
