namespace Skyward.Engine.Rendering;

/// <summary>
/// A texture whose pixels are painted by engine code from a kind, two colours and a seed, so the game ships no
/// image files and the same seed always paints the same picture. Pixels are RGBA bytes, rows from the bottom
/// (v = 0) up. Alpha is not transparency: below 255 it marks a texel that glows (a lit window), with
/// 255 - alpha its strength. A texture never changes; to change what a material shows, give it another one.
/// </summary>
public sealed class ProceduralTexture : Asset
{
    public const int DefaultSize = 128;

    private byte[]? _pixels;

    public ProceduralTexture(string name, TextureKind kind, int seed = 0, int size = DefaultSize)
        : this(name, kind, TexturePainter.DefaultBaseColor(kind), TexturePainter.DefaultDetailColor(kind), seed, size)
    {
    }

    public ProceduralTexture(string name, TextureKind kind, Color baseColor, Color detailColor, int seed = 0, int size = DefaultSize)
        : base(name)
    {
        if (size < 16 || size > 1024 || !BitOperations.IsPow2(size))
            throw new ArgumentOutOfRangeException(nameof(size), size, "a texture's size is a power of two from 16 to 1024");
        this.kind = kind;
        this.baseColor = baseColor;
        this.detailColor = detailColor;
        this.seed = seed;
        this.size = size;
    }

    public TextureKind kind { get; }
    public Color baseColor { get; }
    public Color detailColor { get; }
    public int seed { get; }

    /// <summary>Width and height in pixels.</summary>
    public int size { get; }

    /// <summary>The RGBA bytes, painted on first use.</summary>
    public ReadOnlySpan<byte> pixels => _pixels ??= TexturePainter.Paint(kind, baseColor, detailColor, seed, size);

    /// <summary>
    /// Lets the painted pixels go, for a host that keeps its own copy of them on the device; they are painted
    /// again, the same, if anything asks for them later.
    /// </summary>
    public void ForgetPixels() => _pixels = null;

    /// <summary>The colour at pixel (x, y), y counted from the bottom row; alpha is the glow marker.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * size + x) * 4;
        var p = pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    protected override void Release() => _pixels = null;
}
