/*
 * Finds objects by name, path, tag or component type, searching the surviving scene before the
 * active one. Each scene's index supplies unordered buckets; First and Offer pick the earliest
 * member, while InOrder and SortByOrder arrange a whole bucket in hierarchy order. AllObjects
 * walks the transforms instead. Searches that sort share the scratch list _candidates, so one must
 * be done with it before another starts.
 */
namespace Skyward.Engine.Core;

public sealed partial class World
{
    // Surviving objects come before the active scene's in every lookup.
    private Scene[] _lookupScenes = [];

    /// <summary>
    /// Rebuilt only when the active scene has changed. A new array replaces the old one, so an
    /// enumeration already under way keeps the scenes it began with.
    /// </summary>
    private Scene[] LookupScenes
    {
        get
        {
            if (_lookupScenes.Length == 0 || _lookupScenes[1] != activeScene) _lookupScenes = [dontDestroyScene, activeScene];
            return _lookupScenes;
        }
    }
    /// <summary>
    /// Reused to spare an allocation per search, and cleared afterwards so that it does not keep
    /// found objects alive.
    /// </summary>
    private readonly List<GameObject> _candidates = new();

    /// <summary>All objects in hierarchy order: surviving objects first, then the active scene's.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var walk = new Stack<Transform>();
        foreach (var scene in LookupScenes)
        {
            var roots = scene.rootObjects;
            // Pushed in reverse so the first root is popped first. With roots A and B, and C under
            // A, the walk gives A, C, B.
            for (var i = roots.Count - 1; i >= 0; i--) walk.Push(roots[i].transform);
            while (walk.TryPop(out var t))
            {
                // Skipping before the children are pushed leaves out the whole subtree.
                if (t.gameObject.destroyed) continue;
                yield return t.gameObject;
                for (var i = t.childCount - 1; i >= 0; i--) walk.Push(t.GetChild(i));
            }
        }
    }

    /// <summary>The first object of that name (or path "A/B/C"), in hierarchy order.</summary>
    public GameObject? FindByName(string name, bool activeOnly)
    {
        var slash = name.IndexOf('/');
        // A leading slash gives 0, so "/A" is looked up whole, like a name with no slash.
        if (slash <= 0)
        {
            foreach (var scene in LookupScenes)
                if (First(scene, scene.index.Named(name), activeOnly) is { } found) return found;
            return null;
        }
        // "A/B/C" splits into head "A" and rest "B/C"; each object named "A" is tried in order
        // until one has the rest below it.
        var head = name.AsSpan(0, slash);
        var rest = name.AsSpan(slash + 1);
        foreach (var scene in LookupScenes)
        {
            if (scene.index.Named(head) is not { } named) continue;
            foreach (var go in InOrder(scene, named))
            {
                if (activeOnly && !go.activeInHierarchy) continue;
                var found = go.transform.Find(rest);
                if (found is null || (activeOnly && !found.gameObject.activeInHierarchy)) continue;
                _candidates.Clear();
                return found.gameObject;
            }
        }
        _candidates.Clear();
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LookupScenes)
            if (First(scene, scene.index.Tagged(tag), activeOnly: true) is { } found) return found;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> with the active objects of that tag, in hierarchy order.</summary>
    internal void FindAllWithTag(string tag, List<GameObject> into)
    {
        // Earlier contents are discarded, so a caller can reuse one list.
        into.Clear();
        foreach (var scene in LookupScenes)
        {
            if (scene.index.Tagged(tag) is not { } tagged) continue;
            foreach (var go in InOrder(scene, tagged))
                if (go.activeInHierarchy) into.Add(go);
        }
        _candidates.Clear();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var scene in LookupScenes)
        {
            GameObject? best = null;
            var bestOrder = -1;
            foreach (var set in scene.index.OfType(typeof(T)))
                foreach (var c in set)
                    if (includeInactive || c.gameObject.activeInHierarchy) Offer(scene, c.gameObject, ref best, ref bestOrder);
            // The search compares objects, not components, so GetComponent chooses when the object
            // has several of type T.
            if (best is not null) return best.GetComponent<T>();
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        FindObjectsOfType(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> with the components of that type, objects in hierarchy order.</summary>
    internal void FindObjectsOfType<T>(bool includeInactive, List<T> into) where T : Component
    {
        into.Clear();
        foreach (var scene in LookupScenes)
        {
            _candidates.Clear();
            foreach (var set in scene.index.OfType(typeof(T)))
                foreach (var c in set)
                    if (includeInactive || c.gameObject.activeInHierarchy) _candidates.Add(c.gameObject);
            // An object is added once per matching component. Sorting brings those repeats side by
            // side, which the check against previous relies on.
            SortByOrder(scene, _candidates);
            GameObject? previous = null;
            foreach (var go in _candidates)
            {
                if (go == previous) continue; // an object with two of them is listed once
                previous = go;
                // Reading the object's own list gives its matches in component order, whichever
                // set they came from.
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed) into.Add(t);
            }
        }
        _candidates.Clear();
    }

    // The earliest object of the bucket in hierarchy order; the scene is numbered only when there is a choice.
    private static GameObject? First(Scene scene, HashSet<GameObject>? bucket, bool activeOnly)
    {
        if (bucket is null) return null;
        GameObject? best = null;
        var bestOrder = -1;
        foreach (var go in bucket)
            if (!activeOnly || go.activeInHierarchy) Offer(scene, go, ref best, ref bestOrder);
        return best;
    }

    /// <summary>
    /// A bestOrder of -1 means the best's number has not been read, so a lone candidate never
    /// causes numbering. For orders 7, 3, 5 the first is taken unread, 3 then beats 7, and 5 loses
    /// to 3.
    /// </summary>
    private static void Offer(Scene scene, GameObject go, ref GameObject? best, ref int bestOrder)
    {
        if (best is null)
        {
            best = go;
            return;
        }
        if (go == best) return;
        if (bestOrder < 0) bestOrder = scene.OrderOf(best);
        var order = scene.OrderOf(go);
        if (order >= bestOrder) return;
        best = go;
        bestOrder = order;
    }

    /// <summary>
    /// Returns the shared scratch list itself, valid only until the next search refills it; the
    /// caller clears it.
    /// </summary>
    private List<GameObject> InOrder(Scene scene, HashSet<GameObject> bucket)
    {
        _candidates.Clear();
        _candidates.AddRange(bucket);
        SortByOrder(scene, _candidates);
        return _candidates;
    }

    private static void SortByOrder(Scene scene, List<GameObject> objects)
    {
        if (objects.Count < 2) return;
        scene.OrderOf(objects[0]); // numbers the scene once, before the comparisons read the numbers
        objects.Sort(static (a, b) => a.hierarchyOrder.CompareTo(b.hierarchyOrder));
    }
}
