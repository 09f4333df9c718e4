namespace Skyward.Game.Menus;

/// <summary>
/// The settings panel: music and effect volumes for the sound manager (with their percentages), rating, the
/// privacy policy and the way back; and the player's own settings of the desktop (the look speed, invert look, aim assist,
/// the window's mode, size and vertical sync), kept in the player's settings file.
/// </summary>
public class settings : Behaviour
{
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;
    public Slider sensitivitySlider = null!;
    public Text musicPercent = null!;
    public Text soundPercent = null!;
    public Text sensitivityText = null!;
    public Text windowModeText = null!;
    public Text windowSizeText = null!;
    public Text vsyncText = null!;
    public Text invertLookText = null!;
    public Text aimAssistText = null!;

    /// <summary>The controls screen, shown over this panel; its Back comes back here.</summary>
    public GameObject controlsPanel = null!;

    /// <summary>
    /// The dialogue the panel was opened over (the pause): Back then closes the panel onto it. Opened from the
    /// main menu, Back goes home through the loading screen as ever.
    /// </summary>
    public GameObject? overDialogue;

    private static PlayerSettingsSystem Player => PlayerSettingsSystem.Current;

    // Over the pause the panel would lie under the pause's medium rectangle, which goes while the panel (or the
    // controls screen over it) is up and comes back with the pause.
    protected override void OnEnable()
    {
        if (overDialogue is not null) DialogueAds.HideMrec();
    }

    protected override void Start()
    {
        // Showing the stored volumes is not a change the player made.
        musicSlider.SetValueWithoutNotify(SoundManager.instance?.musicValue ?? 0f);
        soundSlider.SetValueWithoutNotify(SoundManager.instance?.soundValue ?? 0f);
        sensitivitySlider.SetValueWithoutNotify(Player.settings.lookSensitivity);
        ShowValues();
    }

    public void MusicSliderValueChanged()
    {
        SoundManager.instance?.musicValueChanged(musicSlider.value);
        ShowValues();
    }

    public void SoundSliderValueChanged()
    {
        SoundManager.instance?.soundValueChanged(soundSlider.value);
        ShowValues();
    }

    public void SensitivitySliderValueChanged() => ChangePlayer(s => s with { lookSensitivity = sensitivitySlider.value });

    // The window's choices go from the window the player sees, which the command line may have set for this run.
    public void WindowModeButtonClicked()
    {
        var fullScreen = !Player.shown.fullScreen;
        ChooseWindow(s => s with { fullScreen = fullScreen }, size: false);
    }

    public void VsyncButtonClicked() => ChangePlayer(s => s with { vsync = !s.vsync });

    public void InvertLookButtonClicked() => ChangePlayer(s => s with { invertLook = !s.invertLook });

    public void AimAssistButtonClicked() => ChangePlayer(s => s with { aimAssist = !s.aimAssist });

    /// <summary>
    /// The next of the window sizes the display supports after the window's own (the next larger where a flag gave
    /// it a size of no common kind), round to the first after the last.
    /// </summary>
    public void WindowSizeButtonClicked()
    {
        var sizes = Player.windowSizes;
        var now = Player.shown;
        var at = sizes.ToList().FindIndex(z => z.width == now.windowWidth && z.height == now.windowHeight);
        var (width, height) = at >= 0
            ? sizes[(at + 1) % sizes.Count]
            : sizes.FirstOrDefault(z => z.width * z.height > now.windowWidth * now.windowHeight, sizes[0]);
        ChooseWindow(s => s with { windowWidth = width, windowHeight = height }, size: true);
    }

    private void ChooseWindow(Func<PlayerSettings, PlayerSettings> change, bool size)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Player.ChooseWindow(change, size);
        ShowValues();
    }

    private void ChangePlayer(Func<PlayerSettings, PlayerSettings> change)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Player.Change(change);
        ShowValues();
    }

    private void ShowValues()
    {
        var s = Player.settings;
        musicPercent.text = Percent(musicSlider.value);
        soundPercent.text = Percent(soundSlider.value);
        sensitivityText.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.lookSensitivity:0.0}x");
        var window = Player.shown;
        windowModeText.text = window.fullScreen ? "Full screen" : "Windowed";
        windowSizeText.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{window.windowWidth} x {window.windowHeight}");
        vsyncText.text = s.vsync ? "Vertical sync on" : "Vertical sync off";
        invertLookText.text = s.invertLook ? "Invert look on" : "Invert look off";
        aimAssistText.text = s.aimAssist ? "Aim assist on" : "Aim assist off";
    }

    private static string Percent(float volume) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f):0}%");

    /// <summary>Rating from the settings: the store page opens, and the rate-us dialogue is not offered again.</summary>
    public void RateUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        PlayerPrefs.SetInt(MainMenuHandler.RateUsKey, 1);
        Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);
    }

    public void ControlsButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        controlsPanel.SetActive(true);
    }

    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        if (overDialogue is null)
        {
            SceneFlow.ReloadThroughLoading();
            return;
        }
        gameObject.SetActive(false);
        DialogueAds.ShowMrec();
    }

    public void PrivacyPolicyClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Application.OpenURL(GameSettings.Current.PrivacyPolicyPage.AbsoluteUri);
    }
}
