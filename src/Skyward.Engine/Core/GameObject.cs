namespace Skyward.Engine.Core;

/// <summary>A scene object: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;
    internal bool activeInHierarchyCached;
    internal bool everActivated;
    internal Scene? scene;
    internal int hierarchyOrder;
    internal readonly List<Component> components = new(4);

    public Transform transform { get; }

    /// <summary>Creates an object in the scene being built or, failing that, the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current.SceneForNewObjects)
    {
    }

    internal GameObject(string name, Scene? scene)
    {
        this.name = name;
        transform = new Transform(this);
        components.Add(transform);
        SetScene(scene);
        scene?.AddRoot(this);
        activeInHierarchyCached = ComputeActiveInHierarchy();
        if (activeInHierarchyCached) everActivated = true;
    }

    /// <summary>Creates a template object that belongs to no scene: it never runs and is only copied.</summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            if (!destroyed) scene?.index.Retagged(this, old);
        }
    }

    private protected override void Renamed(string oldName)
    {
        if (!destroyed) scene?.index.Renamed(this, oldName);
    }

    /// <summary>Moves the object (not its children) to another scene's index.</summary>
    internal void SetScene(Scene? to)
    {
        if (scene == to) return;
        if (!destroyed) scene?.index.Remove(this);
        scene = to;
        if (!destroyed) to?.index.Add(this);
    }

    public int layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => activeInHierarchyCached;

    public Scene? Scene => scene;

    public bool isTemplate => scene is null;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.Current.RefreshActivation(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || destroyed || scene is null || !scene.isActivated) return false;
        var parent = transform.parent;
        return parent is null || parent.gameObject.activeInHierarchyCached;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"cannot create {type.Name}"));
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.gameObject = this;
        c.name = name;
        AddCopiedComponent(c);
        if (activeInHierarchyCached) World.Current.ActivateComponent(c);
    }

    /// <summary>Adds a component without waking it (a copy being made).</summary>
    internal void AddCopiedComponent(Component c)
    {
        components.Add(c);
        if (!destroyed) scene?.index.AddComponent(c);
    }

    internal void RemoveComponent(Component c)
    {
        if (components.Remove(c) && !destroyed) scene?.index.RemoveComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The components of that type into <paramref name="results"/> (cleared first), without a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        transform.FindInTree<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The components of that type in the tree into <paramref name="results"/> (cleared first), without a new array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        transform.CollectInTree(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>The first active object of that name (surviving objects first, then the scene's).</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name, activeOnly: true);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>The active objects of that tag, in hierarchy order, into <paramref name="results"/> (cleared first).</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => World.Current.FindAllWithTag(tag, results);

    public void SendMessage(string method, object? arg = null)
    {
        foreach (var c in components.ToArray())
            if (c is Behaviour b && !c.destroyed) MethodCaller.Call(b, method, arg);
    }
}
