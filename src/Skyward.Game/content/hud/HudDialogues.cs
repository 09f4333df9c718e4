namespace Skyward.Game.Content.Hud;

/// <summary>
/// The HUD's dialogues and loading covers, made like the menus' dialogues: a scrim that takes every press,
/// so nothing under it can be worked, and the buttons as direct children, so a path such as
/// "levelFailDialogue/RestartButton" names each one. Each button shows its key.
/// </summary>
public static class HudDialogues
{
    public const string LoadingText = "LOADING...";
    public static readonly string[] FailReasons = ["TIME OVER", "ROBOT DESTROYED", "KNOCKED OUT"];

    private static readonly Vector2 Box = new(640f, 420f);
    private static readonly Vector2 ButtonSize = new(170f, 64f);
    private const float ButtonRow = -145f;

    public static void Objective(Transform root, GpUiManager hud)
    {
        var dialogue = UiKit.Dialogue(root, "objectiveDialogue", "MISSION", "", Box);
        var handler = dialogue.AddComponent<ObjectiveDialogueHandler>();
        handler.objectiveTextField = UiKit.Label(dialogue.transform, "objectiveTextField", "", new Vector2(0f, 20f), new Vector2(560f, 200f), 28);
        handler.objectiveTextField.resizeTextForBestFit = true;
        Button(dialogue, "OkButton", "OK", 0f, KeyCode.Return, handler, nameof(ObjectiveDialogueHandler.OkButtonClicked));
        hud.objectiveDialogue = dialogue;
    }

    public static void LevelComplete(Transform root, GpUiManager hud)
    {
        var dialogue = UiKit.Dialogue(root, "levelCompleteDialogue", "LEVEL COMPLETE", "", Box);
        for (var i = -1; i <= 1; i++)
            UiKit.Icon(dialogue.transform, $"star{i + 2}", SpriteShape.Star, new Vector2(i * 80f, 100f), new Vector2(64f, 64f), UiPalette.Gold);
        hud.coinField = CoinPanel(dialogue.transform, "coinField");
        hud.coinField2 = CoinPanel(dialogue.transform, "coinField2");
        UiKit.Icon(dialogue.transform, "coinIcon", SpriteShape.Coin, new Vector2(-60f, -60f), new Vector2(36f, 36f), UiPalette.Gold);
        hud.coinText = UiKit.Label(dialogue.transform, "coinText", "0", new Vector2(30f, -60f), new Vector2(140f, 40f), 28, TextAnchor.MiddleLeft);

        var buttons = dialogue.AddComponent<LevelEndHandler>();
        Button(dialogue, "HomeButton", "HOME", -195f, KeyCode.M, buttons, nameof(LevelEndHandler.HomeClicked));
        Button(dialogue, "RestartButton", "RESTART", 0f, KeyCode.Backspace, buttons, nameof(LevelEndHandler.RestartClicked));
        Button(dialogue, "NextButton", "NEXT", 195f, KeyCode.Return, buttons, nameof(LevelEndHandler.NextClicked));
        hud.levelCompleteDialogue = dialogue;
    }

    public static void LevelFail(Transform root, GpUiManager hud)
    {
        var dialogue = UiKit.Dialogue(root, "levelFailDialogue", "LEVEL FAILED", "", Box);
        hud.reasonsOfLevelFail = FailReasons.Select((reason, i) => Stamp(dialogue.transform, $"reason{i}", reason)).ToArray();

        var buttons = dialogue.AddComponent<LevelEndHandler>();
        Button(dialogue, "HomeButton", "HOME", -110f, KeyCode.M, buttons, nameof(LevelEndHandler.HomeClicked));
        // Enter (and the pad's A) restarts too, so the focus starts on another try and not on Home.
        Button(dialogue, "RestartButton", "RESTART", 110f, KeyCode.Backspace, buttons, nameof(LevelEndHandler.RestartClicked), KeyCode.Return);
        hud.levelFailDialogue = dialogue;
    }

