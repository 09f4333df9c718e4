namespace Skyward.Game.Tests.Levels;

/// <summary>
/// A level reached as a player reaches it: from the main menu, Play, the level's card, Select on the robot
/// selection, the loading scene, and the game scene routed to the level. The save opens every level.
/// </summary>
internal static class LevelRoute
{
    public static HeadlessGame FromMainMenu(int level)
    {
        var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("LevelsUnlocked", 15), ("RobotSelectionFirstTime", 1)));
        game.Frame();
        game.ToLevelSelection();
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;
        list.verticalNormalizedPosition = 1f - level / 4 / 4f;
        game.Frame();
        game.Click($"LevelCard{level}");
        Assert.True(game.Active("robotSelection"), $"LevelCard{level} did not open the robot selection");
        game.Click("SelectButton");
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        Assert.Equal(level, GameConstants.currentLevel);
        return game;
    }

    /// <summary>Straight into the level, as the robot selection's Select leaves it, until its model has woken.</summary>
    public static HeadlessGame Woken(int level)
    {
        var game = Launch.Start(GameScenes.Loading, Launch.Returning());
        // the splash puts the ad facade in place for the whole run
        new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        GameConstants.currentLevel = level;
        GameConstants.PlayLevel = true;
        game.UntilScene(GameScenes.GamePlay);
        var model = game.Model(level);
        Assert.True(game.AdvanceUntil(() => model.activeSelf, 10), "the level's model did not wake");
        game.Frame();
        return game;
    }

    /// <summary>The level's model under the set-up.</summary>
    public static GameObject Model(this HeadlessGame game, int level) => game.Find($"levelHandler/Level{level}")!;
}
