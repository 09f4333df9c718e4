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

    /// <summary>Every clickable button, in hierarchy order (surviving objects first).</summary>
    public static List<GameObject> ClickableButtons()
    {
        var list = new List<GameObject>();
        foreach (var button in World.Current.FindObjectsOfType<Button>(includeInactive: false))
            if ((list.Count == 0 || list[^1] != button.gameObject) && IsClickable(button.gameObject)) list.Add(button.gameObject);
        return list;
    }

    /// <summary>The centre of the part of the object's rect that is on screen and not clipped away, if any.</summary>
    public static Vector2? ClickPoint(GameObject go)
    {
        if (go.GetComponent<RectTransform>() is not { } rt) return null;
        var screen = EventSystem.current.screenSize;
        var visible = rt.GetCanvasRect().Intersect(new Rect(0f, 0f, screen.X, screen.Y));
        if (Mask.ClipRectAt(go) is { } clip) visible = visible.Intersect(clip);
        return visible.width > 0f && visible.height > 0f ? visible.center : null;
    }
}
