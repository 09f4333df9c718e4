namespace Skyward.Game.Controls;

/// <summary>
/// Turns the player's devices into what the game reads: the keys, the axes ("Horizontal", "Vertical",
/// "Horizontal_Touch", "Vertical_Touch", the wheel's) and the HUD's buttons, through one controls table.
/// The host reports what the devices do (<see cref="SetKey"/>, <see cref="MoveMouse"/>, <see cref="SetPad"/>
/// ...) and calls <see cref="Route"/> once before each frame. The router also decides whether the pointer is
/// captured (hidden, relative motion): only in play, with nothing over the controls, the window focused and the
/// player not having freed it; a window host applies that and nothing more.
/// </summary>
public sealed class InputRouter : EngineSystem
{
    /// <summary>Look axis per pixel of captured mouse motion at sensitivity 1.</summary>
    public const float MouseLookPerPixel = 0.05f;

    /// <summary>Look axis a held look key or a full right stick gives each 1/60 s at sensitivity 1.</summary>
    public const float HeldLookRate = 0.5f;

    public const float StickDeadZone = 0.15f;

    /// <summary>
    /// Share of the right stick's and the look keys' turn left while the sights are on or by a standing enemy (aim
    /// assist), so small corrections, or letting go of a key, hold the target; the mouse always turns at its full speed.
    /// </summary>
    public const float AimAssistFriction = 0.3f;

    /// <summary>
    /// Seconds after the play is covered (a result, the pause) in which the pad's buttons do not yet work the screen
    /// over it: its face buttons play in a level and work the dialogues outside it, so a player still punching on X
    /// would otherwise press the dialogue's Restart the moment it came up.
    /// </summary>
    public const float PlayCarryOverSeconds = 1f;

    /// <summary>
    /// Seconds before the play comes back from a dialogue in which a key or pad press that worked nothing on the dialogue,
    /// and was let go, still counts in play, once: F (pad Y) tapped with the Enter (A) that closes the mission's dialogue
    /// takes off. One still held as the play comes back is pressed in play afresh, however long it has been held (F held
    /// through that Enter takes off when it is let go, the fire key held through it fires). Only a play action is
    /// pressed, and not a key or button the dialogue used (the A that closed it does not jump: still held, it is the
    /// dialogue's until it is let go), nor one the play shares with the screens (Escape, Start: it does not pause).
    /// </summary>
    public const float PressIntoPlaySeconds = 0.25f;

    /// <summary>
    /// The HUD's pause button: it is up and uncovered exactly while a level or the training is played (a dialogue,
    /// the pause, an ad or a menu covers or hides it). A level in play presses it when the window loses the focus.
    /// </summary>
    public const string PauseButton = "ShowPauseDialogueButton";

    private const float ReferenceFrameTime = 1f / 60f;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyTapped = new bool[KeyCount];
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padTapped = new bool[PadButtonCount];
    private readonly PressesIntoPlay _keysIntoPlay = new(KeyCount);
    private readonly PressesIntoPlay _padIntoPlay = new(PadButtonCount);
    private readonly bool[] _gameHeld = new bool[KeyCount];
    private readonly bool[] _gameDown = new bool[KeyCount];
    private readonly bool[] _gameTapped = new bool[KeyCount];
    private readonly bool[] _gameDownAfresh = new bool[KeyCount];
    private readonly Dictionary<string, float> _axisSums = new();
    private readonly Dictionary<string, VirtualAxis> _axes = new();
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private Vector2 _mouseDelta;
    private float _wheel;
    private Vector2? _pointer;
    private bool _pressOnButton;
    private bool _freeWasHeld;
    private bool _wasFocused = true;
    private bool _wasInPlay;
    private float _playCoveredAt = float.NegativeInfinity;
    private float _sensitivity = 1f;
    private bool _invertY;
    private bool _aimAssist = true;
    private bool _sightsOnTarget;
    private readonly bool[] _keySwallowed = new bool[KeyCount];
    private readonly bool[] _padSwallowed = new bool[PadButtonCount];
    private readonly bool[] _padKeptForPlay = new bool[PadButtonCount];
    private ControlPress? _fresh;
    private Dictionary<string, BoundKeys>? _appliedControls;

    /// <summary>The controls table in force: the game's own with the player's rebindings (their settings), read each frame.</summary>
    public InputBindings bindings { get; set; } = InputBindings.Defaults;

