/*
 * Judges painted textures by their pixels, stored as four bytes in the order red, green, blue,
 * alpha. An alpha below full is read as glow. The tests cover repeatability by seed, differences
 * between kinds, use of the given colours, glow, road markings, the checker grid, permitted sizes
 * and noise that meets at the tile edges. Mean and MeanDifference reduce whole textures to values
 * from 0 to 1, so likeness can be held against a threshold.
 */
namespace Skyward.Engine.Tests.Rendering;

public class ProceduralTextureTests
{
    public ProceduralTextureTests() => World.Create(new WorldOptions { RethrowHookExceptions = true });

    public static TheoryData<TextureKind> AllKinds()
    {
        var data = new TheoryData<TextureKind>();
        foreach (var k in Enum.GetValues<TextureKind>()) data.Add(k);
        return data;
    }

    public static TheoryData<TextureKind> SeededKinds()
    {
        var data = new TheoryData<TextureKind>();
        // Stripes and checker are left out, so nothing is asserted about a seed changing them.
        foreach (var k in Enum.GetValues<TextureKind>())
            if (k is not (TextureKind.Stripes or TextureKind.Checker)) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void TheSameSeedPaintsTheSamePixels(TextureKind kind)
    {
        var a = new ProceduralTexture("a", kind, seed: 7);
        var b = new ProceduralTexture("b", kind, seed: 7);
        // The default size is 128 by 128, which at four bytes per pixel makes 65,536 bytes.
        Assert.Equal(128 * 128 * 4, a.pixels.Length);
        Assert.True(a.pixels.SequenceEqual(b.pixels));
        // pixels let go (the device has its copy) come back the same when asked for again
        var painted = b.pixels.ToArray();
        b.ForgetPixels();
        Assert.True(b.pixels.SequenceEqual(painted));
    }

    [Theory]
    [MemberData(nameof(SeededKinds))]
    public void AnotherSeedPaintsAnotherPicture(TextureKind kind)
    {
        var a = new ProceduralTexture("a", kind, seed: 1);
        var b = new ProceduralTexture("b", kind, seed: 2);
        Assert.False(a.pixels.SequenceEqual(b.pixels));
    }

    [Fact]
    public void EveryKindLooksDifferent()
    {
        var kinds = Enum.GetValues<TextureKind>();
        var textures = kinds.Select(k => new ProceduralTexture(k.ToString(), k, seed: 3)).ToArray();
        // Beginning j after i compares each pair once and no kind with itself. The threshold 0.02
        // is an average of about 5 steps out of 255 per colour channel.
        for (var i = 0; i < kinds.Length; i++)
            for (var j = i + 1; j < kinds.Length; j++)
                Assert.True(MeanDifference(textures[i], textures[j]) > 0.02f, $"{kinds[i]} and {kinds[j]} look alike");
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void ColoursComeFromTheTexturesOwnColours(TextureKind kind)
    {
        // the same pattern painted in blue and in red: the blue one must come out bluer
        var blue = new ProceduralTexture("b", kind, new Color(0.1f, 0.2f, 0.9f), new Color(0.1f, 0.1f, 0.6f), seed: 4);
        var red = new ProceduralTexture("r", kind, new Color(0.9f, 0.2f, 0.1f), new Color(0.6f, 0.1f, 0.1f), seed: 4);
        // Blue minus red ignores plain brightness: a grey texture scores 0 however light it is.
        // The margin of 0.2 makes the given colours, not small variations in the pattern, account
        // for the result.
        Assert.True(Mean(blue).b - Mean(blue).r > Mean(red).b - Mean(red).r + 0.2f);
    }

    [Fact]
    public void FacadesHaveLitGlowingWindowsAndDarkOnes()
    {
        var t = new ProceduralTexture("facade", TextureKind.Windows, seed: 11);
        int glowing = 0, total = t.size * t.size;
        for (var y = 0; y < t.size; y++)
            for (var x = 0; x < t.size; x++)
            {
                var c = t.GetPixel(x, y);
                if (c.a < 0.9f)
                {
                    glowing++;
                    Assert.True(c.r + c.g + c.b > 0.8f, "a glowing window is bright");
                }
            }
        // At the default size this asks for 327 to 8192 glowing pixels out of 16,384, so that some
        // windows are lit and at least half of the facade is not.
        Assert.InRange(glowing, total / 50, total / 2);
    }

    public static TheoryData<TextureKind, bool> Glow => new()
    {
        { TextureKind.Windows, true },
        { TextureKind.RobotSkin, true },
        { TextureKind.Brick, false },
        { TextureKind.Asphalt, false },
        { TextureKind.Grass, false },
        { TextureKind.Water, false },
        { TextureKind.Checker, false },
    };

    [Theory]
    [MemberData(nameof(Glow))]
    public void OnlyLightsGlow(TextureKind kind, bool glows)
    {
        var found = false;
        // One glowing pixel under any of four seeds is enough for a yes, and the search then ends;
        // a kind without glow must stay opaque under all four.
        for (var seed = 1; seed <= 4 && !found; seed++)
        {
            var p = new ProceduralTexture("t", kind, seed: seed).pixels;
            // Starting at 3 and stepping by 4 visits just the alpha bytes.
            for (var i = 3; i < p.Length; i += 4)
                if (p[i] < 255) found = true;
        }
        Assert.Equal(glows, found);
    }

    [Fact]
    public void RoadsHaveSolidEdgeLinesAndADashedCentreLine()
    {
        var road = new ProceduralTexture("road", TextureKind.Asphalt, seed: 5);
        var s = road.size;
        // Paint is told from road surface by its red channel alone.
        bool Marked(int x, int y) => road.GetPixel(x, y).r > 0.6f;
        for (var y = 0; y < s; y++)
        {
            // At size 128 the three columns tested are 9 and 118 for the edge lines and 32 for the
            // bare lane.
            Assert.True(Marked((int)(0.075f * s), y), $"left edge line at row {y}");
            Assert.True(Marked((int)(0.925f * s), y), $"right edge line at row {y}");
            Assert.False(Marked((int)(0.25f * s), y), $"lane surface at row {y}");
        }
        // In the centre column at size 128, row 32 falls in a dash and row 96 in a gap.
        Assert.True(Marked(s / 2, s / 4));
        Assert.False(Marked(s / 2, s * 3 / 4));
    }

    [Fact]
    public void CheckerAlternates()
    {
        var t = new ProceduralTexture("c", TextureKind.Checker, Color.white, Color.black, size: 64);
        // Eight cells span the texture, so at size 64 each is 8 pixels wide: (0, 0) is white, (8,
        // 0) and (0, 8) are black, and (8, 8) is white again.
        var cell = 64 / 8;
        Assert.Equal(Color.white, t.GetPixel(0, 0));
        Assert.Equal(Color.black, t.GetPixel(cell, 0));
        Assert.Equal(Color.black, t.GetPixel(0, cell));
        Assert.Equal(Color.white, t.GetPixel(cell, cell));
    }

    /// <summary>
    /// The 100 is within range but no power of two; 8 and 2048 are powers of two but too small and
    /// too large.
    /// </summary>
    public static TheoryData<int> BadSizes => new() { 0, 8, 100, 2048, -16 };

    [Theory]
    [MemberData(nameof(BadSizes))]
    public void RejectsSizesThatAreNotPowersOfTwoInRange(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ProceduralTexture("t", TextureKind.Brick, size: size));

    [Theory]
    [InlineData(3, 0)]
    [InlineData(8, 11)]
    [InlineData(16, 4)]
    public void NoiseWrapsAtTheTileEdge(int cells, int seed)
    {
        // Walks along one pair of opposite edges and then the other. Unequal values at 0 and 1
        // would show as a seam between neighbouring tiles.
        for (var v = 0f; v < 1f; v += 0.07f)
        {
            Assert.Equal(TextureNoise.Smooth(0f, v, cells, seed), TextureNoise.Smooth(1f, v, cells, seed), 5);
            Assert.Equal(TextureNoise.Smooth(v, 0f, cells, seed), TextureNoise.Smooth(v, 1f, cells, seed), 5);
        }
    }

    private static Color Mean(ProceduralTexture t)
    {
        var p = t.pixels;
        float r = 0, g = 0, b = 0;
        for (var i = 0; i < p.Length; i += 4)
        {
            r += p[i];
            g += p[i + 1];
            b += p[i + 2];
        }
        // Pixel count times 255, which brings each channel's mean into 0 to 1; alpha is not
        // summed.
        var n = p.Length / 4 * 255f;
        return new Color(r / n, g / n, b / n);
    }

    private static float MeanDifference(ProceduralTexture a, ProceduralTexture b)
    {
        var pa = a.pixels;
        var pb = b.pixels;
        long sum = 0;
        // Both textures must be the same size, as a's length drives the index into b. Alpha is
        // skipped, which is why the divisor counts only three quarters of the bytes.
        for (var i = 0; i < pa.Length; i++)
            if (i % 4 != 3) sum += Math.Abs(pa[i] - pb[i]);
        return sum / (pa.Length * 0.75f * 255f);
    }
}
