namespace Skyward.Engine.Inputs;

/// <summary>
/// The input of the current frame, fed by the host (window or headless driver): keys held, pointer,
/// touches and host-held axes. Edges (down this frame, up this frame) are computed at the frame's start.
/// </summary>
public sealed class InputState
{
    /// <summary>The axis the host holds at the mouse wheel's turn of the frame (notches, up positive).</summary>
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldLastFrame = new bool[KeyCount];
    private readonly bool[] _pressedSinceLastFrame = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly Dictionary<string, float> _hostAxes = new();
    private readonly List<IAxisSource> _axisSources = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<string, KeyCode[]> _buttons = new()
    {
        ["Jump"] = [KeyCode.Space, KeyCode.JoystickButton0],
        ["Fire1"] = [KeyCode.Mouse0, KeyCode.LeftControl],
        ["Submit"] = [KeyCode.Return],
        ["Cancel"] = [KeyCode.Escape],
    };

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }

    /// <summary>Host: a key is now held or released.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (held && !_held[(int)key]) _pressedSinceLastFrame[(int)key] = true;
        _held[(int)key] = held;
    }

    /// <summary>Host: presses and releases a key within one frame (a tap).</summary>
    public void TapKey(KeyCode key)
    {
        _pressedSinceLastFrame[(int)key] = true;
        _held[(int)key] = false;
    }

    /// <summary>Host: where the pointer is on the canvas and whether it is held.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        pointerPosition = canvasPosition;
        pointerHeld = held;
    }

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Host: holds an axis at a value until changed (keyboard, gamepad, scenario).</summary>
    public void SetAxis(string axis, float value)
    {
        if (value == 0) _hostAxes.Remove(axis);
        else _hostAxes[axis] = value;
    }

    public void AddAxisSource(IAxisSource source)
    {
        if (!_axisSources.Contains(source)) _axisSources.Add(source);
    }

    public void RemoveAxisSource(IAxisSource source) => _axisSources.Remove(source);

    public void MapButton(string button, params KeyCode[] keys) => _buttons[button] = keys;

    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _down[i] = _pressedSinceLastFrame[i] || (_held[i] && !_heldLastFrame[i]);
            _up[i] = !_held[i] && (_heldLastFrame[i] || _pressedSinceLastFrame[i]);
            _heldLastFrame[i] = _held[i];
            _pressedSinceLastFrame[i] = false;
        }
    }

    public bool GetKey(KeyCode key) => _held[(int)key] || _down[(int)key];
    public bool GetKeyDown(KeyCode key) => _down[(int)key];
    public bool GetKeyUp(KeyCode key) => _up[(int)key];

    public bool GetButton(string button) => AnyKey(button, GetKey);
    public bool GetButtonDown(string button) => AnyKey(button, GetKeyDown);
    public bool GetButtonUp(string button) => AnyKey(button, GetKeyUp);

    private bool AnyKey(string button, Func<KeyCode, bool> test)
    {
        if (!_buttons.TryGetValue(button, out var keys)) return false;
        foreach (var k in keys)
            if (test(k)) return true;
        return false;
    }

    /// <summary>The sum of every source of the axis (host, on-screen widgets), clamped to -1..1.</summary>
    public float GetAxis(string axis)
    {
        var sum = _hostAxes.TryGetValue(axis, out var v) ? v : 0f;
        foreach (var s in _axisSources) sum += s.ReadAxis(axis);
        return Math.Clamp(sum, -1f, 1f);
    }

    public IReadOnlyList<Touch> touches => _touches;
}
