namespace Skyward.Game.UI;

/// <summary>
/// The game key a HUD button answers to (the input router presses the button while the key is held, so a held
/// key keeps the fire button down), and the label beside the button that names what works it: the keys of the
/// controls table that drive that game key, or its pad button once the player has used a pad.
/// None of these keys is one the hero's own controls read.
/// </summary>
public class HudKeyBinding : Behaviour
{
    public KeyCode key;

    /// <summary>A second key for the same button (the mouse button for fire); None when there is none.</summary>
    public KeyCode alternateKey;

    /// <summary>The text beside the button, kept up to date while the button shows.</summary>
    public Text? label;

    /// <summary>The dark badge under the label; it grows and shrinks with the text.</summary>
    public RectTransform? badge;

    /// <summary>Width of one character of the label, and the badge's margin around the text.</summary>
    public const float CharacterWidth = 11f;

    public const float BadgeMargin = 14f;

    private InputDevice? _labelledFor;
    private InputBindings? _labelledFrom;
    private bool _labelledInPlay;

    /// <summary>What the label says for a keyboard and mouse player.</summary>
    public string keyName => LabelFor(InputDevice.KeyboardAndMouse);

    /// <summary>The keys (or the first pad button) of the controls table in force that work this button.</summary>
    public string LabelFor(InputDevice device)
    {
        var router = World.Current.GetSystem<InputRouter>();
        if (device == InputDevice.Gamepad && PadButtonOf(router) is { } pad) return ControlNames.Of(pad);
        var names = router.bindings.KeysFor(key).Select(ControlNames.Of);
        if (alternateKey != KeyCode.None) names = names.Prepend(ControlNames.Of(alternateKey));
        return string.Join('/', names);
    }

    // The pad button of the part the router is in (play, or the dialogues), else of the other: a dialogue that comes
    // up in the frame the play ends is labelled for the dialogue already. None when the pad has no button for it.
    private PadButton? PadButtonOf(InputRouter router) => router.bindings.PadButtonsFor(key, router.inPlay)
        .Concat(router.bindings.PadButtonsFor(key, !router.inPlay)).Cast<PadButton?>().FirstOrDefault();

    // A button shown late in a frame (a dialogue coming up) names the device in use from its first frame.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (label is null) return;
        var router = World.Current.GetSystem<InputRouter>();
        if (_labelledFor == router.lastDevice && ReferenceEquals(_labelledFrom, router.bindings) && _labelledInPlay == router.inPlay) return;
        _labelledFor = router.lastDevice;
        _labelledFrom = router.bindings;
        _labelledInPlay = router.inPlay;
        Show(LabelFor(router.lastDevice));
    }

    /// <summary>Puts the text on the label and fits the badge around it.</summary>
    public void Show(string text)
    {
        if (label is null) return;
        label.text = text;
        var width = BadgeMargin + text.Length * CharacterWidth;
        label.rectTransform.sizeDelta = new Vector2(width, label.rectTransform.sizeDelta.Y);
        if (badge is not null) badge.sizeDelta = new Vector2(width, badge.sizeDelta.Y);
    }
}
