namespace Skyward.Desktop.Rendering;

/// <summary>
/// What the renderer keeps for each live component of one kind (an effect's particles, a trail's points),
/// stepped once a drawn frame and forgotten when the component is no longer there.
/// </summary>
internal sealed class KeptState<TComponent, TState>
    where TComponent : class
    where TState : new()
{
    private readonly Dictionary<TComponent, (TState state, int frame)> _states = new(ReferenceEqualityComparer.Instance);
    private readonly List<TComponent> _gone = new();
    private int _frame;

    public void Step(IReadOnlyList<TComponent> live, float dt, Action<TComponent, TState, float> step)
    {
        _frame++;
        foreach (var component in live)
        {
            var state = _states.TryGetValue(component, out var entry) ? entry.state : new TState();
            step(component, state, dt);
            _states[component] = (state, _frame);
        }
        foreach (var (component, entry) in _states)
            if (entry.frame != _frame) _gone.Add(component);
        foreach (var component in _gone) _states.Remove(component);
        _gone.Clear();
    }

    /// <summary>Every kept component with its state and the frame it was last stepped: the dictionary's own
    /// enumerator, so the painters walk it every frame without allocating.</summary>
    public Dictionary<TComponent, (TState state, int frame)>.Enumerator GetEnumerator() => _states.GetEnumerator();
}
