namespace Skyward.Engine.Core;

/// <summary>
/// What every scene event shares: methods bound by name in the scene (copied and remapped with the object)
/// and listeners added by code at run time (not copied).
/// </summary>
public abstract class SceneEventBase<TListener> : IRemappable where TListener : Delegate
{
    private SceneBindingList _bindings = new();
    private List<TListener> _listeners = new();

    /// <summary>Binds a method of a behaviour by name, as a level designer does in the scene.</summary>
    public void Bind(Behaviour target, string method) => _bindings.Add(target, method);

    /// <summary>Binds a one-parameter method with the value it is always called with (a card's level number).</summary>
    public void Bind(Behaviour target, string method, object argument) => _bindings.Add(target, method, argument);

    public void AddListener(TListener listener) => _listeners.Add(listener);

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int BindingCount => _bindings.Count + _listeners.Count;

    /// <summary>Calls the bindings, then returns the listeners to call (a copy, so a listener may unsubscribe).</summary>
    protected TListener[] InvokeBindings(object? eventValue)
    {
        _bindings.Invoke(eventValue);
        return _listeners.ToArray();
    }

    public object CloneRemapped(Func<EngineObject, EngineObject> map)
    {
        var copy = (SceneEventBase<TListener>)MemberwiseClone();
        copy._bindings = _bindings.Remapped(map);
        copy._listeners = new List<TListener>();
        return copy;
    }
}
