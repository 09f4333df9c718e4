namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    /// <summary>Road surface height; crossings and markings sit a hair above it so they never flicker.</summary>
    public const float RoadTop = 0.05f;

    /// <summary>Pavement (and kerb) height.</summary>
    public const float PavementTop = 0.2f;

    public const float LampHeight = 7f;

    // one dash and gap of the centre line
    private const float DashCycle = 9f;

    private static Material RoadSide => KitMaterials.Plain(Palette.Asphalt);

    /// <summary>A two-lane road from one point to another: asphalt with edge lines and a dashed centre line.</summary>
    public static GameObject Road(Transform parent, string name, Vector3 from, Vector3 to, float width)
    {
        var along = to - from;
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var go = Group(parent, name, ((from + to) / 2f) with { Y = 0f }, yaw);
        Part(go.transform, "asphalt", PrimitiveMesh.Cube, new(0f, 0f, 0f), new(width, 2f * RoadTop, along.Length()), RoadSide,
            KitMaterials.Tiled(TextureKind.Asphalt, Palette.Asphalt, Palette.LaneMark, new(width, DashCycle)));
        return go;
    }

    /// <summary>The square where roads meet: plain asphalt over the lane lines.</summary>
    public static GameObject Crossing(Transform parent, string name, Vector3 centre, float size) =>
        Part(parent, name, PrimitiveMesh.Cube, centre with { Y = 0.01f }, new(size, 2f * RoadTop, size), RoadSide,
            KitMaterials.Cropped(TextureKind.Asphalt, Palette.Asphalt, Palette.LaneMark, new(0.14f, 0f), new(0.4f, 1f)));

    /// <summary>A zebra crossing across a road of <paramref name="width"/>; yaw 0 crosses a road running along z.</summary>
    public static GameObject Zebra(Transform parent, string name, Vector3 centre, float yaw, float width)
    {
        // one row of the checker pattern is a row of stripes, about 60 cm each
        var stripes = width / 0.6f / 8f;
        return Part(parent, name, PrimitiveMesh.Cube, centre with { Y = RoadTop + 0.012f }, new(width, 0.02f, 3.2f), Yaw(yaw), RoadSide,
            KitMaterials.Cropped(TextureKind.Checker, Palette.LaneMark, Palette.Asphalt, new(0f, 0.015f), new(stripes, 0.11f)));
    }

    /// <summary>A raised pavement with a kerb: <paramref name="size"/> is width (x) by depth (z).</summary>
    public static GameObject Pavement(Transform parent, string name, Vector3 centre, Vector2 size) =>
        Solid(Part(parent, name, PrimitiveMesh.Cube, centre with { Y = PavementTop / 2f }, new(size.X, PavementTop, size.Y),
            KitMaterials.Plain(Palette.Concrete),
            KitMaterials.Tiled(TextureKind.Concrete, Palette.Sidewalk, Palette.ConcreteDark, new(3f, 3f))));

    /// <summary>A lamp post whose glowing head hangs over the road in front of it (local +Z).</summary>
    public static GameObject StreetLight(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var post = KitMaterials.Plain(Palette.LampPost);
        Part(t, "post", PrimitiveMesh.Cylinder, new(0f, LampHeight / 2f, 0f), new(0.18f, LampHeight, 0.18f), post);
        Part(t, "arm", PrimitiveMesh.Cube, new(0f, LampHeight - 0.1f, 0.9f), new(0.12f, 0.12f, 1.8f), post);
        Part(t, "lamp", PrimitiveMesh.Cube, new(0f, LampHeight - 0.2f, 1.7f), new(0.5f, 0.16f, 0.8f), KitMaterials.Glow(Palette.StreetLamp, 1.4f));
        return SeenThrough(go);
    }

    /// <summary>A park bench facing local +Z.</summary>
    public static GameObject Bench(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var wood = KitMaterials.Tiled(TextureKind.Wood, Palette.Wood, Palette.Bark, new(1f, 1f));
        Part(t, "seat", PrimitiveMesh.Cube, new(0f, 0.45f, 0f), new(1.8f, 0.08f, 0.5f), wood);
        Part(t, "back", PrimitiveMesh.Cube, new(0f, 0.75f, -0.24f), new(1.8f, 0.42f, 0.07f), wood);
        Part(t, "frame", PrimitiveMesh.Cube, new(0f, 0.21f, -0.02f), new(1.6f, 0.42f, 0.36f), KitMaterials.Plain(Palette.MetalDark));
        return go;
    }
}
