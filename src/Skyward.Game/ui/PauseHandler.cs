namespace Skyward.Game.UI;

/// <summary>The pause dialogue's buttons: Resume back into play, Restart the level, Home to the main menu.</summary>
public class PauseHandler : Behaviour
{
    public delegate void RestartButtonPressed();
    public delegate void ShowControls(GameObject dialogueReference);

    public static event RestartButtonPressed? OnRestartPressed;
    public static event ShowControls? ShowGameControls;

    /// <summary>The fighter's stick, held still while the dialogue is up.</summary>
    public GameObject thirdPersonJoystick = null!;

    /// <summary>The settings panel the Settings button opens over the dialogue.</summary>
    public GameObject settingsPanel = null!;

    public void SettingsClicked()
    {
        SoundManager.instance!.PlayButtonClickSound();
        settingsPanel.SetActive(true);
    }

    public void ResumeClicked()
    {
        thirdPersonJoystick.GetComponent<Joystick>()!.enabled = true;
        Time.timeScale = 1f;
        SoundManager.instance!.PlayButtonClickSound();
        gameObject.SetActive(false);
        ShowGameControls?.Invoke(gameObject);
        DialogueAds.Hide();
    }

    public void RestartClicked()
    {
        GameConstants.PlayLevel = true;
        Leave();
    }

    public void HomeClicked() => Leave();

    public void ShowHideAds() => DialogueAds.ShowHideAds(gameObject);

    private void Leave()
    {
        Time.timeScale = 1f;
        SoundManager.instance!.PlayButtonClickSound();
        ShowHideAds();
        OnRestartPressed?.Invoke();
    }
}
