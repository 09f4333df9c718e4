/*
 * Maps a key or pad button to a label through two stateless switches, where a value without its
 * own case falls back to its enum name.
 */
namespace Skyward.Game.Controls;

/// <summary>The short names of keys and pad buttons, as the HUD prints them beside its buttons and the controls screen lists them.</summary>
public static class ControlNames
{
    /// <summary>
    /// Digits are worked out by offset, so Alpha7 gives '0' + 7, "7", not "Alpha7"; this needs
    /// Alpha0 to Alpha9 to stay consecutive and in order.
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Backspace => "Bksp",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.RightControl => "RCtrl",
        KeyCode.LeftShift => "Shift",
        KeyCode.RightShift => "RShift",
        KeyCode.LeftAlt => "Alt",
        KeyCode.RightAlt => "RAlt",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Mouse0 => "LMB",
        KeyCode.Mouse1 => "RMB",
        KeyCode.Mouse2 => "MMB",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>
    /// The "D-" prefix keeps the pad's directions distinct from the arrow keys' "Up" or "Left"; A,
    /// X or Start print as their enum names.
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "D-Up",
        PadButton.DPadDown => "D-Down",
        PadButton.DPadLeft => "D-Left",
        PadButton.DPadRight => "D-Right",
        _ => button.ToString(),
    };
}
