namespace Skyward.Engine.Core;

public sealed partial class World
{
    /// <summary>All objects in hierarchy order: surviving objects first, then the active scene's.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in new[] { dontDestroyScene, activeScene })
            foreach (var root in scene.rootObjects.ToArray())
                foreach (var go in Walk(root))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go)
    {
        if (go.destroyed) yield break;
        yield return go;
        for (var i = 0; i < go.transform.childCount; i++)
            foreach (var d in Walk(go.transform.GetChild(i).gameObject))
                yield return d;
    }

    /// <summary>The first object of that name (or path "A/B/C"), in hierarchy order.</summary>
    public GameObject? FindByName(string name, bool activeOnly)
    {
        var slash = name.IndexOf('/');
        if (slash > 0)
        {
            var head = name[..slash];
            var rest = name[(slash + 1)..];
            foreach (var go in AllObjects())
            {
                if (go.name != head || (activeOnly && !go.activeInHierarchy)) continue;
                var found = go.transform.Find(rest);
                if (found is not null && (!activeOnly || found.gameObject.activeInHierarchy)) return found.gameObject;
            }
            return null;
        }
        foreach (var go in AllObjects())
            if (go.name == name && (!activeOnly || go.activeInHierarchy)) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects())
            if (go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects())
            if (go.activeInHierarchy && go.tag == tag) list.Add(go);
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) list.Add(t);
        }
        return list.ToArray();
    }
}
