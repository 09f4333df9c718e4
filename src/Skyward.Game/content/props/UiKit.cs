namespace Skyward.Game.Content.Props;

/// <summary>
/// The widgets every screen is made of, so a screen's builder reads as a description of the screen.
/// Positions and sizes are reference pixels of the 1280x720 canvas, measured from the parent's centre, y up.
/// A screen or dialogue keeps its widgets as direct children, so "ExitDialogue/ExitYesButton" finds them.
/// </summary>
public static class UiKit
{
    private const int SkyBands = 8;

    /// <summary>A root canvas laid out for 1280x720; higher sorting orders draw on top.</summary>
    public static Transform Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go.transform;
    }

    /// <summary>A full-screen page with the dusk sky behind it (or the world, without), hidden until something shows it.</summary>
    public static GameObject Screen(Transform parent, string name, bool sky = true)
    {
        var go = FullScreen(parent, name);
        go.SetActive(false);
        if (sky) DuskSky(go.transform);
        return go;
    }

    /// <summary>
    /// The dusk sky: bands from the deep blue top down to the orange glow of the horizon. It hides what lies beneath
    /// and takes the pointer off it too, so a press on a screen's bare sky never works the screen it covers.
    /// </summary>
    public static void DuskSky(Transform parent)
    {
        for (var i = 0; i < SkyBands; i++)
        {
            var band = Child(parent, "Sky");
            var rect = RectTransform.Of(band);
            rect.anchorMin = new Vector2(0f, 1f - (i + 1f) / SkyBands);
            rect.anchorMax = new Vector2(1f, 1f - (float)i / SkyBands);
            rect.sizeDelta = Vector2.Zero;
            var image = band.AddComponent<Image>();
            image.color = Color.Lerp(UiPalette.SkyTop, UiPalette.SkyHorizon, MathF.Pow(i / (SkyBands - 1f), 1.6f));
        }
    }

    /// <summary>
    /// A dialogue over whatever is beneath it: a dimming scrim that takes the pointer off the screen below, a
    /// rounded box with its title and message. Hidden until shown; add its buttons to it.
    /// </summary>
    public static GameObject Dialogue(Transform parent, string name, string title, string message, Vector2 size)
    {
        var go = FullScreen(parent, name);
        go.SetActive(false);
        go.AddComponent<Image>().color = UiPalette.Scrim;
        Panel(go.transform, "Box", Vector2.Zero, size, UiPalette.DialogueBox);
        Label(go.transform, "Title", title, new Vector2(0, size.Y / 2 - 46), new Vector2(size.X - 40, 56), 34, bold: true);
        if (message.Length > 0) Label(go.transform, "Message", message, new Vector2(0, 10), new Vector2(size.X - 60, size.Y - 190), 24);
        return go;
    }

    /// <summary>A dark-blue translucent rounded panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Widget<Image>(parent, name, position, size);
        image.sprite = UiSprites.Get(SpriteShape.RoundedRect);
        image.color = color ?? UiPalette.Panel;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize = 26,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? color = null)
    {
        var label = Widget<Text>(parent, name, position, size);
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = bold;
        label.color = color ?? UiPalette.Text;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// The one look of loading, from the menu to the level: the dusk sky, the game's name, what is happening
    /// and the bar of how far it has got. Returns the bar, empty.
    /// </summary>
    public static Image LoadingLook(Transform screen, string status)
    {
        DuskSky(screen);
        Label(screen, "Title", "SKYWARD", new Vector2(0, 80), new Vector2(900, 110), 90, bold: true);
        Label(screen, "Status", status, new Vector2(0, -60), new Vector2(600, 50), 30, color: UiPalette.TextDim);
        var bar = Bar(screen, "progressBar", new Vector2(0, -120), new Vector2(640, 28));
        bar.fillAmount = 0f;
        return bar;
    }

    /// <summary>A screen's heading, across the top.</summary>
    public static Text Heading(Transform parent, string text) =>
        Label(parent, "Heading", text, new Vector2(0, 300), new Vector2(900, 80), 52, bold: true);

    public static Image Icon(Transform parent, string name, SpriteShape shape, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Widget<Image>(parent, name, position, size);
        image.sprite = UiSprites.Get(shape);
        image.color = color ?? UiPalette.Text;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded button with an optional icon before its label, bound to <paramref name="handler"/> on
    /// <paramref name="target"/> (with <paramref name="argument"/> when the handler takes one).
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size,
        Behaviour target, string handler, object? argument = null, SpriteShape? icon = null, Color? color = null)
    {
        var button = ButtonFace(parent, name, position, size, target, handler, argument, color);
        var face = button.transform;

        var iconSize = MathF.Min(size.Y - 16, 48);
        var textLeft = -size.X / 2 + 12;
        if (icon is { } shape)
        {
            var onlyIcon = label.Length == 0;
            var iconX = onlyIcon ? 0 : -size.X / 2 + 14 + iconSize / 2;
            Icon(face, "Icon", shape, new Vector2(iconX, 0), new Vector2(iconSize, iconSize));
            textLeft = iconX + iconSize / 2 + 4;
        }
        if (label.Length > 0)
        {
            var right = size.X / 2 - 12;
            var text = Label(face, "Label", label, new Vector2((textLeft + right) / 2, 0),
                new Vector2(right - textLeft, size.Y - 8), (int)MathF.Min(30, size.Y * 0.46f), bold: true);
            text.resizeTextForBestFit = true;
            text.resizeTextMaxSize = text.fontSize;
        }
        return button;
    }

    /// <summary>A bare rounded button bound to its handler, for widgets that lay out their own face (a level card).</summary>
    public static Button ButtonFace(Transform parent, string name, Vector2 position, Vector2 size,
        Behaviour target, string handler, object? argument = null, Color? color = null)
    {
        var face = Panel(parent, name, position, size, color ?? UiPalette.Accent);
        var button = face.gameObject.AddComponent<Button>();
        if (argument is null) button.onClick.Bind(target, handler);
        else button.onClick.Bind(target, handler, argument);
        return button;
    }

    /// <summary>A quieter blue button for the way back and for second choices.</summary>
    public static Button QuietButton(Transform parent, string name, string label, Vector2 position, Vector2 size,
        Behaviour target, string handler, object? argument = null, SpriteShape? icon = null) =>
        Button(parent, name, label, position, size, target, handler, argument, icon, UiPalette.Quiet);

    /// <summary>
    /// The way back, in the top-left corner: clear of the bottom banner and of the medium rectangle. Escape works it
    /// (and so the pad's B, Back and Start) while it could be pressed.
    /// </summary>
    public static Button BackButton(Transform parent, string name, Behaviour target, string handler)
    {
        var button = QuietButton(parent, name, "Back", new Vector2(-550, 300), new Vector2(160, 64), target, handler, icon: SpriteShape.ArrowLeft);
        button.gameObject.AddComponent<HudKeyBinding>().key = KeyCode.Escape;
        return button;
    }

    /// <summary>A stat or progress bar: a dark track and the returned fill, which grows from the left.</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        Panel(parent, name + "Track", position, size, UiPalette.PanelInset);
        var fill = Panel(parent, name, position, size - new Vector2(6, 6), color ?? UiPalette.Accent);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>A 0..1 slider whose changes go to <paramref name="handler"/> on <paramref name="target"/>.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, Behaviour target, string handler)
    {
        var track = Panel(parent, name, position, size, UiPalette.PanelInset);
        var slider = track.gameObject.AddComponent<Slider>();

        var fill = Panel(track.transform, "Fill", Vector2.Zero, Vector2.Zero, UiPalette.Accent);
        fill.raycastTarget = false;
        var fillRect = fill.rectTransform;
        fillRect.anchorMin = Vector2.Zero;
        fillRect.anchorMax = new Vector2(0f, 1f);
        fillRect.pivot = new Vector2(0f, 0.5f);

        var handle = Icon(track.transform, "Handle", SpriteShape.Circle, Vector2.Zero, new Vector2(size.Y + 14, size.Y + 14));
        var handleRect = handle.rectTransform;
        handleRect.anchorMin = handleRect.anchorMax = new Vector2(0f, 0.5f);

        slider.fillRect = fillRect;
        slider.handleRect = handleRect;
        slider.onValueChanged.Bind(target, handler);
        return slider;
    }

    /// <summary>A looping pulse that draws the eye to a widget; <see cref="Animation.Play()"/> starts it.</summary>
    public static Animation Pulse(GameObject widget)
    {
        var clip = new AnimationClip("Pulse", 0.9f, WrapMode.Loop).AddCurve(new TransformCurve
        {
            localScale = new Vector3Curve().Key(0f, Vector3.One).Key(0.45f, new Vector3(1.1f, 1.1f, 1f)).Key(0.9f, Vector3.One),
        });
        var animation = widget.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.clip = clip;
        return animation;
    }

    /// <summary>An empty object laid out by the UI, to group widgets.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = Child(parent, name);
        Place(RectTransform.Of(go), position, size);
        return go;
    }

    public static GameObject FullScreen(Transform parent, string name)
    {
        var go = Child(parent, name);
        RectTransform.Of(go).StretchToParent();
        return go;
    }

    private static T Widget<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = Child(parent, name);
        Place(RectTransform.Of(go), position, size);
        return go.AddComponent<T>();
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}