    /// <summary>
    /// While set, the next key, mouse button or pad button pressed goes to it and not to the game, and it is unset
    /// (the controls screen's rebinding). The left mouse button stays the pointer. The press is held back from the
    /// game until it is let go.
    /// </summary>
    public Action<ControlPress>? takeNextPress { get; set; }

    /// <summary>Whether the game's window has the focus; a host without a window leaves it true.</summary>
    public bool windowFocused { get; set; } = true;

    /// <summary>The player freed the pointer in play (the free-the-pointer key); the same key takes it again.</summary>
    public bool pointerFreed { get; private set; }

    /// <summary>The pointer is held by the game now: hidden, its motion turns the camera. Decided in <see cref="Route"/>.</summary>
    public bool pointerCaptured { get; private set; }

    /// <summary>A level (or the training) is being played: its pause button could be pressed.</summary>
    public bool inPlay { get; private set; }

    public InputDevice lastDevice { get; private set; } = InputDevice.KeyboardAndMouse;

    /// <summary>
    /// The gun's sights were on or by a standing enemy in the frame just run; the next <see cref="Route"/> slows the
    /// right stick's and the look keys' turn for it (when aim assist is on) and forgets it, so it lasts only while told each frame.
    /// </summary>
    public void SightsOnTarget() => _sightsOnTarget = true;

    /// <summary>A key or mouse button is held, or let go. Mouse buttons are <see cref="KeyCode.Mouse0"/> to Mouse2.</summary>
    /// The joystick codes stand for the pad's buttons (<see cref="PadKeys"/>), so a script can press those too.
    public void SetKey(KeyCode key, bool held)
    {
        if (PadKeys.Of(key) is { } pad)
        {
            SetPadButton(pad, held);
            return;
        }
        if (_keySwallowed[(int)key])
        {
            _keySwallowed[(int)key] = held;
            return;
        }
        if (held && !_keyHeld[(int)key])
        {
            lastDevice = InputDevice.KeyboardAndMouse;
            Fresh(new ControlPress(key));
        }
        _keyHeld[(int)key] = held;
    }

    /// <summary>A key (or pad button) pressed and let go again before the next frame: it still counts once.</summary>
    public void TapKey(KeyCode key)
    {
        if (PadKeys.Of(key) is { } pad)
        {
            _padTapped[(int)pad] = true;
            _padHeld[(int)pad] = false;
            lastDevice = InputDevice.Gamepad;
            Fresh(ControlPress.Of(pad));
            return;
        }
        _keyTapped[(int)key] = true;
        _keyHeld[(int)key] = false;
        lastDevice = InputDevice.KeyboardAndMouse;
        Fresh(new ControlPress(key));
    }

    /// <summary>Relative mouse motion in window pixels (y down), added up until the next frame.</summary>
    public void MoveMouse(Vector2 delta)
    {
        _mouseDelta += delta;
        if (delta != Vector2.Zero) lastDevice = InputDevice.KeyboardAndMouse;
    }

    public void ScrollWheel(float amount) => _wheel += amount;

    /// <summary>Where the mouse pointer is on the canvas; a host with a mouse reports it every frame.</summary>
    public void SetPointer(Vector2 position) => _pointer = position;

    /// <summary>The pad's state this frame: buttons held and the two sticks (x right, y up, -1..1). No pad is all zero.</summary>
    public void SetPad(ReadOnlySpan<bool> buttonsHeld, Vector2 leftStick, Vector2 rightStick)
    {
        for (var i = 0; i < PadButtonCount; i++) SetPadButton((PadButton)i, i < buttonsHeld.Length && buttonsHeld[i]);
        SetStick(PadStick.Left, leftStick);
        SetStick(PadStick.Right, rightStick);
    }

    /// <summary>Where one of the pad's sticks is held (x right, y up, -1..1), until it is set again.</summary>
    public void SetStick(PadStick stick, Vector2 position)
    {
        var held = DeadZone(position);
        if (stick == PadStick.Left) _leftStick = held;
        else _rightStick = held;
        if (held != Vector2.Zero) lastDevice = InputDevice.Gamepad;
    }

    private void SetPadButton(PadButton pad, bool held)
    {
        var i = (int)pad;
        if (_padSwallowed[i])
        {
            _padSwallowed[i] = held;
            _padKeptForPlay[i] &= held;
            return;
        }
        if (held && !_padHeld[i])
        {
            lastDevice = InputDevice.Gamepad;
            Fresh(ControlPress.Of(pad));
        }
        _padHeld[i] = held;
    }

