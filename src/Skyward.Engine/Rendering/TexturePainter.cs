/*
 * Paints one square texture per call into a pixel buffer. Paint makes a canvas and a painter bound
 * to it, picks one pattern method by kind and returns the canvas's bytes. Pattern methods colour
 * the canvas with a function of u and v (fractions of the tile) and x and y (whole pixels);
 * Windows and RobotSkin then draw rectangles on top, so there the order of calls decides what
 * stays visible. Variation comes from TextureNoise, sampled with the seed plus small offsets so
 * that different features do not share a sample.
 */
namespace Skyward.Engine.Rendering;

/// <summary>Paints the pixels of each <see cref="TextureKind"/>. Patterns repeat exactly at the tile's edges.</summary>
internal sealed class TexturePainter(TextureCanvas canvas, Color main, Color detail, int seed)
{
    /// <summary>
    /// Kinds without an arm of their own fall through to wood here, in DefaultDetailColor and in
    /// Paint, so a new kind shows as wood until all three switches know it.
    /// </summary>
    public static Color DefaultBaseColor(TextureKind kind) => kind switch
    {
        TextureKind.Windows => Palette.FacadeSand,
        TextureKind.Brick => Palette.Brick,
        TextureKind.Concrete => Palette.Concrete,
        TextureKind.Asphalt => Palette.Asphalt,
        TextureKind.Grass => Palette.Grass,
        TextureKind.Leaves => Palette.Leaves,
        TextureKind.Water => Palette.Water,
        TextureKind.MetalPanels => Palette.Metal,
        TextureKind.Stripes => Palette.Warning,
        TextureKind.Checker => Palette.Concrete,
        TextureKind.RobotSkin => Palette.RobotRed,
        _ => Palette.Wood,
    };

    public static Color DefaultDetailColor(TextureKind kind) => kind switch
    {
        TextureKind.Windows => Palette.WindowDark,
        TextureKind.Brick => Palette.Mortar,
        TextureKind.Concrete => Palette.ConcreteDark,
        TextureKind.Asphalt => Palette.LaneMark,
        TextureKind.Grass => new Color(0.45f, 0.46f, 0.2f),
        TextureKind.Leaves => new Color(0.36f, 0.5f, 0.18f),
        TextureKind.Water => new Color(0.62f, 0.5f, 0.52f),
        TextureKind.MetalPanels => Palette.MetalDark,
        TextureKind.Stripes => Palette.RobotTrim,
        TextureKind.Checker => Palette.ConcreteDark,
        TextureKind.RobotSkin => Palette.RobotTrim,
        _ => Palette.Bark,
    };

