using Raylib_cs;
using Rect = Skyward.Engine.UI.Rect;
using RColor = Raylib_cs.Color;

namespace Skyward.Desktop.Ui;

/// <summary>
/// Lays out and draws labels with Raylib's own font, scaled to the canvas: words wrapped to the rect, the
/// largest size that fits for best-fit labels, the alignment, bold as a second pass a pixel over, and a drop
/// shadow. Layouts are kept while text, size and rect stay the same, so a still screen measures nothing.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const float LineSpacing = 1.22f;
    private const int MaxCachedLayouts = 4096;

    private readonly record struct LayoutKey(string text, int size, int minSize, bool bestFit, int width, int height);

    private readonly record struct Layout(float size, string[] lines, float[] widths);

    // Past this many times its size the pixel font is drawn crisp; below it, smoothed.
    private const float CrispScale = 3.5f;

    private readonly Font _font = Raylib.GetFontDefault();
    private readonly Font _crisp;
    private readonly Dictionary<LayoutKey, Layout> _layouts = new();

    public TextPainter()
    {
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        var image = Raylib.LoadImageFromTexture(_font.Texture);
        _crisp = _font with { Texture = Raylib.LoadTextureFromImage(image) };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_crisp.Texture, TextureFilter.Point);
    }

    /// <summary>The copy of the font keeps only its own texture; the glyph tables stay Raylib's.</summary>
    public void Dispose() => Raylib.UnloadTexture(_crisp.Texture);

    public void Draw(Text label, Rect rect, RColor color)
    {
        if (string.IsNullOrEmpty(label.text) || color.A == 0 || rect.width <= 1 || rect.height <= 1) return;
        var scale = label.rectTransform.canvasScale.Y;
        var layout = LayoutOf(label, rect, scale);
        var lineHeight = layout.size * LineSpacing;
        var blockHeight = layout.lines.Length * lineHeight - (lineHeight - layout.size);
        var (column, row) = Anchors(label.alignment);
        var top = rect.y + row * (rect.height - blockHeight);
        var spacing = Spacing(layout.size);
        var shadowOffset = MathF.Max(1f, layout.size / 14f);
        var boldOffset = MathF.Max(1f, layout.size / 22f);
        var shadow = new RColor((byte)0, (byte)0, (byte)8, (byte)(color.A * 0.65f));

        for (var i = 0; i < layout.lines.Length; i++)
        {
            var at = new Vector2(rect.x + column * (rect.width - layout.widths[i]), top + i * lineHeight);
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            if (label.shadow) Pass(layout.lines[i], at + new Vector2(shadowOffset, shadowOffset), layout.size, spacing, shadow, label.bold, boldOffset);
            Pass(layout.lines[i], at, layout.size, spacing, color, label.bold, boldOffset);
        }
    }

    private void Pass(string line, Vector2 at, float size, float spacing, RColor color, bool bold, float boldOffset)
    {
        var font = size >= CrispScale * _font.BaseSize ? _crisp : _font;
        Raylib.DrawTextEx(font, line, at, size, spacing, color);
        if (bold) Raylib.DrawTextEx(font, line, at + new Vector2(boldOffset, 0f), size, spacing, color);
    }

    private Layout LayoutOf(Text label, Rect rect, float scale)
    {
        var key = new LayoutKey(label.text, (int)MathF.Round(label.fontSize * scale * 4),
            (int)MathF.Round(label.resizeTextMinSize * scale * 4), label.resizeTextForBestFit, (int)rect.width, (int)rect.height);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= MaxCachedLayouts) _layouts.Clear();

        var size = MathF.Max(1f, label.fontSize * scale);
        if (label.resizeTextForBestFit)
        {
            var largest = label.resizeTextMaxSize > 0 ? MathF.Min(label.resizeTextMaxSize, label.fontSize) : label.fontSize;
            var smallest = MathF.Max(1, label.resizeTextMinSize) * scale;
            for (size = largest * scale; size > smallest; size -= MathF.Max(1f, scale))
                if (Fits(Wrap(label.text, size, rect.width), size, rect)) break;
            size = MathF.Max(size, smallest);
        }
        layout = Wrap(label.text, size, rect.width);
        _layouts[key] = layout;
        return layout;
    }

    private static bool Fits(Layout layout, float size, Rect rect) =>
        layout.lines.Length * size * LineSpacing - (LineSpacing - 1f) * size <= rect.height + 0.5f
        && layout.widths.All(w => w <= rect.width + 0.5f);

    /// <summary>Greedy wrapping at spaces; a word longer than the line keeps a line of its own.</summary>
    private Layout Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        var array = lines.ToArray();
        return new Layout(size, array, array.Select(l => Measure(l, size)).ToArray());
    }

    private float Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size)).X;

    // The default font is drawn 10 pixels high with one pixel between letters; its spacing grows with it.
    private static float Spacing(float size) => size / 10f;

    private static (float column, float row) Anchors(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
