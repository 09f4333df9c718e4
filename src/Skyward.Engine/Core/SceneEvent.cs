namespace Skyward.Engine.Core;

/// <summary>
/// An event wired in the scene: a button's click, a path's last waypoint, a death. Content binds it to a
/// method of a behaviour by name (copied with the object), code may add listeners at run time.
/// </summary>
public class SceneEvent : SceneEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in InvokeBindings(null)) listener();
    }
}