    /// <summary>
    /// The patterns divide the size into whole-pixel cells, so it must be large enough for those
    /// cells not to round to 0: Checker, for one, needs at least 8.
    /// </summary>
    public static byte[] Paint(TextureKind kind, Color baseColor, Color detailColor, int seed, int size)
    {
        var canvas = new TextureCanvas(size);
        var paint = new TexturePainter(canvas, baseColor, detailColor, seed);
        switch (kind)
        {
            case TextureKind.Windows: paint.Windows(); break;
            case TextureKind.Brick: paint.Brick(); break;
            case TextureKind.Concrete: paint.Concrete(); break;
            case TextureKind.Asphalt: paint.Asphalt(); break;
            case TextureKind.Grass: paint.Grass(); break;
            case TextureKind.Leaves: paint.Leaves(); break;
            case TextureKind.Water: paint.Water(); break;
            case TextureKind.MetalPanels: paint.MetalPanels(); break;
            case TextureKind.Stripes: paint.Stripes(); break;
            case TextureKind.Checker: paint.Checker(); break;
            case TextureKind.RobotSkin: paint.RobotSkin(); break;
            default: paint.Wood(); break;
        }
        return canvas.bytes;
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; a k above 1 brightens, and nothing is clamped
    /// here.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private int S => canvas.size;

    private void Windows()
    {
        const int Cells = 4;
        var cell = S / Cells;
        var s = seed;
        var wall = main;
        canvas.Fill((u, v, _, _) => Shade(wall, 0.88f + 0.16f * TextureNoise.Fractal(u, v, 8, 3, s)));
        for (var row = 0; row < Cells; row++)
        {
            var y0 = row * cell;
            // the floor slab between storeys
            canvas.Rect(0, y0, S, y0 + Math.Max(1, cell / 12), (_, _) => Shade(wall, 0.7f));
            for (var col = 0; col < Cells; col++)
            {
                var x0 = col * cell;
                // Integer tenths and twentieths of a cell: at size 256 a cell is 64, so the window
                // spans 12 to 51 across and 19 to 54 up from the cell's corner.
                int wx0 = x0 + cell * 2 / 10, wx1 = x0 + cell * 8 / 10;
                int wy0 = y0 + cell * 3 / 10, wy1 = y0 + cell * 17 / 20;
                canvas.Rect(wx0 - 1, wy0 - 2, wx1 + 1, wy0, (_, _) => Shade(wall, 1.18f)); // sill
                // Drawn one pixel larger than the glass at the sides and top; the glass painted
                // next covers the middle and leaves a thin border.
                canvas.Rect(wx0 - 1, wy0, wx1 + 1, wy1 + 1, (_, _) => Shade(wall, 0.55f)); // frame
                // Keyed by cell, not pixel, so a whole window is either lit or dark.
                var pick = TextureNoise.Value(col, row, seed);
                if (pick < 0.45f) LitWindow(wx0, wy0, wx1, wy1, col, row);
                else DarkWindow(wx0, wy0, wx1, wy1);
            }
        }
    }

    private void LitWindow(int x0, int y0, int x1, int y1, int col, int row)
    {
        // The offsets move this sample and the blind's away from the one that chose a lit window;
        // otherwise tone would always be below 0.45 here.
        var tone = TextureNoise.Value(col + 17, row + 5, seed);
        var light = tone < 0.18f ? Palette.WindowLitCool : Color.Lerp(Palette.WindowLit, Palette.FireEdge, tone * 0.35f);
        // some rooms have the blind half down
        var blind = TextureNoise.Value(col + 3, row + 29, seed) < 0.3f ? y0 + (y1 - y0) / 2 : y1;
        var height = Math.Max(1, y1 - y0);
        // The gradient is measured over the full window height, so a lowered blind hides its upper
        // part instead of squeezing it. Without a blind, blind equals y1 and the next rectangle
        // has no height.
        canvas.Rect(x0, y0, x1, blind, (_, y) => Shade(light, 0.8f + 0.25f * (y - y0) / height), glow: 0.85f);
        canvas.Rect(x0, blind, x1, y1, (_, _) => Shade(light, 0.45f), glow: 0.5f);
    }

    private void DarkWindow(int x0, int y0, int x1, int y1)
    {
        var glass = detail;
        var span = Math.Max(1, (x1 - x0) + (y1 - y0));
        // a faint diagonal sheen of the evening sky on the glass
        canvas.Rect(x0, y0, x1, y1, (x, y) => Shade(glass, 0.85f + 0.45f * ((x - x0) + (y - y0)) / span));
    }

    private void Brick()
    {
        // At size 256 this gives rows of 16 pixels and bricks of 32, hence 16 rows of 8 bricks.
        var rowH = Math.Max(4, S / 16);
        var brickW = rowH * 2;
        var s = seed;
        var brick = main;
        var mortar = detail;
        canvas.Fill((u, v, x, y) =>
        {
            var row = y / rowH;
            // Odd rows slide by half a brick to make the bond.
            var shifted = x + (row % 2) * brickW / 2;
            var col = shifted / brickW;
            var inMortar = y % rowH == 0 || shifted % brickW == 0;
            if (inMortar) return Shade(mortar, 0.9f + 0.2f * TextureNoise.Value(x, y, s));
            // The modulo gives a brick cut by the tile's edge one tint on both sides: at size 256,
            // x = 250 in row 1 shifts to 266, column 8, which wraps to column 0, the column at the
            // left edge.
            var tint = 0.8f + 0.35f * TextureNoise.Value(col % (S / brickW), row, s + 7);
            return Shade(brick, tint * (0.9f + 0.15f * TextureNoise.Fractal(u, v, 16, 2, s)));
        });
    }

    private void Concrete()
    {
        var s = seed;
        var c = main;
        var stain = detail;
        var joint = S / 2;
        canvas.Fill((u, v, x, y) =>
        {
            // Returning before the noise keeps the joints one even colour, at pixels 0 and 128
            // both ways for size 256.
            if (x % joint == 0 || y % joint == 0) return stain;
            var mottle = TextureNoise.Fractal(u, v, 4, 4, s);
            // Only the upper part of the noise stains: 0.735 lies halfway between the limits,
            // giving 0.5 and so a 30% blend towards the stain.
            var stains = Mathf.InverseLerp(0.62f, 0.85f, TextureNoise.Fractal(u, v, 3, 2, s + 13));
            var grit = TextureNoise.Value(x, y, s + 5) < 0.04f ? 0.85f : 1f;
            return Color.Lerp(Shade(c, (0.82f + 0.3f * mottle) * grit), stain, stains * 0.6f);
        });
    }

    private void Asphalt()
    {
        var s = seed;
        var road = main;
        var mark = detail;
        canvas.Fill((u, v, x, y) =>
        {
            var edgeLine = (u > 0.06f && u < 0.09f) || (u > 0.91f && u < 0.94f);
            // The dash fills half of v, so tiles repeated along the road alternate dash and gap.
            var centreDash = u > 0.485f && u < 0.515f && v < 0.5f;
            var wear = 0.85f + 0.3f * TextureNoise.Fractal(u, v, 8, 3, s);
            // Paint takes only 15% of the wear, so it varies less than the road: a wear of 0.85
            // still leaves it at about 0.98.
            if (edgeLine || centreDash) return Shade(mark, 0.85f + 0.15f * wear);
            var speck = TextureNoise.Value(x, y, s + 3);
            var k = speck > 0.97f ? 1.35f : speck < 0.03f ? 0.7f : 1f;
            return Shade(road, wear * k);
        });
    }

    private void Grass()
    {
        var s = seed;
        var green = main;
        var dry = detail;
        canvas.Fill((u, v, x, y) =>
        {
            // Dividing y by 3 makes three pixels in a column share a sample, which draws short
            // upright blades.
            var blade = TextureNoise.Value(x, y / 3, s);
            var patch = Mathf.InverseLerp(0.55f, 0.8f, TextureNoise.Fractal(u, v, 4, 3, s + 9));
            var c = Color.Lerp(green, dry, patch * 0.7f);
            return Shade(c, 0.7f + 0.45f * blade);
        });
    }

    private void Leaves()
    {
        var s = seed;
        var leaf = main;
        var sunlit = detail;
        const int Cells = 8;
        canvas.Fill((u, v, x, y) =>
        {
            // distance to the nearest clump centre, one centre per cell, wrapping at the edges
            var cu = u * Cells;
            var cv = v * Cells;
            var ix = (int)cu;
            var iy = (int)cv;
            var best = 9f;
            var bestId = 0;
            // The nearest centre may lie in a neighbouring cell, so all nine cells around the
            // pixel are tried.
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int gx = ix + dx, gy = iy + dy;
                    // Noise is read at the wrapped cell but distance uses the unwrapped one. Right
                    // of cell 7, gx is 8 and wx is 0, so the clump of cell 0 reappears just beyond
                    // the edge. Adding Cells first keeps -1 from giving a negative remainder.
                    int wx = (gx + Cells) % Cells, wy = (gy + Cells) % Cells;
                    var px = gx + TextureNoise.Value(wx, wy, s);
                    var py = gy + TextureNoise.Value(wx, wy, s + 1);
                    var d = (cu - px) * (cu - px) + (cv - py) * (cv - py);
                    if (d < best)
                    {
                        best = d;
                        bestId = wy * Cells + wx;
                    }
                }
            // Squared distances are enough for the comparison, so the root is taken once.
            var edge = MathF.Sqrt(best);
            var lightSide = TextureNoise.Value(bestId, 0, s + 2);
            var c = Color.Lerp(leaf, sunlit, Mathf.Clamp01(lightSide * 0.8f - edge * 0.3f));
            return Shade(c, 1.15f - 0.6f * edge + 0.1f * TextureNoise.Value(x, y, s + 3));
        });
    }

