namespace Skyward.Engine.Core;

/// <summary>
/// A scene event that carries a value (a slider's new value). Bindings by name get the value when their
/// method takes one parameter, or are called without it (a handler that reads the widget itself).
/// </summary>
public class SceneEvent<T> : SceneEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in InvokeBindings(value)) listener(value);
    }
}
