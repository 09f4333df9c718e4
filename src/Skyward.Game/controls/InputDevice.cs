namespace Skyward.Game.Controls;

/// <summary>What the player used last, so the HUD can name the key or the pad button of each of its buttons.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