    // A pad button held for the play stays the play's until it is let go, and for a moment a new press is not the
    // screen's either.
    private void PlayCovered()
    {
        _playCoveredAt = Time.unscaledTime;
        for (var i = 0; i < PadButtonCount; i++)
        {
            _padKeptForPlay[i] |= _padHeld[i];
            _padSwallowed[i] |= _padHeld[i];
            _padHeld[i] = false;
        }
    }

    // A press on a dialogue that works nothing there is remembered for a moment, and one the dialogue used is not: the
    // Enter (A) that closes it goes with it, while the F (Y) pressed beside it waits for the play. A full-screen ad
    // takes every press made under it.
    private void NoteUnusedPresses()
    {
        var underAd = EventSystem.current.inputBlocked;
        for (var i = 0; i < KeyCount; i++)
        {
            var pressed = _keyHeld[i] || _keyTapped[i];
            _keysIntoPlay.Note(i, pressed, pressed && (underAd || KeyWorksTheScreen((KeyCode)i)));
        }
        for (var i = 0; i < PadButtonCount; i++)
        {
            var pressed = _padHeld[i] || _padTapped[i];
            _padIntoPlay.Note(i, pressed, pressed && (underAd || PadWorksTheScreen((PadButton)i)));
        }
    }

    // A key has one meaning everywhere, so one the dialogue used may stay held into the play (an arrow goes on turning).
    // A pad button held for the play is the play's again, and one the dialogue used is the dialogue's until it is let go.
    private void CarryIntoPlay()
    {
        for (var i = 0; i < KeyCount; i++) _keysIntoPlay.Carry(i, _keyHeld[i]);
        for (var i = 0; i < PadButtonCount; i++)
        {
            if (_padKeptForPlay[i])
            {
                _padHeld[i] = true;
                _padSwallowed[i] = _padKeptForPlay[i] = false;
            }
            if (!_padIntoPlay.Carry(i, _padHeld[i])) continue;
            _padSwallowed[i] = true;
            _padHeld[i] = false;
        }
    }

    // A key has one meaning everywhere: it works the screen if what it drives does.
    private bool KeyWorksTheScreen(KeyCode key)
    {
        foreach (var binding in bindings.all)
            if (Array.IndexOf(binding.keys, key) >= 0 && WorksTheScreen(binding.target.key)) return true;
        return false;
    }

    private bool PadWorksTheScreen(PadButton pad)
    {
        foreach (var binding in bindings.all)
            if (binding.padContext != ControlContext.Play && Array.IndexOf(binding.padButtons, pad) >= 0
                && WorksTheScreen(binding.target.key))
                return true;
        return false;
    }

    private bool WorksTheScreen(KeyCode target) => world.GetSystem<MenuFocus>().Claims(target) || ButtonKeys.Works(target);

    // The first press since the last frame, for a rebinding; the left button is the pointer's.
    private void Fresh(ControlPress press)
    {
        if (press.key != KeyCode.Mouse0) _fresh ??= press;
    }

    // The press goes to the controls screen: the game does not see it until it is let go.
    private void HandOver(ControlPress press)
    {
        if (press.pad is { } pad)
        {
            _padSwallowed[(int)pad] = _padHeld[(int)pad];
            _padHeld[(int)pad] = _padTapped[(int)pad] = false;
        }
        else
        {
            _keySwallowed[(int)press.key] = _keyHeld[(int)press.key];
            _keyHeld[(int)press.key] = _keyTapped[(int)press.key] = false;
        }
        var take = takeNextPress!;
        takeNextPress = null;
        take(press);
    }

