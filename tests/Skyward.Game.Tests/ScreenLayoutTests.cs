/*
 * Compares the buttons that ClickableButtons reports with the exact list expected on the menu
 * screens, the level list and the scenes before the game. The lists are compared in order, so a
 * button that is added, lost or moved within the list fails a row.
 */
namespace Skyward.Game.Tests;

/// <summary>Every button a screen lists can be pressed where it is drawn, and a dialogue keeps the screen beneath out of reach.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// An empty first value clicks nothing and checks the main menu itself. The ExitButton row
    /// lists the dialogue's two buttons and none of the menu's. PlayButton expects no buttons at
    /// all half a second after the click.
    /// </summary>
    [Theory]
    [InlineData("", "PlayButton TrainingButton SettingsButton RateUsButton MoreGamesButton AboutButton PrivacyPolicyButton ExitButton")]
    [InlineData("ExitButton", "ExitYesButton ExitNoButton")]
    [InlineData("SettingsButton", "WindowModeButton WindowSizeButton VsyncButton InvertLookButton RateUsButton PrivacyPolicyButton AimAssistButton ControlsButton BackButton")]
    [InlineData("AboutButton", "FbButton YtButton GplusButton TwButton MoreAppsButton PrivacyPolicyButton BackButton")]
    [InlineData("PlayButton", "")]
    public void AMenuScreenOffersExactlyItsButtons(string open, string buttons)
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        if (open.Length > 0) game.Click(open);
        game.Advance(0.5);

        Assert.Equal(buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries), game.ClickableButtons());
    }

    [Fact]
    public void TheLevelListShowsItsFirstRowsWithTheirUnlockButtonsAndScrollsToTheRest()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.ToLevelSelection();

        var top = game.ClickableButtons();
        // Each locked level's video button follows its card directly; level 0 has none.
        Assert.Equal(["LevelCard0", "LevelCard1", "WatchVideoButton1", "LevelCard2", "WatchVideoButton2", "LevelCard3", "WatchVideoButton3"], top.Take(7));
        Assert.Equal("backButton", top[^1]);
        Assert.DoesNotContain("LevelCard16", top);

        game.Find("levelList")!.GetComponent<ScrollRect>()!.verticalNormalizedPosition = 0f;
        // The scrolled position takes a frame to reach the buttons before they are read again.
        game.Frame();
        Assert.Contains("LevelCard16", game.ClickableButtons());
        Assert.DoesNotContain("WatchVideoButton16", game.ClickableButtons());
    }

    [Theory]
    [InlineData(GameScenes.Consent, "ConsentAcceptButton ConsentDeclineButton pirvacypolicyButton")]
    [InlineData(GameScenes.Splash, "")]
    [InlineData(GameScenes.Loading, "")]
    public void TheScenesBeforeTheGameOfferExactlyTheirButtons(string scene, string buttons)
    {
        using var game = Launch.Start(scene);
        game.Frame();

        Assert.Equal(buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries), game.ClickableButtons());
    }
}
