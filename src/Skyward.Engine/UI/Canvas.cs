namespace Skyward.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the whole drawing surface and is laid out for
/// <see cref="referenceResolution"/>: the layout is scaled uniformly so the reference size fits the surface,
/// and the spare length of the other axis goes to the canvas (widgets anchored to the edges follow them).
/// Canvases draw, and take the pointer, in <see cref="sortingOrder"/> (higher on top; of equal orders the one
/// enabled later is on top); a canvas inside another draws as a layer of its own by its sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(1280f, 720f);

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>True when no object above this one carries a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Canvas pixels per reference pixel.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = EventSystem.current.screenSize;
            if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
            return MathF.Max(1e-4f, MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y));
        }
    }

    internal UiLayout RootLayout()
    {
        var screen = EventSystem.current.screenSize;
        var s = scaleFactor;
        return new UiLayout(screen / 2f, new Vector2(0.5f, 0.5f), screen / s, new Vector2(s, s));
    }

    protected override void OnEnable() => EventSystem.current.AddCanvas(this);

    protected override void OnDisable() => EventSystem.current.RemoveCanvas(this);
}
