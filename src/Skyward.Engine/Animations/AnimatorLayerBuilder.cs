/*
 * Collects the states, transitions and settings of a layer through chained calls, then checks and
 * links them in Build. States go onto the layer as they are added, but transitions and the default
 * are held by name until Build, so they may refer to states added later. Build returns the very
 * layer it has been filling, not a copy, so running it twice would append the transitions again;
 * the controller builder calls it once, after the parameters are declared.
 */
namespace Skyward.Engine.Animations;

/// <summary>Writes one layer of a controller; the first state added is the default unless <see cref="Default"/> says otherwise.</summary>
public sealed class AnimatorLayerBuilder
{
    private readonly AnimatorControllerLayer _layer;
    private readonly List<(string? from, string to, AnimatorTransitionBuilder transition)> _transitions = new();
    private string? _defaultState;

    internal AnimatorLayerBuilder(string name) => _layer = new AnimatorControllerLayer(name);

    public AnimatorLayerBuilder Weight(float weight)
    {
        _layer.defaultWeight = Mathf.Clamp01(weight);
        return this;
    }

    /// <summary>Calls OnAnimatorIK with this layer's index after every animation step.</summary>
    public AnimatorLayerBuilder IKPass()
    {
        _layer.iKPass = true;
        return this;
    }

    public AnimatorLayerBuilder State(string name, Action<AnimatorStateBuilder> build)
    {
        var state = new AnimatorState(name);
        build(new AnimatorStateBuilder(state));
        _layer.stateList.Add(state);
        return this;
    }

    /// <summary>A state that plays one motion as it is.</summary>
    public AnimatorLayerBuilder State(string name, Motion motion, string tag = "") =>
        State(name, s => s.Motion(motion).Tag(tag));

    public AnimatorLayerBuilder Default(string stateName)
    {
        _defaultState = stateName;
        return this;
    }

    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder> build) =>
        AddTransition(from, to, build);

    /// <summary>A transition tested from whatever state the layer is in, before that state's own transitions.</summary>
    public AnimatorLayerBuilder AnyState(string to, Action<AnimatorTransitionBuilder> build) =>
        AddTransition(null, to, build);

    private AnimatorLayerBuilder AddTransition(string? from, string to, Action<AnimatorTransitionBuilder> build)
    {
        var transition = new AnimatorTransitionBuilder();
        build(transition);
        _transitions.Add((from, to, transition));
        return this;
    }

    internal AnimatorControllerLayer Build(AnimatorControllerParameter[] parameters, Func<string, Exception> fault)
    {
        var where = $"layer '{_layer.name}'";
        if (_layer.stateList.Count == 0) throw fault($"{where} has no state");
        foreach (var state in _layer.stateList)
        {
            // The count includes the state itself, so 2 or more means a duplicate. Names must be
            // unique because Find takes the first match.
            if (_layer.stateList.Count(s => s.name == state.name) > 1) throw fault($"{where} has two states named '{state.name}'");
            if (state.motion is null) throw fault($"{where}: state '{state.name}' plays no motion");
            // Blend parameters must be floats because AnimatorParameters.ReadFloat reads the float
            // field without checking the type: an Int holding 5 would blend as 0.
            foreach (var p in state.motion.ReadParameters)
                if (!Array.Exists(parameters, d => d.name == p && d.type == AnimatorControllerParameterType.Float))
                    throw fault($"{where}: state '{state.name}' blends by '{p}', which is not a declared float");
        }
        // Needs the empty-layer check above, since it falls back to the first state; playback
        // starts in this state.
        _layer.defaultState = _defaultState is null ? _layer.stateList[0] : Find(_defaultState, where, fault);
        foreach (var (from, to, transition) in _transitions)
        {
            var label = $"{where}: transition {from ?? "any state"} -> {to}";
            // A null source marks an any-state transition. Faults raised while building it are
            // prefixed with the label, as in "layer 'Base': transition Walk -> Stumble ...".
            // Transitions are appended in the order written, and playback takes the first that
            // holds, so that order is their priority.
            var built = transition.Build(Find(to, where, fault), from is null, parameters, e => fault($"{label} {e}"));
            if (from is null) _layer.anyStateList.Add(built);
            else Find(from, where, fault).transitionList.Add(built);
        }
        return _layer;
    }

    private AnimatorState Find(string name, string where, Func<string, Exception> fault) =>
        _layer.stateList.Find(s => s.name == name) ?? throw fault($"{where} has no state '{name}'");
}
