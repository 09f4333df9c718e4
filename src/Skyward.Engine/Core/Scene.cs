namespace Skyward.Engine.Core;

/// <summary>One loaded (or loading) scene: its root objects in hierarchy order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>Objects of a scene run their hooks only once the scene is activated (after its build).</summary>
    public bool isActivated { get; internal set; }

    public IReadOnlyList<GameObject> rootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
}
