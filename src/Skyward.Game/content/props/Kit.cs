namespace Skyward.Game.Content.Props;

/// <summary>
/// The prop kit: small functions that make the city's pieces (buildings, streets, landmarks, vehicles,
/// people, animals, robots, effects) from primitive shapes and the kit's shared materials, so level and
/// environment files read like descriptions. Sizes are in metres; positions are on the parent, y = 0 the ground.
/// </summary>
public static partial class Kit
{
    /// <summary>An empty object to hang parts or a whole prop under.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position = default, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A named place that scripts and level files find: a spot, a waypoint, a door.</summary>
    public static Transform Spot(Transform parent, string name, Vector3 position, float yaw = 0f) =>
        Group(parent, name, position, yaw).transform;

    /// <summary>A drawn piece of a prop: a shape of <paramref name="size"/> metres centred at <paramref name="centre"/>.</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, params Material[] materials) =>
        Shape<MeshRenderer>(parent, name, mesh, centre, size, Quaternion.Identity, materials);

    public static GameObject Part(Transform parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, Quaternion rotation,
        params Material[] materials) =>
        Shape<MeshRenderer>(parent, name, mesh, centre, size, rotation, materials);

    /// <summary>A piece of a character's body, drawn like a part but found and switched as the body.</summary>
    private static GameObject BodyPart(Transform parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, params Material[] materials) =>
        Shape<SkinnedMeshRenderer>(parent, name, mesh, centre, size, Quaternion.Identity, materials);

    private static GameObject BodyPart(Transform parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, Quaternion rotation,
        params Material[] materials) =>
        Shape<SkinnedMeshRenderer>(parent, name, mesh, centre, size, rotation, materials);

    private static GameObject Shape<T>(Transform parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, Quaternion rotation,
        Material[] materials) where T : Renderer, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = centre;
        go.transform.localRotation = rotation;
        go.transform.localScale = ScaleFor(mesh, size);
        var renderer = go.AddComponent<T>();
        renderer.mesh = mesh;
        renderer.materials = materials;
        return go;
    }

    // The unit shapes differ: cylinders and capsules are 2 tall, the plane is 10 across.
    private static Vector3 ScaleFor(PrimitiveMesh mesh, Vector3 size) => mesh switch
    {
        PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule => size with { Y = size.Y * 0.5f },
        PrimitiveMesh.Plane => new Vector3(size.X * 0.1f, 1f, size.Z * 0.1f),
        _ => size,
    };

    /// <summary>Gives a part a box collider of its drawn size (its scale), so the hero stands on it and rays stop at it.</summary>
    public static GameObject Solid(GameObject part)
    {
        part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// Marks the drawn parts of a finished environment static, so the window draws them merged. A part under
    /// anything that runs or moves (an animation, a path follower, a body) is left as it is.
    /// </summary>
    public static void MarkStatic(GameObject root)
    {
        foreach (var c in root.GetComponents<Component>())
            if (c is not (Transform or Renderer or Collider or Light or ParticleEffect)) return;
        foreach (var r in root.GetComponents<Renderer>()) r.isStatic = true;
        foreach (var child in root.transform.children) MarkStatic(child.gameObject);
    }

    /// <summary>
    /// Marks a prop that is no wall (a tree, a post, a lamp): the view fades it while it hides the player's character.
    /// It is drawn on its own, never merged with the still parts, so the fade shows.
    /// </summary>
    public static GameObject SeenThrough(GameObject prop)
    {
        prop.AddComponent<SeeThrough>();
        return prop;
    }

    /// <summary>Adds a component and fills it in before it wakes, as a scene file would, even under a live parent.</summary>
    private static T Configured<T>(GameObject go, Action<T> fill) where T : Component, new()
    {
        var active = go.activeSelf;
        go.SetActive(false);
        var component = go.AddComponent<T>();
        fill(component);
        go.SetActive(active);
        return component;
    }

    private static Quaternion Yaw(float degrees) => Quat.Euler(0f, degrees, 0f);
}
