namespace Skyward.Game.Content.Props;

/// <summary>
/// The kit's materials and textures, made once per world and shared by every part that looks the same, so a
/// city of a thousand parts draws with a few dozen materials. One dropped by an asset sweep is made afresh.
/// </summary>
public sealed class KitMaterials : EngineSystem
{
    private readonly Dictionary<string, Material> _materials = new();
    private readonly Dictionary<string, ProceduralTexture> _textures = new();

    private static KitMaterials Current => World.Current.GetSystem<KitMaterials>();

    /// <summary>A flat colour.</summary>
    public static Material Plain(Color color) => Current.Get($"plain {color}", () => new Material("Plain", color));

    /// <summary>A colour that glows whatever the light: lamps, signs, screens, eyes.</summary>
    public static Material Glow(Color color, float strength = 1f) => Current.Get($"glow {color} {strength}",
        () => new Material("Glow", color) { emission = new Color(color.r * strength, color.g * strength, color.b * strength) });

    /// <summary>A texture repeating every <paramref name="metres"/> (across, up) of surface, whatever the part's size.</summary>
    public static Material Tiled(TextureKind kind, Color main, Color detail, Vector2 metres, int seed = 0)
    {
        var kit = Current;
        return kit.Get($"tiled {kind} {main} {detail} {metres} {seed}", () => new Material(kind.ToString(), Color.white, kit.Texture(kind, main, detail, seed))
        {
            tileByWorldSize = true,
            mainTextureScale = new Vector2(1f / metres.X, 1f / metres.Y),
        });
    }

    /// <summary>The part <paramref name="from"/>..<paramref name="to"/> of a texture's tile, stretched once over each face.</summary>
    public static Material Cropped(TextureKind kind, Color main, Color detail, Vector2 from, Vector2 to, int seed = 0)
    {
        var kit = Current;
        return kit.Get($"cropped {kind} {main} {detail} {from} {to} {seed}", () => new Material(kind.ToString(), Color.white, kit.Texture(kind, main, detail, seed))
        {
            mainTextureScale = to - from,
            mainTextureOffset = from,
        });
    }

    private Material Get(string key, Func<Material> make)
    {
        if (_materials.TryGetValue(key, out var made) && made.isLoaded) return made;
        return _materials[key] = make();
    }

    private ProceduralTexture Texture(TextureKind kind, Color main, Color detail, int seed)
    {
        var key = $"{kind} {main} {detail} {seed}";
        if (_textures.TryGetValue(key, out var made) && made.isLoaded) return made;
        return _textures[key] = new ProceduralTexture(kind.ToString(), kind, main, detail, seed);
    }
}
