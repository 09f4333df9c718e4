/*
 * Checks how a Slider turns a pointer position or an assigned value into its limited, optionally
 * rounded value, and when it notifies. Build makes a track with a fill and binds a Recorder to the
 * change event, so notifications appear as text such as "value 3.5". Along gives the pointer
 * positions for a direction. The fill's share of the track is compared with the normalized value,
 * which ties the drawing to the number.
 */
namespace Skyward.Engine.Tests.UI;

public class SliderTests
{
    // A 400 x 400 track, so every direction can be tried on it.
    private static readonly Rect Track = new(100, 100, 400, 400);

    private static (Slider slider, Recorder rec, RectTransform fill) Build(UiFixture ui, SliderDirection direction, float min, float max, bool whole)
    {
        var go = ui.Widget("slider", Track);
        go.AddComponent<Image>();
        var fill = ui.Widget("fill", Track, go.transform).GetComponent<RectTransform>()!;
        // The fill starts stretched over the whole track with no margins, so its share depends
        // purely on what the slider does to it.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        fill.sizeDelta = fill.anchoredPosition = Vector2.Zero;
        // Otherwise the fill, lying over the track, could be hit by the pointer in place of the
        // slider's own image.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.direction = direction;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.fillRect = fill;
        var rec = go.AddComponent<Recorder>();
        // Binding comes after the range and rounding are set, so changes during the setup are not
        // recorded.
        slider.onValueChanged.Bind(rec, nameof(Recorder.Value));
        return (slider, rec, fill);
    }

    /// <summary>A point a fraction of the way along the track in the slider's direction (may lie beyond it).</summary>
    private static Vector2 Along(SliderDirection d, float t) => d switch
    {
        SliderDirection.LeftToRight => new(Track.xMin + t * Track.width, 300),
        SliderDirection.RightToLeft => new(Track.xMax - t * Track.width, 300),
        SliderDirection.BottomToTop => new(300, Track.yMax - t * Track.height),
        _ => new(300, Track.yMin + t * Track.height),
    };

    /// <summary>
    /// The value is min + t x (max - min), limited and then rounded if whole: 2 + 0.75 x 2 = 3.5,
    /// while 0.33 of 10 gives 3 and 0.36 gives 4. Fractions beyond the track, 1.5 and -0.5, stop at
    /// the ends.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 1f, false, 1.5f, 1f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 1f, false, -0.5f, 0f)]
    [InlineData(SliderDirection.LeftToRight, 2f, 4f, false, 0.75f, 3.5f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 10f, true, 0.33f, 3f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 10f, true, 0.36f, 4f)]
    [InlineData(SliderDirection.RightToLeft, 0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 1f, false, 0.8f, 0.8f)]
    public void DraggingMapsThePointerToTheClampedValue(SliderDirection d, float min, float max, bool whole, float t, float expected)
    {
        var ui = new UiFixture();
        var (slider, rec, fill) = Build(ui, d, min, max, whole);

        ui.Drag(Along(d, 0.5f), Along(d, t));

        Assert.Equal(expected, slider.value, 3);
        // The text must match exactly, whereas the value above is compared to three decimals. The
        // drag starts at the half, which differs from the result in every row, so the final move
        // does cause a notification.
        Assert.Equal($"value {expected}", rec.calls[^1]);
        var filled = fill.GetCanvasRect();
        // The fill grows along the slider's direction, so its width counts for horizontal sliders
        // and its height for vertical ones.
        var share = d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? filled.width / Track.width : filled.height / Track.height;
        Assert.Equal(slider.normalizedValue, share, 3);
    }

    [Fact]
    public void ValuesSetByCodeAreConstrainedAndNotifyOnlyOnChange()
    {
        var ui = new UiFixture();
        var (slider, rec, _) = Build(ui, SliderDirection.LeftToRight, 0f, 10f, true);

        // 12.7 is limited to 10 and notifies; setting 10 again is no change. The silent call
        // stores 2 unannounced, so -1, limited to 0, is a change and notifies once more.
        slider.value = 12.7f;
        slider.value = 10f;
        slider.SetValueWithoutNotify(2.2f);
        slider.value = -1f;

        Assert.Equal(["value 10", "value 0"], rec.calls);
        Assert.Equal(0f, slider.value);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresThePointer()
    {
        var ui = new UiFixture();
        var (slider, rec, _) = Build(ui, SliderDirection.LeftToRight, 0f, 1f, false);
        slider.interactable = false;

        // Both points lie on the track, so an interactable slider would have moved to 0.5 and then
        // to 0.9.
        ui.Drag(Along(SliderDirection.LeftToRight, 0.5f), Along(SliderDirection.LeftToRight, 0.9f));

        Assert.Empty(rec.calls);
        Assert.Equal(0f, slider.value);
    }
}
