namespace Skyward.Game.Controls;

/// <summary>One key, mouse button or pad button the player pressed, as the controls screen takes it for a rebinding.</summary>
public readonly record struct ControlPress(KeyCode key, PadButton? pad = null)
{
    public static ControlPress Of(PadButton pad) => new(KeyCode.None, pad);
}
