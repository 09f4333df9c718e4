namespace Skyward.Game.UI;

/// <summary>
/// The keyboard and pad focus of every menu, panel and dialogue. It moves over the buttons a player could
/// press now (<see cref="UiQuery.ClickableButtons"/>, less the play controls, which have keys of their own)
/// and the sliders a finger could take, where left and right move the slider instead:
/// the arrows and the pad's direction buttons go to the nearest button that way on screen, Tab and Shift+Tab
/// go through them in order. Enter or the pad's A presses the focused button through the pointer, as a click
/// does. A scroll list follows the focus, and scrolls on when the next button is still hidden in it. The focus
/// shows as a frame round its button from the first of these keys on, and a mouse moving over a button takes
/// it there; with nothing to focus (play, a full-screen ad) it waits unseen.
/// </summary>
public sealed class MenuFocus : EngineSystem
{
    public const string FrameName = "focusFrame";

    /// <summary>The frame's canvas draws above the menus, the HUD and its dialogues.</summary>
    public const int SortingOrder = 500;

    private const float FrameThickness = 4f;
    private const float FramePadding = 6f;

    // While the player works the keys and nothing has the focus, this often the buttons are looked for.
    private const int SearchEveryFrames = 6;

    // One left or right on a focused slider moves it this share of its range.
    private const float SliderStep = 0.05f;

    private static readonly KeyCode[] PressKeys = [KeyCode.Return, KeyCode.JoystickButton0];

    private static readonly (KeyCode key, Vector2 way)[] Ways =
    [
        (KeyCode.UpArrow, new Vector2(0f, -1f)), (KeyCode.DownArrow, new Vector2(0f, 1f)),
        (KeyCode.LeftArrow, new Vector2(-1f, 0f)), (KeyCode.RightArrow, new Vector2(1f, 0f)),
        (KeyCode.JoystickUp, new Vector2(0f, -1f)), (KeyCode.JoystickDown, new Vector2(0f, 1f)),
        (KeyCode.JoystickLeft, new Vector2(-1f, 0f)), (KeyCode.JoystickRight, new Vector2(1f, 0f)),
    ];

    // A screen over a screen keeps as many of the buttons that opened them.
    private const int RememberedScreens = 8;

    private GameObject? _focused;
    // The buttons the focus lost as screens came up over them, the latest last.
    private readonly List<GameObject> _before = [];
    private RectTransform? _frame;
    private bool _usingKeys;
    private Vector2 _lastPointer;
    private int _framesWaiting;

    // Before the pointer's turn, so a press goes down in the frame of its key.
    public override int Order => -250;

    /// <summary>The focused button, if the focus is on one.</summary>
    public GameObject? focused => EngineObject.IsLive(_focused) ? _focused : null;

    /// <summary>
    /// Whether this key works the focus now rather than a button bound to it: Enter, Tab and the arrows belong
    /// to the focus wherever there is a button to focus, so a dialogue's Enter presses the focused button once.
    /// </summary>
    public bool Claims(KeyCode key)
    {
        if (key != KeyCode.Tab && Array.IndexOf(PressKeys, key) < 0 && Array.FindIndex(Ways, w => w.key == key) < 0) return false;
        return focused is not null || Buttons().Count > 0;
    }

