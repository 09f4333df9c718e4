/*
 * Tracks assets from their construction until a mark and sweep finds them unreachable. Marking
 * starts at the world's objects, reads component fields through AssetFields, and follows
 * templates, collections and asset dependencies. Two sets compared by reference carry the state
 * through the recursion: the assets to keep, and the objects and collections already walked, which
 * also ends cycles.
 */
namespace Skyward.Engine.Core;

/// <summary>Every loaded asset of the world, and the sweep that drops the ones no object uses.</summary>
public sealed class AssetRegistry
{
    private readonly List<Asset> _assets = new();

    public int Count => _assets.Count;

    internal void Add(Asset asset) => _assets.Add(asset);

    public bool Contains(Asset asset) => _assets.Contains(asset);

    /// <summary>Unloads every asset not reachable from a live object's fields; returns how many went.</summary>
    internal int UnloadUnused(World world)
    {
        var used = new HashSet<Asset>(ReferenceEqualityComparer.Instance);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var go in world.AllObjects()) MarkObject(go, used, seen);
        var dropped = 0;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _assets.Count - 1; i >= 0; i--)
        {
            var a = _assets[i];
            if (a.dontUnload || used.Contains(a)) continue;
            // Leaves the list before Unload, so Unloaded handlers no longer find it through
            // Contains.
            _assets.RemoveAt(i);
            a.Unload();
            dropped++;
        }
        return dropped;
    }

    private static void MarkObject(GameObject go, HashSet<Asset> used, HashSet<object> seen)
    {
        if (!seen.Add(go)) return;
        foreach (var c in go.components) MarkFields(c, used, seen);
        foreach (var child in go.transform.children) MarkObject(child.gameObject, used, seen);
    }

    private static void MarkFields(object holder, HashSet<Asset> used, HashSet<object> seen)
    {
        foreach (var f in AssetFields.Of(holder.GetType())) MarkValue(f.GetValue(holder), used, seen);
    }

    private static void MarkValue(object? value, HashSet<Asset> used, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return;
            case Asset a:
                MarkAsset(a, used);
                return;
            // Only templates are followed from a field; a reference to an object in a scene
            // matches no case and marks nothing.
            case GameObject { isTemplate: true } template:
                MarkObject(template, used, seen);
                return;
            case Component { gameObject.isTemplate: true } part:
                MarkObject(part.gameObject, used, seen);
                return;
            // Walks arrays and generic collections only; an enumerable of a non-generic class is
            // passed over.
            case IEnumerable items and not string when value is Array || value.GetType().IsGenericType:
                if (!seen.Add(value)) return;
                foreach (var item in items) MarkValue(item, used, seen);
                return;
        }
    }

    private static void MarkAsset(Asset a, HashSet<Asset> used)
    {
        if (!used.Add(a)) return;
        foreach (var d in a.Dependencies) MarkAsset(d, used);
    }
}
