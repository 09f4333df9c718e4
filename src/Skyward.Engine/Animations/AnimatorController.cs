namespace Skyward.Engine.Animations;

/// <summary>
/// A state machine an <see cref="Animator"/> plays: declared parameters and layers of states. Controllers
/// are written in content code with <see cref="Build"/>; one controller can be shared by many animators.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly AnimatorControllerParameter[] _parameters;
    private readonly AnimatorControllerLayer[] _layers;
    private readonly Dictionary<string, int> _parameterIndex;

    internal AnimatorController(string name, AnimatorControllerParameter[] parameters, AnimatorControllerLayer[] layers)
        : base(name)
    {
        _parameters = parameters;
        _layers = layers;
        _parameterIndex = new Dictionary<string, int>(parameters.Length);
        for (var i = 0; i < parameters.Length; i++) _parameterIndex.Add(parameters[i].name, i);
    }

    public static AnimatorControllerBuilder Build(string name) => new(name);

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;

    /// <summary>Index of a parameter, or -1.</summary>
    public int IndexOfParameter(string parameterName) =>
        _parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    public override IEnumerable<Asset> Dependencies =>
        _layers.SelectMany(l => l.states).Select(s => s.motion).Distinct();
}
