using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// Hands one frame of the desktop's input to the game: every key the engine knows, the mouse as the pointer
/// (so the on-screen stick and look pad work with it), touches where the platform reports them, W A S D and the
/// arrows as the move axes, the right mouse button's drag and the wheel as the look and zoom axes, and a
/// gamepad. What the ads or the on-screen buttons make of it is the frame loop's business. A press and release between two frames still counts: a quick click clicks, a key tap taps.
/// </summary>
public sealed class DesktopInputFeed : IInputFeed
{
    private const float StickDeadZone = 0.15f;
    private const float LookSensitivity = 0.1f;
    private const float PadLookSpeed = 0.6f;

    private static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeys();

    // The gamepad stands in for keys: A jumps, Y flies, X picks up, the right trigger fires, the right
    // shoulder launches a rocket, Start pauses, B goes back, the direction buttons move the menus' focus.
    private static readonly (GamepadButton button, KeyCode key)[] PadKeys =
    [
        (GamepadButton.RightFaceDown, KeyCode.JoystickButton0),
        (GamepadButton.RightFaceUp, KeyCode.F),
        (GamepadButton.RightFaceLeft, KeyCode.T),
        (GamepadButton.RightTrigger2, KeyCode.LeftControl),
        (GamepadButton.RightTrigger1, KeyCode.R),
        (GamepadButton.MiddleRight, KeyCode.Escape),
        (GamepadButton.RightFaceRight, KeyCode.Escape),
        (GamepadButton.LeftTrigger1, KeyCode.Tab),
        (GamepadButton.LeftFaceUp, KeyCode.JoystickUp),
        (GamepadButton.LeftFaceDown, KeyCode.JoystickDown),
        (GamepadButton.LeftFaceLeft, KeyCode.JoystickLeft),
        (GamepadButton.LeftFaceRight, KeyCode.JoystickRight),
    ];

    private readonly bool[] _held = new bool[Enum.GetValues<KeyCode>().Length];
    private readonly bool[] _padDown = new bool[Enum.GetValues<KeyCode>().Length];
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly HashSet<int> _seenTouches = new();
    private readonly List<int> _endedTouches = new();

    public void Feed(InputState input)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var events = EventSystem.current;
        events.screenSize = window;
        var mouse = Raylib.GetMousePosition();

        FeedKeys(input, mouse, events);
        FeedPointer(input, mouse);
        FeedAxes(input, events);
    }

    private void FeedKeys(InputState input, Vector2 mouse, EventSystem events)
    {
        Array.Clear(_padDown);
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (button, key) in PadKeys)
                _padDown[(int)key] |= Raylib.IsGamepadButtonDown(0, button);
        foreach (var (code, key) in Keys) Key(input, code, Raylib.IsKeyDown(key) || _padDown[(int)code], Raylib.IsKeyPressed(key));
        for (var code = KeyCode.JoystickButton0; code <= KeyCode.JoystickRight; code++) Key(input, code, _padDown[(int)code], tapped: false);

        // The left button is the pointer first: it stands for the fire key only where it presses no button.
        Key(input, KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left)
            && (_held[(int)KeyCode.Mouse0] || events.RaycastTop(mouse)?.GetComponentInParent<Button>() is null), tapped: false);
        Key(input, KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right), tapped: false);
        Key(input, KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle), tapped: false);
    }

    // A key pressed and released between two frames still counts as a tap.
    private void Key(InputState input, KeyCode code, bool down, bool tapped)
    {
        var was = _held[(int)code];
        if (down) input.SetKey(code, true);
        else if (tapped) input.TapKey(code);
        else if (was) input.SetKey(code, false);
        else return;
        _held[(int)code] = down;
    }

    private void FeedPointer(InputState input, Vector2 mouse)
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
        // Where the platform reports fingers they carry the presses; the mouse is the pointer only without them.
        if (_touches.Count > 0) input.SetTouches(_touches);
        var left = count == 0 && Raylib.IsMouseButtonDown(MouseButton.Left);
        if (count == 0 && !left && Raylib.IsMouseButtonPressed(MouseButton.Left)) input.TapPointer(mouse);
        else input.SetPointer(mouse, left);
    }

    private void FeedAxes(InputState input, EventSystem events)
    {
        var pad = Raylib.IsGamepadAvailable(0);
        float Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;
        float Stick(GamepadAxis axis) => pad && MathF.Abs(Raylib.GetGamepadAxisMovement(0, axis)) > StickDeadZone ? Raylib.GetGamepadAxisMovement(0, axis) : 0f;

        input.SetAxis("Horizontal", Math.Clamp(Held(KeyboardKey.D, KeyboardKey.Right) - Held(KeyboardKey.A, KeyboardKey.Left) + Stick(GamepadAxis.LeftX), -1f, 1f));
        input.SetAxis("Vertical", Math.Clamp(Held(KeyboardKey.W, KeyboardKey.Up) - Held(KeyboardKey.S, KeyboardKey.Down) - Stick(GamepadAxis.LeftY), -1f, 1f));

        // Looking: the right button's drag in the touch pad's units, or the right stick.
        var look = Vector2.Zero;
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var scale = MathF.Max(1e-3f, events.screenSize.Y / 720f);
            var delta = Raylib.GetMouseDelta();
            look = new Vector2(delta.X, -delta.Y) / scale * LookSensitivity;
        }
        look += new Vector2(Stick(GamepadAxis.RightX), -Stick(GamepadAxis.RightY)) * PadLookSpeed;
        // The player's look speed and invert look (Settings).
        var player = PlayerSettingsSystem.Current.settings;
        look *= new Vector2(player.lookSensitivity, player.invertLook ? -player.lookSensitivity : player.lookSensitivity);
        input.SetAxis("Horizontal_Touch", Math.Clamp(look.X, -1f, 1f));
        input.SetAxis("Vertical_Touch", Math.Clamp(look.Y, -1f, 1f));
        input.SetAxis(Skyward.Game.Hero.HeroCamera.ScrollAxis, Raylib.GetMouseWheelMove());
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
