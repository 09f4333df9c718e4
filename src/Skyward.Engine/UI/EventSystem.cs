namespace Skyward.Engine.UI;

/// <summary>
/// Turns the frame's pointers (the mouse and every finger) into widget events, in frame step 1. A press goes
/// to the topmost graphic under the pointer that is active and a raycast target (canvases by sorting order,
/// hierarchy order within one: the later drawn is on top); the widget that answers is the nearest one on
/// that graphic's object or above it. A click is a press and a release on the same widget. Each pointer is
/// tracked on its own, so a finger can hold the stick while another presses fire.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    public const int MousePointerId = -1;

    private enum PointerEvent
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    private readonly List<Canvas> _canvases = new();
    private Canvas[] _sorted = [];
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<int> _vanished = new();
    private readonly List<Graphic> _scratch = new();
    private GameObject? _selected;

    public static EventSystem current => World.Current.GetSystem<EventSystem>();

    public override int Order => -100;

    /// <summary>The drawing surface in pixels; the desktop host sets it when the window changes size.</summary>
    public Vector2 screenSize { get; set; } = new(1280f, 720f);

    /// <summary>How far (canvas pixels) a pointer must move before a drag takes over from the widget it pressed.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>
    /// Set by a host while a full-screen overlay (an ad) takes all input: presses in progress are cancelled
    /// (widgets get their pointer up, no click) and nothing beneath reacts until it is cleared.
    /// </summary>
    public bool inputBlocked { get; set; }

    public GameObject? currentSelectedGameObject => EngineObject.IsLive(_selected) ? _selected : null;

    public void SetSelectedGameObject(GameObject? go) => _selected = go;

    /// <summary>Whether the mouse pointer is over a raycast target (or an overlay blocks input).</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(MousePointerId);

    public bool IsPointerOverGameObject(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var p)) return false;
        return inputBlocked || RaycastTop(p.position) is not null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Every drawn graphic, back to front: canvases by sorting order, then hierarchy order inside each.</summary>
    public void GetGraphicsInDrawOrder(List<Graphic> into)
    {
        into.Clear();
        foreach (var canvas in SortedCanvases())
            if (canvas.isActiveAndEnabled) Collect(canvas.transform, canvas, into);
    }

    /// <summary>The topmost graphic a pointer at this canvas point hits, or none.</summary>
    public Graphic? RaycastTop(Vector2 canvasPoint)
    {
        GetGraphicsInDrawOrder(_scratch);
        Graphic? top = null;
        for (var i = _scratch.Count - 1; i >= 0 && top is null; i--)
            if (_scratch[i].IsRaycastHit(canvasPoint)) top = _scratch[i];
        // emptied after use, so that it holds nothing of a scene once the scene goes
        _scratch.Clear();
        return top;
    }

    /// <summary>Forgets the presses and drags held by a widget without telling it (it has just let go itself).</summary>
    public void ReleasePointersOn(Behaviour widget)
    {
        foreach (var p in _pointers.Values)
        {
            if (ReferenceEquals(p.pointerPress, widget)) p.pointerPress = null;
            if (!ReferenceEquals(p.pointerDrag, widget)) continue;
            p.pointerDrag = null;
            p.dragging = false;
        }
    }

    public override void OnInput()
    {
        var input = world.input;
        foreach (var p in _pointers.Values) p.seen = false;
        Sample(MousePointerId, input.pointerPosition, input.pointerHeld);
        var touches = input.touches;
        for (var i = 0; i < touches.Count; i++)
            Sample(touches[i].fingerId, touches[i].position, touches[i].phase is not (TouchPhase.Ended or TouchPhase.Canceled));

        _vanished.Clear();
        foreach (var (id, p) in _pointers)
            if (!p.seen) _vanished.Add(id);
        foreach (var id in _vanished)
        {
            Sample(id, _pointers[id].position, false);
            _pointers.Remove(id);
        }
        Wheel(input);
    }

    // The wheel scrolls the scroll list under the mouse pointer, if any.
    private void Wheel(InputState input)
    {
        var notches = input.GetAxis(InputState.ScrollWheelAxis);
        if (notches == 0f || inputBlocked) return;
        if (FindHandler<ScrollRect>(RaycastTop(input.pointerPosition)?.gameObject) is ScrollRect list) list.OnScroll(notches);
    }

    public override void OnSceneUnloading(Scene scene)
    {
        if (_selected is not null && _selected.Scene == scene) _selected = null;
    }

    private void Sample(int id, Vector2 position, bool held)
    {
        if (!_pointers.TryGetValue(id, out var p))
        {
            p = new PointerEventData(id) { position = position };
            _pointers[id] = p;
        }
        p.seen = true;
        p.delta = position - p.position;
        p.position = position;
        var wasHeld = p.held;
        p.held = held;

        DropLostWidgets(p);
        if (inputBlocked)
        {
            Cancel(p);
            return;
        }
        if (held && !wasHeld) Press(p);
        else if (held) Move(p);
        else if (wasHeld) Release(p);
    }

    private void Press(PointerEventData p)
    {
        var hit = RaycastTop(p.position)?.gameObject;
        p.pressPosition = p.position;
        p.pointerPressRaycast = hit;
        p.eligibleForClick = true;
        p.dragging = false;
        p.pointerPress = FindPressHandler(hit);
        p.pointerDrag = FindHandler<IDragHandler>(hit);

        // Pressing anywhere but the selected widget deselects it; a selectable selects itself on its down.
        if (FindHandler<Selectable>(hit)?.gameObject != currentSelectedGameObject) _selected = null;
        if (p.pointerPress is IPointerDownHandler) Send(p.pointerPress, PointerEvent.Down, p);
    }

    private void Move(PointerEventData p)
    {
        if (p.pointerDrag is null) return;
        if (!p.dragging)
        {
            var ownDrag = ReferenceEquals(p.pointerDrag, p.pointerPress);
            var started = ownDrag
                ? p.delta != Vector2.Zero
                : Vector2.Distance(p.position, p.pressPosition) >= dragThreshold;
            if (!started) return;
            if (!ownDrag && p.pointerPress is not null)
            {
                // The drag belongs to an enclosing widget (a scroll list): the pressed button lets go, no click.
                EndPress(p);
            }
            p.dragging = true;
            p.delta = p.position - p.pressPosition; // the first drag frame carries the whole way from the press
            Send(p.pointerDrag, PointerEvent.BeginDrag, p);
        }
        if (p.pointerDrag is not null) Send(p.pointerDrag, PointerEvent.Drag, p);
    }

    private void Release(PointerEventData p)
    {
        if (p.pointerPress is { } pressed)
        {
            var clicked = p.eligibleForClick && pressed is IPointerClickHandler
                && ReferenceEquals(FindPressHandler(RaycastTop(p.position)?.gameObject), pressed);
            EndPress(p);
            if (clicked) Send(pressed, PointerEvent.Click, p);
        }
        EndDrag(p);
    }

    private void Cancel(PointerEventData p)
    {
        EndPress(p);
        EndDrag(p);
    }

    private void EndPress(PointerEventData p)
    {
        var pressed = p.pointerPress;
        p.pointerPress = null;
        p.eligibleForClick = false;
        if (pressed is IPointerUpHandler && EngineObject.IsLive(pressed)) Send(pressed, PointerEvent.Up, p);
    }

    private void EndDrag(PointerEventData p)
    {
        var dragged = p.pointerDrag;
        var wasDragging = p.dragging;
        p.pointerDrag = null;
        p.dragging = false;
        if (wasDragging && dragged is not null && EngineObject.IsLive(dragged)) Send(dragged, PointerEvent.EndDrag, p);
    }

    // A widget hidden or switched off during a press loses it: it still hears the pointer up (hold buttons
    // stop firing), but no click and no further drag.
    private void DropLostWidgets(PointerEventData p)
    {
        if (p.pointerPress is { isActiveAndEnabled: false }) EndPress(p);
        if (p.pointerDrag is { isActiveAndEnabled: false }) EndDrag(p);
    }

    private void Send(Behaviour target, PointerEvent e, PointerEventData p)
    {
        try
        {
            switch (e)
            {
                case PointerEvent.Down:
                    ((IPointerDownHandler)target).OnPointerDown(p);
                    break;
                case PointerEvent.Up:
                    ((IPointerUpHandler)target).OnPointerUp(p);
                    break;
                case PointerEvent.Click:
                    ((IPointerClickHandler)target).OnPointerClick(p);
                    break;
                case PointerEvent.BeginDrag:
                    ((IDragHandler)target).OnBeginDrag(p);
                    break;
                case PointerEvent.Drag:
                    ((IDragHandler)target).OnDrag(p);
                    break;
                case PointerEvent.EndDrag:
                    ((IDragHandler)target).OnEndDrag(p);
                    break;
            }
        }
        catch (Exception ex)
        {
            world.ReportHookException(ex, target, "On" + e);
        }
    }

    /// <summary>The widget that takes a press on this object: the nearest one, here or above, that answers presses.</summary>
    internal static Behaviour? FindPressHandler(GameObject? hit)
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour { isActiveAndEnabled: true } b
                    && b is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler)
                    return b;
        }
        return null;
    }

    /// <summary>The widget that takes a drag pressed on this object, here or above.</summary>
    internal static Behaviour? FindDragHandler(GameObject? hit) => FindHandler<IDragHandler>(hit);

    private static Behaviour? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour { isActiveAndEnabled: true } b and T) return b;
        }
        return null;
    }

    private Canvas[] SortedCanvases()
    {
        if (_sorted.Length != _canvases.Count) _sorted = new Canvas[_canvases.Count];
        _canvases.CopyTo(_sorted);
        // Insertion sort: stable, so canvases of equal order keep the order they were enabled in.
        for (var i = 1; i < _sorted.Length; i++)
        {
            var c = _sorted[i];
            var j = i - 1;
            for (; j >= 0 && _sorted[j].sortingOrder > c.sortingOrder; j--) _sorted[j + 1] = _sorted[j];
            _sorted[j + 1] = c;
        }
        return _sorted;
    }

    private static void Collect(Transform t, Canvas canvas, List<Graphic> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (t != canvas.transform && go.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return; // a layer of its own
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true } g) into.Add(g);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), canvas, into);
    }
}
