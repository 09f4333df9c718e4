namespace Skyward.Engine;

/// <summary>
/// An event wired in the scene: a button's click, a path's last waypoint, a death. Content binds it to a
/// method of a behaviour by name (copied with the object), code may add listeners at run time.
/// </summary>
public class SceneEvent : IRemappable
{
    private List<(EngineObject target, string method)> _bindings = new();
    private List<Action> _listeners = new();

    /// <summary>Binds a method of a behaviour by name, as a level designer does in the scene.</summary>
    public void Bind(Behaviour target, string method)
    {
        if (!MethodCaller.HasMethod(target, method))
            throw new ArgumentException($"{target.GetType().Name} has no method {method}", nameof(method));
        _bindings.Add((target, method));
    }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int BindingCount => _bindings.Count + _listeners.Count;

    public void Invoke()
    {
        foreach (var (target, method) in _bindings.ToArray())
            if (EngineObject.IsLive(target)) MethodCaller.Call(target, method);
        foreach (var listener in _listeners.ToArray()) listener();
    }

    public object CloneRemapped(Func<EngineObject, EngineObject> map)
    {
        var copy = (SceneEvent)MemberwiseClone();
        copy._bindings = _bindings.ConvertAll(b => (map(b.target), b.method));
        copy._listeners = new List<Action>();
        return copy;
    }
}
