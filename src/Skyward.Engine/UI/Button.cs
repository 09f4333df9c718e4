namespace Skyward.Engine.UI;

/// <summary>
/// A push button. <see cref="onClick"/> fires when a pointer goes down and comes up on it; hold buttons
/// (fire) use <see cref="onPointerDown"/> and <see cref="onPointerUp"/>, which always come in pairs: the up
/// follows every down, also when the press ends by a drag, a block or the button being hidden.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent onClick = new();
    public SceneEvent onPointerDown = new();
    public SceneEvent onPointerUp = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isPressed) onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = isPressed;
        base.OnPointerUp(eventData);
        if (wasPressed) onPointerUp.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
