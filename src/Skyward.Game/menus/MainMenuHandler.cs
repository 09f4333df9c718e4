using System.Globalization;

namespace Skyward.Game.Menus;

/// <summary>
/// The main menu: Play leads on to the level selection; the menu also opens the exit dialogue, the maker's
/// other games, the store page, the privacy policy, settings, about and training, prompts for an update the
/// app-details service reports, offers the rate-us dialogue after a win, and paces the menu's ads.
/// </summary>
public class MainMenuHandler : Behaviour
{
    public const string FirstTimeAdLoad = "FirstTimeAdLoad";
    public const string RateUsKey = "RateUs";
    public const string TutorialDoneKey = "Tutorial_Done";

    public static MainMenuHandler? instance;

    /// <summary>The rate-us dialogue has been offered in this run of the game.</summary>
    public static bool rateUsOffered;

    public bool once;
    public GameObject levelSelection = null!;
    public GameObject ExitDialogue = null!;
    public GameObject UpdatePanel = null!;
    public GameObject LoadingAdsPanel = null!;
    public GameObject settingsPanel = null!;
    public GameObject aboutPanel = null!;
    public GameObject rateUsDialogue = null!;

    /// <summary>The mark on the Training button, shown until the tutorial has been finished once.</summary>
    public GameObject trainingBadge = null!;

    // Looked up once a frame for the banner: kept until it goes.
    private AdManager? _ads;

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
        else if (instance != this)
        {
            Destroy(gameObject);
            return;
        }
        // The key exists from the first menu on.
        if (PlayerPrefs.GetInt(MyPlayerPrefs.LevelsUnlocked) == 0) PlayerPrefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 0);
    }

    // A game scene whose menu never wakes (a level's) would otherwise keep the last one, and its whole scene, alive.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(FirstTimeAdLoad, 0) != 1)
        {
            AdManager.Find()?.ShowInterstitial();
            PlayerPrefs.SetInt(FirstTimeAdLoad, 1);
        }
        StartCoroutine(GetAppData());
        AdManager.Find()?.ShowBannerBottom();
        SoundManager.instance?.SetMainMenuMusic(true);
        trainingBadge.SetActive(PlayerPrefs.GetInt(TutorialDoneKey, 0) != 1);
        OfferRateUs();
    }

    protected override void Update()
    {
        // A fresh press of the back key answers an exit dialogue that is up with No, as Escape does any dialogue
        // on a desktop (and no further ad comes up); a key held since the sequence began goes on as before.
        if (Input.GetKeyDown(KeyCode.Escape) && ExitDialogue.activeSelf && !once) ExitNoPress();
        else if (Input.GetKey(KeyCode.Escape)) RequestExit();
        if (!IsLive(_ads)) _ads = AdManager.Find();
        if (_ads is { bannerView: false }) _ads.ShowBannerBottom();
    }

    public void PlayButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SoundManager.instance?.mm.Pause();
        SoundManager.instance?.SetSelectionScreenMusic(true);
        LoadingAdsPanel.SetActive(true);
        AdManager.Find()?.ShowMrecView();
        gameObject.SetActive(false);
    }

    public void MoreGames()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowInterstitial();
        StartCoroutine(MoreApps_Link());
    }

    public void RateUs()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowRewardedVideo();
        StartCoroutine(RateUS_Link());
    }

    public void PrivacyPolicy() => Application.OpenURL(GameSettings.Current.PrivacyPolicyPage.AbsoluteUri);

    public void UpdateNow() => Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);

    public void ExitYesPress()
    {
        Application.Quit();
        // The greeting interstitial comes back only after the game was left this way.
        PlayerPrefs.SetInt(FirstTimeAdLoad, 0);
    }

    public void ExitNoPress()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.HideMrecView();
        ExitDialogue.SetActive(false);
    }

    /// <summary>The on-screen way out, for players without a back key: the same as pressing it.</summary>
    public void ExitButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        RequestExit();
    }

    public void SettingsButtonClicked() => OpenPanel(settingsPanel);

    public void AboutButtonClicked() => OpenPanel(aboutPanel);

    /// <summary>Training: the game scene reloads into the tutorial (see <see cref="GameManager.takeToTutorial"/>).</summary>
    public void TrainingButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SoundManager.instance?.mm.Pause();
        GameManager.takeToTutorial = true;
        SceneFlow.ReloadThroughLoading();
    }

    private IEnumerator GetAppData()
    {
        yield return new WaitForSeconds(0.2f);
        var request = AppDetailsRequest.Start();
        yield return request.Wait();
        if (!request.TryGetAnswer(out var details)) yield break;
        Log.Write(details is null
            ? "Update check: the service knows no such game"
            : string.Create(CultureInfo.InvariantCulture, $"Update check: the service has version {details.AppVersion}, this is {Application.version}"));
        var differs = UpdateCheck.Compare(details);
        if (differs == true) UpdatePanel.SetActive(true);
        // The version line on the menu shows the same answer.
        GetComponent<GUIDataViewer>()?.Show(details, differs);
    }

    private IEnumerator EnableExitAd()
    {
        yield return new WaitForSeconds(0.3f);
        ExitDialogue.SetActive(true);
        once = false;
    }

    private IEnumerator MoreApps_Link()
    {
        yield return new WaitForSeconds(0.3f);
        Application.OpenURL(GameSettings.Current.DeveloperPage.AbsoluteUri);
    }

    private IEnumerator RateUS_Link()
    {
        yield return new WaitForSeconds(0.3f);
        Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);
    }

    // One exit sequence at a time; a back key still held starts the next once the dialogue is up.
    private void RequestExit()
    {
        if (once) return;
        once = true;
        var ads = AdManager.Find();
        ads?.ShowInterstitial();
        ads?.ShowMrecView();
        StartCoroutine(EnableExitAd());
    }

    // Asked once a run, on the menu after a won level, unless the player rated or said never.
    private void OfferRateUs()
    {
        if (!GameConstants.levelComplete || rateUsOffered || PlayerPrefs.GetInt(RateUsKey) == 1) return;
        rateUsOffered = true;
        rateUsDialogue.SetActive(true);
    }

    private void OpenPanel(GameObject panel)
    {
        SoundManager.instance?.PlayButtonClickSound();
        panel.SetActive(true);
        gameObject.SetActive(false);
    }
}
