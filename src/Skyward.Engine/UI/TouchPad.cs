namespace Skyward.Engine.UI;

/// <summary>
/// The camera-turn area: while a pointer drags over it, its axes give the drag's movement of this frame in
/// layout units times <see cref="sensitivity"/> (right and up positive); they read 0 in every frame without
/// movement and when nothing drags it.
/// </summary>
public sealed class TouchPad : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public string horizontalAxisName = "Horizontal_Touch";
    public string verticalAxisName = "Vertical_Touch";
    public float sensitivity = 0.1f;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;

    protected override void OnEnable()
    {
        _horizontal = VirtualAxis.Register(horizontalAxisName);
        _vertical = VirtualAxis.Register(verticalAxisName);
    }

    protected override void OnDisable()
    {
        _horizontal?.Remove();
        _vertical?.Remove();
    }

    public void OnPointerDown(PointerEventData eventData) => SetValue(Vector2.Zero);

    public void OnPointerUp(PointerEventData eventData) => SetValue(Vector2.Zero);

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = RectTransform.Of(gameObject).canvasScale;
        SetValue(new Vector2(eventData.delta.X / scale.X, -eventData.delta.Y / scale.Y) * sensitivity);
    }

    public void OnEndDrag(PointerEventData eventData) => SetValue(Vector2.Zero);

    private void SetValue(Vector2 v)
    {
        _horizontal?.Update(v.X);
        _vertical?.Update(v.Y);
    }
}
