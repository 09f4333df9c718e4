/*
 * Checks how AdLayout turns an AdsDisplayState and a window size into rectangles, and how HitAt
 * turns a click into the ad it belongs to. The tests build a display by hand from the empty state,
 * lay it out and compare exact pixels, so no world or game has to run. Positions count from the
 * top left corner with y growing downwards.
 */
namespace Skyward.Game.Tests.Hosting;

public class AdLayoutTests
{
    private static readonly Vector2 Window = new(1280, 720);

    private static AdsDisplayState Banner(BannerPosition edge, bool fullWidth = true) =>
        AdsDisplayState.Empty with { Banner = new BannerDisplay(edge, 90, 0, fullWidth, false, "network-m") };

    /// <summary>
    /// The last four numbers are x, y, width and height. A banner that is not full width is 576
    /// long here and centred on its edge: (1280 - 576) / 2 = 352 along the bottom, (720 - 576) / 2
    /// = 72 down the right side.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, true, 0, 630, 1280, 90)]
    [InlineData(BannerPosition.Top, true, 0, 0, 1280, 90)]
    [InlineData(BannerPosition.Bottom, false, 352, 630, 576, 90)]
    [InlineData(BannerPosition.Left, true, 0, 0, 90, 720)]
    [InlineData(BannerPosition.Right, false, 1190, 72, 90, 576)]
    public void BannersSitOnTheirEdge(BannerPosition edge, bool fullWidth, float x, float y, float w, float h)
    {
        var r = AdLayout.Of(Banner(edge, fullWidth), Window).banner!.Value;

        Assert.Equal(new Rect(x, y, w, h), r);
    }

    /// <summary>
    /// ViewLayout takes y before x, while the expected pair is left, then top. Centre gives (1280 -
    /// 300) / 2 = 490, plain numbers such as 100 and 40 are used as pixels, and 700, 2000 is pulled
    /// back to 720 - 250 = 470 and 1280 - 300 = 980.
    /// </summary>
    [Theory]
    [InlineData(ViewLayout.Bottom, ViewLayout.Centre, 490, 470)]
    [InlineData(ViewLayout.Top, ViewLayout.Left, 0, 0)]
    [InlineData(ViewLayout.Top, ViewLayout.Right, 980, 0)]
    [InlineData(100, 40, 40, 100)]
    [InlineData(700, 2000, 980, 470)]
    public void ViewsSitAtTheirPlaceInsideTheWindow(int y, int x, float left, float top)
    {
        var display = AdsDisplayState.Empty with { Mrec = new AdViewDisplay(new ViewLayout(y, x), 300, 250, "network-a") };

        Assert.Equal(new Rect(left, top, 300, 250), AdLayout.Of(display, Window).mrec!.Value);
    }

    [Fact]
    public void SizesGrowWithTheWindowsHeight()
    {
        // The height is 1080 / 720 = 1.5 times the usual one, so the banner is 90 * 1.5 = 135 high
        // and starts at 1080 - 135 = 945.
        var r = AdLayout.Of(Banner(BannerPosition.Bottom), new Vector2(1920, 1080)).banner!.Value;

        Assert.Equal(new Rect(0, 945, 1920, 135), r);
    }

    [Fact]
    public void AFullScreenAdCoversEverythingAndTakesEveryClick()
    {
        var display = Banner(BannerPosition.Bottom) with { FullScreen = new FullScreenDisplay(AdType.RewardedVideo, "network-u", TimeSpan.FromSeconds(5), false) };
        var layout = AdLayout.Of(display, Window);

        Assert.Equal(new Rect(0, 0, 1280, 720), layout.fullScreen);
        Assert.True(layout.closeButton!.Value.xMax <= 1280 && layout.closeButton.Value.y >= 0);
        // The point lies within the banner's strip, which starts at y 630, so this proves that the
        // full screen ad is asked first.
        Assert.Equal(AdType.RewardedVideo, layout.HitAt(new Vector2(640, 700), display));
    }

    [Fact]
    public void ClicksLandOnTheAdUnderThemOrOnNone()
    {
        var display = Banner(BannerPosition.Bottom) with { Mrec = new AdViewDisplay(new ViewLayout(ViewLayout.Bottom, ViewLayout.Left), 300, 250, "network-a") };
        var layout = AdLayout.Of(display, Window);

        // The view covers x 0 to 300 and y 470 to 720, so this point is inside both ads and the
        // view has to win over the banner.
        Assert.Equal(AdType.Mrec, layout.HitAt(new Vector2(100, 650), display));
        Assert.Equal(AdType.Banner, layout.HitAt(new Vector2(900, 650), display));
        Assert.Equal(AdType.None, layout.HitAt(new Vector2(900, 300), display));
        Assert.Null(AdLayout.Of(AdsDisplayState.Empty, Window).banner);
    }
}
