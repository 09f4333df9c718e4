namespace Skyward.Game.Hero;

/// <summary>
/// Hands each frame's key presses and look-axis movement to exactly one physics step. At high frame rates
/// some frames run no step, so a tap there would be lost; at low rates one frame runs two steps, so a tap
/// would count twice. The owner calls <see cref="Collect"/> every frame and <see cref="Take"/> every step.
/// </summary>
public sealed class StepInput
{
    private readonly KeyCode[] _keys;
    private readonly bool[] _pending;
    private readonly bool[] _taken;
    private readonly string _button;
    private readonly string _lookAxis;
    private bool _buttonPending;
    private float _lookPending;
    private int _collectedFrame = -1;

    public StepInput(string button, string lookAxis, params KeyCode[] keys)
    {
        _button = button;
        _lookAxis = lookAxis;
        _keys = keys;
        _pending = new bool[keys.Length];
        _taken = new bool[keys.Length];
    }

    /// <summary>The button went down since the last step.</summary>
    public bool buttonDown { get; private set; }

    /// <summary>The look axis summed over the frames since the last step.</summary>
    public float look { get; private set; }

    /// <summary>Adds this frame's input once, whether a step or the frame's update gets here first.</summary>
    public void Collect()
    {
        if (_collectedFrame == Time.frameCount) return;
        _collectedFrame = Time.frameCount;
        for (var i = 0; i < _keys.Length; i++) _pending[i] |= Input.GetKeyDown(_keys[i]);
        _buttonPending |= Input.GetButtonDown(_button);
        _lookPending += Input.GetAxis(_lookAxis);
    }

    /// <summary>Takes everything pressed and moved since the last step; the next step starts from nothing.</summary>
    public void Take()
    {
        Collect();
        Array.Copy(_pending, _taken, _pending.Length);
        Array.Clear(_pending);
        buttonDown = _buttonPending;
        _buttonPending = false;
        look = _lookPending;
        _lookPending = 0f;
    }

    /// <summary>The key (one of the constructor's) was pressed since the last step.</summary>
    public bool Pressed(KeyCode key) => _taken[Array.IndexOf(_keys, key)];
}
