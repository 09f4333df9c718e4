namespace Skyward.Game.UI;

/// <summary>
/// The training speaks of the player's own controls: "{move}", "{look}" and "{fly}" in its messages become the
/// keys of the controls table in force, or the pad's sticks and buttons once the player has used a pad.
/// </summary>
public static class TrainingWords
{
    private static readonly string[] MoveActions = ["Move forward", "Move left", "Move back", "Move right"];

    /// <summary>The message in the words of this device; <paramref name="flyKeys"/> names what works the fly button.</summary>
    public static string Fill(string message, InputDevice device, InputBindings bindings, string flyKeys) => message
        .Replace("{move}", Move(device, bindings), StringComparison.Ordinal)
        .Replace("{look}", device == InputDevice.Gamepad ? "the right stick" : "the mouse", StringComparison.Ordinal)
        .Replace("{fly}", flyKeys, StringComparison.Ordinal);

    private static string Move(InputDevice device, InputBindings bindings)
    {
        if (device == InputDevice.Gamepad) return "the left stick";
        var keys = MoveActions.SelectMany(a => bindings.Find(a)?.keys.Take(1) ?? []);
        return string.Join(' ', keys.Select(ControlNames.Of));
    }
}