    public override void OnInput()
    {
        var input = world.input;
        FollowThePointer(input);
        var press = Array.Exists(PressKeys, input.GetKeyDown);
        var tab = input.GetKeyDown(KeyCode.Tab);
        var way = Vector2.Zero;
        foreach (var (key, w) in Ways)
            if (input.GetKeyDown(key)) way = w;
        var keyed = press || tab || way != Vector2.Zero;
        if (keyed) _usingKeys = true;

        // The first arrow or Tab only shows where the focus is; Enter presses at once.
        if (focused is { } current && IsFocusable(current))
        {
            if (way.X != 0f && current.GetComponent<Slider>() is { } slider) slider.value += way.X * SliderStep * (slider.maxValue - slider.minValue);
            else if (way != Vector2.Zero) MoveTowards(way);
            else if (tab) MoveInOrder(input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) ? -1 : 1);
        }
        else if (!FindFocus(keyed)) return;
        if (press && focused!.GetComponent<Button>() is not null) world.GetSystem<UiPointer>().Click(focused);
    }

    // A button hidden or covered during the frame loses the focus at its end.
    public override void OnLateFrame()
    {
        if (focused is { } button && !IsFocusable(button))
        {
            Remember(button);
            _focused = null;
        }
        ShowFrame();
    }

    // A mouse moved over a button takes the focus with it; the keys bring it back into sight.
    private void FollowThePointer(InputState input)
    {
        var pointer = input.pointerPosition;
        if (pointer == _lastPointer) return;
        _lastPointer = pointer;
        var over = world.GetSystem<EventSystem>().RaycastTop(pointer)?.GetComponentInParent<Selectable>();
        if (over is not null && IsFocusable(over.gameObject)) Focus(over.gameObject);
        _usingKeys = false;
    }

    // The focus lost its button: it goes back to the latest one it lost that can take it again (a dialogue or a
    // screen over it closed: the card that opened the robots, the settings' Controls), else to the button Enter
    // presses on the screen or the one marked to start on (a dialogue's safe answer), else to its first. Looked
    // for at a key, and now and then while the keys are in use.
    private bool FindFocus(bool keyed)
    {
        if (focused is { } lost) Remember(lost);
        _focused = null;
        if (!keyed && (!_usingKeys || ++_framesWaiting < SearchEveryFrames)) return false;
        _framesWaiting = 0;
        var buttons = Buttons();
        if (buttons.Count == 0) return false;
        _before.RemoveAll(b => !EngineObject.IsLive(b));
        var back = _before.FindLastIndex(buttons.Contains);
        if (back >= 0)
        {
            Focus(_before[back]);
            _before.RemoveRange(back, _before.Count - back);
        }
        else Focus(buttons.Find(StartsTheFocus) ?? buttons[0]);
        return true;
    }

    private void Remember(GameObject button)
    {
        _before.Remove(button);
        _before.Add(button);
        if (_before.Count > RememberedScreens) _before.RemoveAt(0);
    }

    private static bool StartsTheFocus(GameObject button) =>
        button.GetComponent<FocusFirst>() is not null
        || button.GetComponent<HudKeyBinding>() is { key: KeyCode.Return } or { alternateKey: KeyCode.Return };

    private void Focus(GameObject button)
    {
        _focused = button;
        if (button.GetComponentInParent<ScrollRect>() is { } list) list.Reveal(UiQuery.CanvasRectOf(button)!.Value);
    }

    private void MoveTowards(Vector2 way)
    {
        var from = focused!;
        var next = Nearest(from, way, Buttons());
        if (next is null && from.GetComponentInParent<ScrollRect>() is { } list && list.ScrollBy(-way * StepOf(from)))
            next = Nearest(from, way, Buttons());
        if (next is not null) Focus(next);
    }

    private void MoveInOrder(int step)
    {
        var from = focused!;
        var buttons = Buttons();
        var list = from.GetComponentInParent<ScrollRect>();
        var at = buttons.IndexOf(from);
        var next = buttons[(at + step + buttons.Count) % buttons.Count];
        // The next in order is hidden further down (or up) the same list: scroll on to it first.
        if (list is not null && next.GetComponentInParent<ScrollRect>() != list && list.ScrollBy(new Vector2(0f, -step * StepOf(from).Y)))
        {
            buttons = Buttons();
            at = buttons.IndexOf(from);
            next = buttons[(at + step + buttons.Count) % buttons.Count];
        }
        Focus(next);
    }

    private static Vector2 StepOf(GameObject button) => UiQuery.CanvasRectOf(button)!.Value.size;

    // The nearest button whose centre lies that way, straying sideways counting double.
    private static GameObject? Nearest(GameObject from, Vector2 way, List<GameObject> buttons)
    {
        var origin = UiQuery.ClickPoint(from) ?? UiQuery.CanvasRectOf(from)!.Value.center;
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in buttons)
        {
            if (ReferenceEquals(button, from)) continue;
            var d = UiQuery.ClickPoint(button)!.Value - origin;
            var along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            var score = along + 2f * MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (score >= bestScore) continue;
            bestScore = score;
            best = button;
        }
        return best;
    }

    // What the focus can stop on, in hierarchy order: the buttons a player could press and the sliders a finger could take.
    private static List<GameObject> Buttons()
    {
        var found = new List<GameObject>();
        foreach (var go in World.Current.AllObjects())
            if (IsFocusable(go)) found.Add(go);
        return found;
    }

    private static bool IsFocusable(GameObject widget) => widget.GetComponent<Selectable>() switch
    {
        Button { navigable: true } => UiQuery.IsClickable(widget),
        Slider { navigable: true } slider => slider.IsInteractable() && UiQuery.WhyNotDraggable(widget) is null,
        _ => false,
    };

    // The frame sits round the focused button while the keys are in use, on a canvas above every screen.
    private void ShowFrame()
    {
        var target = _usingKeys && focused is { } button ? WithBadges(button) : null;
        if (target is null)
        {
            if (_frame is not null && EngineObject.IsLive(_frame)) _frame.gameObject.SetActive(false);
            return;
        }
        var frame = Frame();
        frame.gameObject.SetActive(true);
        var scale = frame.parentRect!.canvasScale;
        frame.position = target.Value.center;
        frame.sizeDelta = new Vector2(target.Value.width / scale.X, target.Value.height / scale.Y) + new Vector2(2f * FramePadding);
    }

    // A badge stands over its button's edge (a HUD button's key, the main menu's NEW): the frame goes round the
    // button and the pictures it carries out past its edge, rather than through the badge's text.
    private static Rect? WithBadges(GameObject button)
    {
        if (UiQuery.CanvasRectOf(button) is not { } rect) return null;
        for (var i = 0; i < button.transform.childCount; i++)
        {
            var part = button.transform.GetChild(i);
            if (!part.gameObject.activeInHierarchy || part.GetComponent<Image>() is null || UiQuery.CanvasRectOf(part.gameObject) is not { } around) continue;
            rect = Rect.MinMax(MathF.Min(rect.xMin, around.xMin), MathF.Min(rect.yMin, around.yMin),
                MathF.Max(rect.xMax, around.xMax), MathF.Max(rect.yMax, around.yMax));
        }
        return rect;
    }

    private RectTransform Frame()
    {
        if (_frame is not null && EngineObject.IsLive(_frame)) return _frame;
        var canvas = UiKit.Canvas("focusCanvas", sortingOrder: SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var frame = new GameObject(FrameName);
        frame.transform.SetParent(canvas, false);
        _frame = RectTransform.Of(frame);
        Edge(frame.transform, new Vector2(0f, 1f), new Vector2(1f, 1f));
        Edge(frame.transform, new Vector2(0f, 0f), new Vector2(1f, 0f));
        Edge(frame.transform, new Vector2(0f, 0f), new Vector2(0f, 1f));
        Edge(frame.transform, new Vector2(1f, 0f), new Vector2(1f, 1f));
        return _frame;
    }

    private static void Edge(Transform frame, Vector2 anchorMin, Vector2 anchorMax)
    {
        var edge = new GameObject("edge");
        edge.transform.SetParent(frame, false);
        var rect = RectTransform.Of(edge);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rect.sizeDelta = new Vector2(anchorMin.X == anchorMax.X ? FrameThickness : 0f, anchorMin.Y == anchorMax.Y ? FrameThickness : 0f);
        var image = edge.AddComponent<Image>();
        image.color = UiPalette.Gold;
        image.raycastTarget = false;
    }
}
