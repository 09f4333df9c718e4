namespace Skyward.Engine.UI;

/// <summary>What hosts, scenarios and tests ask of the UI: where a widget is and whether a player could click it.</summary>
public static class UiQuery
{
    /// <summary>The object's rect in canvas space, or none for an object that is not laid out by the UI.</summary>
    public static Rect? CanvasRectOf(GameObject go) => go.GetComponent<RectTransform>()?.GetCanvasRect();

    public static bool IsClickable(GameObject go) => WhyNotClickable(go) is null;

    /// <summary>
    /// Null when a pointer at the button's visible centre would press it: the object is active, carries an
    /// enabled button that accepts input, no overlay blocks input and no other raycast target covers that point.
    /// Otherwise the reason, for a scenario's failure message.
    /// </summary>
    public static string? WhyNotClickable(GameObject go)
    {
        if (!go.activeInHierarchy) return $"'{go.name}' is not active";
        if (go.GetComponent<Button>() is not { isActiveAndEnabled: true } button) return $"'{go.name}' has no enabled button";
        if (!button.IsInteractable()) return $"'{go.name}' is not interactable";
        var events = EventSystem.current;
        if (events.inputBlocked) return "input is blocked by a full-screen overlay";
        if (ClickPoint(go) is not { } point) return $"'{go.name}' is off screen or clipped away";
        var hit = events.RaycastTop(point);
        if (!ReferenceEquals(EventSystem.FindPressHandler(hit?.gameObject), button))
            return hit is null ? $"'{go.name}' has no raycast target" : $"'{go.name}' is covered by '{hit.name}'";
        return null;
    }

    /// <summary>
    /// Null when a finger could take the widget and drag it (a stick, a look pad, a slider, a scrolling list):
    /// it is active and enabled, no overlay blocks input, and a press lands on it somewhere (see
    /// <see cref="DragPoint"/>). Otherwise the reason.
    /// </summary>
    public static string? WhyNotDraggable(GameObject go)
    {
        if (!go.activeInHierarchy) return $"'{go.name}' is not active";
        if (Draggable(go) is null) return $"'{go.name}' cannot be dragged";
        if (EventSystem.current.inputBlocked) return "input is blocked by a full-screen overlay";
        if (ClickPoint(go) is null) return $"'{go.name}' is off screen or clipped away";
        return DragPoint(go) is null ? $"'{go.name}' is covered everywhere a finger could take it" : null;
    }

    /// <summary>
    /// Where a finger takes the widget: its visible centre, or else the first point of an even grid over its
    /// visible part where a press lands on it (a big look pad has buttons lying over its middle).
    /// </summary>
    public static Vector2? DragPoint(GameObject go)
    {
        if (Draggable(go) is not { } widget || ClickPoint(go) is not { } centre) return null;
        var events = EventSystem.current;
        if (ReferenceEquals(EventSystem.FindDragHandler(events.RaycastTop(centre)?.gameObject), widget)) return centre;
        var visible = VisibleRect(go)!.Value;
        const int Grid = 6;
        for (var row = 0; row < Grid; row++)
            for (var column = 0; column < Grid; column++)
            {
                var point = new Vector2(visible.x + visible.width * (column + 0.5f) / Grid, visible.y + visible.height * (row + 0.5f) / Grid);
                if (ReferenceEquals(EventSystem.FindDragHandler(events.RaycastTop(point)?.gameObject), widget)) return point;
            }
        return null;
    }

    /// <summary>Every widget a finger could drag now, in hierarchy order (surviving objects first).</summary>
    public static List<GameObject> DraggableWidgets()
    {
        var list = new List<GameObject>();
        foreach (var behaviour in World.Current.FindObjectsOfType<Behaviour>(includeInactive: false))
            if (behaviour is IDragHandler && (list.Count == 0 || list[^1] != behaviour.gameObject) && WhyNotDraggable(behaviour.gameObject) is null)
                list.Add(behaviour.gameObject);
        return list;
    }

    private static Behaviour? Draggable(GameObject go)
    {
        foreach (var component in go.components)
            if (component is Behaviour { isActiveAndEnabled: true } b and IDragHandler) return b;
        return null;
    }

    /// <summary>Every clickable button, in hierarchy order (surviving objects first).</summary>
    public static List<GameObject> ClickableButtons()
    {
        var list = new List<GameObject>();
        foreach (var button in World.Current.FindObjectsOfType<Button>(includeInactive: false))
            if ((list.Count == 0 || list[^1] != button.gameObject) && IsClickable(button.gameObject)) list.Add(button.gameObject);
        return list;
    }

    /// <summary>The centre of the part of the object's rect that is on screen and not clipped away, if any.</summary>
    public static Vector2? ClickPoint(GameObject go) => VisibleRect(go) is { } visible ? visible.center : null;

    // The part of the object's rect on screen and not clipped away, if any.
    private static Rect? VisibleRect(GameObject go)
    {
        if (go.GetComponent<RectTransform>() is not { } rt) return null;
        var screen = EventSystem.current.screenSize;
        var visible = rt.GetCanvasRect().Intersect(new Rect(0f, 0f, screen.X, screen.Y));
        if (Mask.ClipRectAt(go) is { } clip) visible = visible.Intersect(clip);
        return visible.width > 0f && visible.height > 0f ? visible : null;
    }
}
