namespace Skyward.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along its
/// track (the parent of the handle, else of the fill, else the slider itself). The fill and the handle
/// follow the value through their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public SceneEvent<float> onValueChanged = new();

    private float _value;

    public float value
    {
        get => Constrain(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.LerpUnclamped(minValue, maxValue, Mathf.Clamp01(value));
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/> (restoring a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void Awake()
    {
        base.Awake();
        _value = Constrain(_value);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isPressed) MoveTo(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isPressed) MoveTo(eventData.position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    private void MoveTo(Vector2 canvasPoint)
    {
        var track = (handleRect?.parentRect ?? fillRect?.parentRect ?? RectTransform.Of(gameObject)).GetCanvasRect();
        var t = IsVertical
            ? (track.yMax - canvasPoint.Y) / MathF.Max(track.height, 1e-4f)
            : (canvasPoint.X - track.xMin) / MathF.Max(track.width, 1e-4f);
        normalizedValue = IsReversed ? 1f - Mathf.Clamp01(t) : t;
    }

    private bool IsVertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Constrain(float v)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Constrain(v);
        if (v == value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        var along = IsReversed ? 1f - t : t;
        var axis = IsVertical ? 1 : 0;
        if (fillRect is not null)
        {
            fillRect.anchorMin = WithAxis(fillRect.anchorMin, axis, IsReversed ? along : 0f);
            fillRect.anchorMax = WithAxis(fillRect.anchorMax, axis, IsReversed ? 1f : along);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = WithAxis(handleRect.anchorMin, axis, along);
            handleRect.anchorMax = WithAxis(handleRect.anchorMax, axis, along);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
