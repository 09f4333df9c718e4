/*
 * Builds the main menu screen, its three dialogues and the panel shown before the level selection.
 * MenuContent calls Build first, then LoadingAdsPanel once the level selection exists, and fills
 * in the menu's links to the other screens afterwards. Within Build the MainMenuHandler comes
 * first, because the buttons need it as their click target, and the finished dialogues are handed
 * back to its fields. The update panel is shared between that handler and the GUIDataViewer on the
 * same screen.
 */
namespace Skyward.Game.Content;

/// <summary>
/// The main menu with its dialogues (exit, update, rate us) and the version line of the update check, and
/// the loading-ads panel the menu's Play goes through on its way to the level selection.
/// </summary>
public static class MainMenuContent
{
    /// <summary>
    /// Distance between the centres of neighbouring buttons in the bottom row; with buttons 222
    /// wide it leaves a gap of 18.
    /// </summary>
    private const float RowPitch = 240;
    /// <summary>
    /// The row's lower edge is at -196 - 32 = -228, just above the version labels, whose top is at
    /// -235. Moving the row down or making its buttons taller soon covers them.
    /// </summary>
    private const float RowY = -196;
    private static readonly Vector2 RowButton = new(222, 64);

    public static MainMenuHandler Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "mainMenu");
        var menu = screen.AddComponent<MainMenuHandler>();
        var t = screen.transform;

        UiKit.Icon(t, "Hero", SpriteShape.Robot, new Vector2(0, 250), new Vector2(110, 110), UiPalette.Accent);
        UiKit.Label(t, "Title", "SKYWARD", new Vector2(0, 160), new Vector2(900, 110), 96, bold: true);
        UiKit.Button(t, "PlayButton", "Play", new Vector2(0, 20), new Vector2(380, 110), menu, nameof(MainMenuHandler.PlayButtonClicked), icon: SpriteShape.Fly);
        // Kept in a variable because the badge is built as a child of this button and so moves
        // with it.
        var training = UiKit.QuietButton(t, "TrainingButton", "Training", new Vector2(0, -100), new Vector2(300, 72), menu,
            nameof(MainMenuHandler.TrainingButtonClicked), icon: SpriteShape.Hand);
        menu.trainingBadge = Badge(training.transform, "NEW", new Vector2(140, 34));

        // The row sits above the bottom banner's strip, wide enough for "More games" on one line.
        UiKit.QuietButton(t, "SettingsButton", "Settings", RowPosition(-2), RowButton, menu, nameof(MainMenuHandler.SettingsButtonClicked));
        UiKit.QuietButton(t, "RateUsButton", "Rate us", RowPosition(-1), RowButton, menu, nameof(MainMenuHandler.RateUs), icon: SpriteShape.Star);
        UiKit.QuietButton(t, "MoreGamesButton", "More games", RowPosition(0), RowButton, menu, nameof(MainMenuHandler.MoreGames));
        UiKit.QuietButton(t, "AboutButton", "About", RowPosition(1), RowButton, menu, nameof(MainMenuHandler.AboutButtonClicked));
        UiKit.QuietButton(t, "PrivacyPolicyButton", "Privacy", RowPosition(2), RowButton, menu, nameof(MainMenuHandler.PrivacyPolicy));
        // The label is empty because the close icon alone marks this button.
        UiKit.QuietButton(t, "ExitButton", "", new Vector2(585, 305), new Vector2(70, 70), menu, nameof(MainMenuHandler.ExitButtonClicked), icon: SpriteShape.Close);

        var viewer = screen.AddComponent<GUIDataViewer>();
        viewer.asksOnStart = false;
        // This label spans x -620 to -320 and Result spans -20 to 620, so the two share one line
        // without touching.
        viewer.AppDetailsValues = UiKit.Label(t, "AppDetailsValues", "", new Vector2(-470, -250), new Vector2(300, 30), 18,
            TextAnchor.MiddleLeft, color: UiPalette.TextDim);
        viewer.Result = UiKit.Label(t, "Result", "", new Vector2(300, -250), new Vector2(640, 30), 18, TextAnchor.MiddleRight, color: UiPalette.TextDim);

        // The viewer must exist by now, since the panel's Quit button calls it. Menu and viewer
        // then hold the same panel object, so either one can show or hide it.
        menu.UpdatePanel = UpdatePanel(t, menu, viewer);
        viewer.UpdatePanel = menu.UpdatePanel;
        menu.rateUsDialogue = RateUsDialogue(t);
        menu.ExitDialogue = ExitDialogue(t, menu);
        return menu;
    }

    /// <summary>The full-screen pause between the menu and the level selection, while the medium rectangle shows.</summary>
    public static GameObject LoadingAdsPanel(Transform canvas, GameObject levelSelection)
    {
        // The level selection is passed in and kept by the HideLoadingAdsPanel component, so it
        // has to be built before this panel.
        var screen = UiKit.Screen(canvas, "LoadingAdsPanel");
        screen.AddComponent<HideLoadingAdsPanel>().LevelSelection = levelSelection;
        UiKit.Heading(screen.transform, "Get ready");
        UiKit.Label(screen.transform, "Status", "Opening the city map...", new Vector2(0, -220), new Vector2(700, 50), 30, color: UiPalette.TextDim);
        return screen;
    }

    /// <summary>
    /// The focus starts on No, so confirming straight away does not choose Yes.
    /// </summary>
    private static GameObject ExitDialogue(Transform parent, MainMenuHandler menu)
    {
        var dialogue = UiKit.Dialogue(parent, "ExitDialogue", "Leave Skyward?", "The city will wait for its hero.", new Vector2(600, 340));
        var t = dialogue.transform;
        UiKit.Button(t, "ExitYesButton", "Yes", new Vector2(-130, -100), new Vector2(220, 70), menu, nameof(MainMenuHandler.ExitYesPress));
        UiKit.QuietButton(t, "ExitNoButton", "No", new Vector2(130, -100), new Vector2(220, 70), menu, nameof(MainMenuHandler.ExitNoPress))
            .gameObject.AddComponent<FocusFirst>();
        return dialogue;
    }

    /// <summary>
    /// The two buttons report to different components: Update now goes to the menu, Quit to the
    /// viewer.
    /// </summary>
    private static GameObject UpdatePanel(Transform parent, MainMenuHandler menu, GUIDataViewer viewer)
    {
        var dialogue = UiKit.Dialogue(parent, "UpdatePanel", "A new version is out",
            "Update Skyward from the store to keep playing with the latest levels and fixes.", new Vector2(680, 380));
        var t = dialogue.transform;
        UiKit.Button(t, "UpdateNowButton", "Update now", new Vector2(-150, -120), new Vector2(260, 70), menu, nameof(MainMenuHandler.UpdateNow));
        UiKit.QuietButton(t, "NoUpdateButton", "Quit", new Vector2(150, -120), new Vector2(260, 70), viewer, nameof(GUIDataViewer.NoUpdate));
        return dialogue;
    }

    /// <summary>
    /// Unlike the other two dialogues this one carries its own handler, so its four buttons need
    /// nothing from the menu.
    /// </summary>
    private static GameObject RateUsDialogue(Transform parent)
    {
        var dialogue = UiKit.Dialogue(parent, "rateUsDialogue", "Enjoying Skyward?",
            "A rating in the store helps other players find the game.", new Vector2(660, 420));
        var rate = dialogue.AddComponent<RateUsHandler>();
        var t = dialogue.transform;
        UiKit.Button(t, "RateUsButton", "Rate", new Vector2(-150, -60), new Vector2(260, 68), rate, nameof(RateUsHandler.RateUsClicked), icon: SpriteShape.Star);
        UiKit.QuietButton(t, "NotNowButton", "Not now", new Vector2(150, -60), new Vector2(260, 68), rate, nameof(RateUsHandler.NotNowClicked));
        UiKit.QuietButton(t, "DislikeButton", "I don't like it", new Vector2(-150, -145), new Vector2(260, 60), rate, nameof(RateUsHandler.DislikeClicked));
        UiKit.QuietButton(t, "NeverButton", "Never ask", new Vector2(150, -145), new Vector2(260, 60), rate, nameof(RateUsHandler.NeverClicked));
        return dialogue;
    }

    /// <summary>
    /// Slots count from the middle of the row: slot 0 is at x 0, slot -2 at -480 and slot 2 at 480.
    /// A sixth button would need a new pitch or width to keep the row centred.
    /// </summary>
    private static Vector2 RowPosition(int slot) => new(slot * RowPitch, RowY);

    /// <summary>
    /// The position is relative to the button. At (140, 34) on the 300 by 72 Training button, the
    /// 76 by 34 badge sticks out 28 past the right edge and 15 above the top.
    /// </summary>
    private static GameObject Badge(Transform button, string text, Vector2 position)
    {
        var badge = UiKit.Panel(button, "trainingBadge", position, new Vector2(76, 34), UiPalette.Accent);
        // Keeps the badge's panel out of pointer hits, so it does not catch clicks meant for the
        // button beneath it.
        badge.raycastTarget = false;
        UiKit.Label(badge.transform, "Label", text, Vector2.Zero, new Vector2(70, 30), 20, bold: true);
        return badge.gameObject;
    }
}
