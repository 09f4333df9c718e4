namespace Skyward.Game.Controls;

/// <summary>
/// What a binding drives in the game: a key the game reads (and with it the HUD button of that key), an axis
/// pushed to one side, or both (W is the hero's key and the forward half of "Vertical").
/// </summary>
public readonly record struct InputTarget(KeyCode key, string? axis = null, float direction = 0f)
{
    public static InputTarget Key(KeyCode key) => new(key);

    public static InputTarget Axis(string axis, float direction) => new(KeyCode.None, axis, direction);
}
