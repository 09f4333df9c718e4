namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The building blocks of the combat props: empty nodes and primitive shapes placed under a parent. A part of a
/// template is itself a template, so a template tree stays out of every scene until it is copied.
/// </summary>
public static class CombatParts
{
    public static GameObject Node(Transform parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = parent.gameObject.isTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation ?? Quaternion.Identity;
        return go;
    }

    /// <summary>A shape of the object itself: a figure's limb is <paramref name="skinned"/>, a prop's part is not.</summary>
    public static Renderer Shape(Transform parent, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale,
        Material material, bool skinned = false, Quaternion? localRotation = null)
    {
        var go = Node(parent, name, localPosition, localRotation);
        go.transform.localScale = scale;
        Renderer renderer = skinned ? go.AddComponent<SkinnedMeshRenderer>() : go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    /// <summary>A material that glows in its own colour whatever the light (sights, flames, beacons).</summary>
    public static Material Glowing(string name, Color color) => new(name, color) { emission = color };
}
