namespace Skyward.Engine.UI;

/// <summary>
/// The on-screen sticks and look pads that are up now. A host asks it whether the game is being played (a
/// control a player could touch is showing) without walking the whole scene every frame.
/// </summary>
public sealed class OnScreenControls : EngineSystem
{
    private readonly List<Behaviour> _up = new();

    internal void Add(Behaviour control)
    {
        if (!_up.Contains(control)) _up.Add(control);
    }

    internal void Remove(Behaviour control) => _up.Remove(control);

    /// <summary>True when some stick or look pad would take a pointer put on it: it shows and nothing covers it.</summary>
    public bool AnyUncovered()
    {
        var events = EventSystem.current;
        if (events.inputBlocked) return false;
        foreach (var control in _up)
        {
            if (!control.isActiveAndEnabled || UiQuery.ClickPoint(control.gameObject) is not { } point) continue;
            if (events.RaycastTop(point) is { } hit && hit.transform.IsChildOf(control.transform)) return true;
        }
        return false;
    }
}