    private void Water()
    {
        var s = seed;
        var deep = main;
        var sky = detail;
        canvas.Fill((u, v, _, _) =>
        {
            var warp = TextureNoise.Fractal(u, v, 4, 3, s);
            // Six whole waves fit the tile, so the sine meets itself at the edge; another factor
            // must also be whole. The warp bends the wave lines.
            var ripple = MathF.Sin((v * 6f + warp * 1.5f) * MathF.PI * 2f);
            // Only crests catch the sky: a ripple of 0.9 gives a glint of 0.6, a 45% blend.
            var glint = Mathf.InverseLerp(0.75f, 1f, ripple);
            return Color.Lerp(Shade(deep, 0.85f + 0.25f * warp), sky, glint * 0.75f);
        });
    }

    private void MetalPanels()
    {
        var s = seed;
        var metal = main;
        var seam = detail;
        var panel = S / 2;
        var rivetInset = Math.Max(3, panel / 10);
        canvas.Fill((_, _, x, y) =>
        {
            int px = x % panel, py = y % panel;
            if (px < 2 || py < 2) return seam;
            // Each is 0 on a rivet line near either side of the panel. At size 256 the panel is
            // 128 and the inset 12, so the lines are at 12 and 116, and the test below marks four
            // rivets of 3 by 3 pixels.
            int rx = Math.Min(px - rivetInset, panel - rivetInset - px), ry = Math.Min(py - rivetInset, panel - rivetInset - py);
            if (Math.Abs(rx) <= 1 && Math.Abs(ry) <= 1) return Shade(metal, 1.25f);
            var panelTint = 0.9f + 0.12f * TextureNoise.Value(x / panel, y / panel, s);
            // Eight pixels in a row share a sample, giving short horizontal brush streaks.
            var brushed = 0.92f + 0.12f * TextureNoise.Value(x / 8, y, s + 1);
            return Shade(metal, panelTint * brushed);
        });
    }

