namespace Skyward.Engine.UI;

/// <summary>
/// An axis-aligned rectangle. In canvas space (<see cref="RectTransform.GetCanvasRect"/>) y grows downwards
/// from the top-left corner; in layout space (<see cref="RectTransform.rect"/>) y grows upwards.
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Edges count as inside, so a point on the border of two touching widgets hits the later-drawn one.</summary>
    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(xMin, other.xMin);
        var top = MathF.Max(yMin, other.yMin);
        var right = MathF.Max(left, MathF.Min(xMax, other.xMax));
        var bottom = MathF.Max(top, MathF.Min(yMax, other.yMax));
        return MinMax(left, top, right, bottom);
    }

    /// <summary>The two share some area; rectangles that only touch at an edge do not.</summary>
    public bool Overlaps(Rect other) => xMin < other.xMax && other.xMin < xMax && yMin < other.yMax && other.yMin < yMax;

    /// <summary>This rectangle with <paramref name="margin"/> more on every side.</summary>
    public Rect Grown(float margin) => MinMax(xMin - margin, yMin - margin, xMax + margin, yMax + margin);
}
