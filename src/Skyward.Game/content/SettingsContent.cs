namespace Skyward.Game.Content;

/// <summary>The settings screen: the two volume sliders, rating, the privacy policy and the way back.</summary>
public static class SettingsContent
{
    public static GameObject Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "settingsPanel");
        var panel = screen.AddComponent<settings>();
        var t = screen.transform;
        UiKit.Heading(t, "Settings");
        UiKit.Panel(t, "Box", new Vector2(0, 20), new Vector2(760, 420));
        UiKit.Label(t, "MusicCaption", "Music", new Vector2(-210, 130), new Vector2(260, 50), 30, TextAnchor.MiddleLeft);
        panel.musicSlider = UiKit.Slider(t, "musicSlider", new Vector2(120, 130), new Vector2(380, 26), panel, nameof(settings.MusicSliderValueChanged));
        UiKit.Label(t, "SoundCaption", "Sound effects", new Vector2(-210, 40), new Vector2(260, 50), 30, TextAnchor.MiddleLeft);
        panel.soundSlider = UiKit.Slider(t, "soundSlider", new Vector2(120, 40), new Vector2(380, 26), panel, nameof(settings.SoundSliderValueChanged));
        UiKit.Button(t, "RateUsButton", "Rate us", new Vector2(-150, -100), new Vector2(260, 70), panel, nameof(settings.RateUsClicked), icon: SpriteShape.Star);
        UiKit.QuietButton(t, "PrivacyPolicyButton", "Privacy policy", new Vector2(150, -100), new Vector2(260, 70), panel, nameof(settings.PrivacyPolicyClicked));
        UiKit.BackButton(t, "BackButton", panel, nameof(settings.BackButtonClicked));
        return screen;
    }
}
