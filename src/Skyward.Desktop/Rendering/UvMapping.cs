
namespace Skyward.Desktop.Rendering;

/// <summary>How a material lays its texture over a shape: repeats and shift, per face or per metre.</summary>
internal readonly record struct UvMapping(Vector2 scale, Vector2 offset, bool perMetre)
{
    public static UvMapping Of(Material? m) =>
        m is null ? new UvMapping(Vector2.One, Vector2.Zero, false) : new UvMapping(m.mainTextureScale, m.mainTextureOffset, m.tileByWorldSize);
}
