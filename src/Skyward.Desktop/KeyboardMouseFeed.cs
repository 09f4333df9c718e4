/*
 * Copies Raylib's keyboard and mouse state into the engine's InputState each time Feed is called.
 * Two static tables pair engine codes with Raylib's and are filled once, when the type is
 * initialised. Feed only walks them, so another key or button needs a new pair, not new logic.
 */
using Raylib_cs;
using Skyward.Engine;

namespace Skyward.Desktop;

/// <summary>The keyboard keys the engine knows, the mouse buttons, and the pointer in window pixels.</summary>
public sealed class KeyboardMouseFeed : IInputFeed
{
    private static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeys();

    private static readonly (KeyCode code, MouseButton button)[] Buttons =
    [
        (KeyCode.Mouse0, MouseButton.Left),
        (KeyCode.Mouse1, MouseButton.Right),
        (KeyCode.Mouse2, MouseButton.Middle),
    ];

    public void Feed(InputState input)
    {
        // Down is tested first, so the tap branch is reached only by a key that is already up
        // again. Keys that are up and untouched are set to false explicitly, which is how a
        // release reaches the engine.
        foreach (var (code, key) in Keys)
        {
            // a key pressed and released between two frames still counts as a tap
            if (Raylib.IsKeyDown(key)) input.SetKey(code, true);
            else if (Raylib.IsKeyPressed(key)) input.TapKey(code);
            else input.SetKey(code, false);
        }
        foreach (var (code, button) in Buttons) input.SetKey(code, Raylib.IsMouseButtonDown(button));
        // The left button is reported twice: above as Mouse0, here as the pointer's pressed state.
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        // Relies on both enums numbering the letters consecutively: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        keys.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        ]);
        return keys.ToArray();
    }
}
