namespace Skyward.Game.Tests;

public class SettingsAndAboutTests
{
    private static Slider SliderNamed(HeadlessGame game, string name) => game.Find(name)!.GetComponent<Slider>()!;

    private static void OpenSettings(HeadlessGame game)
    {
        game.Frame();
        game.Click("SettingsButton");
        game.Frame();
        Assert.True(game.Active("settingsPanel"));
    }

    [Fact]
    public void TheSlidersShowTheVolumesMoveTheMenuMusicAtOnceAndAreThereAgainAfterARestart()
    {
        var store = Launch.Returning();
        using (var game = Launch.Start(GameScenes.GamePlay, store))
        {
            OpenSettings(game);
            Assert.Equal(0.4f, SliderNamed(game, "musicSlider").value);
            Assert.Equal(0.8f, SliderNamed(game, "soundSlider").value);
            Assert.Null(game.Prefs.Find("musicValue")); // showing them stores nothing

            SliderNamed(game, "musicSlider").value = 0.7f; // the player drags
            SliderNamed(game, "soundSlider").value = 0.25f;

            var music = SoundManager.instance!.mm;
            Assert.True(music.isPlaying);
            Assert.Equal(0.7f, ((NullAudioBackend)game.World.GetSystem<AudioSystem>().Backend).VoicesOf(music.clip!).Single().volume);
            Assert.Equal(0.7f, game.Prefs.Find("musicValue"));
            Assert.Equal(0.25f, game.Prefs.Find("fxValue"));

            game.Click("settingsPanel/BackButton");
            game.UntilScene("GamePlay");
            OpenSettings(game);
            Assert.Equal(0.7f, SliderNamed(game, "musicSlider").value);
        }

        using var later = Launch.Start(GameScenes.GamePlay, store);
        OpenSettings(later);
        Assert.Equal(0.7f, SliderNamed(later, "musicSlider").value);
        Assert.Equal(0.25f, SliderNamed(later, "soundSlider").value);
    }

    [Fact]
    public void RatingFromTheSettingsOpensTheStorePageAndStopsTheRateUsOffer()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        OpenSettings(game);

        game.Click("settingsPanel/RateUsButton");
        game.Click("settingsPanel/PrivacyPolicyButton");

        Assert.Equal(1, game.Prefs.Find("RateUs"));
        Assert.Equal(["https://store.vantorel.example/store/apps/details?id=com.vantorel.skyward.game", "https://vantorel.example/privacy"],
            game.OpenedPages());
    }

    private static string TextOf(HeadlessGame game, string name) => game.Find(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void TheVolumesShowTheirPercentagesAndTheWindowAndLookChoicesAreKeptInThePlayersFile()
    {
        using var folder = new TempFolder();
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        var player = game.World.GetSystem<PlayerSettingsSystem>();
        player.KeepIn(folder.path);
        player.windowSizes = [(1280, 720), (1600, 900), (1920, 1080)];
        OpenSettings(game);
        Assert.Equal(("40%", "80%", "1.0x"), (TextOf(game, "musicSliderValue"), TextOf(game, "soundSliderValue"), TextOf(game, "sensitivitySliderValue")));
        Assert.Equal(["Windowed", "1280 x 720", "Vertical sync on", "Invert look off", "Aim assist on"],
            new[] { "WindowModeButton", "WindowSizeButton", "VsyncButton", "InvertLookButton", "AimAssistButton" }.Select(b => TextOf(game, b + "/Value")));

        SliderNamed(game, "musicSlider").value = 0.72f;
        SliderNamed(game, "sensitivitySlider").value = 2.5f;
        foreach (var button in new[] { "WindowModeButton", "WindowSizeButton", "WindowSizeButton", "VsyncButton", "InvertLookButton", "AimAssistButton" }) game.Click(button);

        Assert.Equal(("72%", "2.5x"), (TextOf(game, "musicSliderValue"), TextOf(game, "sensitivitySliderValue")));
        Assert.Equal(["Full screen", "1920 x 1080", "Vertical sync off", "Invert look on", "Aim assist off"],
            new[] { "WindowModeButton", "WindowSizeButton", "VsyncButton", "InvertLookButton", "AimAssistButton" }.Select(b => TextOf(game, b + "/Value")));
        Assert.Equal(new PlayerSettings
            {
                fullScreen = true, windowWidth = 1920, windowHeight = 1080, vsync = false, lookSensitivity = 2.5f, invertLook = true, aimAssist = false,
            },
            PlayerSettingsFile.Load(folder.path));
        game.Click("WindowSizeButton");
        Assert.Equal("1280 x 720", TextOf(game, "WindowSizeButton/Value")); // round to the first again
    }

    [Theory]
    [InlineData("MoreAppsButton", "https://vantorel.example/games")]
    [InlineData("aboutPanel/PrivacyPolicyButton", "https://vantorel.example/privacy")]
    [InlineData("FbButton", null)]
    [InlineData("YtButton", null)]
    [InlineData("GplusButton", null)]
    [InlineData("TwButton", null)]
    public void TheAboutScreensButtonsOpenOnlyPagesTheSettingsName(string button, string? page)
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.Click("AboutButton");

        game.Click(button);

        Assert.Equal(page is null ? [] : [page], game.OpenedPages());
        if (page is null) Assert.True(game.Log.Contains($"no page is set for {button[..^"Button".Length]}"));
        game.Click("aboutPanel/BackButton");
        game.UntilScene("GamePlay");
        Assert.True(game.Active("mainMenu"));
    }

    [Theory]
    [InlineData("SettingsButton", "settingsPanel", KeyCode.JoystickButton1)] // the pad's B
    [InlineData("AboutButton", "aboutPanel", KeyCode.JoystickButton6)] // its Back
    [InlineData("AboutButton", "aboutPanel", KeyCode.Escape)]
    public void TheBackKeysLeaveAMenuScreenAsItsBackArrowDoes(string opener, string screen, KeyCode back)
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.Click(opener);
        game.Advance(0.2);
        Assert.True(game.Active(screen));

        game.Key(back, KeyAction.Tap);
        Assert.True(game.AdvanceUntil(() => game.Find("mainMenu") is { activeInHierarchy: true }, 10), $"{back} did not leave {screen}");
        Assert.False(game.Active("ExitDialogue"));
    }

    [Fact]
    public void TheControlsScreensBackKeyGoesBackToTheSettingsAlone()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.Click("SettingsButton");
        game.Click("ControlsButton");

        game.Key(KeyCode.JoystickButton1, KeyAction.Tap);
        game.Advance(0.2);

        Assert.False(game.Active("controlsPanel"));
        Assert.True(game.Active("settingsPanel"));
    }
}
