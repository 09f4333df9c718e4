namespace Skyward.Engine.Core;

/// <summary>Base of everything that lives in a scene or the asset registry and can be destroyed.</summary>
public abstract class EngineObject
{
    private string _name = "";

    public string name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            Renamed(old);
        }
    }

    private protected virtual void Renamed(string oldName)
    {
    }

    internal bool destroyed;
    internal bool destroyPending;

    // The run an object belongs to; an object left over from an ended run is never live in the next one.
    internal readonly World homeWorld = World.Current;

    /// <summary>A live object exists, belongs to the current run and has not been destroyed; this is how
    /// "a live one is registered" is tested.</summary>
    public static bool IsLive(EngineObject? obj) => obj is not null && !obj.destroyed && obj.homeWorld.IsCurrent;

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsLive(obj)) return;
        World.Current.ScheduleDestroy(obj!, delay);
    }

    /// <summary>Destroys at once; used by scene unloading and tests, not by game rules.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsLive(obj)) return;
        World.Current.DestroyNow(obj!);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return;
        World.Current.KeepAcrossLoads(go.transform.root.gameObject);
    }

    public static GameObject Instantiate(GameObject template) =>
        ObjectCloner.Clone(template, null, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(template, position, rotation, null);

    public static GameObject Instantiate(GameObject template, Transform parent) =>
        ObjectCloner.Clone(template, null, null, parent);

    public static T Instantiate<T>(T template) where T : Component =>
        (T)ObjectCloner.CloneComponentOwner(template, null, null);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        (T)ObjectCloner.CloneComponentOwner(template, position, rotation);

    public static T? FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>(false);

    public static T[] FindObjectsOfType<T>() where T : Component => World.Current.FindObjectsOfType<T>(false);

    /// <summary>The active components of that type, objects in hierarchy order, into <paramref name="results"/> (cleared first).</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : Component => World.Current.FindObjectsOfType(false, results);

    public override string ToString() => $"{name} ({GetType().Name})";
}
