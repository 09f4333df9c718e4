namespace Skyward.Engine.Animations;

/// <summary>Writes one transition: its conditions, an optional exit time, the blend time and where the destination starts.</summary>
public sealed class AnimatorTransitionBuilder
{
    private readonly List<AnimatorCondition> _conditions = new();
    private float? _exitTime;
    private float _duration = 0.25f;
    private float _offset;
    private bool _toSelf;

    internal AnimatorTransitionBuilder()
    {
    }

    /// <summary>A bool equals <paramref name="value"/>, or (with true) a trigger is set.</summary>
    public AnimatorTransitionBuilder When(string parameter, bool value = true) =>
        Add(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter, 0f);

    public AnimatorTransitionBuilder WhenGreater(string parameter, float threshold) =>
        Add(AnimatorConditionMode.Greater, parameter, threshold);

    public AnimatorTransitionBuilder WhenLess(string parameter, float threshold) =>
        Add(AnimatorConditionMode.Less, parameter, threshold);

    public AnimatorTransitionBuilder WhenEquals(string parameter, int value) =>
        Add(AnimatorConditionMode.Equals, parameter, value);

    public AnimatorTransitionBuilder WhenNotEqual(string parameter, int value) =>
        Add(AnimatorConditionMode.NotEqual, parameter, value);

    /// <summary>Waits until the source state has played to this normalised time.</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        _exitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Blend time in seconds (0.25 unless set).</summary>
    public AnimatorTransitionBuilder Blend(float seconds)
    {
        _duration = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>The destination starts at this normalised time.</summary>
    public AnimatorTransitionBuilder Offset(float normalizedTime)
    {
        _offset = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Lets a transition from any state restart the state it leads to.</summary>
    public AnimatorTransitionBuilder ToSelf()
    {
        _toSelf = true;
        return this;
    }

    private AnimatorTransitionBuilder Add(AnimatorConditionMode mode, string parameter, float threshold)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    internal AnimatorStateTransition Build(AnimatorState destination, bool fromAnyState,
        AnimatorControllerParameter[] parameters, Func<string, Exception> fault)
    {
        if (_conditions.Count == 0 && (_exitTime is null || fromAnyState))
            throw fault(fromAnyState ? "needs a condition" : "needs a condition or an exit time");
        foreach (var c in _conditions)
        {
            c.parameterIndex = Array.FindIndex(parameters, p => p.name == c.parameter);
            if (c.parameterIndex < 0) throw fault($"reads '{c.parameter}', which is not declared");
            if (!c.Accepts(parameters[c.parameterIndex].type))
                throw fault($"cannot test {parameters[c.parameterIndex].type} '{c.parameter}' with {c.mode}");
        }
        return new AnimatorStateTransition(destination, [.. _conditions])
        {
            hasExitTime = _exitTime is not null && !fromAnyState,
            exitTime = _exitTime ?? 0f,
            duration = _duration,
            offset = _offset,
            canTransitionToSelf = _toSelf,
        };
    }
}
