namespace Skyward.Engine.UI;

/// <summary>One pointer (the mouse or a finger) as the event system tracks it from press to release.</summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId = EventSystem.MousePointerId) => this.pointerId = pointerId;

    public int pointerId { get; }

    /// <summary>Canvas space, y down.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Canvas pixels moved since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object whose graphic was hit when the pointer went down.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    /// <summary>The widget that took the press (receives up and click); cleared when a drag of another widget takes over.</summary>
    public Behaviour? pointerPress { get; internal set; }

    /// <summary>The widget that receives the drag (a slider, a scroll list, a stick).</summary>
    public Behaviour? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    internal bool held;
    internal bool seen;
    internal bool eligibleForClick;
}
