namespace Skyward.Game.Hero;

/// <summary>
/// Hands each frame's key presses and look-axis movement to exactly one physics step. At high frame rates
/// some frames run no step, so a tap there would be lost; at low rates one frame runs two steps, so a tap
/// would count twice. The owner calls <see cref="Collect"/> every frame and <see cref="Take"/> every step.
/// Nothing done while the play is covered (a dialogue, the pause) is kept for the steps after it: a Space tapped on
/// the mission's dialogue would otherwise jump as the play came back.
/// </summary>
public sealed class StepInput
{
    private readonly KeyCode[] _keys;
    private readonly bool[] _pending;
    private readonly bool[] _taken;
    private readonly string _button;
    private readonly string _lookAxis;
    private readonly Func<bool> _playing;
    private bool _buttonPending;
    private float _lookPending;
    private int _collectedFrame = -1;

    /// <param name="playing">Whether the play is up this frame, so what the player does counts.</param>
    public StepInput(Func<bool> playing, string button, string lookAxis, params KeyCode[] keys)
    {
        _playing = playing;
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
        if (!_playing())
        {
            Array.Clear(_pending);
            _buttonPending = false;
            _lookPending = 0f;
            return;
        }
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
