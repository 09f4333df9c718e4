namespace Skyward.Engine.Core;

/// <summary>
/// The methods a scene event calls by name. A binding may carry a fixed argument, as a level card passes its
/// own level number; one without gets the event's value, if the event has one and the method takes it.
/// </summary>
internal sealed class SceneBindingList
{
    private readonly record struct Binding(EngineObject target, string method, object? argument, bool hasFixedArgument);

    private readonly List<Binding> _items;

    public SceneBindingList() => _items = new();

    private SceneBindingList(List<Binding> items) => _items = items;

    public int Count => _items.Count;

    public void Add(Behaviour target, string method)
    {
        Check(target, method);
        _items.Add(new Binding(target, method, null, false));
    }

    public void Add(Behaviour target, string method, object argument)
    {
        Check(target, method);
        _items.Add(new Binding(target, method, argument, true));
    }

    public void Invoke(object? eventValue)
    {
        foreach (var b in _items.ToArray())
            if (EngineObject.IsLive(b.target)) MethodCaller.Call(b.target, b.method, b.hasFixedArgument ? b.argument : eventValue);
    }

    public SceneBindingList Remapped(Func<EngineObject, EngineObject> map) =>
        new(_items.ConvertAll(b => b with { target = map(b.target) }));

    private static void Check(Behaviour target, string method)
    {
        if (!MethodCaller.HasMethod(target, method))
            throw new ArgumentException($"{target.GetType().Name} has no method {method}", nameof(method));
    }
}