    private void Stripes()
    {
        var band = S / 4;
        var a = main;
        var b = detail;
        // Equal x + y runs diagonally. At size 256 the band is 64 and the pair 128, which divides
        // the tile evenly, so the stripes join at the edges.
        canvas.Fill((_, _, x, y) => (x + y) % (band * 2) < band ? a : b);
    }

    private void Checker()
    {
        var check = S / 8;
        var a = main;
        var b = detail;
        // Neighbouring squares differ by 1 in the sum, so the colours alternate; eight squares a
        // side, an even number, keep that up across the edge.
        canvas.Fill((_, _, x, y) => (x / check + y / check) % 2 == 0 ? a : b);
    }

    private void RobotSkin()
    {
        var s = seed;
        var hull = main;
        // Must come before Panels, which reads these pixels back and tints them.
        canvas.Fill((u, v, _, _) => Shade(hull, 0.92f + 0.1f * TextureNoise.Fractal(u, v, 4, 2, s)));
        Panels(0, 0, S, S, 0, 1);
    }

    // Splits the hull into panels, each a little different, with a dark line between and now and then a light.
    private void Panels(int x0, int y0, int x1, int y1, int depth, int id)
    {
        int w = x1 - x0, h = y1 - y0;
        var r = TextureNoise.Value(id, depth, seed);
        // Four levels of halving allow at most 16 panels; a side below a sixth of the tile (42
        // pixels at size 256) ends the splitting sooner.
        if (depth >= 4 || w < S / 6 || h < S / 6)
        {
            var tint = 0.86f + 0.2f * r;
            var hull = main;
            canvas.Rect(x0 + 1, y0 + 1, x1, y1, (x, y) => Shade(canvas.Get(x, y), tint));
            // A panel draws only its low edges; the neighbour's line, or the repeated tile's,
            // closes the other two.
            canvas.Rect(x0, y0, x1, y0 + 1, (_, _) => detail);
            canvas.Rect(x0, y0, x0 + 1, y1, (_, _) => detail);
            if (r > 0.8f && w > 8 && h > 8)
            {
                int cx = x0 + w / 2, cy = y0 + h / 2;
                canvas.Rect(cx - 3, cy - 1, cx + 3, cy + 1, (_, _) => Palette.RobotEye, glow: 0.9f);
            }
            else if (r < 0.15f)
            {
                canvas.Rect(x0 + 3, y0 + 3, x0 + 5, y0 + 5, (_, _) => Shade(hull, 0.55f));
            }
            return;
        }
        // Cuts across the longer side so panels do not become slivers; a square lets the noise
        // choose.
        var vertical = w > h || (w == h && r < 0.5f);
        var cut = 0.35f + 0.3f * TextureNoise.Value(id, depth + 50, seed);
        if (vertical)
        {
            var xm = x0 + (int)(w * cut);
            // Children are numbered 2 * id and 2 * id + 1 from a root of 1, so no two panels share
            // an id and each gets its own noise.
            Panels(x0, y0, xm, y1, depth + 1, id * 2);
            Panels(xm, y0, x1, y1, depth + 1, id * 2 + 1);
        }
        else
        {
            var ym = y0 + (int)(h * cut);
            Panels(x0, y0, x1, ym, depth + 1, id * 2);
            Panels(x0, ym, x1, y1, depth + 1, id * 2 + 1);
        }
    }

    private void Wood()
    {
        var s = seed;
        var wood = main;
        var seam = detail;
        var plank = S / 4;
        canvas.Fill((u, v, x, y) =>
        {
            var row = y / plank;
            if (y % plank == 0) return seam;
            // Adding the row to the seed gives each plank its own grain.
            var warp = TextureNoise.Fractal(u, v, 4, 3, s + row);
            // v * 40 half-turns make 20 full waves over the tile, five to a plank; an even factor
            // is needed for the grain to meet at the edge.
            var grain = 0.5f + 0.5f * MathF.Sin((v * 40f + warp * 6f) * MathF.PI);
            var tint = 0.88f + 0.2f * TextureNoise.Value(row, 0, s);
            return Color.Lerp(Shade(wood, tint), seam, grain * 0.35f);
        });
    }
}