    /// <summary>
    /// The level's pause dialogue, with a Settings button (O) that opens the settings panel over it, on a canvas
    /// of its own above the HUD.
    /// </summary>
    public static void Pause(Transform root, GpUiManager hud)
    {
        var dialogue = Pause(root, nameof(GpUiManager.pauseDialogue), hud.thirdPersonJoystick, withRestart: true);
        var buttons = dialogue.GetComponent<PauseHandler>()!;
        HudKit.Keyed(UiKit.QuietButton(dialogue.transform, "SettingsButton", "SETTINGS", new Vector2(0f, ButtonRow + 95f), new Vector2(260f, 64f),
            buttons, nameof(PauseHandler.SettingsClicked)), KeyCode.O);
        buttons.settingsPanel = SettingsContent.Build(UiKit.Canvas("pauseSettingsCanvas", HudBuilder.SortingOrder + 1));
        buttons.settingsPanel.GetComponent<settings>()!.overDialogue = dialogue;
        hud.pauseDialogue = dialogue;
    }

    /// <summary>
    /// The pause dialogue, hidden: Home, Restart where there is a level to restart, Resume (Escape or Enter); the stick is
    /// held still under it.
    /// </summary>
    public static GameObject Pause(Transform root, string name, GameObject stick, bool withRestart)
    {
        var dialogue = UiKit.Dialogue(root, name, "PAUSED", "", Box);
        var buttons = dialogue.AddComponent<PauseHandler>();
        buttons.thirdPersonJoystick = stick;
        var side = withRestart ? 195f : 110f;
        Button(dialogue, "HomeButton", "HOME", -side, KeyCode.M, buttons, nameof(PauseHandler.HomeClicked));
        if (withRestart) Button(dialogue, "RestartButton", "RESTART", 0f, KeyCode.Backspace, buttons, nameof(PauseHandler.RestartClicked));
        // Enter (and the pad's A) resumes too, so the focus starts on Resume and not on Home, which leaves the level.
        Button(dialogue, "ResumeButton", "RESUME", side, KeyCode.Escape, buttons, nameof(PauseHandler.ResumeClicked), KeyCode.Return);
        return dialogue;
    }

    /// <summary>
    /// A full-screen loading cover in the loading screen's look: at the level's start, where its bar goes on from
    /// where the loading screen's build left it over the set-up's first seconds, and while the level is being left.
    /// </summary>
    public static GameObject Loading(string name, Transform root, float setUpSeconds = 0f)
    {
        var cover = HudKit.Cover(name, root, HudStyle.Loading);
        var bar = UiKit.LoadingLook(cover.transform, LoadingText);
        if (setUpSeconds > 0f)
        {
            var progress = cover.gameObject.AddComponent<LoadingCover>();
            progress.bar = bar;
            progress.seconds = setUpSeconds;
        }
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    private static void Button(GameObject dialogue, string name, string caption, float x, KeyCode key, Behaviour handler, string method,
        KeyCode alternateKey = KeyCode.None) =>
        HudKit.Keyed(UiKit.Button(dialogue.transform, name, caption, new Vector2(x, ButtonRow), ButtonSize, handler, method), key, alternateKey);

    private static GameObject CoinPanel(Transform dialogue, string name)
    {
        var panel = UiKit.Panel(dialogue, name, new Vector2(0f, 20f), new Vector2(220f, 56f), UiPalette.PanelInset);
        panel.raycastTarget = false;
        UiKit.Icon(panel.transform, "coin", SpriteShape.Coin, new Vector2(-70f, 0f), new Vector2(40f, 40f), UiPalette.Gold);
        UiKit.Label(panel.transform, "amount", $"+{GpUiManager.CoinsPerLevel}", new Vector2(20f, 0f), new Vector2(140f, 50f), 32, color: UiPalette.Gold);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static GameObject Stamp(Transform dialogue, string name, string reason)
    {
        var stamp = UiKit.Icon(dialogue, name, SpriteShape.Stamp, new Vector2(0f, 30f), new Vector2(380f, 120f), HudStyle.Danger);
        UiKit.Label(stamp.transform, "text", reason, Vector2.Zero, new Vector2(360f, 100f), 38, bold: true, color: HudStyle.Danger);
        stamp.gameObject.SetActive(false);
        return stamp.gameObject;
    }
}
