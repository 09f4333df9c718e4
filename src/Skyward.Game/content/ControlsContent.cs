namespace Skyward.Game.Content;

/// <summary>
/// The controls screen over the settings: a scroll list with a line per action of the controls table (its name,
/// a button with its keys, a button with its pad buttons), what the mouse and the sticks do, Reset and Back.
/// </summary>
public static class ControlsContent
{
    private const float LinePitch = 46f;
    private static readonly Vector2 ListSize = new(1000, 420);

    public static GameObject Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "controlsPanel");
        var controls = screen.AddComponent<ControlsScreen>();
        var t = screen.transform;
        UiKit.Heading(t, "Controls");
        controls.status = UiKit.Label(t, "status", ControlsScreen.Waiting, new Vector2(0, 225), new Vector2(900, 36), 24, bold: true);

        var list = UiKit.Panel(t, "controlsList", new Vector2(0, -10), ListSize, UiPalette.PanelInset);
        var scroll = list.gameObject.AddComponent<ScrollRect>();
        list.gameObject.AddComponent<Mask>();
        scroll.horizontal = false;
        scroll.content = Lines(list.transform, controls);

        UiKit.Label(t, "mouseAndSticks", "Mouse: moves the view, left button fires, right button drags the view, wheel zooms. Pad: left stick moves, right stick looks.",
            new Vector2(0, -245), new Vector2(1000, 34), 20);
        UiKit.QuietButton(t, "ResetControlsButton", "Reset", new Vector2(550, 300), new Vector2(160, 64), controls, nameof(ControlsScreen.ResetButtonClicked));
        UiKit.BackButton(t, "BackButton", controls, nameof(ControlsScreen.BackButtonClicked));
        return screen;
    }

    // The lines hang from the top edge of the list, in the table's order; a line's buttons carry its index.
    private static RectTransform Lines(Transform list, ControlsScreen controls)
    {
        var actions = InputBindings.Defaults.all;
        var content = UiKit.Group(list, "controlLines", Vector2.Zero, new Vector2(ListSize.X, actions.Count * LinePitch + 10)).GetComponent<RectTransform>()!;
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        controls.keyTexts = new Text[actions.Count];
        controls.padTexts = new Text[actions.Count];
        for (var line = 0; line < actions.Count; line++)
        {
            var y = content.sizeDelta.Y / 2 - 5 - (line + 0.5f) * LinePitch;
            UiKit.Label(content.transform, $"Action{line}", actions[line].action, new Vector2(-250, y), new Vector2(420, 40), 24, TextAnchor.MiddleLeft);
            controls.keyTexts[line] = Face(UiKit.QuietButton(content.transform, $"KeyButton{line}", "", new Vector2(140, y), new Vector2(260, 40),
                controls, nameof(ControlsScreen.KeyButtonClicked), line));
            controls.padTexts[line] = Face(UiKit.QuietButton(content.transform, $"PadButton{line}", "", new Vector2(370, y), new Vector2(180, 40),
                controls, nameof(ControlsScreen.PadButtonClicked), line));
        }
        return content;
    }

    private static Text Face(Button button)
    {
        var label = UiKit.Label(button.transform, "Value", "", Vector2.Zero, button.GetComponent<RectTransform>()!.sizeDelta - new Vector2(16, 0), 22, bold: true);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }
}
