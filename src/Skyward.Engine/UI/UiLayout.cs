namespace Skyward.Engine.UI;

/// <summary>
/// A resolved layout: the pivot's point in canvas space, the pivot as a fraction of the rect, the size in
/// layout units, and canvas pixels per layout unit.
/// </summary>
internal readonly record struct UiLayout(Vector2 pivotPoint, Vector2 pivot, Vector2 size, Vector2 scale)
{
    /// <summary>The drawing surface itself, one layout unit per pixel, pivot at its top-left corner.</summary>
    public static UiLayout Screen(Vector2 screenSize) => new(Vector2.Zero, new Vector2(0f, 1f), screenSize, Vector2.One);

    public Rect CanvasRect
    {
        get
        {
            var w = size.X * scale.X;
            var h = size.Y * scale.Y;
            return new Rect(pivotPoint.X - pivot.X * w, pivotPoint.Y - (1f - pivot.Y) * h, w, h);
        }
    }
}
