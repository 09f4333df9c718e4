namespace Skyward.Game.UI;

/// <summary>The objective dialogue: shows what the level asks for while the world waits; OK starts play.</summary>
public class ObjectiveDialogueHandler : Behaviour
{
    public delegate void ShowGamePlayControls(GameObject dialogueReference);

    public static event ShowGamePlayControls? ShowControls;

    public string objectiveText = "";
    public Text objectiveTextField = null!;

    protected override void Start() => SoundManager.instance!.PlayDialogueBoxSound();

    public void SetObjectiveText(string text)
    {
        objectiveText = text;
        objectiveTextField.text = text;
    }

    public void OkButtonClicked()
    {
        DialogueAds.Hide();
        SoundManager.instance!.PlayButtonClickSound();
        Time.timeScale = 1f;
        ShowControls?.Invoke(gameObject);
    }
}
