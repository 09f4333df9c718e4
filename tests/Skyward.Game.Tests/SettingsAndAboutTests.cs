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
}
