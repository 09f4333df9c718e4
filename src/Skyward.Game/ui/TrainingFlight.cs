namespace Skyward.Game.UI;

/// <summary>
/// The training flight's ties to the game: the fly button flies the hero, the pause holds the training
/// still and its Home leaves it, and once the walk-through completes it is marked done. Both ways out go
/// back to the main menu through the loading scene (no routing flag is set, so the menu opens).
/// </summary>
public class TrainingFlight : Behaviour
{
    public const string TutorialDoneKey = "Tutorial_Done";

    /// <summary>Covers the screen while the scene is left.</summary>
    public GameObject leavingCover = null!;

    /// <summary>The hero the training's fly button takes off and lands.</summary>
    public HeroCtrl hero = null!;

    /// <summary>The training's stick, held still while the pause is up.</summary>
    public GameObject joystick = null!;

    public GameObject trainingPauseDialogue = null!;

    protected override void OnEnable()
    {
        TutorialHandler.LevelCompleteHandler += TrainingDone;
        PauseHandler.OnRestartPressed += LeaveTraining;
    }

    protected override void OnDisable()
    {
        TutorialHandler.LevelCompleteHandler -= TrainingDone;
        PauseHandler.OnRestartPressed -= LeaveTraining;
    }

    /// <summary>Bound to the training's fly button, beside the walk-through's own step.</summary>
    public void flyButtonPressed() => hero.ToggleFlying();

    /// <summary>Bound to the pause button: the world all but stops at once under the dialogue.</summary>
    public void ShowPauseDialogue()
    {
        joystick.GetComponent<Joystick>()!.enabled = false;
        Time.timeScale = GpUiManager.PausedTimeScale;
        trainingPauseDialogue.SetActive(true);
        DialogueAds.Show();
    }

    private void TrainingDone()
    {
        PlayerPrefs.SetInt(TutorialDoneKey, 1);
        LeaveTraining();
    }

    private void LeaveTraining()
    {
        SoundManager.instance!.SetGp(false);
        leavingCover.SetActive(true);
        Resources.UnloadUnusedAssets();
        SceneManager.LoadScene(GameScenes.Loading);
    }
}
