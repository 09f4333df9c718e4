namespace Skyward.Game.Hosting;

/// <summary>
/// Key names as scripts write them: the key codes' own names in any case, digits, a few everyday names, and the
/// pad's buttons as the HUD names them after "Pad" (PadA, PadRT, PadStart, PadD-Up).
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, KeyCode> Everyday = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = KeyCode.Return,
        ["Esc"] = KeyCode.Escape,
        ["Shift"] = KeyCode.LeftShift,
        ["Ctrl"] = KeyCode.LeftControl,
        ["Control"] = KeyCode.LeftControl,
        ["Alt"] = KeyCode.LeftAlt,
        ["Up"] = KeyCode.UpArrow,
        ["Down"] = KeyCode.DownArrow,
        ["Left"] = KeyCode.LeftArrow,
        ["Right"] = KeyCode.RightArrow,
    };

    private const string PadPrefix = "Pad";

    private static readonly Dictionary<string, KeyCode> PadButtons = Enumerable
        .Range((int)KeyCode.JoystickButton0, KeyCode.JoystickRight - KeyCode.JoystickButton0 + 1)
        .ToDictionary(k => PadPrefix + ControlNames.Of(PadKeys.Of((KeyCode)k)!.Value), k => (KeyCode)k, StringComparer.OrdinalIgnoreCase);

    public static bool TryParse(string text, out KeyCode key)
    {
        key = KeyCode.None;
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            key = KeyCode.Alpha0 + (text[0] - '0');
            return true;
        }
        if (Everyday.TryGetValue(text, out key) || PadButtons.TryGetValue(text, out key)) return true;
        // Enum parsing takes numbers too; a key is named, not numbered.
        return text.Length > 0 && char.IsAsciiLetter(text[0]) && Enum.TryParse(text, ignoreCase: true, out key) && key != KeyCode.None;
    }
}
