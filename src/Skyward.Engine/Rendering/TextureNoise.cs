namespace Skyward.Engine.Rendering;

/// <summary>
/// Integer-hash noise for the texture painters. Every lattice wraps at the period, so painted textures tile
/// without seams; nothing depends on System.Random, so a seed paints the same on every runtime.
/// </summary>
internal static class TextureNoise
{
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float Value(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>Smooth value noise in [0, 1) with <paramref name="cells"/> lattice cells across one tile.</summary>
    public static float Smooth(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var a = Value(Wrap(x0, cells), Wrap(y0, cells), seed);
        var b = Value(Wrap(x0 + 1, cells), Wrap(y0, cells), seed);
        var c = Value(Wrap(x0, cells), Wrap(y0 + 1, cells), seed);
        var d = Value(Wrap(x0 + 1, cells), Wrap(y0 + 1, cells), seed);
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(a, b, fx), Mathf.LerpUnclamped(c, d, fx), fy);
    }

    /// <summary>Octaves of <see cref="Smooth"/>, each twice as fine and half as strong, in [0, 1).</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Smooth(u, v, cells << i, seed + i * 101) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
}
