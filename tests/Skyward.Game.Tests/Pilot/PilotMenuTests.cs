/*
 * Runs MenuRoute through the menus and checks where it ends. A route is a sequence that game.Run
 * steps through, one frame a step, so its failure text means something once the run is over. A
 * test that expects success checks that this text is null before looking at scenes or screens.
 */
namespace Skyward.Game.Tests.Pilot;

/// <summary>The pilot's way from the first screen to a level, through the menus' buttons only.</summary>
public class PilotMenuTests
{
    /// <summary>
    /// The pairs are the level asked for and the level unlocked in the save. Level 16 is picked
    /// with a save unlocked only to 0, so its card must open without the levels before it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(15, 15)]
    [InlineData(16, 0)]
    public void FromTheMainMenuTheCardAndSelectLoadTheLevel(int level, int unlocked)
    {
        using var game = Launch.Start(GameScenes.GamePlay, PilotRun.Unlocked(unlocked));
        var hands = new PilotHands(game.World, game.Ads);
        var route = new MenuRoute(hands, new PilotWait(hands));

        game.Run(route.ToLevelSelection());
        game.Run(route.PickLevel(level));

        Assert.Null(route.failure);
        // Both scenes are awaited in turn, because the game is in GamePlay already when the menus
        // are up and the level starts in a fresh load of it.
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        // The scene being loaded is not enough: the level handler must exist and be enabled before
        // its level can be read.
        Assert.True(game.AdvanceUntil(() => LevelHandler.instance is { isActiveAndEnabled: true }, 5), "the level did not start");
        Assert.Equal(level, GameConstants.currentLevel);
        Assert.Equal(level, LevelHandler.instance!.currentLevel);
    }

    [Fact]
    public void ALockedCardStopsTheRouteWithTheReason()
    {
        using var game = Launch.Start(GameScenes.GamePlay, PilotRun.Unlocked(2));
        var hands = new PilotHands(game.World, game.Ads);
        var route = new MenuRoute(hands, new PilotWait(hands));

        game.Run(route.ToLevelSelection());
        // The save reaches level 2, so card 5 is locked. The route must stop with a reason and
        // leave the selection open.
        game.Run(route.PickLevel(5));

        Assert.Equal("level 5 is locked on the level selection", route.failure);
        Assert.True(game.Active("levelSelection"));
    }

    [Fact]
    public void AFreshInstallIsTakenThroughConsentAndTheDailyAwardToTheLevelSelection()
    {
        using var game = Launch.Start(GameScenes.Splash);
        var hands = new PilotHands(game.World, game.Ads);
        var route = new MenuRoute(hands, new PilotWait(hands));

        game.Run(route.ToLevelSelection());

        Assert.Null(route.failure);
        Assert.True(game.Active("levelSelection"));
        // The stored 1 shows that consent was really given on the way and not skipped.
        Assert.Equal(1, game.Prefs.Find("ConsentDialouge"));
    }
}
