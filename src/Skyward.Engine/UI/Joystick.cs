namespace Skyward.Engine.UI;

/// <summary>
/// The on-screen stick: pressing inside its area and dragging moves the handle within
/// <see cref="movementRange"/> of the base's centre and sets its two virtual axes (-1..1, up and right
/// positive). With <see cref="movableBase"/> the base first jumps to where the press lands. Letting go, or
/// <see cref="Release"/>, puts the handle back and zeroes both axes in the same call.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";

    /// <summary>The base the handle moves over; the joystick's own rect when not set.</summary>
    public RectTransform? stickBase;

    /// <summary>The knob, a child of the base anchored at its centre.</summary>
    public RectTransform? handle;

    /// <summary>How far the handle travels from the centre, in layout units.</summary>
    public float movementRange = 100f;

    /// <summary>Deflections below this fraction of the range read 0; above it the axes grow from 0 again.</summary>
    public float deadZone = 0.1f;

    public bool movableBase;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;

    /// <summary>The axes the stick gives now.</summary>
    public Vector2 value { get; private set; }

    /// <summary>A pointer holds the stick now (pressed on it and not yet let go).</summary>
    public bool isHeld { get; private set; }

    protected override void OnEnable()
    {
        _horizontal = VirtualAxis.Register(horizontalAxisName);
        _vertical = VirtualAxis.Register(verticalAxisName);
    }

    protected override void OnDisable()
    {
        Release();
        _horizontal?.Remove();
        _vertical?.Remove();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isHeld = true;
        if (movableBase && stickBase is not null) stickBase.position = eventData.position;
        Steer(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => Steer(eventData.position);

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>Lets go of the stick as a pointer up would, and drops the press so a finger still down no longer steers it.</summary>
    public void Release()
    {
        isHeld = false;
        SetValue(Vector2.Zero);
        if (handle is not null) handle.anchoredPosition = Vector2.Zero;
        EventSystem.current.ReleasePointersOn(this);
    }

    private void Steer(Vector2 pointer)
    {
        var area = stickBase ?? RectTransform.Of(gameObject);
        var scale = area.canvasScale;
        var fromCentre = pointer - area.GetCanvasRect().center;
        var offset = new Vector2(fromCentre.X / scale.X, -fromCentre.Y / scale.Y);
        var range = MathF.Max(movementRange, 1e-4f);
        if (offset.Length() > range) offset = Vector2.Normalize(offset) * range;
        if (handle is not null) handle.anchoredPosition = offset;

        var deflection = offset / range;
        var amount = deflection.Length();
        SetValue(amount <= deadZone ? Vector2.Zero : deflection / amount * ((amount - deadZone) / (1f - deadZone)));
    }

    private void SetValue(Vector2 v)
    {
        value = v;
        _horizontal?.Update(v.X);
        _vertical?.Update(v.Y);
    }
}
