namespace Skyward.Engine.Core;

/// <summary>
/// A scene's objects by name, by tag and by component type, kept as objects come, change and go, so finding
/// one never walks the tree. The buckets have no order of their own; the scene numbers its objects in
/// hierarchy order when a lookup has more than one to choose from.
/// </summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<string, HashSet<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, HashSet<Component>> _byType = new();
    private readonly Dictionary<Type, List<HashSet<Component>>> _assignable = new();
    private readonly Dictionary<string, HashSet<GameObject>>.AlternateLookup<ReadOnlySpan<char>> _byNameSpan;

    public SceneIndex() => _byNameSpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();

    public void Add(GameObject go)
    {
        Bucket(_byName, go.name).Add(go);
        Bucket(_byTag, go.tag).Add(go);
        foreach (var c in go.components) AddComponent(c);
    }

    public void Remove(GameObject go)
    {
        Bucket(_byName, go.name).Remove(go);
        Bucket(_byTag, go.tag).Remove(go);
        foreach (var c in go.components) RemoveComponent(c);
    }

    public void Renamed(GameObject go, string oldName)
    {
        Bucket(_byName, oldName).Remove(go);
        Bucket(_byName, go.name).Add(go);
    }

    public void Retagged(GameObject go, string oldTag)
    {
        Bucket(_byTag, oldTag).Remove(go);
        Bucket(_byTag, go.tag).Add(go);
    }

    public void AddComponent(Component c)
    {
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var set))
        {
            set = new HashSet<Component>();
            _byType[type] = set;
            foreach (var (wanted, sets) in _assignable)
                if (wanted.IsAssignableFrom(type)) sets.Add(set);
        }
        set.Add(c);
    }

    public void RemoveComponent(Component c)
    {
        if (_byType.TryGetValue(c.GetType(), out var set)) set.Remove(c);
    }

    public HashSet<GameObject>? Named(ReadOnlySpan<char> name) => _byNameSpan.TryGetValue(name, out var set) ? set : null;

    public HashSet<GameObject>? Tagged(string tag) => _byTag.TryGetValue(tag, out var set) ? set : null;

    /// <summary>The component sets of every type seen in the scene that is a <paramref name="wanted"/>.</summary>
    public List<HashSet<Component>> OfType(Type wanted)
    {
        if (_assignable.TryGetValue(wanted, out var sets)) return sets;
        sets = new List<HashSet<Component>>();
        foreach (var (type, set) in _byType)
            if (wanted.IsAssignableFrom(type)) sets.Add(set);
        _assignable[wanted] = sets;
        return sets;
    }

    private static HashSet<GameObject> Bucket(Dictionary<string, HashSet<GameObject>> index, string key)
    {
        if (!index.TryGetValue(key, out var set))
        {
            set = new HashSet<GameObject>();
            index[key] = set;
        }
        return set;
    }
}
