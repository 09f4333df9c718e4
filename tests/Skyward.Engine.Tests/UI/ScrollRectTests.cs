/*
 * Checks that a ScrollRect moves its content by dragging and by normalized position, and stays
 * within the content's ends. Build makes a masked viewport with a taller list and one button in
 * it, and the tests compare the scroll position with where the content lands. The content can
 * travel 600 - 200 = 400, where 1 means its top is showing and 0 its bottom.
 */
namespace Skyward.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 200 x 200 viewport over a 200 x 600 list, top edges aligned at the start.
    private static readonly Rect View = new(100, 100, 200, 200);

    private static (ScrollRect scroll, RectTransform content, Recorder item) Build(UiFixture ui)
    {
        var viewport = ui.Panel("viewport", View);
        viewport.gameObject.AddComponent<Mask>();
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        var content = ui.Widget("content", new Rect(100, 100, 200, 600), viewport).GetComponent<RectTransform>()!;
        scroll.content = content;
        var item = ui.Button("item", new Rect(120, 120, 160, 60), content);
        return (scroll, content, item);
    }

    /// <summary>
    /// Dragging up by 200 covers half of the 400, giving 0.5 and a content top of 100 - 200 = -100.
    /// A drag of -1000 stops at the end, with the top at -300, and dragging down from the start
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0.5f, -100f)]
    [InlineData(-1000f, 0f, -300f)]
    [InlineData(300f, 1f, 100f)]
    [InlineData(-100f, 0.75f, 0f)]
    public void DraggingScrollsWithinTheContent(float dy, float normalized, float contentTop)
    {
        var ui = new UiFixture();
        var (scroll, content, _) = Build(ui);

        ui.Drag(new Vector2(200, 250), new Vector2(260, 250 + dy));

        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(contentTop, content.GetCanvasRect().y, 3);
        Assert.Equal(100f, content.GetCanvasRect().x, 3); // the content is no wider than the view: no sideways scroll
    }

    /// <summary>
    /// The content top is 100 - (1 - value) x 400, so 0.25 gives -200. Values outside 0..1 are
    /// limited first.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, -200f)]
    [InlineData(1f, 1f, 100f)]
    [InlineData(-1f, 0f, -300f)]
    [InlineData(3f, 1f, 100f)]
    public void SettingTheNormalizedPositionMovesTheContentWithinBounds(float set, float got, float contentTop)
    {
        var ui = new UiFixture();
        var (scroll, content, _) = Build(ui);

        scroll.verticalNormalizedPosition = set;

        Assert.Equal(got, scroll.normalizedPosition.Y, 3);
        Assert.Equal(contentTop, content.GetCanvasRect().y, 3);
    }

    [Fact]
    public void AnItemTappedIsClickedButDraggingFromItScrollsInstead()
    {
        var ui = new UiFixture();
        var (scroll, _, item) = Build(ui);

        ui.Tap(new Vector2(200, 150));
        Assert.Equal(["down", "up", "click"], item.calls);

        // The content moves up 50 with the pointer, so the release is still over the item. It gets
        // no click because the drag has taken over. 50 / 400 = 0.125 leaves the position at 0.875.
        ui.Drag(new Vector2(200, 150), new Vector2(200, 100));
        Assert.Equal(["down", "up", "click", "down", "up"], item.calls);
        Assert.Equal(0.875f, scroll.verticalNormalizedPosition, 3);
    }
}
