namespace Skyward.Engine.Rendering;

/// <summary>The pixel grid a painter draws on: RGBA bytes, rows from the bottom, alpha as the glow marker.</summary>
internal sealed class TextureCanvas
{
    public TextureCanvas(int size)
    {
        this.size = size;
        bytes = new byte[size * size * 4];
    }

    public int size { get; }

    public byte[] bytes { get; }

    /// <summary>Sets a pixel; <paramref name="glow"/> 0..1 is how strongly it shines regardless of light.</summary>
    public void Set(int x, int y, Color c, float glow = 0f)
    {
        var i = (y * size + x) * 4;
        bytes[i] = ToByte(c.r);
        bytes[i + 1] = ToByte(c.g);
        bytes[i + 2] = ToByte(c.b);
        bytes[i + 3] = ToByte(1f - glow);
    }

    public Color Get(int x, int y)
    {
        var i = (y * size + x) * 4;
        return new Color(bytes[i] / 255f, bytes[i + 1] / 255f, bytes[i + 2] / 255f);
    }

    /// <summary>Fills every pixel from a function of its centre in 0..1 texture space.</summary>
    public void Fill(Func<float, float, int, int, Color> paint)
    {
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                Set(x, y, paint((x + 0.5f) / size, (y + 0.5f) / size, x, y));
    }

    public void Rect(int x0, int y0, int x1, int y1, Func<int, int, Color> paint, float glow = 0f)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(size, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(size, x1); x++)
                Set(x, y, paint(x, y), glow);
    }

    private static byte ToByte(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);
}
