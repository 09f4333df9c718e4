namespace Skyward.Engine.UI;

/// <summary>A widget told when the pointer that went down on it is released, wherever that is, or the press is cancelled.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
