namespace Skyward.Game.UI;

/// <summary>
/// The buttons of the level-complete and level-fail dialogues. Each sets where the next load of the game
/// scene opens and tells the hub, which leaves the level through the loading scene.
/// </summary>
public class LevelEndHandler : Behaviour
{
    public delegate void NextButtonPressed();
    public delegate void RestartButtonPressed();

    public static event NextButtonPressed? OnNextPressed;
    public static event RestartButtonPressed? OnRestartPressed;

    /// <summary>On to the robot selection before the next level (the main menu after a level opened by a video).</summary>
    public void NextClicked()
    {
        GameConstants.PlayLevel = true;
        GameConstants.TakeToSs = true;
        SoundManager.instance!.PlayButtonClickSound();
        ShowHideAds();
        Destroy(GameManager.instance!.punchingCharacter);
        Time.timeScale = 1f;
        // The last level stays selected.
        if (GameConstants.currentLevel < GameConstants.TotalLevels) GameConstants.currentLevel += 1;
        if (GameConstants.isWatchVideoLevel)
        {
            GameConstants.PlayLevel = false;
            GameConstants.TakeToSs = false;
            GameConstants.isWatchVideoLevel = false;
            GameConstants.takeToMm = true;
        }
        OnNextPressed?.Invoke();
    }

    public void RestartClicked()
    {
        GameConstants.PlayLevel = true;
        Time.timeScale = 1f;
        // The fighter is kept for the replay; the scene root just lets go of it.
        GameManager.instance!.punchingCharacter = null!;
        SoundManager.instance!.PlayButtonClickSound();
        ShowHideAds();
        OnRestartPressed?.Invoke();
    }

    public void HomeClicked()
    {
        Time.timeScale = 1f;
        SoundManager.instance!.PlayButtonClickSound();
        ShowHideAds();
        Destroy(GameManager.instance!.punchingCharacter);
        OnRestartPressed?.Invoke();
    }

    public void ShowHideAds() => DialogueAds.ShowHideAds(gameObject);
}
