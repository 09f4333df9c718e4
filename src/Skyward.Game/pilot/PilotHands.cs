namespace Skyward.Game.Pilot;

/// <summary>
/// The pilot's fingers: taps and holds on the buttons that are shown, the way the pointer of the headless
/// host puts them down, and the close button of a full-screen ad.
/// </summary>
public sealed class PilotHands
{
    private const int DragFinger = 7;
    private const int DragFrames = 12;

    private readonly UiPointer _pointer;
    private readonly InputState _input;
    private readonly AdsSdk _ads;
    private readonly HashSet<string> _held = new();

    public PilotHands(World world, AdsSdk ads)
    {
        _pointer = world.GetSystem<UiPointer>();
        _input = world.input;
        _ads = ads;
    }

    /// <summary>The button is on the screen and would take a press now.</summary>
    public static bool Shown(string name) => GameObject.Find(name) is { } button && UiQuery.IsClickable(button);

    /// <summary>Whether the object of that name is up on the screen.</summary>
    public static bool Showing(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    /// <summary>Taps the button if it is shown and the last tap has gone through; true when it was tapped.</summary>
    public bool Tap(string name)
    {
        if (!_pointer.isIdle || !Shown(name)) return false;
        _pointer.Click(name);
        return true;
    }

    /// <summary>Puts a finger on the button and keeps it there.</summary>
    public bool Hold(string name)
    {
        if (_held.Contains(name) || !Shown(name)) return false;
        _pointer.Press(name);
        _held.Add(name);
        return true;
    }

    /// <summary>Lifts the finger from that button, if one is on it.</summary>
    public void LetGo(string name)
    {
        if (_held.Remove(name)) _pointer.Release(name);
    }

    public bool Holding(string name) => _held.Contains(name);

    /// <summary>
    /// Drags a scroll list with one finger until <paramref name="item"/> is shown whole enough to take a tap.
    /// </summary>
    public IEnumerable ScrollIntoView(string list, string item, int strokes = 8)
    {
        if (GameObject.Find(list) is not { } view || GameObject.Find(item) is not { } target) return Array.Empty<object>();
        return ScrollUntil(view, target, () => Shown(item), strokes);
    }

    /// <summary>
    /// Drags the scroll view with one finger until <paramref name="done"/> holds: from the view's middle, by the
    /// way from the target to the middle, a screenful at most per stroke.
    /// </summary>
    public IEnumerable ScrollUntil(GameObject view, GameObject target, Func<bool> done, int strokes = 8)
    {
        for (var stroke = 0; stroke < strokes && !done(); stroke++)
        {
            if (!view.activeInHierarchy || !target.activeInHierarchy) yield break;
            var box = UiQuery.CanvasRectOf(view)!.Value;
            var middle = box.center;
            var way = middle - UiQuery.CanvasRectOf(target)!.Value.center;
            var most = box.height * 0.4f;
            if (MathF.Abs(way.Y) > most) way.Y = MathF.Sign(way.Y) * most;
            way.X = 0f;
            var step = way / DragFrames;
            _input.SetTouches([new Touch(DragFinger, middle, Vector2.Zero, TouchPhase.Began)]);
            yield return null;
            for (var i = 1; i <= DragFrames; i++)
            {
                _input.SetTouches([new Touch(DragFinger, middle + step * i, step, TouchPhase.Moved)]);
                yield return null;
            }
            _input.SetTouches([new Touch(DragFinger, middle + way, Vector2.Zero, TouchPhase.Ended)]);
            yield return null;
            _input.SetTouches([]);
            yield return null;
        }
    }

    /// <summary>Closes a full-screen ad if one is up, as the player does with its close button.</summary>
    public bool CloseAd() => _ads.Display.IsFullScreenOpen && _ads.CloseFullScreen();

    /// <summary>
    /// What a player does whatever else they are about: closes a full-screen ad, and confirms an objective
    /// the level brings up along the way (the clock stands still until it is).
    /// </summary>
    public void Tend()
    {
        if (!CloseAd()) Tap(MenuRoute.ObjectiveOk);
    }
}
