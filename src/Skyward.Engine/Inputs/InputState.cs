namespace Skyward.Engine.Inputs;

/// <summary>
/// The input of the current frame, fed by the host (window or headless driver): keys held, pointer,
/// touches and host-held axes. Edges (down this frame, up this frame) are computed at the frame's start.
/// A press and release between two frames still counts: a key tap is down for one frame, a pointer tap is
/// held for one frame and let go in the next. What the host has used up (<see cref="UseUp"/>) stays unseen
/// until it is let go.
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
    private readonly bool[] _usedUp = new bool[KeyCount];
    private readonly Dictionary<string, float> _hostAxes = new();
    private readonly List<IAxisSource> _axisSources = new();
    private readonly HashSet<string> _motionAxes = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<string, KeyCode[]> _buttons = new()
    {
        ["Jump"] = [KeyCode.Space, KeyCode.JoystickButton0],
        ["Fire1"] = [KeyCode.Mouse0, KeyCode.LeftControl],
        ["Submit"] = [KeyCode.Return],
        ["Cancel"] = [KeyCode.Escape],
    };

    private bool _pointerHeldNow;
    private bool _pointerPressedSinceLastFrame;
    private bool _pointerUsedUp;

    public Vector2 pointerPosition { get; private set; }

    /// <summary>Host: while set, the axes the host holds read 0 (they come back when it is cleared).</summary>
    public bool hostAxesMuted { get; set; }

    /// <summary>Whether the pointer is held in this frame (a tap since the last frame holds it for this one).</summary>
    public bool pointerHeld { get; private set; }

    /// <summary>Host: a key is now held or released.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        var k = (int)key;
        if (_usedUp[k])
        {
            _usedUp[k] = held;
            return;
        }
        if (held && !_held[k]) _pressedSinceLastFrame[k] = true;
        _held[k] = held;
    }

    /// <summary>Host: presses and releases a key within one frame (a tap).</summary>
    public void TapKey(KeyCode key)
    {
        _usedUp[(int)key] = false;
        _pressedSinceLastFrame[(int)key] = true;
        _held[(int)key] = false;
    }

    /// <summary>Host: where the pointer is on the canvas and whether it is held.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        pointerPosition = canvasPosition;
        if (_pointerUsedUp)
        {
            _pointerUsedUp = held;
            return;
        }
        if (held && !_pointerHeldNow) _pointerPressedSinceLastFrame = true;
        _pointerHeldNow = held;
    }

    /// <summary>Host: the pointer went down and up again since the last frame (a quick click).</summary>
    public void TapPointer(Vector2 canvasPosition)
    {
        pointerPosition = canvasPosition;
        _pointerUsedUp = false;
        _pointerPressedSinceLastFrame = true;
        _pointerHeldNow = false;
    }

    /// <summary>Host, before the frame: the key went down since the last frame (held or tapped).</summary>
    public bool KeyPressedSinceLastFrame(KeyCode key) => _pressedSinceLastFrame[(int)key];

    /// <summary>Host, before the frame: the key is held now.</summary>
    public bool KeyHeldNow(KeyCode key) => _held[(int)key];

    /// <summary>Host, before the frame: the pointer went down since the last frame (held or tapped).</summary>
    public bool pointerPressedSinceLastFrame => _pointerPressedSinceLastFrame;

    /// <summary>
    /// Host: the host took what is pressed now for itself (a full-screen ad closed by it): every key and the
    /// pointer let go for the game, and what is still held stays unseen until it is let go.
    /// </summary>
    public void UseUp()
    {
        for (var k = 0; k < KeyCount; k++) UseUpKey((KeyCode)k);
        UsePointerUp();
    }

    /// <summary>Host: the key's press is the host's; the game sees none of it until it is let go.</summary>
    public void UseUpKey(KeyCode key)
    {
        var k = (int)key;
        if (!_held[k] && !_pressedSinceLastFrame[k]) return;
        _usedUp[k] = _held[k];
        _held[k] = false;
        _pressedSinceLastFrame[k] = false;
    }

    /// <summary>Host: the pointer's press is the host's (a click on an ad); the game sees none of it until it is let go.</summary>
    public void UsePointerUp()
    {
        if (!_pointerHeldNow && !_pointerPressedSinceLastFrame) return;
        _pointerUsedUp = _pointerHeldNow;
        _pointerHeldNow = false;
        _pointerPressedSinceLastFrame = false;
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
        pointerHeld = _pointerHeldNow || _pointerPressedSinceLastFrame;
        _pointerPressedSinceLastFrame = false;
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

    /// <summary>
    /// An axis that gives a motion of the frame (a mouse's, a drag's) rather than how far a stick is pushed: its
    /// sum is not kept within -1..1, so a quick motion counts as far as the same distance moved slowly.
    /// </summary>
    public void AddMotionAxis(string axis) => _motionAxes.Add(axis);

    /// <summary>The sum of every source of the axis (host, on-screen widgets), clamped to -1..1 unless it is a motion axis.</summary>
    public float GetAxis(string axis)
    {
        var sum = !hostAxesMuted && _hostAxes.TryGetValue(axis, out var v) ? v : 0f;
        foreach (var s in _axisSources) sum += s.ReadAxis(axis);
        return _motionAxes.Contains(axis) ? sum : Math.Clamp(sum, -1f, 1f);
    }

    public IReadOnlyList<Touch> touches => _touches;
}
