/*
 * Checks what an Image reports for drawing: the visible part of its rectangle, its radial sweep
 * and its final colour. The tests set properties on an image made by the fixture and read the
 * results straight back. The colour test also presses a button, since its state and the group's
 * alpha both enter the result.
 */
namespace Skyward.Engine.Tests.UI;

public class ImageFillTests
{
    private static readonly Rect Bar = new(100, 100, 200, 40);

    /// <summary>
    /// A quarter of the 200 x 40 bar is 50 wide or 10 high. Origin 0 is left or bottom and 1 is
    /// right or top: the right part starts at 300 - 50 = 250, the bottom part at 140 - 10 = 130.
    /// Simple and radial images keep the full rectangle.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0, 100f, 100f, 50f, 40f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 1, 250f, 100f, 50f, 40f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0, 100f, 130f, 200f, 10f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 1, 100f, 100f, 200f, 10f)]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0, 100f, 100f, 200f, 40f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0, 100f, 100f, 200f, 40f)]
    public void AQuarterFillShowsTheRightPartOfTheBar(ImageType type, FillMethod method, int origin, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var image = ui.Panel("bar", Bar);
        image.type = type;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        Assert.Equal(new Rect(x, y, w, h), image.GetFilledCanvasRect());
    }

    [Fact]
    public void FillAmountIsClampedAndARadialFillSweepsItsShare()
    {
        var ui = new UiFixture();
        var image = ui.Panel("timer", Bar);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.fillClockwise = false;

        image.fillAmount = -0.5f;
        Assert.Equal(0f, image.fillAmount);
        // Half of 360 degrees is 180, negative because the fill runs anticlockwise. Origin 2 gives
        // the start angle 0.
        image.fillAmount = 0.5f;

        Assert.Equal(0f, image.radialStartDegrees);
        Assert.Equal(-180f, image.radialSweepDegrees);
    }

    [Fact]
    public void TheDrawColourCarriesTheButtonStateAndTheGroupFade()
    {
        var ui = new UiFixture();
        var panel = ui.Widget("panel", new Rect(0, 0, 1280, 720));
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var rec = ui.Button("b", Bar, panel.transform);
        var image = rec.GetComponent<Image>()!;
        var button = rec.GetComponent<Button>()!;
        image.color = new Color(1f, 0.5f, 0.5f);

        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), image.GetDrawColor());
        ui.Mouse(Bar.center, true);
        // Image and state colours are multiplied per channel. The expected alpha is set to the
        // group's 0.5, which holds as long as the pressed colour is opaque.
        Assert.Equal((new Color(1f, 0.5f, 0.5f) * button.colors.pressedColor) with { a = 0.5f }, image.GetDrawColor());
        button.interactable = false;
        var disabled = button.colors.disabledColor;
        // Here the state colour's own alpha counts too, multiplied by the group's 0.5. The new
        // state shows without another frame.
        Assert.Equal(new Color(disabled.r, 0.5f * disabled.g, 0.5f * disabled.b, 0.5f * disabled.a), image.GetDrawColor());
    }
}
