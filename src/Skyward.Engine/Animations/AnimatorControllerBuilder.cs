namespace Skyward.Engine.Animations;

/// <summary>
/// Writes a controller readably in content code:
/// <code>
/// AnimatorController.Build("Walker").Bool("Stumble")
///     .Layer("Base", l => l
///         .State("Walk", s => s.Clip("Walk", 1f, loop: true, rootVelocity: new(0, 0, 1.4f)))
///         .State("Stumble", s => s.Clip("Fall", 0.8f).Event(0.5f, "OnStumbled"))
///         .Transition("Walk", "Stumble", t => t.When("Stumble").Blend(0.1f)))
///     .Create();
/// </code>
/// <see cref="Create"/> checks every name and throws on a state, parameter or test that does not fit.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorLayerBuilder> _layers = new();
    private bool _created;

    internal AnimatorControllerBuilder(string name) => _name = name;

    public AnimatorControllerBuilder Float(string name, float value = 0f) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Float, defaultFloat: value));

    public AnimatorControllerBuilder Int(string name, int value = 0) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Int, defaultInt: value));

    public AnimatorControllerBuilder Bool(string name, bool value = false) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Bool, defaultBool: value));

    public AnimatorControllerBuilder Trigger(string name) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Trigger));

    /// <summary>Adds a layer; the first is the base layer, whose root motion moves the object.</summary>
    public AnimatorControllerBuilder Layer(string name, Action<AnimatorLayerBuilder> build)
    {
        var layer = new AnimatorLayerBuilder(name);
        build(layer);
        _layers.Add(layer);
        return this;
    }

    public AnimatorController Create()
    {
        if (_created) throw Fault("was already created");
        if (_layers.Count == 0) throw Fault("has no layer");
        _created = true;
        var parameters = _parameters.ToArray();
        var layers = _layers.Select(l => l.Build(parameters, Fault)).ToArray();
        return new AnimatorController(_name, parameters, layers);
    }

    private AnimatorControllerBuilder Add(AnimatorControllerParameter parameter)
    {
        if (_parameters.Exists(p => p.name == parameter.name)) throw Fault($"declares '{parameter.name}' twice");
        _parameters.Add(parameter);
        return this;
    }

    private InvalidOperationException Fault(string what) => new($"Animator controller '{_name}' {what}");
}
