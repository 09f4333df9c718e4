namespace Skyward.Game.Content;

/// <summary>
/// The level selection: a scroll list of seventeen cards in level order, four to a row (16 is the robot
/// battle), each with its number, title, a picture of its place and its state, under its lock cover with the
/// cover's watch-video button; the back button; the offline panel.
/// </summary>
public static class LevelSelectionContent
{
    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(230, 150);
    private static readonly Vector2 CardPitch = new(250, 170);
    private static readonly Vector2 ListSize = new(1020, 470);

    public static LevelSelectionScript Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "levelSelection");
        var selection = screen.AddComponent<LevelSelectionScript>();
        var t = screen.transform;
        UiKit.Heading(t, "Choose a level");

        var list = UiKit.Panel(t, "levelList", new Vector2(0, -10), ListSize, UiPalette.PanelInset);
        var scroll = list.gameObject.AddComponent<ScrollRect>();
        list.gameObject.AddComponent<Mask>();
        scroll.horizontal = false;
        scroll.content = Cards(list.transform, selection);
        list.gameObject.AddComponent<AutoScrollVertical>();
        selection.levelCards = scroll.content.transform;

        UiKit.BackButton(t, "backButton", selection, nameof(LevelSelectionScript.backButtonPressed));
        selection.InternetPanel = InternetPanel(t, selection);
        return selection;
    }

    // The cards hang from the top edge of the list, so the list opens on the first row.
    private static RectTransform Cards(Transform list, LevelSelectionScript selection)
    {
        var count = LevelTable.Levels.Count;
        var rows = (count + Columns - 1) / Columns;
        var content = UiKit.Group(list, "levelCards", Vector2.Zero, new Vector2(ListSize.X, rows * CardPitch.Y + 20)).GetComponent<RectTransform>()!;
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        foreach (var level in LevelTable.Levels)
        {
            var column = level.number % Columns;
            var row = level.number / Columns;
            var position = new Vector2((column - (Columns - 1) / 2f) * CardPitch.X, content.sizeDelta.Y / 2 - 10 - (row + 0.5f) * CardPitch.Y);
            Card(content.transform, selection, level, position);
        }
        return content;
    }

    // Players count the levels from 1; the card's name keeps the level's index. The lock cover lies over the
    // rest of the card, its second child the card's watch-video button; the selection fills in the state.
    private static void Card(Transform parent, LevelSelectionScript selection, LevelEntry level, Vector2 position)
    {
        var battle = level.number > GameConstants.TotalLevels;
        var card = UiKit.ButtonFace(parent, $"LevelCard{level.number}", position, CardSize, selection,
            nameof(LevelSelectionScript.LevelCardClicked), level.number, battle ? Palette.RobotRed : UiPalette.Accent).transform;

        UiKit.Label(card, "Number", battle ? "Endless waves" : $"Level {level.number + 1}", new Vector2(0, 58), new Vector2(210, 24), 18,
            color: UiPalette.PanelInset);
        var title = UiKit.Label(card, "Title", level.title, new Vector2(0, 34), new Vector2(214, 30), 24, bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMaxSize = title.fontSize;
        PlacePicture.Build(card, level.place, new Vector2(0, -10));
        UiKit.Label(card, battle ? LevelSelectionScript.BestWaveLabel : LevelSelectionScript.StateLabel, "", new Vector2(0, -56), new Vector2(210, 26), 20, bold: true);

        var cover = UiKit.Panel(card, LevelSelectionScript.CoverName, Vector2.Zero, CardSize, UiPalette.Locked).transform;
        UiKit.Icon(cover, LevelSelectionScript.LockName, SpriteShape.Lock, new Vector2(-78, -30), new Vector2(44, 44)).gameObject.AddComponent<LockShake>();
        UiKit.Button(cover, $"WatchVideoButton{level.number}", "Unlock", new Vector2(28, -36), new Vector2(140, 50), selection,
            nameof(LevelSelectionScript.WatchVideoForLevels), level.number, SpriteShape.Star, UiPalette.Quiet);
    }

    // It covers the level selection, so it carries the way back to the main menu itself.
    private static GameObject InternetPanel(Transform parent, LevelSelectionScript selection)
    {
        var panel = UiKit.Dialogue(parent, "InternetPanel", "No connection",
            "Skyward needs the internet. Check your connection, then try again.", new Vector2(680, 320));
        UiKit.Icon(panel.transform, "Icon", SpriteShape.Close, new Vector2(-175, 114), new Vector2(40, 40), UiPalette.Accent);
        UiKit.QuietButton(panel.transform, "backButton", "Back", new Vector2(-120, -110), new Vector2(200, 64), selection,
            nameof(LevelSelectionScript.backButtonPressed), icon: SpriteShape.ArrowLeft);
        // The focus starts on Retry: Back leaves the level selection with an interstitial.
        UiKit.Button(panel.transform, "RetryButton", "Retry", new Vector2(120, -110), new Vector2(200, 64), selection,
            nameof(LevelSelectionScript.RetryButtonClicked)).gameObject.AddComponent<FocusFirst>();
        return panel;
    }
}
