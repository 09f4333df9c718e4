namespace Skyward.Game.UI;

/// <summary>
/// The key that works a HUD button on a keyboard, shown on the button. The desktop's input mapper reads it:
/// the key going down presses the button, going up releases it (so a held key keeps the fire button down).
/// None of these keys is one the hero's own controls read.
/// </summary>
public class HudKeyBinding : Behaviour
{
    public KeyCode key;

    /// <summary>A second key for the same button (the mouse button for fire); None when there is none.</summary>
    public KeyCode alternateKey;

    /// <summary>The short text printed on the button.</summary>
    public string keyName => alternateKey == KeyCode.None ? NameOf(key) : $"{NameOf(alternateKey)}/{NameOf(key)}";

    public static string NameOf(KeyCode k) => k switch
    {
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Backspace => "Bksp",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.Mouse0 => "LMB",
        _ => k.ToString(),
    };
}