    /// <summary>Hands this frame's devices to the game's input, before the frame of <paramref name="frameTime"/> seconds runs.</summary>
    public void Route(float frameTime)
    {
        var input = world.input;
        inPlay = GameObject.Find(PauseButton) is { } pause && UiQuery.IsClickable(pause);
        if (_wasInPlay && !inPlay) PlayCovered();
        if (inPlay && !_wasInPlay) CarryIntoPlay();
        else if (!inPlay) NoteUnusedPresses();
        _wasInPlay = inPlay;
        var padStillPlaying = !inPlay && Time.unscaledTime - _playCoveredAt < PlayCarryOverSeconds;
        // A rebinding made with this press is in force for this very frame.
        if (takeNextPress is not null && _fresh is { } press) HandOver(press);
        _fresh = null;
        ReadPlayerSettings();
        var heldLookRate = HeldLookRate * _sensitivity * frameTime / ReferenceFrameTime;
        // Aim assist slows what turns at a set rate, the stick and the look keys; the mouse turns as it always does.
        var assistedLookRate = heldLookRate * (inPlay && _aimAssist && _sightsOnTarget ? AimAssistFriction : 1f);
        _sightsOnTarget = false;

        Array.Clear(_gameDown);
        Array.Clear(_gameTapped);
        Array.Clear(_gameDownAfresh);
        _axisSums.Clear();
        var freeHeld = false;
        foreach (var binding in bindings.all)
        {
            var padCounts = binding.PadCounts(inPlay) && !(padStillPlaying && binding.padContext == ControlContext.Screens);
            var held = Any(_keyHeld, binding.keys) || padCounts && Any(_padHeld, binding.padButtons);
            var intoPlay = bindings.PlaysOnly(binding)
                && (Any(_keysIntoPlay.intoPlay, binding.keys) || padCounts && Any(_padIntoPlay.intoPlay, binding.padButtons));
            var tapped = !held && (intoPlay || Any(_keyTapped, binding.keys) || padCounts && Any(_padTapped, binding.padButtons));
            if (binding.action == InputBindings.FreePointer)
            {
                freeHeld = held || tapped;
                continue;
            }
            var target = binding.target;
            if (target.key != KeyCode.None)
            {
                _gameDown[(int)target.key] |= held;
                _gameTapped[(int)target.key] |= tapped;
                _gameDownAfresh[(int)target.key] |= held && intoPlay;
            }
            // Held keys turn the camera only in play: on the menus the arrows move the focus.
            if (held && target.axis is { } axis && (!IsLook(axis) || inPlay))
                Add(axis, IsLook(axis) ? target.direction * assistedLookRate : target.direction);
        }
        for (var key = KeyCode.A; key < KeyCode.Mouse0; key++)
        {
            if (bindings.Knows(key)) continue;
            _gameDown[(int)key] = _keyHeld[(int)key];
            _gameTapped[(int)key] = _keyTapped[(int)key];
        }
        if (freeHeld && !_freeWasHeld) pointerFreed = !pointerFreed;
        _freeWasHeld = freeHeld;

        pointerCaptured = inPlay && windowFocused && !pointerFreed;
        if (_wasFocused && !windowFocused) PauseOnLeaving();
        _wasFocused = windowFocused;
        RouteMouse(input);
        Add(InputBindings.MoveX, _leftStick.X);
        Add(InputBindings.MoveY, _leftStick.Y);
        var stickLook = _rightStick * assistedLookRate;
        Add(InputBindings.LookX, stickLook.X);
        Add(InputBindings.LookY, _invertY ? -stickLook.Y : stickLook.Y);
        Add(HeroCamera.ScrollAxis, _wheel);

        for (var i = 0; i < KeyCount; i++) Key(input, (KeyCode)i, _gameDown[i], _gameTapped[i], _gameDownAfresh[i]);
        // Under a full-screen ad nothing moves; its own rule deals with the keys and the pointer.
        var blocked = EventSystem.current.inputBlocked;
        foreach (var name in AxisNames) Axis(name).Update(blocked ? 0f : _axisSums.GetValueOrDefault(name));

        Array.Clear(_keyTapped);
        Array.Clear(_padTapped);
        _keysIntoPlay.Clear();
        _padIntoPlay.Clear();
        _mouseDelta = Vector2.Zero;
        _wheel = 0f;
    }

    private static readonly string[] AxisNames =
        [InputBindings.MoveX, InputBindings.MoveY, InputBindings.LookX, InputBindings.LookY, HeroCamera.ScrollAxis];

