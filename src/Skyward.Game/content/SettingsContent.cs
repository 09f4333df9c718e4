/*
 * Lays out the settings screen and connects it to a settings component, which receives the input
 * and holds the texts to update. Build adds that component first, then SliderRow and RowLabel
 * create the changing widgets and return them for its fields. Value texts start empty here, so the
 * component has to fill them before they show anything.
 */
namespace Skyward.Game.Content;

/// <summary>
/// The settings screen: the two volume sliders with their percentages, the look speed, the window's mode, size
/// and vertical sync, invert look, aim assist, rating, the privacy policy, the controls screen and the way back.
/// </summary>
public static class SettingsContent
{
    /// <summary>
    /// Columns at -280, 0 and 280 leave gaps of 30 between buttons this wide, and rows 85 apart
    /// leave 25.
    /// </summary>
    private static readonly Vector2 RowButton = new(250, 60);

    public static GameObject Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "settingsPanel");
        var panel = screen.AddComponent<settings>();
        var t = screen.transform;
        UiKit.Heading(t, "Settings");
        UiKit.Panel(t, "Box", new Vector2(0, 10), new Vector2(900, 500));
        // The out argument stores the row's value text directly in the component, while the slider
        // itself is the return value.
        panel.musicSlider = SliderRow(t, panel, "Music", "musicSlider", 205, nameof(settings.MusicSliderValueChanged), out panel.musicPercent);
        panel.soundSlider = SliderRow(t, panel, "Sound effects", "soundSlider", 145, nameof(settings.SoundSliderValueChanged), out panel.soundPercent);
        panel.sensitivitySlider = SliderRow(t, panel, "Look speed", "sensitivitySlider", 85, nameof(settings.SensitivitySliderValueChanged),
            out panel.sensitivityText);
        // Only the look speed gets its own range; taking both ends from PlayerSettings keeps the
        // slider in step with those limits.
        panel.sensitivitySlider.minValue = PlayerSettings.MinSensitivity;
        panel.sensitivitySlider.maxValue = PlayerSettings.MaxSensitivity;

        panel.windowModeText = RowLabel(UiKit.QuietButton(t, "WindowModeButton", "", new Vector2(-280, 5), RowButton, panel, nameof(settings.WindowModeButtonClicked)));
        panel.windowSizeText = RowLabel(UiKit.QuietButton(t, "WindowSizeButton", "", new Vector2(0, 5), RowButton, panel, nameof(settings.WindowSizeButtonClicked)));
        panel.vsyncText = RowLabel(UiKit.QuietButton(t, "VsyncButton", "", new Vector2(280, 5), RowButton, panel, nameof(settings.VsyncButtonClicked)));
        panel.invertLookText = RowLabel(UiKit.QuietButton(t, "InvertLookButton", "", new Vector2(-280, -80), RowButton, panel, nameof(settings.InvertLookButtonClicked)));
        UiKit.Button(t, "RateUsButton", "Rate us", new Vector2(0, -80), RowButton, panel, nameof(settings.RateUsClicked), icon: SpriteShape.Star);
        UiKit.QuietButton(t, "PrivacyPolicyButton", "Privacy policy", new Vector2(280, -80), RowButton, panel, nameof(settings.PrivacyPolicyClicked));
        panel.aimAssistText = RowLabel(UiKit.QuietButton(t, "AimAssistButton", "", new Vector2(-280, -165), RowButton, panel, nameof(settings.AimAssistButtonClicked)));
        UiKit.QuietButton(t, "ControlsButton", "Controls", new Vector2(0, -165), RowButton, panel, nameof(settings.ControlsButtonClicked));
        UiKit.BackButton(t, "BackButton", panel, nameof(settings.BackButtonClicked));
        // Parented to the canvas rather than to this screen, so hiding the settings does not hide
        // the controls with them.
        panel.controlsPanel = ControlsContent.Build(canvas);
        return screen;
    }

    /// <summary>
    /// Caption, slider and value span x from -410 to -150, -130 to 250 and 270 to 410, so a wider
    /// part would use up the gaps of 20.
    /// </summary>
    private static Slider SliderRow(Transform t, settings panel, string caption, string name, float y, string handler, out Text value)
    {
        UiKit.Label(t, name + "Caption", caption, new Vector2(-280, y), new Vector2(260, 50), 28, TextAnchor.MiddleLeft);
        var slider = UiKit.Slider(t, name, new Vector2(60, y), new Vector2(380, 26), panel, handler);
        value = UiKit.Label(t, name + "Value", "", new Vector2(340, y), new Vector2(140, 50), 28, TextAnchor.MiddleLeft, bold: true);
        return slider;
    }

    // The toggles and choices say their current value on their face.
    private static Text RowLabel(Button button)
    {
        // The button's own caption is empty, so this is the only text on its face; 20 less width
        // leaves 10 free at each side.
        var label = UiKit.Label(button.transform, "Value", "", Vector2.Zero, RowButton - new Vector2(20, 0), 24, bold: true);
        label.resizeTextForBestFit = true;
        // Capping best fit at the label's own size, 24, lets a long value shrink but stops a short
        // one from growing.
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }
}
