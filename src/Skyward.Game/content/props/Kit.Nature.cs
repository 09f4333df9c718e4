/*
 * Builds plants, boulders and lawn patches from primitive shapes, scaling most measurements from a
 * height or size the caller gives. Trees and palms hang their parts under a Group standing on the
 * ground, while a bush, rock or lawn is a single Part. Variety comes from the seed alone: it turns
 * the prop, shifts some proportions and picks the leaf tone through Foliage, so equal arguments
 * give equal props. Trees, palms and bushes end in SeenThrough, whose component makes MarkStatic
 * stop at them. Nothing here calls Solid, so none gets a box collider.
 */
namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    private static readonly Color[] LeafTones =
    [
        Palette.Leaves, new(0.2f, 0.36f, 0.12f), new(0.13f, 0.3f, 0.18f), new(0.3f, 0.36f, 0.12f),
    ];

    /// <summary>
    /// Asked for on each use, not held in a static field, because KitMaterials caches per world and
    /// remakes a material that has been unloaded.
    /// </summary>
    private static Material Bark => KitMaterials.Tiled(TextureKind.Wood, new Color(0.26f, 0.2f, 0.15f), new Color(0.16f, 0.12f, 0.09f), new(1f, 2f));

    /// <summary>
    /// The remainder wraps seeds from zero up onto the tones, so seed 6 with four tones takes index
    /// 2. A negative seed can give a negative index, which throws.
    /// </summary>
    private static Material Foliage(int seed) =>
        KitMaterials.Tiled(TextureKind.Leaves, LeafTones[seed % LeafTones.Length], new Color(0.4f, 0.5f, 0.2f), new(3f, 3f));

    /// <summary>A round-crowned street or park tree about <paramref name="height"/> tall.</summary>
    public static GameObject Tree(Transform parent, string name, Vector3 position, float height = 7f, int seed = 0)
    {
        var go = Group(parent, name, position, seed * 47f);
        var t = go.transform;
        var crown = height * (0.5f + 0.08f * (seed % 3));
        Part(t, "trunk", PrimitiveMesh.Cylinder, new(0f, height * 0.3f, 0f), new(0.22f + height * 0.03f, height * 0.6f, 0.22f + height * 0.03f), Bark);
        // The crown's top lands exactly at height. Even the smallest crown (half the height)
        // reaches down to 0.55 of it, below the trunk's top at 0.6, so no gap shows.
        Part(t, "crown", PrimitiveMesh.Sphere, new(0f, height - crown * 0.45f, 0f), new(crown, crown * 0.9f, crown), Foliage(seed));
        return SeenThrough(go);
    }

    /// <summary>A tall jungle tree: a thick trunk under a heaped crown of three clumps.</summary>
    public static GameObject JungleTree(Transform parent, string name, Vector3 position, float height = 16f, int seed = 0)
    {
        var go = Group(parent, name, position, seed * 61f);
        var t = go.transform;
        var spread = height * (0.6f + 0.06f * (seed % 4));
        var girth = 0.6f + height * 0.035f;
        Part(t, "trunk", PrimitiveMesh.Cylinder, new(0f, height * 0.38f, 0f), new(girth, height * 0.76f, girth), Bark);
        Part(t, "crown", PrimitiveMesh.Sphere, new(0f, height * 0.8f, 0f), new(spread, height * 0.42f, spread * 0.9f), Foliage(seed));
        Part(t, "clumpLeft", PrimitiveMesh.Sphere, new(-spread * 0.36f, height * 0.66f, spread * 0.2f), new(spread * 0.62f, height * 0.3f, spread * 0.6f),
            Foliage(seed + 1));
        Part(t, "clumpRight", PrimitiveMesh.Sphere, new(spread * 0.34f, height * 0.7f, -spread * 0.22f), new(spread * 0.58f, height * 0.32f, spread * 0.55f),
            Foliage(seed + 2));
        return SeenThrough(go);
    }

    /// <summary>A palm: a leaning trunk under a star of drooping fronds (cones laid flat).</summary>
    public static GameObject Palm(Transform parent, string name, Vector3 position, float height = 9f, int seed = 0)
    {
        var go = Group(parent, name, position, seed * 73f);
        var t = go.transform;
        var lean = Quat.Euler(6f + seed % 3 * 3f, 0f, 0f);
        // The trunk turns about its centre, so it is placed halfway to the leaned top; that keeps
        // its foot on the group's origin.
        var top = Vector3.Transform(new Vector3(0f, height, 0f), lean);
        Part(t, "trunk", PrimitiveMesh.Cylinder, top / 2f, new(0.4f, height, 0.4f), lean, Bark);
        // Offset and rotation share one yaw (20, 110, 200, 290 degrees), so each frond points away
        // from the trunk. The 100 degree pitch goes 10 past level, which makes the droop.
        for (var i = 0; i < 4; i++)
            Part(t, $"frond{i}", PrimitiveMesh.Cone, top + Vector3.Transform(new Vector3(0f, -0.4f, 2.1f), Yaw(i * 90f + 20f)),
                new(2.4f, 5f, 0.3f), Quat.Euler(100f, i * 90f + 20f, 0f), Foliage(seed + i));
        return SeenThrough(go);
    }

    /// <summary>A low clump of leaves.</summary>
    public static GameObject Bush(Transform parent, string name, Vector3 position, float size = 2f, int seed = 0) =>
        SeenThrough(Part(parent, name, PrimitiveMesh.Sphere, position + new Vector3(0f, size * 0.3f, 0f), new(size, size * 0.7f, size * 0.85f),
            Quat.Euler(0f, seed * 53f, 0f), Foliage(seed + 2)));

    /// <summary>A boulder half sunk in the ground.</summary>
    public static GameObject Rock(Transform parent, string name, Vector3 position, float size = 2f, int seed = 0) =>
        Part(parent, name, PrimitiveMesh.Sphere, position + new Vector3(0f, size * 0.15f, 0f), new(size, size * 0.6f, size * 0.8f),
            Quat.Euler(0f, seed * 37f, 8f), KitMaterials.Tiled(TextureKind.Concrete, new Color(0.3f, 0.3f, 0.27f), new Color(0.22f, 0.27f, 0.16f), new(2f, 2f)));

    /// <summary>A flat patch of lawn (or any ground) laid on the parent at <paramref name="height"/>.</summary>
    public static GameObject Lawn(Transform parent, string name, Vector3 centre, Vector2 size, float height = 0.05f) =>
        Part(parent, name, PrimitiveMesh.Cube, centre with { Y = height / 2f }, new(size.X, height, size.Y), KitMaterials.Plain(Palette.Grass),
            KitMaterials.Tiled(TextureKind.Grass, Palette.Grass, new Color(0.45f, 0.46f, 0.2f), new(6f, 6f)));
}
