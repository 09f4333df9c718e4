namespace Skyward.Engine.UI;

/// <summary>
/// The layout of a UI object, beside its <see cref="Transform"/> (which keeps the hierarchy and supplies
/// <c>localScale</c>; its position and rotation are not used by the UI).
///
/// Layout space, in reference pixels of the 1280x720 canvas, y up: the anchors are fractions of the parent's
/// rect ((0,0) its bottom-left corner, (1,1) its top-right), <see cref="anchoredPosition"/> is where this
/// object's <see cref="pivot"/> sits relative to the anchors' reference point, and <see cref="sizeDelta"/> is
/// the size beyond the anchors' span (the whole size when both anchors coincide).
///
/// Canvas space, in pixels of the surface the canvas is drawn on, y down from the top-left corner: what
/// <see cref="GetCanvasRect"/> and <see cref="position"/> return, the pointer positions of
/// <see cref="InputState"/> and what the painter draws.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The object's layout, adding one (centred, 100x100) to an object that has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Stretches over the whole parent rect: anchors at the corners, no margins.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The lower-left corner relative to the lower-left anchor (a stretched widget's left and bottom margins).</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor (minus the right and top margins).</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The own rect in layout space, relative to the pivot (y up).</summary>
    public Rect rect
    {
        get
        {
            var size = Resolve().size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot sits relative to the parent's pivot, in layout space (y up).</summary>
    public Vector2 localPosition
    {
        get => AnchorReference(ParentLayout()) + anchoredPosition;
        set => anchoredPosition = value - AnchorReference(ParentLayout());
    }

    /// <summary>The pivot in canvas space; setting it moves the object there whatever its anchors.</summary>
    public Vector2 position
    {
        get => Resolve().pivotPoint;
        set
        {
            var parent = ParentLayout();
            var offset = value - parent.pivotPoint;
            localPosition = new Vector2(offset.X / parent.scale.X, -offset.Y / parent.scale.Y);
        }
    }

    /// <summary>The rect in canvas space: pixels, y down from the top-left of the drawing surface.</summary>
    public Rect GetCanvasRect() => Resolve().CanvasRect;

    /// <summary>Canvas pixels per layout unit, along x and y, with the canvas scale and every localScale above.</summary>
    public Vector2 canvasScale => Resolve().scale;

    /// <summary>The nearest RectTransform above this one (a canvas always has one), skipping objects that have none.</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<RectTransform>() is { } r) return r;
                if (t.gameObject.GetComponent<Canvas>() is { } c) return c.rectTransform;
            }
            return null;
        }
    }

    internal UiLayout Resolve()
    {
        if (GetComponent<Canvas>() is { isRootCanvas: true } canvas) return canvas.RootLayout();
        var parent = ParentLayout();
        var (min, max) = AnchorSpan(parent);
        var size = max - min + sizeDelta;
        var local = min + (max - min) * pivot + anchoredPosition;
        var scale = parent.scale * new Vector2(transform.localScale.X, transform.localScale.Y);
        var point = parent.pivotPoint + new Vector2(local.X * parent.scale.X, -local.Y * parent.scale.Y);
        return new UiLayout(point, pivot, size, scale);
    }

    private UiLayout ParentLayout() => parentRect?.Resolve() ?? UiLayout.Screen(EventSystem.current.screenSize);

    private (Vector2 min, Vector2 max) AnchorSpan(UiLayout parent)
    {
        var parentMin = -parent.pivot * parent.size;
        return (parentMin + anchorMin * parent.size, parentMin + anchorMax * parent.size);
    }

    private Vector2 AnchorReference(UiLayout parent)
    {
        var (min, max) = AnchorSpan(parent);
        return min + (max - min) * pivot;
    }
}
