using System.Collections.Concurrent;
using System.Reflection;

namespace Skyward.Engine.Core;

/// <summary>
/// The fields of a type that can hold an asset, a template or a collection of them, found once per type:
/// the sweep of a level's exit reads only these.
/// </summary>
internal static class AssetFields
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ByType = new();

    public static FieldInfo[] Of(Type type) => ByType.GetOrAdd(type, Find);

    private static FieldInfo[] Find(Type type)
    {
        var found = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Fields))
                if (CanHoldAsset(f.FieldType)) found.Add(f);
        return found.ToArray();
    }

    // A value type, a string or a sealed class of no asset kind never leads to an asset.
    private static bool CanHoldAsset(Type t)
    {
        if (typeof(IEnumerable).IsAssignableFrom(t)) return t != typeof(string);
        if (t.IsValueType || t.IsPointer) return false;
        return !t.IsSealed || typeof(Asset).IsAssignableFrom(t) || t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);
    }
}
