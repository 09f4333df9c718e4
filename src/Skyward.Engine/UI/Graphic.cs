namespace Skyward.Engine.UI;

/// <summary>
/// Something the painter draws on a canvas (an image, a text). Graphics are what the pointer hits: a
/// widget answers the pointer through the graphics on its object or below it.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>Whether the pointer can hit this graphic; a hit is taken even where it is fully transparent.</summary>
    public bool raycastTarget = true;

    // The selectable whose pressed and disabled looks tint this graphic.
    internal Selectable? tintedBy;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    public Canvas? canvas => GetComponentInParent<Canvas>();

    public Rect GetCanvasRect() => rectTransform.GetCanvasRect();

    /// <summary>The canvas rect the graphic is clipped to by the masks above it (a scroll list's viewport), if any.</summary>
    public Rect? GetClipRect() => Mask.ClipRectAt(gameObject);

    /// <summary>What the painter draws with: the colour, tinted by its selectable's state, faded by its canvas groups.</summary>
    public Color GetDrawColor()
    {
        var c = color;
        if (tintedBy is { } s && IsLive(s)) c *= s.currentTint;
        c.a *= CanvasGroup.AlphaAt(gameObject);
        return c;
    }

    /// <summary>Whether a pointer at a canvas point hits this graphic (active, a raycast target, inside its rect and clip).</summary>
    public bool IsRaycastHit(Vector2 canvasPoint)
    {
        if (!raycastTarget || !isActiveAndEnabled) return false;
        if (!GetCanvasRect().Contains(canvasPoint)) return false;
        if (GetClipRect() is { } clip && !clip.Contains(canvasPoint)) return false;
        return CanvasGroup.BlocksRaycastsAt(gameObject);
    }
}
