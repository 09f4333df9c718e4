namespace Skyward.Engine.Tests.UI;

/// <summary>A fresh world with one 1280x720 canvas (one layout unit per pixel) and helpers to place widgets and move pointers.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public readonly World world;
    public readonly Canvas canvas;

    public UiFixture()
    {
        world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        canvas = NewCanvas("Canvas", 0);
    }

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An object whose rect is exactly <paramref name="r"/> in canvas space (anchored to the parent's top-left corner).</summary>
    public GameObject Widget(string name, Rect r, Component? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? canvas).transform, false);
        var rt = go.AddComponent<RectTransform>();
        var origin = RectTransform.Of((parent ?? canvas).gameObject).GetCanvasRect().position;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(r.x - origin.X, -(r.y - origin.Y));
        rt.sizeDelta = r.size;
        return go;
    }

    public Image Panel(string name, Rect r, Component? parent = null) => Widget(name, r, parent).AddComponent<Image>();

    /// <summary>A button with an image, its click, down and up counted by a <see cref="Recorder"/> on it.</summary>
    public Recorder Button(string name, Rect r, Component? parent = null)
    {
        var go = Widget(name, r, parent);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var rec = go.AddComponent<Recorder>();
        button.onClick.Bind(rec, nameof(Recorder.Clicked));
        button.onPointerDown.Bind(rec, nameof(Recorder.Down));
        button.onPointerUp.Bind(rec, nameof(Recorder.Up));
        return rec;
    }

    public void Mouse(Vector2 at, bool held)
    {
        world.input.SetPointer(at, held);
        world.Tick(Frame);
    }

    public void Tap(Vector2 at)
    {
        Mouse(at, true);
        Mouse(at, false);
    }

    /// <summary>Drags the mouse from one point to another in equal steps, one frame each, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Mouse(from, true);
        for (var i = 1; i <= steps; i++) Mouse(Vector2.Lerp(from, to, i / (float)steps), true);
        Mouse(to, false);
    }

    public void Fingers(params Touch[] touches)
    {
        world.input.SetTouches(touches);
        world.Tick(Frame);
    }

    public static Touch Finger(int id, float x, float y, TouchPhase phase = TouchPhase.Stationary) =>
        new(id, new Vector2(x, y), Vector2.Zero, phase);
}
