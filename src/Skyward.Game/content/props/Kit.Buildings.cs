namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    public const float StoreyHeight = 3.5f;

    // the rim round the roof, whose top is the roof the hero lands on
    private const float CorniceHeight = 0.6f;

    private static readonly Color[] AwningColors =
    [
        new(0.7f, 0.16f, 0.14f), new(0.16f, 0.42f, 0.3f), new(0.18f, 0.3f, 0.6f), new(0.85f, 0.5f, 0.12f), new(0.45f, 0.2f, 0.45f),
    ];

    /// <summary>The height of a building of <paramref name="floors"/> storeys: its roof top.</summary>
    public static float BuildingHeight(int floors) => floors * StoreyHeight + CorniceHeight - 0.1f;

    /// <summary>
    /// An office or block of flats: a facade of lit and dark windows, a flat roof at <see cref="BuildingHeight"/>
    /// with a rooftop housing, and with <paramref name="shops"/> a row of lit shop windows under an awning on
    /// its front (local +Z). <paramref name="footprint"/> is width (x) by depth (z).
    /// </summary>
    public static GameObject Building(Transform parent, string name, Vector3 position, Vector2 footprint, int floors, BuildingStyle style,
        float yaw = 0f, bool shops = false, int seed = 0)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var (w, d) = (footprint.X, footprint.Y);
        var height = BuildingHeight(floors);
        var walls = floors * StoreyHeight;
        Part(t, "body", PrimitiveMesh.Cube, new(0f, walls / 2f, 0f), new(w, walls, d), Facade(style, seed), Trim(style));
        Part(t, "cornice", PrimitiveMesh.Cube, new(0f, height - CorniceHeight / 2f, 0f), new(w + 0.4f, CorniceHeight, d + 0.4f),
            Trim(style), RoofTop(style));
        Rooftop(t, w, d, height, seed);
        if (shops) Shopfront(t, w, d, seed);
        // one box for the whole building: its top is the roof the hero lands on
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, height / 2f, 0f);
        box.size = new Vector3(w, height, d);
        return go;
    }

    private static void Rooftop(Transform t, float w, float d, float roof, int seed)
    {
        // a stair housing or a water tank near one corner, never in the middle where the hero lands
        var corner = new Vector3((seed % 2 == 0 ? 1 : -1) * (w / 2f - 3f), 0f, (seed % 3 == 0 ? 1 : -1) * (d / 2f - 3f));
        if (w < 10f || d < 10f) return;
        var housing = seed % 4 == 3
            ? Part(t, "waterTank", PrimitiveMesh.Cylinder, corner + new Vector3(0f, roof + 1.4f, 0f), new(2.6f, 2.8f, 2.6f),
                KitMaterials.Tiled(TextureKind.Wood, Palette.Wood, Palette.Bark, new(2f, 2f)))
            : Part(t, "stairHousing", PrimitiveMesh.Cube, corner + new Vector3(0f, roof + 1.2f, 0f), new(3.2f, 2.4f, 3.2f),
                KitMaterials.Tiled(TextureKind.Concrete, Palette.ConcreteDark, Palette.MetalDark, new(4f, 4f)));
        Solid(housing);
    }

    private static void Shopfront(Transform t, float w, float d, int seed)
    {
        Part(t, "shopWindows", PrimitiveMesh.Cube, new(0f, 1.6f, d / 2f + 0.08f), new(w * 0.86f, 2.8f, 0.2f),
            KitMaterials.Glow(Color.Lerp(Palette.WindowLit, Palette.SunGlow, (seed % 3) * 0.3f), 0.8f));
        Part(t, "awning", PrimitiveMesh.Cube, new(0f, 3.25f, d / 2f + 0.8f), new(w * 0.9f, 0.22f, 1.6f),
            KitMaterials.Plain(AwningColors[seed % AwningColors.Length]));
    }

    private static Material Facade(BuildingStyle style, int seed)
    {
        var (wall, glass) = style switch
        {
            BuildingStyle.Brick => (Palette.Brick, Palette.WindowDark),
            BuildingStyle.Sandstone => (Palette.FacadeSand, Palette.WindowDark),
            BuildingStyle.Slate => (Palette.FacadeSlate, Palette.WindowDark),
            BuildingStyle.Teal => (Palette.FacadeTeal, Palette.WindowDark),
            BuildingStyle.Glass => (new Color(0.16f, 0.2f, 0.3f), new Color(0.2f, 0.3f, 0.46f)),
            BuildingStyle.Concrete => (Palette.Concrete, Palette.WindowDark),
            BuildingStyle.Clinic => (new Color(0.86f, 0.87f, 0.88f), new Color(0.3f, 0.42f, 0.55f)),
            _ => (new Color(0.4f, 0.46f, 0.58f), Palette.WindowDark),
        };
        // three window patterns per look, so neighbours do not light the same rooms
        return KitMaterials.Tiled(TextureKind.Windows, wall, glass, new(12f, 4f * StoreyHeight), seed % 3);
    }

    private static Material Trim(BuildingStyle style) => KitMaterials.Plain(style switch
    {
        BuildingStyle.Clinic => new Color(0.75f, 0.76f, 0.78f),
        BuildingStyle.Sandstone or BuildingStyle.Concrete => Palette.ConcreteDark,
        _ => new Color(0.22f, 0.22f, 0.25f),
    });

    // landmarks get roofs of their own colour so they stand out from above and on the minimap
    private static Material RoofTop(BuildingStyle style) => KitMaterials.Tiled(TextureKind.Concrete, style switch
    {
        BuildingStyle.Clinic => new Color(0.82f, 0.82f, 0.8f),
        BuildingStyle.Civic => new Color(0.2f, 0.3f, 0.55f),
        _ => Palette.Roof,
    }, Palette.ConcreteDark, new(8f, 8f));
}
