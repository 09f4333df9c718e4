namespace Skyward.Engine.UI;

/// <summary>
/// Drives buttons the way a player's fingers would, for the headless host and tests: each press is a finger
/// (a touch) put down at the button's visible centre in the next frame and lifted in a later one, so several
/// buttons can be held at once. While it has fingers down it owns <see cref="InputState"/>'s touch list.
/// </summary>
public sealed class UiPointer : EngineSystem
{
    private const int FirstFingerId = 100;

    private sealed class Finger(int id, string button, Vector2 position, bool liftAfterDown)
    {
        public readonly int id = id;
        public readonly string button = button;
        public Vector2 position = position;
        public bool down;
        public bool lift = liftAfterDown;
        public bool up;

        // A drag: the finger moves by this much in each of the next frames before it lifts.
        public Vector2 step;
        public int moves;
    }

    private readonly List<Finger> _fingers = new();
    private readonly List<Touch> _touches = new();
    private int _nextId = FirstFingerId;

    // Before the event system reads the frame's pointers.
    public override int Order => -200;

    /// <summary>Nothing is still to be put down or lifted: every click has finished.</summary>
    public bool isIdle => _fingers.TrueForAll(f => f.down && !f.lift && f.moves == 0);

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Click(string name) => PutDown(name, liftAfterDown: true);

    /// <summary>Down on this very button in the next frame (or in this one, from a system that runs before the pointer's turn), up in the one after.</summary>
    public void Click(GameObject button) => PutDown(button, button.name, liftAfterDown: true);

    /// <summary>Down in the next frame and held until <see cref="Release"/>.</summary>
    public void Press(string name)
    {
        if (_fingers.Exists(f => f.button == name && !f.lift)) throw new InvalidOperationException($"'{name}' is already pressed");
        PutDown(name, liftAfterDown: false);
    }

    /// <summary>Lifts the finger holding that button in the next frame.</summary>
    public void Release(string name)
    {
        var finger = _fingers.Find(f => f.button == name && !f.lift)
            ?? throw new InvalidOperationException($"'{name}' is not pressed");
        finger.lift = true;
    }

    /// <summary>
    /// A finger down on the widget NAME (see <see cref="UiQuery.DragPoint"/>) in the next frame, moved <paramref name="by"/> (canvas
    /// units) in even steps over the <paramref name="frames"/> after it, and lifted in the frame after that.
    /// </summary>
    public void Drag(string name, Vector2 by, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");
        if (UiQuery.WhyNotDraggable(go) is { } reason) throw new InvalidOperationException(reason);
        // The finger moves in screen pixels: the same canvas units are more or fewer of them as the window's size scales the canvas.
        var step = by * RectTransform.Of(go).canvasScale / frames;
        _fingers.Add(new Finger(_nextId++, name, UiQuery.DragPoint(go)!.Value, liftAfterDown: true) { step = step, moves = frames });
    }

    public override void OnInput()
    {
        if (_fingers.Count == 0 && _touches.Count == 0) return;
        _touches.Clear();
        foreach (var f in _fingers)
        {
            var delta = Vector2.Zero;
            TouchPhase phase;
            if (!f.down) phase = TouchPhase.Began;
            else if (f.moves > 0)
            {
                delta = f.step;
                f.position += delta;
                f.moves--;
                phase = TouchPhase.Moved;
            }
            else phase = f.lift ? TouchPhase.Ended : TouchPhase.Stationary;
            f.up = phase == TouchPhase.Ended;
            _touches.Add(new Touch(f.id, f.position, delta, phase));
        }
        _fingers.RemoveAll(f => f.up);
        foreach (var f in _fingers) f.down = true;
        world.input.SetTouches(_touches);
    }

    private void PutDown(string name, bool liftAfterDown) =>
        PutDown(GameObject.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'"), name, liftAfterDown);

    private void PutDown(GameObject go, string name, bool liftAfterDown)
    {
        if (UiQuery.WhyNotClickable(go) is { } reason) throw new InvalidOperationException(reason);
        _fingers.Add(new Finger(_nextId++, name, UiQuery.ClickPoint(go)!.Value, liftAfterDown));
    }
}
