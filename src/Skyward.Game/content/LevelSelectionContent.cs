namespace Skyward.Game.Content;

/// <summary>
/// The level selection: a scroll list of seventeen cards in level order, four to a row (16 is the robot
/// battle), each with its lock cover and the cover's watch-video button; the back button; the offline panel.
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
        selection.InternetPanel = InternetPanel(t);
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
        for (var level = 0; level < count; level++)
        {
            var column = level % Columns;
            var row = level / Columns;
            var position = new Vector2((column - (Columns - 1) / 2f) * CardPitch.X, content.sizeDelta.Y / 2 - 10 - (row + 0.5f) * CardPitch.Y);
            Card(content.transform, selection, level, position);
        }
        return content;
    }

    // A card's first child is its lock cover; the cover's second child is the card's watch-video button.
    private static void Card(Transform parent, LevelSelectionScript selection, int level, Vector2 position)
    {
        var battle = level > GameConstants.TotalLevels;
        var card = UiKit.ButtonFace(parent, $"LevelCard{level}", position, CardSize, selection,
            nameof(LevelSelectionScript.LevelCardClicked), level, battle ? Palette.RobotRed : UiPalette.Accent).transform;

        var cover = UiKit.Panel(card, "lockCover", Vector2.Zero, CardSize, UiPalette.Locked).transform;
        UiKit.Icon(cover, "lockIcon", SpriteShape.Lock, new Vector2(-78, -30), new Vector2(44, 44));
        UiKit.Button(cover, $"WatchVideoButton{level}", "Unlock", new Vector2(28, -36), new Vector2(140, 50), selection,
            nameof(LevelSelectionScript.WatchVideoForLevels), level, SpriteShape.Star, UiPalette.Quiet);

        UiKit.Label(card, "Number", battle ? "Robot battle" : $"Level {level + 1}", new Vector2(0, 34), new Vector2(210, 56),
            battle ? 30 : 36, bold: true);
        if (battle) UiKit.Icon(card, "Icon", SpriteShape.Robot, new Vector2(0, -30), new Vector2(56, 56));
        if (battle) UiKit.Label(card, "BestWave", $"Best wave {PlayerPrefs.GetInt(Missions.RobotBattleHandler.BestWaveKey, 0)}", new Vector2(0, -64), new Vector2(210, 22), 18);
    }

    private static GameObject InternetPanel(Transform parent)
    {
        var panel = UiKit.Dialogue(parent, "InternetPanel", "No connection",
            "Skyward needs the internet. Check your connection; the levels come back as soon as it is up.", new Vector2(680, 320));
        UiKit.Icon(panel.transform, "Icon", SpriteShape.Close, new Vector2(0, -100), new Vector2(56, 56), UiPalette.Accent);
        return panel;
    }
}
