namespace Skyward.Game.Controls;

/// <summary>
/// Keyboard keys that work on-screen buttons, for the desktop: a key going down puts a finger on the first
/// button bound to it (<see cref="HudKeyBinding"/>) that a player could press now
/// (<see cref="UiQuery.IsClickable"/>), and the key going up lifts it, so a held key holds a button (fire) and
/// a tap clicks it.
/// </summary>
public sealed class ButtonKeys
{
    private readonly Dictionary<KeyCode, string> _holding = new();

    /// <summary>
    /// The key went down: presses the first clickable button bound to it, if any, unless the menus' focus
    /// takes the key (<see cref="MenuFocus.Claims"/>). True when one was pressed.
    /// </summary>
    public bool KeyDown(KeyCode key)
    {
        if (_holding.ContainsKey(key) || World.Current.GetSystem<MenuFocus>().Claims(key)) return false;
        foreach (var button in UiQuery.ClickableButtons())
        {
            if (!BoundTo(button, key)) continue;
            var path = PathOf(button);
            if (_holding.ContainsValue(path)) return false; // its other key holds it already
            if (GameObject.Find(path) != button) continue;
            World.Current.GetSystem<UiPointer>().Press(path);
            _holding[key] = path;
            return true;
        }
        return false;
    }

    /// <summary>Whether a button bound to this key could be pressed now.</summary>
    public static bool Works(KeyCode key) => UiQuery.ClickableButtons().Any(button => BoundTo(button, key));

    private static bool BoundTo(GameObject button, KeyCode key) =>
        button.GetComponent<HudKeyBinding>() is { isActiveAndEnabled: true } binding && (binding.key == key || binding.alternateKey == key);

    /// <summary>The key came up: lifts the finger it put on a button.</summary>
    public void KeyUp(KeyCode key)
    {
        if (!_holding.Remove(key, out var path)) return;
        try
        {
            World.Current.GetSystem<UiPointer>().Release(path);
        }
        catch (InvalidOperationException)
        {
            // Its finger went with a scene change; nothing is left to lift.
        }
    }

    // The parent's name tells apart the buttons of one name in different dialogues.
    private static string PathOf(GameObject button) =>
        button.transform.parent is { } parent ? $"{parent.gameObject.name}/{button.name}" : button.name;
}
