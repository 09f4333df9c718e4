namespace Skyward.Game.Content.Props;

/// <summary>The ranger camp's pieces and the jungle's bits of carpentry.</summary>
public static partial class Kit
{
    /// <summary>Where something carried lies on a stretcher: the middle of its canvas, above the stretcher's position.</summary>
    public static readonly Vector3 StretcherBedOffset = new(0f, 0.5f, 0f);

    private static Material Planks => KitMaterials.Tiled(TextureKind.Wood, Palette.Wood, Palette.Bark, new(1.5f, 1.5f));

    /// <summary>An A-frame tent of <paramref name="cloth"/>, its door to local +Z.</summary>
    public static GameObject Tent(Transform parent, string name, Vector3 position, float yaw, Color cloth)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var canvas = KitMaterials.Plain(cloth);
        Part(t, "sideLeft", PrimitiveMesh.Cube, new(-0.75f, 0.9f, 0f), new(0.06f, 2.2f, 3f), Quat.Euler(0f, 0f, -38f), canvas);
        Part(t, "sideRight", PrimitiveMesh.Cube, new(0.75f, 0.9f, 0f), new(0.06f, 2.2f, 3f), Quat.Euler(0f, 0f, 38f), canvas);
        Part(t, "back", PrimitiveMesh.Cone, new(0f, 0.85f, -1.45f), new(2.6f, 1.7f, 0.06f), KitMaterials.Plain(cloth * new Color(0.8f, 0.8f, 0.8f)));
        return go;
    }

    /// <summary>A camp fire: a ring of stones, crossed logs and flames.</summary>
    public static GameObject Campfire(Transform parent, string name, Vector3 position)
    {
        var go = Group(parent, name, position);
        var t = go.transform;
        Part(t, "stones", PrimitiveMesh.Cylinder, new(0f, 0.1f, 0f), new(1.4f, 0.2f, 1.4f), KitMaterials.Plain(new Color(0.3f, 0.29f, 0.27f)));
        Part(t, "log", PrimitiveMesh.Cube, new(0f, 0.25f, 0f), new(0.18f, 0.18f, 1.1f), Quat.Euler(0f, 35f, 0f), Bark);
        Part(t, "log", PrimitiveMesh.Cube, new(0f, 0.3f, 0f), new(0.18f, 0.18f, 1.1f), Quat.Euler(0f, -40f, 0f), Bark);
        Fire(t, "flames", new(0f, 0.35f, 0f), 0.8f);
        return go;
    }

    /// <summary>A canvas stretcher on its legs, its length along local z; what it carries lies at <see cref="StretcherBedOffset"/>.</summary>
    public static GameObject Stretcher(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var metal = KitMaterials.Plain(Palette.Metal);
        Part(t, "poleLeft", PrimitiveMesh.Cylinder, new(-0.33f, 0.45f, 0f), new(0.06f, 2.3f, 0.06f), Quat.Euler(90f, 0f, 0f), metal);
        Part(t, "poleRight", PrimitiveMesh.Cylinder, new(0.33f, 0.45f, 0f), new(0.06f, 2.3f, 0.06f), Quat.Euler(90f, 0f, 0f), metal);
        Part(t, "canvas", PrimitiveMesh.Cube, new(0f, 0.46f, 0f), new(0.62f, 0.03f, 1.9f), KitMaterials.Plain(new Color(0.3f, 0.42f, 0.25f)));
        Part(t, "legsHead", PrimitiveMesh.Cube, new(0f, 0.22f, 0.8f), new(0.7f, 0.44f, 0.05f), metal);
        Part(t, "legsFoot", PrimitiveMesh.Cube, new(0f, 0.22f, -0.8f), new(0.7f, 0.44f, 0.05f), metal);
        Spot(t, "StretcherBed", StretcherBedOffset);
        return go;
    }

    /// <summary>A wooden hut with a lit window and a pitched roof, its door to local +Z.</summary>
    public static GameObject Hut(Transform parent, string name, Vector3 position, float yaw)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var dark = KitMaterials.Tiled(TextureKind.Wood, new Color(0.32f, 0.2f, 0.12f), Palette.Bark, new(1.5f, 1.5f));
        Part(t, "walls", PrimitiveMesh.Cube, new(0f, 1.5f, 0f), new(6f, 3f, 5f), Planks);
        Part(t, "roofLeft", PrimitiveMesh.Cube, new(-1.6f, 3.75f, 0f), new(3.8f, 0.15f, 6f), Quat.Euler(0f, 0f, 28f), dark);
        Part(t, "roofRight", PrimitiveMesh.Cube, new(1.6f, 3.75f, 0f), new(3.8f, 0.15f, 6f), Quat.Euler(0f, 0f, -28f), dark);
        Part(t, "door", PrimitiveMesh.Cube, new(-1.2f, 1.1f, 2.52f), new(1f, 2.2f, 0.06f), dark);
        Part(t, "window", PrimitiveMesh.Cube, new(1.3f, 1.7f, 2.52f), new(1.3f, 0.9f, 0.06f), KitMaterials.Glow(Palette.WindowLit, 0.9f));
        return go;
    }

    /// <summary>A plank footbridge of <paramref name="length"/> along local x at <paramref name="height"/>, with rails.</summary>
    public static GameObject Footbridge(Transform parent, string name, Vector3 centre, float length, float height)
    {
        var go = Group(parent, name, centre);
        var t = go.transform;
        Part(t, "deck", PrimitiveMesh.Cube, new(0f, height - 0.15f, 0f), new(length, 0.3f, 3.2f), Planks);
        Part(t, "railNorth", PrimitiveMesh.Cube, new(0f, height + 0.8f, 1.5f), new(length, 0.12f, 0.12f), Bark);
        Part(t, "railSouth", PrimitiveMesh.Cube, new(0f, height + 0.8f, -1.5f), new(length, 0.12f, 0.12f), Bark);
        return go;
    }
}
