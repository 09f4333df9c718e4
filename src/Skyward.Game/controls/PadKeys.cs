namespace Skyward.Game.Controls;

/// <summary>
/// The engine's joystick key codes as the pad's buttons: button 0 to 7 are A, B, X, Y, the shoulders, Back and
/// Start, 8 and 9 the left and right triggers, then the four directions. Scripts and tests press a pad button by these names.
/// </summary>
public static class PadKeys
{
    private static readonly PadButton[] Buttons =
    [
        PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Back,
        PadButton.Start, PadButton.LeftTrigger, PadButton.RightTrigger, PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight,
    ];

    public static PadButton? Of(KeyCode key) =>
        key >= KeyCode.JoystickButton0 && key <= KeyCode.JoystickRight ? Buttons[key - KeyCode.JoystickButton0] : null;
}
