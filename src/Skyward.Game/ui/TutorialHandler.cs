namespace Skyward.Game.UI;

/// <summary>
/// The training flight: a chain of timed steps that teaches the stick, the look pad, flying and the map.
/// Each step writes one of the designer's messages and switches hints on and off; two walk points in the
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

    protected override void Start()
    {
        SoundManager.instance!.SetGp(true);
        StartCoroutine(StartTutorial());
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
        tutorialTextField.text = tutorialTexts[0];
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
        tutorialTextField.text = tutorialTexts[1];
        foreach (var hint in touchDetails) hint.SetActive(true);
        yield return new WaitForSeconds(6f);
        foreach (var hint in touchDetails) hint.SetActive(false);
        tutorialTextField.text = tutorialTexts[2];
        FlyButton.SetActive(true);
    }

    /// <summary>The first press takes off and starts the flight hints; the press after the second target ends the training.</summary>
    public void FlyButtonClicked()
    {
        FlyButton.SetActive(false);
        if (!isFlying)
        {
            isFlying = true;
            tutorialTextField.text = tutorialTexts[3];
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
        tutorialTextField.text = tutorialTexts[4];
        pointerToFly.SetActive(false);
        joyStickButton.SetActive(true);
        yield return new WaitForSeconds(6f);
        tutorialTextField.text = tutorialTexts[5];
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
        tutorialTextField.text = tutorialTexts[6];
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

    // No stale direction may remain once the stick comes back.
    private void ReleaseStick() => joyStickButton.GetComponentInChildren<Joystick>(true)!.Release();
}
