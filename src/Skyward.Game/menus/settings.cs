namespace Skyward.Game.Menus;

/// <summary>The settings panel: music and effect volumes for the sound manager, rating, the privacy policy and the way back.</summary>
public class settings : Behaviour
{
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;

    protected override void Start()
    {
        // Showing the stored volumes is not a change the player made.
        musicSlider.SetValueWithoutNotify(SoundManager.instance?.musicValue ?? 0f);
        soundSlider.SetValueWithoutNotify(SoundManager.instance?.soundValue ?? 0f);
    }

    public void MusicSliderValueChanged() => SoundManager.instance?.musicValueChanged(musicSlider.value);

    public void SoundSliderValueChanged() => SoundManager.instance?.soundValueChanged(soundSlider.value);

    /// <summary>Rating from the settings: the store page opens, and the rate-us dialogue is not offered again.</summary>
    public void RateUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        PlayerPrefs.SetInt(MainMenuHandler.RateUsKey, 1);
        Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);
    }

    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SceneFlow.ReloadThroughLoading();
    }

    public void PrivacyPolicyClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Application.OpenURL(GameSettings.Current.PrivacyPolicyPage.AbsoluteUri);
    }
}
