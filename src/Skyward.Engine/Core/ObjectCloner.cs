/*
 * Copies a GameObject tree in passes that depend on their order. CopyTree first builds the objects
 * and empty components and records each source with its copy in a map; CopyFields then fills the
 * components, with CopyValue looking references up in that finished map. Clone holds the root
 * inactive through both passes, sets its parent and pose, and only then activates it.
 * CloneComponentOwner wraps this for callers that hold a component and want its counterpart.
 */
using System.Reflection;

namespace Skyward.Engine.Core;

/// <summary>
/// Copies a template tree with its components and field values. References that point into the template
/// tree are remapped to the copies; references outside it (scene objects, assets) are kept.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    internal static Component CloneComponentOwner(Component template, Vector3? position, Quaternion? rotation)
    {
        var copy = Clone(template.gameObject, position, rotation, null);
        // The counterpart is found by position, which relies on CopyTree adding components in the
        // template's order.
        var index = template.gameObject.components.IndexOf(template);
        return copy.components[index];
    }

    internal static GameObject Clone(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        // Keys are compared by identity, whatever equality an engine object may define.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var world = World.Current;
        var scene = parent?.gameObject.scene ?? world.SceneForNewObjects;

        // 1. the object tree, inactive while fields are copied so no hook sees a half-made copy
        var root = CopyTree(template, scene, map);
        // Read before the root is switched off, so that a template which was itself inactive
        // yields a copy that stays inactive.
        var wasActive = root.activeSelf;
        SetSelfInactive(root);

        // 2. component field values, with references into the tree remapped
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);

        if (parent is not null)
        {
            // Keeps the local values copied from the template, so the copy has the same offset
            // under its new parent.
            root.transform.SetParent(parent, false);
        }
        else
        {
            // Without a parent the root takes over the template's world pose. A template of local
            // scale 2 under a parent of scale 3 gives a root of scale 6.
            root.transform.position = template.transform.position;
            root.transform.rotation = template.transform.rotation;
            root.transform.localScale = template.transform.lossyScale;
        }
        // The overrides are world values, so they are applied after parenting, when the setters
        // can convert them into the parent's space.
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.rotation = r;

        // 3. wake it as the template was
        if (wasActive) root.SetActive(true);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Scene? scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, scene)
        {
            tag = source.tag,
            layer = source.layer,
        };
        // Carries over each object's own inactive flag; Clone restores only the root's.
        if (!source.activeSelf) SetSelfInactive(copy);
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;

        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            // Accepts a non-public parameterless constructor too; field values set by it are
            // mostly overwritten later by CopyFields.
            var fresh = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"cannot copy {c.GetType().Name}"));
            fresh.gameObject = copy;
            fresh.name = copy.name;
            copy.AddCopiedComponent(fresh);
            map[c] = fresh;
        }

        foreach (var child in source.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, scene, map);
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    private static void SetSelfInactive(GameObject go)
    {
        if (go.activeSelf) go.SetActive(false);
    }

    /// <summary>
    /// Goes up the class chain one level at a time to reach private base fields, and stops before
    /// Component, so the owner and name set in CopyTree are not overwritten with the template's.
    /// </summary>
    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        for (var t = from.GetType(); t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                // Readonly value-type fields keep what the constructor gave them, while readonly
                // reference fields, such as a list, are still replaced by a copy.
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (IsEngineState(f)) continue;
                f.SetValue(to, CopyValue(f.GetValue(from), map));
            }
        }
    }

    // Lifecycle bookkeeping of the engine is never copied.
    private static bool IsEngineState(FieldInfo f) =>
        f.DeclaringType == typeof(Behaviour) && f.Name is "started" or "running"
        || f.DeclaringType == typeof(Component) && f.Name == "awakened";

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // An object missing from the map lies outside the tree, so the copy refers to the
                // same one.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case IRemappable remappable:
                return remappable.CloneRemapped(o => map.TryGetValue(o, out var m) ? m : o);
            // The array is cloned first to get its type and length, then each element is copied in
            // turn, so nested lists and references are remapped too.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
                return copy;
            }
            case Array valueArray:
                return valueArray.Clone();
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            // Anything else is handed over as it is, so strings, but also dictionaries and plain
            // class instances, are shared with the template.
            default:
                return value;
        }
    }
}
