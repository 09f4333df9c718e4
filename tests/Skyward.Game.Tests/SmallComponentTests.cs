namespace Skyward.Game.Tests;

public class SmallComponentTests
{
    private const float Frame = 1f / 60f;

    private static void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) World.Current.Tick(Frame);
    }

    private static T Make<T>(Action<GameObject>? prepare = null) where T : Behaviour, new()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var go = new GameObject(typeof(T).Name);
        prepare?.Invoke(go);
        return go.AddComponent<T>();
    }

    private static float Yaw(Transform t) => Quat.ToEuler(t.rotation).Y;

    [Theory]
    [InlineData(1f, 40f)]
    [InlineData(3f, 40f)] // beyond full deflection counts as full
    [InlineData(-0.5f, -20f)]
    public void TheViewTurnsAgainstTheTouchPadsHorizontalAxis(float axis, float angle)
    {
        var view = Make<screenRotation>();
        World.Current.input.SetAxis("Horizontal_Touch", axis);

        Run(1f);

        Assert.Equal(angle, view.angleH, 2);
        Assert.True(Quat.Angle(Quat.Euler(0, -angle, 0), view.transform.rotation) < 0.05f);
        Assert.Same(view.transform, view.cam);
    }

    [Fact]
    public void SimpleRotateSpinsAboutItsOwnVerticalAxis()
    {
        var spinner = Make<SimpleRotate>(go => go.transform.rotation = Quat.Euler(30, 0, 0));
        spinner.speed = 90;

        Run(0.5f);

        Assert.True(Quat.Angle(Quat.Euler(30, 0, 0) * Quat.Euler(0, 45, 0), spinner.transform.rotation) < 0.05f);
    }

    [Fact]
    public void TheTrailShortensAStepEveryTenthOfASecondAndThenHoversAroundATenth()
    {
        TrailRenderer trail = null!;
        var pulse = Make<TrailEffectManager>(go =>
        {
            trail = go.AddComponent<TrailRenderer>();
            trail.time = 0.3f;
        });
        var seen = new List<float>();

        for (var step = 0; step < 20; step++)
        {
            World.Current.Tick(0.1f / 6f);
            seen.Add(trail.time);
            Run(0.1f - 0.1f / 6f);
        }

        Assert.Equal([0.25f, 0.2f, 0.15f], seen.Take(3).Select(t => MathF.Round(t, 3)));
        Assert.All(seen.Skip(3), t => Assert.InRange(t, 0.04f, 0.16f));
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(MathF.Abs(p.Second - p.First) < 0.051f));
        Assert.Contains(seen.Skip(3), t => t > seen[^1] + 0.01f || t < seen[^1] - 0.01f); // it keeps moving
        Assert.Same(trail, pulse.trailRender);
    }

    private static (ScrollRect list, Transform content) List(int items)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var canvas = UiKit.Canvas("Canvas");
        var list = UiKit.Group(canvas, "list", Vector2.Zero, new Vector2(300, 200));
        var content = UiKit.Group(list.transform, "content", Vector2.Zero, new Vector2(300, items * 100)).GetComponent<RectTransform>()!;
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < items; i++) UiKit.Group(content.transform, $"item{i}", new Vector2(0, items * 50 - 50 - i * 100), new Vector2(300, 100));
        var scroll = list.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        list.AddComponent<AutoScrollVertical>();
        return (scroll, content.transform);
    }

    [Fact]
    public void TheListEasesTowardsASelectedItemBelowItsWindow()
    {
        var (list, content) = List(6);
        list.verticalNormalizedPosition = 1f;
        EventSystem.current.SetSelectedGameObject(content.Find("item4")!.gameObject);

        World.Current.Tick(Frame);
        var first = list.verticalNormalizedPosition;
        Run(1f);

        // Hc 600, Hv 200: aiming one item beyond the item (the very bottom), it eases a fifth of the way a
        // frame and stops once the item (-400 to -500 from the top) is inside the window.
        Assert.Equal(0.8f, first, 3);
        var low = 400 * list.verticalNormalizedPosition - 600;
        Assert.InRange(-500f, low, low + 200);
        Assert.InRange(list.verticalNormalizedPosition, 0.2f, 0.25f);
    }

    [Theory]
    [InlineData("item0")] // already in view
    [InlineData("outsider")] // not an item of the list
    [InlineData(null)]
    public void TheListStaysWhereItIsUnlessASelectedItemOfItsOwnIsOutOfView(string? selected)
    {
        var (list, content) = List(6);
        list.verticalNormalizedPosition = 1f;
        var outsider = new GameObject("outsider");
        outsider.transform.SetParent(content.parent, false);
        RectTransform.Of(outsider).anchoredPosition = new Vector2(0, -900);
        EventSystem.current.SetSelectedGameObject(selected is null ? null : World.Current.FindByName(selected, false) ?? content.Find(selected)!.gameObject);

        Run(0.5f);

        Assert.Equal(1f, list.verticalNormalizedPosition);
    }
}
