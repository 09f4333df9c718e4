namespace Skyward.Game.Content.Hud;

/// <summary>
/// The HUD's widgets beside the menus' kit: these hold on to a corner or edge of the screen (an anchor of
/// their parent, in reference pixels with y up), so on a wide window the controls stay under the thumbs.
/// Every button carries its key, printed in its corner.
/// </summary>
public static class HudKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An empty laid-out object; the pivot sits at the anchor unless one is given.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot ?? anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        SpriteShape shape = SpriteShape.RoundedRect, Vector2? pivot = null)
    {
        var image = Node(name, parent, anchor, position, size, pivot).AddComponent<Image>();
        image.sprite = UiSprites.Get(shape);
        image.color = color;
        return image;
    }

    /// <summary>A full-screen picture (an overlay, the low-health glow, the fade).</summary>
    public static Image Cover(string name, Transform parent, Color color, SpriteShape shape = SpriteShape.RoundedRect)
    {
        var image = UiKit.FullScreen(parent, name).AddComponent<Image>();
        image.sprite = UiSprites.Get(shape);
        image.color = color;
        return image;
    }

    /// <summary>A picture that only shows: the pointer goes through it.</summary>
    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, SpriteShape shape, Color color)
    {
        var image = Panel(name, parent, anchor, position, size, color, shape);
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(name, parent, anchor, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = UiPalette.Text;
        label.shadow = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A dark plate for a text to stand on, so it reads over whatever the city shows behind it.</summary>
    public static Image Plate(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var plate = Picture(name, parent, anchor, position, size, SpriteShape.RoundedRect, HudStyle.Plate);
        plate.rectTransform.pivot = pivot;
        return plate;
    }

    /// <summary>A bar with an icon at its left; returns the filler, named as the HUD's field that holds it.</summary>
    public static Image Bar(GameObject bar, string fillerName, SpriteShape icon, Color fill)
    {
        var size = RectTransform.Of(bar).sizeDelta;
        var track = bar.AddComponent<Image>();
        track.sprite = UiSprites.Get(SpriteShape.RoundedRect);
        track.color = UiPalette.PanelInset;
        track.raycastTarget = false;
        Picture("icon", bar.transform, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(size.Y - 6f, size.Y - 6f), icon, fill);
        var filler = Picture(fillerName, bar.transform, new Vector2(0f, 0.5f), new Vector2(size.Y + 4f, 0f),
            new Vector2(size.X - size.Y - 10f, size.Y - 10f), SpriteShape.RoundedRect, fill);
        filler.type = ImageType.Filled;
        filler.fillMethod = FillMethod.Horizontal;
        return filler;
    }

    /// <summary>A round icon button of the HUD with its key; the menus' focus leaves it out, as its key works it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, SpriteShape icon,
        KeyCode key, KeyCode alternateKey = KeyCode.None)
    {
        var face = Panel(name, parent, anchor, position, new Vector2(size, size), UiPalette.Panel, SpriteShape.Circle);
        var button = face.gameObject.AddComponent<Button>();
        button.navigable = false;
        Picture("icon", button.transform, Centre, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f), icon, HudStyle.Control);
        Keyed(button, key, alternateKey);
        return button;
    }

    /// <summary>
    /// Gives a button its key and prints what works it on a dark badge at the button's top-right corner, large
    /// enough to read at a glance over the city.
    /// </summary>
    public static Button Keyed(Button button, KeyCode key, KeyCode alternateKey = KeyCode.None)
    {
        var binding = button.gameObject.AddComponent<HudKeyBinding>();
        binding.key = key;
        binding.alternateKey = alternateKey;
        var badge = Panel(KeyBadgeName, button.transform, TopRight, KeyBadgeOffset, new Vector2(0f, KeyBadgeHeight), HudStyle.Plate, pivot: TopRight);
        badge.raycastTarget = false;
        var label = Label("keyLabel", button.transform, TopRight, KeyBadgeOffset, new Vector2(0f, KeyBadgeHeight), "", KeyFontSize);
        label.rectTransform.pivot = TopRight;
        label.color = HudStyle.KeyText;
        binding.label = label;
        binding.badge = badge.rectTransform;
        binding.Show(binding.keyName);
        return button;
    }

    public const int KeyFontSize = 18;

    public const string KeyBadgeName = "keyBadge";

    private const float KeyBadgeHeight = 26f;

    // Out over the corner, so the name sits beside the button's face rather than on its icon, clear of the focus frame.
    private static readonly Vector2 KeyBadgeOffset = new(14f, 18f);
}
