namespace Skyward.Engine.UI;

/// <summary>
/// A widget the player operates (button, slider): whether it accepts input, its pressed state, and the
/// tint its <see cref="targetGraphic"/> shows for normal, pressed and disabled. A widget that does not
/// accept input still takes the pointer's hit, so nothing beneath it reacts either.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;

    /// <summary>Whether the keyboard and pad focus stops on it; controls worked by keys of their own leave it out.</summary>
    public bool navigable = true;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>A pointer went down on it while it accepted input and has not come up yet.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Accepts input: interactable, and no enclosing canvas group forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.InteractableAt(gameObject);

    public Color currentTint => !IsInteractable() ? colors.disabledColor : isPressed ? colors.pressedColor : colors.normalColor;

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic is not null) targetGraphic.tintedBy = this;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isPressed = false;
}
