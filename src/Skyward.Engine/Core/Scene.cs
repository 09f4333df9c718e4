namespace Skyward.Engine.Core;

/// <summary>One loaded (or loading) scene: its root objects in hierarchy order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly Stack<Transform> _numbering = new();
    private int _hierarchyVersion = 1;
    private int _numberedVersion;

    internal Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>Objects of a scene run their hooks only once the scene is activated (after its build).</summary>
    public bool isActivated { get; internal set; }

    public IReadOnlyList<GameObject> rootObjects => _roots;

    internal SceneIndex index { get; } = new();

    internal void AddRoot(GameObject go)
    {
        if (_roots.Contains(go)) return;
        _roots.Add(go);
        HierarchyChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) HierarchyChanged();
    }

    /// <summary>An object of the scene was added, moved or taken out: the hierarchy numbers are stale.</summary>
    internal void HierarchyChanged() => _hierarchyVersion++;

    /// <summary>The object's place in a walk of the scene, depth first from the first root.</summary>
    internal int OrderOf(GameObject go)
    {
        if (_numberedVersion != _hierarchyVersion) Number();
        return go.hierarchyOrder;
    }

    private void Number()
    {
        var next = 0;
        for (var i = _roots.Count - 1; i >= 0; i--) _numbering.Push(_roots[i].transform);
        while (_numbering.TryPop(out var t))
        {
            t.gameObject.hierarchyOrder = next++;
            for (var i = t.childCount - 1; i >= 0; i--) _numbering.Push(t.GetChild(i));
        }
        _numberedVersion = _hierarchyVersion;
    }
}
