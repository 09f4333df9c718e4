/*
 * Holds one slot per declared parameter, at the same index as in the controller, so a condition's
 * parameterIndex addresses its value directly. Bind must run before values can be read or set.
 * Game code goes by name through Find, which checks the type and warns once on a mismatch; the
 * state machine goes by index through Holds, then Consume when a transition fires.
 */
namespace Skyward.Engine.Animations;

/// <summary>The parameter values of one animator, laid out as its controller declares them.</summary>
internal sealed class AnimatorParameters : IRemappable
{
    /// <summary>
    /// The declared type decides which field is live: number for floats, integer for ints, flag for
    /// bools and triggers. The velocity carries SmoothDamp's state between calls.
    /// </summary>
    private struct Slot
    {
        public float number;
        public int integer;
        public bool flag;
        public float dampVelocity;
    }

    private AnimatorController? _controller;
    private Slot[] _slots = [];
    private HashSet<string>? _warned;

    /// <summary>Lays the values out for another controller, keeping those whose name and type exist in both.</summary>
    public void Bind(AnimatorController? controller)
    {
        var old = _controller;
        var oldSlots = _slots;
        _controller = controller;
        if (controller is null)
        {
            _slots = [];
            return;
        }
        _slots = new Slot[controller.parameters.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var p = controller.parameters[i];
            // Matching is by name, so a value follows its parameter to a new index: with Speed at
            // 0 before and 1 now, slot 1 is filled from old slot 0. The whole slot is carried
            // over, including damping velocity and a trigger still set. After binding null there
            // is nothing to keep, and defaults apply.
            var j = old?.IndexOfParameter(p.name) ?? -1;
            _slots[i] = j >= 0 && old!.parameters[j].type == p.type
                ? oldSlots[j]
                : new Slot { number = p.defaultFloat, integer = p.defaultInt, flag = p.defaultBool };
        }
    }

    public float GetFloat(string name, string owner) =>
        Find(name, AnimatorControllerParameterType.Float, owner) is var i and >= 0 ? _slots[i].number : 0f;

    public void SetFloat(string name, float value, string owner)
    {
        var i = Find(name, AnimatorControllerParameterType.Float, owner);
        if (i < 0) return;
        _slots[i].number = value;
        // A value set outright drops the old velocity, so later damping starts from rest.
        _slots[i].dampVelocity = 0f;
    }

    /// <summary>Moves the value towards <paramref name="target"/>, critically damped over <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float target, float dampTime, float deltaTime, string owner)
    {
        var i = Find(name, AnimatorControllerParameterType.Float, owner);
        if (i < 0) return;
        // Slot is a struct, so it is taken by reference; changes to a plain copy would never reach
        // the array.
        ref var slot = ref _slots[i];
        if (dampTime <= 0f)
        {
            slot.number = target;
            slot.dampVelocity = 0f;
            return;
        }
        slot.number = Mathf.SmoothDamp(slot.number, target, ref slot.dampVelocity, dampTime, deltaTime);
    }

    public int GetInt(string name, string owner) =>
        Find(name, AnimatorControllerParameterType.Int, owner) is var i and >= 0 ? _slots[i].integer : 0;

    public void SetInt(string name, int value, string owner)
    {
        var i = Find(name, AnimatorControllerParameterType.Int, owner);
        if (i >= 0) _slots[i].integer = value;
    }

    /// <summary>Reads a bool, or whether a trigger is set.</summary>
    public bool GetBool(string name, string owner)
    {
        // Triggers are looked for first because Find, asked for a Bool, would warn about them and
        // return -1. A missing name or controller still reaches Find and its warning.
        var i = _controller?.IndexOfParameter(name) ?? -1;
        if (i >= 0 && _controller!.parameters[i].type == AnimatorControllerParameterType.Trigger) return _slots[i].flag;
        i = Find(name, AnimatorControllerParameterType.Bool, owner);
        return i >= 0 && _slots[i].flag;
    }

    public void SetFlag(string name, bool value, AnimatorControllerParameterType type, string owner)
    {
        var i = Find(name, type, owner);
        if (i >= 0) _slots[i].flag = value;
    }

    /// <summary>A float a blend tree reads; the controller has checked it is declared.</summary>
    public float ReadFloat(string name)
    {
        var i = _controller?.IndexOfParameter(name) ?? -1;
        return i >= 0 ? _slots[i].number : 0f;
    }

    /// <summary>
    /// The condition must belong to the bound controller, as its index is used unchecked. Greater
    /// and Less compare ints as floats, so an int of 3 is greater than 2.5; the equality tests drop
    /// the threshold's fraction.
    /// </summary>
    public bool Holds(AnimatorCondition c)
    {
        ref readonly var slot = ref _slots[c.parameterIndex];
        var isInt = _controller!.parameters[c.parameterIndex].type == AnimatorControllerParameterType.Int;
        return c.mode switch
        {
            AnimatorConditionMode.If => slot.flag,
            AnimatorConditionMode.IfNot => !slot.flag,
            AnimatorConditionMode.Greater => (isInt ? slot.integer : slot.number) > c.threshold,
            AnimatorConditionMode.Less => (isInt ? slot.integer : slot.number) < c.threshold,
            AnimatorConditionMode.Equals => slot.integer == (int)c.threshold,
            _ => slot.integer != (int)c.threshold,
        };
    }

    /// <summary>A transition that fires uses up the triggers it tested.</summary>
    public void Consume(AnimatorStateTransition transition)
    {
        // Bools keep their value: a transition testing a trigger Jump and a bool Grounded clears
        // Jump alone. Triggers that this transition did not test stay set for others.
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = conditions[i].parameterIndex;
            if (_controller!.parameters[index].type == AnimatorControllerParameterType.Trigger) _slots[index].flag = false;
        }
    }

    /// <summary>
    /// Returns the slot index, or -1 after a warning, which getters turn into 0 or false and
    /// setters into no change.
    /// </summary>
    private int Find(string name, AnimatorControllerParameterType type, string owner)
    {
        if (_controller is null)
        {
            if (FirstWarning("")) Log.Warning($"Animator on '{owner}' has no controller");
            return -1;
        }
        var i = _controller.IndexOfParameter(name);
        if (i < 0)
        {
            if (FirstWarning(name)) Log.Warning($"Animator on '{owner}': parameter '{name}' does not exist");
            return -1;
        }
        var declared = _controller.parameters[i].type;
        if (declared == type) return i;
        if (FirstWarning(name)) Log.Warning($"Animator on '{owner}': parameter '{name}' is a {declared}, not a {type}");
        return -1;
    }

    // Game code sets parameters every step; one line per missing name says it without flooding the log,
    // and the line is only written out the first time.
    private bool FirstWarning(string key)
    {
        // Add returns false for a key already present. Missing and mistyped parameters share the
        // name as key; the empty key stands for having no controller.
        _warned ??= new HashSet<string>();
        return _warned.Add(key);
    }

    /// <summary>
    /// Slots are structs, so cloning the array gives the copy its own values, while the controller
    /// is shared. The set of warnings is not carried over, so the copy warns anew.
    /// </summary>
    public object CloneRemapped(Func<EngineObject, EngineObject> map) =>
        new AnimatorParameters { _controller = _controller, _slots = (Slot[])_slots.Clone() };
}
