namespace Skyward.Engine.UI;

/// <summary>
/// A widget dragged by a pointer that went down on it. OnDrag comes every frame of the drag, also when the
/// pointer stood still (delta zero), so per-frame readings such as the touch pad's fall back to zero.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
