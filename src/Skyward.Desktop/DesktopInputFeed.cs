using Raylib_cs;
using Skyward.Game.Controls;

namespace Skyward.Desktop;

/// <summary>
/// Reads the desktop's devices once a frame and hands them to the game's input router, which maps them
/// through the controls table: every key, the mouse (position, buttons, motion, wheel), a gamepad, and touches
/// where the platform reports them. It applies what the router decided about the pointer last frame (captured:
/// hidden, relative motion; or free). What the ads or the on-screen buttons make of the input is the frame
/// loop's business. A press and release between two frames still counts: a quick click clicks, a key tap taps.
/// </summary>
public sealed class DesktopInputFeed : IInputFeed
{
    private static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeys();

    private static readonly (PadButton pad, GamepadButton button)[] PadButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private readonly bool[] _padHeld = new bool[Enum.GetValues<PadButton>().Length];
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly HashSet<int> _seenTouches = new();
    private readonly List<int> _endedTouches = new();
    private bool _captured;

    public void Feed(InputState input)
    {
        EventSystem.current.screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var router = World.Current.GetSystem<InputRouter>();
        ApplyPointer(router.pointerCaptured);
        router.windowFocused = Raylib.IsWindowFocused();
        FeedDevices(router, Raylib.GetMousePosition());
        FeedTouches(input);
    }

    private void FeedDevices(InputRouter router, Vector2 mouse)
    {
        // A key pressed and released between two frames still counts as a tap.
        foreach (var (code, key) in Keys) Key(router, code, Raylib.IsKeyDown(key), Raylib.IsKeyPressed(key));
        Key(router, KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left));
        Key(router, KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonPressed(MouseButton.Right));
        Key(router, KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle), Raylib.IsMouseButtonPressed(MouseButton.Middle));
        router.SetPointer(mouse);
        router.MoveMouse(Raylib.GetMouseDelta());
        router.ScrollWheel(Raylib.GetMouseWheelMove());

        Array.Clear(_padHeld);
        if (!Raylib.IsGamepadAvailable(0))
        {
            router.SetPad(_padHeld, Vector2.Zero, Vector2.Zero);
            return;
        }
        foreach (var (pad, button) in PadButtons) _padHeld[(int)pad] = Raylib.IsGamepadButtonDown(0, button);
        Vector2 Stick(GamepadAxis x, GamepadAxis y) => new(Raylib.GetGamepadAxisMovement(0, x), -Raylib.GetGamepadAxisMovement(0, y));
        router.SetPad(_padHeld, Stick(GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(GamepadAxis.RightX, GamepadAxis.RightY));
    }

    private static void Key(InputRouter router, KeyCode code, bool down, bool pressed)
    {
        if (down) router.SetKey(code, true);
        else if (pressed) router.TapKey(code);
        else router.SetKey(code, false);
    }

    private void FeedTouches(InputState input)
    {
        var count = Raylib.GetTouchPointCount();
        _touches.Clear();
        _seenTouches.Clear();
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var at = Raylib.GetTouchPosition(i);
            _seenTouches.Add(id);
            var phase = !_lastTouches.TryGetValue(id, out var last) ? TouchPhase.Began : at == last ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(id, at, phase == TouchPhase.Began ? Vector2.Zero : at - last, phase));
            _lastTouches[id] = at;
        }
        _endedTouches.Clear();
        foreach (var (id, at) in _lastTouches)
        {
            if (_seenTouches.Contains(id)) continue;
            _touches.Add(new Touch(id, at, Vector2.Zero, TouchPhase.Ended));
            _endedTouches.Add(id);
        }
        foreach (var id in _endedTouches) _lastTouches.Remove(id);
        // Where the platform reports fingers they carry the presses.
        if (_touches.Count > 0) input.SetTouches(_touches);
    }

    // Only the change is applied: a captured pointer is hidden and reports relative motion.
    private void ApplyPointer(bool captured)
    {
        if (captured == _captured) return;
        _captured = captured;
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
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
