namespace Skyward.Game.Controls;

/// <summary>
/// The controls table: every action a player has, with its keys and pad buttons. It is plain data (a list of
/// records), so the controls screen can show it, rebind a line and store it; the router reads whichever table
/// it is given. The sticks are not in it: the left one always moves, the right one always looks.
/// </summary>
public sealed class InputBindings
{
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
    public const string LookX = "Horizontal_Touch";
    public const string LookY = "Vertical_Touch";

    /// <summary>The action the router keeps for itself: it lets the pointer go in play, or takes it again.</summary>
    public const string FreePointer = "Free the pointer";

    private readonly bool[] _known = new bool[Enum.GetValues<KeyCode>().Length];
    private readonly bool[] _screensTarget = new bool[Enum.GetValues<KeyCode>().Length];

    public InputBindings(IEnumerable<InputBinding> bindings)
    {
        all = bindings.ToArray();
        foreach (var binding in all)
        {
            _known[(int)binding.target.key] = true;
            foreach (var key in binding.keys) _known[(int)key] = true;
            if (binding.padContext == ControlContext.Screens) _screensTarget[(int)binding.target.key] = true;
        }
    }

    public IReadOnlyList<InputBinding> all { get; }

    /// <summary>
    /// The table drives or reads this key. A key it knows nothing of reaches the game as itself (the function keys,
    /// a key a new button brings before the table lists it); one it knows goes only the way the table says, so a
    /// key rebound away no longer works its old action.
    /// </summary>
    public bool Knows(KeyCode key) => key == KeyCode.None || _known[(int)key];

    /// <summary>
    /// The game's own controls: W A S D move (and are the hero's keys), the arrows turn the camera in play (and
    /// move the menus' focus, which reads them as keys), the hero's other keys as they are, a key for each HUD
    /// button, and a pad button for each of them too. On the dialogues and menus the pad's face buttons work the
    /// dialogue's buttons and its direction buttons move the focus.
    /// </summary>
    public static InputBindings Defaults { get; } = new(
    [
        new("Move forward", new InputTarget(KeyCode.W, MoveY, 1f), [KeyCode.W], []),
        new("Move back", new InputTarget(KeyCode.S, MoveY, -1f), [KeyCode.S], []),
        new("Move left", new InputTarget(KeyCode.A, MoveX, -1f), [KeyCode.A], []),
        new("Move right", new InputTarget(KeyCode.D, MoveX, 1f), [KeyCode.D], []),
        new("Look left", new InputTarget(KeyCode.LeftArrow, LookX, -1f), [KeyCode.LeftArrow], [PadButton.DPadLeft], ControlContext.Play),
        new("Look right", new InputTarget(KeyCode.RightArrow, LookX, 1f), [KeyCode.RightArrow], [PadButton.DPadRight], ControlContext.Play),
        new("Look up", new InputTarget(KeyCode.UpArrow, LookY, 1f), [KeyCode.UpArrow], [PadButton.DPadUp], ControlContext.Play),
        new("Look down", new InputTarget(KeyCode.DownArrow, LookY, -1f), [KeyCode.DownArrow], [PadButton.DPadDown], ControlContext.Play),
        new("Focus up", InputTarget.Key(KeyCode.JoystickUp), [], [PadButton.DPadUp], ControlContext.Screens),
        new("Focus down", InputTarget.Key(KeyCode.JoystickDown), [], [PadButton.DPadDown], ControlContext.Screens),
        new("Focus left", InputTarget.Key(KeyCode.JoystickLeft), [], [PadButton.DPadLeft], ControlContext.Screens),
        new("Focus right", InputTarget.Key(KeyCode.JoystickRight), [], [PadButton.DPadRight], ControlContext.Screens),
        new("Jump", InputTarget.Key(KeyCode.Space), [KeyCode.Space], [PadButton.A], ControlContext.Play),
        new("Fly", InputTarget.Key(KeyCode.F), [KeyCode.F], [PadButton.Y], ControlContext.Play),
        new("Fire", InputTarget.Key(KeyCode.LeftControl), [KeyCode.LeftControl], [PadButton.RightTrigger], ControlContext.Play),
        new("Rocket", InputTarget.Key(KeyCode.R), [KeyCode.R], [PadButton.RightShoulder], ControlContext.Play),
        new("Change weapon", InputTarget.Key(KeyCode.Tab), [KeyCode.Tab], [PadButton.LeftShoulder], ControlContext.Play),
        new("Shield", InputTarget.Key(KeyCode.B), [KeyCode.B], [PadButton.LeftTrigger], ControlContext.Play),
        new("Pick up", InputTarget.Key(KeyCode.T), [KeyCode.T], [PadButton.X], ControlContext.Play),
        new("Punch", InputTarget.Key(KeyCode.Z), [KeyCode.Z], [PadButton.X], ControlContext.Play),
        new("Kick", InputTarget.Key(KeyCode.C), [KeyCode.C], [PadButton.B], ControlContext.Play),
        new("Pause, resume, back", InputTarget.Key(KeyCode.Escape), [KeyCode.Escape], [PadButton.Start]),
        new("OK, next", InputTarget.Key(KeyCode.Return), [KeyCode.Return], [PadButton.A], ControlContext.Screens),
        new("Restart", InputTarget.Key(KeyCode.Backspace), [KeyCode.Backspace], [PadButton.X], ControlContext.Screens),
        new("Home", InputTarget.Key(KeyCode.M), [KeyCode.M], [PadButton.Y], ControlContext.Screens),
        new("Settings", InputTarget.Key(KeyCode.O), [KeyCode.O], [PadButton.LeftShoulder], ControlContext.Screens),
        new("Back", InputTarget.Key(KeyCode.Escape), [], [PadButton.B, PadButton.Back], ControlContext.Screens),
        new(FreePointer, InputTarget.Key(KeyCode.LeftAlt), [KeyCode.LeftAlt], []),
        new("Next weapon", InputTarget.Key(KeyCode.Q), [KeyCode.Q], []),
        new("Climb", InputTarget.Key(KeyCode.E), [KeyCode.E], []),
        new("Walk", InputTarget.Key(KeyCode.X), [KeyCode.X], []),
        new("Sprint", InputTarget.Key(KeyCode.LeftShift), [KeyCode.LeftShift], []),
        new("Sneak", InputTarget.Key(KeyCode.V), [KeyCode.V], []),
        new("Dance 1", InputTarget.Key(KeyCode.H), [KeyCode.H], []),
        new("Dance 2", InputTarget.Key(KeyCode.J), [KeyCode.J], []),
        new("Dance 3", InputTarget.Key(KeyCode.K), [KeyCode.K], []),
        new("Pull a lever", InputTarget.Key(KeyCode.L), [KeyCode.L], []),
        new("Push a button", InputTarget.Key(KeyCode.P), [KeyCode.P], []),
        new("Throw", InputTarget.Key(KeyCode.G), [KeyCode.G], []),
        new("First-person view", InputTarget.Key(KeyCode.Alpha1), [KeyCode.Alpha1], []),
        new("Orbit view", InputTarget.Key(KeyCode.Alpha2), [KeyCode.Alpha2], []),
        new("Third-person view", InputTarget.Key(KeyCode.Alpha3), [KeyCode.Alpha3], []),
    ]);

