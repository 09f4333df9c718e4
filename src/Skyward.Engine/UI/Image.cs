namespace Skyward.Engine.UI;

/// <summary>A coloured rectangle or sprite; filled images show only part of themselves (health, time, stamina).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>The side the fill grows from; see <see cref="FillMethod"/> for what each number means.</summary>
    public int fillOrigin;

    /// <summary>Radial fills only: clockwise from the origin (as seen on screen).</summary>
    public bool fillClockwise = true;

    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>
    /// The canvas rect of the visible part of a horizontal or vertical fill; the whole rect for a simple or
    /// radial image (a radial image is cut by <see cref="radialStartDegrees"/> and <see cref="radialSweepDegrees"/>).
    /// </summary>
    public Rect GetFilledCanvasRect()
    {
        var r = GetCanvasRect();
        if (type != ImageType.Filled) return r;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = r.width * _fillAmount;
                return fillOrigin == 1 ? new Rect(r.xMax - w, r.y, w, r.height) : r with { width = w };
            }
            case FillMethod.Vertical:
            {
                var h = r.height * _fillAmount;
                return fillOrigin == 1 ? r with { height = h } : new Rect(r.x, r.yMax - h, r.width, h);
            }
            default:
                return r;
        }
    }

    /// <summary>Where a radial fill starts, in degrees clockwise on screen from straight up.</summary>
    public float radialStartDegrees => fillOrigin switch
    {
        1 => 90f,
        2 => 0f,
        3 => 270f,
        _ => 180f,
    };

    /// <summary>How far a radial fill reaches from its start, in degrees; negative means anticlockwise.</summary>
    public float radialSweepDegrees => (type == ImageType.Filled ? _fillAmount : 1f) * (fillClockwise ? 360f : -360f);
}
