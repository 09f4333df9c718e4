namespace Skyward.Engine.UI;

/// <summary>
/// A scroll list: dragging moves <see cref="content"/> inside <see cref="viewport"/> (this object when not
/// set), clamped so the content always covers the viewport along each axis it scrolls. An axis on which the
/// content is no larger than the viewport does not scroll. A button in the content keeps its click unless
/// the pointer moves far enough to start a drag, which then belongs to the list. The mouse wheel scrolls it
/// too, and <see cref="Reveal"/> brings a part of the content into view (for the keyboard's focus).
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler
{
    /// <summary>How far one notch of the mouse wheel moves the content, in canvas pixels.</summary>
    public const float WheelStep = 60f;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>(0,0) shows the content's bottom-left corner, (1,1) its top-right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (content is null) return 0f;
            var (view, c) = Rects(content);
            var hidden = c.width - view.width;
            if (hidden <= 0f) return view.xMin > c.xMin ? 1f : 0f;
            return (view.xMin - c.xMin) / hidden;
        }
        set
        {
            if (content is null) return;
            var (view, c) = Rects(content);
            var hidden = c.width - view.width;
            if (hidden <= 0f) return;
            var left = view.xMin - Mathf.Clamp01(value) * hidden;
            content.position += new Vector2(left - c.xMin, 0f);
        }
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content is null) return 0f;
            var (view, c) = Rects(content);
            var hidden = c.height - view.height;
            if (hidden <= 0f) return view.yMax < c.yMax ? 1f : 0f;
            return (c.yMax - view.yMax) / hidden;
        }
        set
        {
            if (content is null) return;
            var (view, c) = Rects(content);
            var hidden = c.height - view.height;
            if (hidden <= 0f) return;
            var bottom = view.yMax + Mathf.Clamp01(value) * hidden;
            content.position += new Vector2(0f, bottom - c.yMax);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.delta);

    /// <summary>The wheel turned by this many notches (up is positive): the content moves down to show what is above.</summary>
    public void OnScroll(float notches) => ScrollBy(vertical ? new Vector2(0f, notches * WheelStep) : new Vector2(notches * WheelStep, 0f));

    /// <summary>Moves the content by this much in canvas space, as far as it can go; returns whether it moved.</summary>
    public bool ScrollBy(Vector2 delta)
    {
        if (content is null) return false;
        var (view, c) = Rects(content);
        var move = Vector2.Zero;
        if (horizontal && c.width > view.width)
            move.X = Mathf.Clamp(c.xMin + delta.X, view.xMax - c.width, view.xMin) - c.xMin;
        if (vertical && c.height > view.height)
            move.Y = Mathf.Clamp(c.yMin + delta.Y, view.yMax - c.height, view.yMin) - c.yMin;
        content.position += move;
        return move != Vector2.Zero;
    }

    /// <summary>Scrolls the least that shows the whole of this canvas rect (its top-left part when it is larger than the view).</summary>
    public void Reveal(Rect target)
    {
        var view = (viewport ?? RectTransform.Of(gameObject)).GetCanvasRect();
        static float Into(float min, float max, float viewMin, float viewMax) =>
            min < viewMin || max - min > viewMax - viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
        ScrollBy(new Vector2(Into(target.xMin, target.xMax, view.xMin, view.xMax), Into(target.yMin, target.yMax, view.yMin, view.yMax)));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    private (Rect view, Rect content) Rects(RectTransform c) =>
        ((viewport ?? RectTransform.Of(gameObject)).GetCanvasRect(), c.GetCanvasRect());
}
