namespace Skyward.Game.UI;

/// <summary>
/// Ends the training flight: once the walk-through completes it is marked done and the game goes back to
/// the main menu through the loading scene (no routing flag is set, so the menu opens).
/// </summary>
public class TrainingFlight : Behaviour
{
    public const string TutorialDoneKey = "Tutorial_Done";

    /// <summary>Covers the screen while the scene is left.</summary>
    public GameObject leavingCover = null!;

    protected override void OnEnable() => TutorialHandler.LevelCompleteHandler += TrainingDone;

    protected override void OnDisable() => TutorialHandler.LevelCompleteHandler -= TrainingDone;

    private void TrainingDone()
    {
        PlayerPrefs.SetInt(TutorialDoneKey, 1);
        SoundManager.instance!.SetGp(false);
        leavingCover.SetActive(true);
        Resources.UnloadUnusedAssets();
        SceneManager.LoadScene(GameScenes.Loading);
    }
}
