/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into a canvas
 * rectangle, and the way back from a position or from margins. Layout values have y growing
 * upwards, while the resulting rectangles have their origin at the top left and y growing
 * downwards. Tests build a parent chain under the fixture's canvas, set the values and read
 * GetCanvasRect without running a frame. Results are mostly compared through Near, because scaling
 * brings small float errors.
 */
namespace Skyward.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    /// <summary>Anchors (min, max), pivot, anchored position and size delta of one rect, in layout units.</summary>
    public sealed record Layout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float scale = 1f)
    {
        /// <summary>
        /// The scale is applied about the pivot and also reaches the children. Size delta is added
        /// to the span between the anchors, so it is the plain size when both anchors coincide and
        /// usually negative when stretched.
        /// </summary>
        public void ApplyTo(RectTransform rt)
        {
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot;
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
            rt.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// On a 1280 x 720 canvas this panel covers x from 540 to 940 and y from 260 to 460, the base
    /// for the expected values of the nested cases.
    /// </summary>
    private static readonly Layout Centred400 = new(V(0.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.5f), V(100, 0), V(400, 200));

    /// <summary>
    /// Each row holds name, screen width and height, optional parent, child and expected rectangle.
    /// With margins, the width is 1280 - 40 = 1240 and the centre lies at 640 - 10 = 630, so the
    /// left edge is 630 - 620 = 10. The layout scale is the smaller of width / 1280 and height /
    /// 720: 1920 x 1080 gives 1.5, while 1600 x 720 and 1280 x 960 give 1 and just enlarge the
    /// canvas.
    /// </summary>
    public static TheoryData<string, float, float, Layout?, Layout, Rect> Cases => new()
    {
        { "default centred", 1280, 720, null, new(V(.5f, .5f), V(.5f, .5f), V(.5f, .5f), V(0, 0), V(100, 100)), new(590, 310, 100, 100) },
        { "stretch with margins", 1280, 720, null, new(V(0, 0), V(1, 1), V(.5f, .5f), V(-10, -10), V(-40, -60)), new(10, 40, 1240, 660) },
        { "top-right corner", 1280, 720, null, new(V(1, 1), V(1, 1), V(1, 1), V(-10, -10), V(200, 50)), new(1070, 10, 200, 50) },
        { "bottom-left corner", 1280, 720, null, new(V(0, 0), V(0, 0), V(0, 0), V(20, 30), V(100, 60)), new(20, 630, 100, 60) },
        { "top-left pivot at the centre", 1280, 720, null, new(V(.5f, .5f), V(.5f, .5f), V(0, 1), V(0, 0), V(100, 50)), new(640, 360, 100, 50) },
        { "top bar stretched across", 1280, 720, null, new(V(0, 1), V(1, 1), V(.5f, 1), V(0, -5), V(-20, 40)), new(10, 5, 1260, 40) },
        { "nested stretch inside a panel", 1280, 720, Centred400, new(V(0, 0), V(1, 1), V(.5f, .5f), V(0, 0), V(-20, -20)), new(550, 270, 380, 180) },
        { "nested bottom-right corner", 1280, 720, Centred400, new(V(1, 0), V(1, 0), V(1, 0), V(0, 0), V(50, 50)), new(890, 410, 50, 50) },
        { "child of a half-scale panel", 1280, 720, Centred400 with { position = V(0, 0), scale = 0.5f }, new(V(0, 1), V(0, 1), V(0, 1), V(20, -20), V(100, 100)), new(550, 320, 50, 50) },
        { "full HD scales the layout by 1.5", 1920, 1080, null, new(V(1, 1), V(1, 1), V(1, 1), V(-10, -10), V(200, 50)), new(1605, 15, 300, 75) },
        { "a wider window widens the canvas", 1600, 720, null, new(V(1, 1), V(1, 1), V(1, 1), V(-10, -10), V(200, 50)), new(1390, 10, 200, 50) },
        { "a taller window keeps the centre", 1280, 960, null, new(V(.5f, .5f), V(.5f, .5f), V(.5f, .5f), V(0, 0), V(100, 100)), new(590, 430, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizeGiveTheCanvasRect(string name, float screenW, float screenH, Layout? parent, Layout child, Rect expected)
    {
        var ui = new UiFixture();
        // The screen size must be set before the rectangle is read, since it decides the canvas
        // scale and extent.
        EventSystem.current.screenSize = new Vector2(screenW, screenH);
        Component holder = ui.canvas;
        if (parent is not null)
        {
            var p = new GameObject("parent");
            p.transform.SetParent(ui.canvas.transform, false);
            parent.ApplyTo(p.AddComponent<RectTransform>());
            holder = p.transform;
        }
        var c = new GameObject("child");
        // Without keeping the world position, the child takes its place purely from the layout
        // values applied below.
        c.transform.SetParent(holder.transform, false);
        var rt = c.AddComponent<RectTransform>();
        child.ApplyTo(rt);

        var r = rt.GetCanvasRect();
        Assert.True(Near(r, expected), $"{name}: {r} instead of {expected}");
    }

    [Fact]
    public void MovingThePivotToACanvasPointKeepsTheSizeAndRoundTrips()
    {
        var ui = new UiFixture();
        var panel = ui.Widget("panel", new Rect(100, 100, 400, 300)).GetComponent<RectTransform>()!;
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        var knob = ui.Widget("knob", new Rect(0, 0, 10, 10), panel);
        var rt = knob.GetComponent<RectTransform>()!;
        // Anchoring to the scaled panel's bottom-right corner forces the position setter to undo
        // both the parent's scale and the anchor offset.
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0f);

        rt.position = new Vector2(333f, 222f);

        Assert.True(Vector2.Distance(rt.position, new Vector2(333f, 222f)) < 1e-3f, rt.position.ToString());
        // The knob is 10 wide and its parent is scaled by 2, hence 20 on the canvas.
        Assert.Equal(20f, rt.GetCanvasRect().width, 3);
    }

    [Fact]
    public void OffsetsAreTheMarginsOfAStretchedRect()
    {
        var ui = new UiFixture();
        var rt = new GameObject("bar").AddComponent<RectTransform>();
        rt.transform.SetParent(ui.canvas.transform, false);
        rt.StretchToParent();
        // offsetMin holds the left and bottom margins, offsetMax the right and top ones as
        // negative numbers. That leaves 1280 - 10 - 30 = 1240 by 720 - 20 - 40 = 660, with the top
        // edge at 40.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);

        Assert.True(Near(rt.GetCanvasRect(), new Rect(10, 40, 1240, 660)), rt.GetCanvasRect().ToString());
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
    }

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f
        && MathF.Abs(a.width - b.width) < 1e-3f && MathF.Abs(a.height - b.height) < 1e-3f;
}