    /// <summary>
    /// Whether the line is the play's alone, so a press of it can be handed to the play as it comes back from a
    /// dialogue: not a line of the screens, nor one whose game key the screens drive too (the pause key is also
    /// their Back), nor the router's own free-the-pointer key.
    /// </summary>
    public bool PlaysOnly(InputBinding binding) =>
        binding.padContext != ControlContext.Screens && binding.action != FreePointer && !_screensTarget[(int)binding.target.key];

    /// <summary>The keys that drive a game key, in the table's order.</summary>
    public IEnumerable<KeyCode> KeysFor(KeyCode target) =>
        all.Where(b => b.target.key == target && b.action != FreePointer).SelectMany(b => b.keys);

    /// <summary>The pad buttons that drive a game key in play (or on the dialogues and menus).</summary>
    public IEnumerable<PadButton> PadButtonsFor(KeyCode target, bool inPlay) =>
        all.Where(b => b.target.key == target && b.PadCounts(inPlay)).SelectMany(b => b.padButtons);

    public InputBinding? Find(string action) => all.FirstOrDefault(b => b.action == action);

    /// <summary>A copy with the action's keys and pad buttons replaced (the controls screen's rebinding).</summary>
    public InputBindings Rebind(string action, KeyCode[] keys, PadButton[] padButtons)
    {
        if (Find(action) is null) throw new ArgumentException($"no action '{action}'", nameof(action));
        return With(new Dictionary<string, BoundKeys> { [action] = new(keys, padButtons) });
    }

    /// <summary>A copy where the action answers to this one key, which leaves any other action it drove: a key has one meaning.</summary>
    public InputBindings WithKey(string action, KeyCode key) => new(all.Select(b =>
        b.action == action ? b with { keys = [key] } : b with { keys = b.keys.Where(k => k != key).ToArray() }));

    /// <summary>A copy where the action answers to this one pad button (a pad button may mean one thing in play, another on the menus).</summary>
    public InputBindings WithPadButton(string action, PadButton pad) => Rebind(action, Find(action)!.keys, [pad]);

    /// <summary>A copy with the player's own keys for the actions they rebound; names the table does not know are passed over.</summary>
    public InputBindings With(IReadOnlyDictionary<string, BoundKeys>? rebound) => rebound is null or { Count: 0 }
        ? this
        : new InputBindings(all.Select(b => rebound.TryGetValue(b.action, out var own) ? b with { keys = own.keys, padButtons = own.padButtons } : b));

    /// <summary>The actions whose keys or pad buttons differ from <paramref name="original"/>'s, as the settings file keeps them.</summary>
    public Dictionary<string, BoundKeys> ChangesFrom(InputBindings original) => all
        .Where(b => original.Find(b.action) is not { } o || !o.keys.SequenceEqual(b.keys) || !o.padButtons.SequenceEqual(b.padButtons))
        .ToDictionary(b => b.action, b => new BoundKeys(b.keys, b.padButtons));
}
