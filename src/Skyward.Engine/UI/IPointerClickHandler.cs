namespace Skyward.Engine.UI;

/// <summary>A widget clicked when one pointer goes down and comes up on it without a drag taking over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
