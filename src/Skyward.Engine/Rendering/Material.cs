namespace Skyward.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional procedural texture multiplied by it, and an emission that glows
/// whatever the light. Materials are shared: every renderer holding one shows a change to it (a texture swap,
/// a colour) from the next frame on. A colour with alpha below 1 is drawn see-through.
/// </summary>
public sealed class Material : Asset
{
    public Material(string name, Color color, ProceduralTexture? texture = null) : base(name)
    {
        this.color = color;
        mainTexture = texture;
    }

    public Material(string name) : this(name, Color.white)
    {
    }

    /// <summary>A copy to change without touching the original.</summary>
    public Material(Material source) : base(source.name)
    {
        color = source.color;
        emission = source.emission;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        tileByWorldSize = source.tileByWorldSize;
    }

    public Color color { get; set; }

    /// <summary>Light the surface gives off (black for none): lamps, screens, a robot's eyes.</summary>
    public Color emission { get; set; } = Color.black;

    public ProceduralTexture? mainTexture { get; set; }

    /// <summary>How many times the texture repeats across a face (or per metre, with <see cref="tileByWorldSize"/>).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Vector2 mainTextureOffset { get; set; }

    /// <summary>Repeat the texture per metre of the scaled surface, so facades of any size keep their window size.</summary>
    public bool tileByWorldSize { get; set; }

    public bool isTransparent => color.a < 0.999f;

    public override IEnumerable<Asset> Dependencies => mainTexture is null ? [] : [mainTexture];
}