    // The left button is the pointer while the pointer is free; it is the mouse button the game reads (fire)
    // while the pointer is captured, or where a free press lands on no button. The mouse looks while
    // captured, or while the right button drags.
    private void RouteMouse(InputState input)
    {
        var left = _keyHeld[(int)KeyCode.Mouse0] || _keyTapped[(int)KeyCode.Mouse0];
        if (!left) _pressOnButton = false;
        else if (!_gameHeld[(int)KeyCode.Mouse0] && !_pressOnButton && !pointerCaptured && _pointer is { } at)
            _pressOnButton = EventSystem.current.RaycastTop(at)?.GetComponentInParent<Button>() is not null;
        if (_pointer is { } position)
        {
            // A quick click between two frames still clicks.
            if (!pointerCaptured && !_keyHeld[(int)KeyCode.Mouse0] && _keyTapped[(int)KeyCode.Mouse0]) input.TapPointer(position);
            else input.SetPointer(position, _keyHeld[(int)KeyCode.Mouse0] && !pointerCaptured);
        }
        _gameDown[(int)KeyCode.Mouse0] = _keyHeld[(int)KeyCode.Mouse0] && !_pressOnButton;
        _gameTapped[(int)KeyCode.Mouse0] = _keyTapped[(int)KeyCode.Mouse0] && !_pressOnButton;
        for (var button = KeyCode.Mouse1; button <= KeyCode.Mouse2; button++)
        {
            _gameDown[(int)button] = _keyHeld[(int)button];
            _gameTapped[(int)button] = _keyTapped[(int)button];
        }

        if (!pointerCaptured && !_keyHeld[(int)KeyCode.Mouse1]) return;
        var look = _mouseDelta * MouseLookPerPixel * _sensitivity;
        Add(InputBindings.LookX, look.X);
        Add(InputBindings.LookY, _invertY ? look.Y : -look.Y);
    }

    // The player's look speed, invert look and aim assist (the settings screen), kept within the settings' own range, and
    // their rebindings, put over the game's own table when they change.
    private void ReadPlayerSettings()
    {
        var player = world.GetSystem<PlayerSettingsSystem>().settings;
        if (!ReferenceEquals(player.controls, _appliedControls))
        {
            _appliedControls = player.controls;
            bindings = InputBindings.Defaults.With(player.controls);
        }
        _sensitivity = float.IsFinite(player.lookSensitivity)
            ? Math.Clamp(player.lookSensitivity, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity)
            : PlayerSettings.Defaults.lookSensitivity;
        _invertY = player.invertLook;
        _aimAssist = player.aimAssist;
    }

    // A level pauses through its own pause button, as the player would; the menus and the training simply wait.
    private void PauseOnLeaving()
    {
        if (inPlay) world.GetSystem<UiPointer>().Click(PauseButton);
    }

    // A key tapped between two frames still counts (the frame loop then works its HUD button). One pressed afresh
    // while the game holds it already is let go and pressed again within the frame, so it goes down once more.
    private void Key(InputState input, KeyCode code, bool down, bool tapped, bool afresh)
    {
        var was = _gameHeld[(int)code];
        if (down && afresh && was) input.SetKey(code, false);
        if (down) input.SetKey(code, true);
        else if (tapped) input.TapKey(code);
        else if (was) input.SetKey(code, false);
        else return;
        _gameHeld[(int)code] = down;
    }

    private static bool Any(ReadOnlySpan<bool> state, KeyCode[] keys)
    {
        foreach (var k in keys)
            if (state[(int)k]) return true;
        return false;
    }

    private static bool Any(ReadOnlySpan<bool> state, PadButton[] buttons)
    {
        foreach (var b in buttons)
            if (state[(int)b]) return true;
        return false;
    }

    private void Add(string axis, float value)
    {
        if (value != 0f) _axisSums[axis] = _axisSums.GetValueOrDefault(axis) + value;
    }

    private static bool IsLook(string axis) => axis is InputBindings.LookX or InputBindings.LookY;

    private VirtualAxis Axis(string name)
    {
        if (_axes.TryGetValue(name, out var axis)) return axis;
        _axes[name] = axis = VirtualAxis.Register(name);
        // The look axes carry the mouse's motion of the frame: a flick turns the view as far as a slow motion.
        if (IsLook(name)) world.input.AddMotionAxis(name);
        return axis;
    }

    // Each axis of a stick on its own, so a push straight ahead does not drift sideways.
    private static Vector2 DeadZone(Vector2 stick) => new(DeadZone(stick.X), DeadZone(stick.Y));

    // Past the dead zone the stick starts from nothing, so a touch more than the zone turns the view a touch, not at
    // once at a sixth of its speed; a full push is still a full push.
    private static float DeadZone(float axis) =>
        MathF.Abs(axis) <= StickDeadZone ? 0f : MathF.Sign(axis) * (MathF.Min(MathF.Abs(axis), 1f) - StickDeadZone) / (1f - StickDeadZone);
}
