namespace Skyward.Engine.UI;

/// <summary>A widget that reacts when a pointer goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
