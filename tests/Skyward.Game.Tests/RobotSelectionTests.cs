/*
 * Drives the robot selection through its buttons in a running game and checks browsing, buying,
 * choosing and leaving. AtRobotSelection launches with a given save and opens the screen by way of
 * the first level's card. Visited builds a save in which the guided purchase is already done, so a
 * test that wants the guide must leave it out. Results are read from three places: the active
 * objects and texts, the stored preferences, and the static GameConstants that carry the choice
 * into the level.
 */
namespace Skyward.Game.Tests;

public class RobotSelectionTests
{
    /// <summary>
    /// Returns the game with the selection open. The caller owns it and must dispose it.
    /// </summary>
    private static HeadlessGame AtRobotSelection(MemoryPrefsStore store)
    {
        var game = Launch.Start(GameScenes.GamePlay, store);
        game.Frame();
        game.ToLevelSelection();
        game.Click("LevelCard0");
        Assert.True(game.Active("robotSelection"));
        return game;
    }

    /// <summary>A player who has seen the guided first purchase.</summary>
    private static MemoryPrefsStore Visited(params (string key, object value)[] prefs) =>
        Launch.Returning([("RobotSelectionFirstTime", 1), .. prefs]);

    /// <summary>
    /// The robot on the turntable, which must be active in the scene, so a hidden stage fails here
    /// instead of giving a stale number.
    /// </summary>
    private static int Shown(HeadlessGame game)
    {
        var turntable = game.Find("robotSelection")!.GetComponent<RobotSelectionHandler>()!.turntable;
        Assert.True(turntable.gameObject.activeInHierarchy);
        return turntable.shownRobot;
    }

    /// <summary>
    /// Clicks right once per robot, so it lands on the given index only when the selection stands
    /// at robot 0, as it does on opening.
    /// </summary>
    private static void BrowseTo(HeadlessGame game, int robot)
    {
        for (var i = 0; i < robot; i++) game.Click("ArrowRightButton");
    }

    [Fact]
    public void TheStageTurnsTheHerosOwnFigureInTheBrowsedRobotsSkinWhileTheSelectionIsOpen()
    {
        using var game = AtRobotSelection(Visited());
        var turntable = game.Find("robotSelection")!.GetComponent<RobotSelectionHandler>()!.turntable;
        var skins = game.Find("gpManager")!.GetComponent<GamePlayManager>()!.robotTextures;
        // The skin is read from the torso's material, so the checks below see what the figure
        // wears and not just which index is selected.
        var hull = turntable.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.name == "torso").material!;
        var figure = turntable.transform.Find("figure")!;

        Assert.Same(skins[0], hull.mainTexture);
        Assert.Same(turntable.GetComponentInChildren<Camera>(), Camera.viewing);
        // The facing is kept and compared one frame later, which shows that the figure turns
        // without any input.
        var facing = figure.rotation;
        game.Frame();
        Assert.NotEqual(facing, figure.rotation);

        game.Click("ArrowRightButton");
        Assert.Same(skins[1], hull.mainTexture);

        game.Click("BackButton");
        Assert.False(turntable.gameObject.activeInHierarchy);
        // The turntable's camera was the one viewing. With the stage closed, no camera may be left
        // in that role.
        Assert.Null(Camera.viewing);
    }

    [Fact]
    public void TheFirstVisitWalksThroughAPurchaseWithoutSpendingAndEndsOnRobot0()
    {
        // This save lacks the first-visit key, so the guide runs on opening. Its 40 coins would
        // not buy even the cheapest robot at 300, yet the walk must reach its end and leave them
        // untouched.
        using var game = AtRobotSelection(Launch.Returning(("coins", 40)));
        var robots = game.Find("robotSelection")!.GetComponent<RobotSelectionHandler>()!;

        Assert.Equal(1, game.Prefs.Find("RobotSelectionFirstTime"));
        Assert.Equal(40, game.Prefs.Find("coins"));
        Assert.Equal("40", robots.totalCoinsText.text);
        Assert.Equal(0, Shown(game));
        Assert.True(game.Active("SelectButton"));
        Assert.False(game.Active("BuyButton"));
        Assert.False(robots.isShowingTutorial);
        Assert.All(["confirmationDialogue", "purchaseSuccessfulDialogue", "notEnoughCoinsDialogue"], d => Assert.False(game.Active(d)));
        // All three guided buttons must end at the same scale of 0.8, whatever size the guide gave
        // them on the way.
        Assert.All([robots.buyButton, robots.yesButton, robots.okButton], b => Assert.Equal(new Vector3(0.8f), b.transform.localScale));
        Assert.True(robots.buyButton.GetComponent<Animation>()!.isPlaying);
        Assert.False(robots.yesButton.GetComponent<Animation>()!.isPlaying);
        Assert.Equal(["ArrowRightButton", "SelectButton", "BackButton"], game.ClickableButtons());
    }

    /// <summary>
    /// The rows cover a balance equal to the price, one coin short of it, and one with change left:
    /// 2000 - 1500 = 500.
    /// </summary>
    [Theory]
    [InlineData(2, 600, true, 0, "Ranger costs 600 coins, taken from your 600.")]
    [InlineData(2, 599, false, 599, "Ranger costs 600 coins, taken from your 599.")]
    [InlineData(4, 2000, true, 500, "Titan costs 1500 coins, taken from your 2000.")]
    public void BuyingTakesThePriceWhenTheBalanceCoversItAndTheRobotIsOwnedFromThenOn(int robot, int coins, bool bought, int left, string asked)
    {
        using var game = AtRobotSelection(Visited(("coins", coins)));
        BrowseTo(game, robot);
        Assert.True(game.Active("BuyButton"));
        // The price is read before the purchase, since a bought robot shows "Owned" there and a
        // refused one must still show this text.
        var price = game.Find("cost")!.GetComponent<Text>()!.text;

        game.Click("BuyButton");
        Assert.Equal(asked, game.Find("confirmationDialogue/Message")!.GetComponent<Text>()!.text);
        game.Click("YesButton");

        Assert.Equal(left, game.Prefs.Find("coins"));
        // A refused purchase must leave no ownership key at all. The cast to a nullable int lets
        // the missing value compare as null.
        Assert.Equal(bought ? 1 : null, (int?)game.Prefs.Find($"robot{robot}"));
        Assert.Equal(bought, game.Active("purchaseSuccessfulDialogue"));
        Assert.Equal(!bought, game.Active("notEnoughCoinsDialogue"));
        // Both dialogues have a button named OkButton, so the path picks the one that should be
        // open.
        game.Click(bought ? "purchaseSuccessfulDialogue/OkButton" : "notEnoughCoinsDialogue/OkButton");
        Assert.Equal(bought, game.Active("SelectButton"));
        Assert.Equal(!bought, game.Active("BuyButton"));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Find("totalCoinsText")!.GetComponent<Text>()!.text);
        Assert.Equal(bought ? "Owned" : price, game.Find("cost")!.GetComponent<Text>()!.text);
        Assert.Equal(!bought, game.Active("priceIcon"));
    }

    [Fact]
    public void NoAsksForARewardedVideoAndBuysNothing()
    {
        // 5000 coins would cover the price, so only the answer No can be what keeps the robot
        // unbought.
        using var game = AtRobotSelection(Visited(("coins", 5000)));
        BrowseTo(game, 1);
        game.Click("BuyButton");

        game.Click("NoButton");

        Assert.False(game.Active("confirmationDialogue"));
        Assert.Equal(5000, game.Prefs.Find("coins"));
        Assert.Null(game.Prefs.Find("robot1"));
    }

    [Theory]
    [InlineData(0, "ArrowRightButton")]
    [InlineData(1, "ArrowLeftButton ArrowRightButton")]
    [InlineData(4, "ArrowLeftButton")]
    public void TheArrowsShowOnlyWhereThereIsAnotherRobot(int robot, string arrows)
    {
        using var game = AtRobotSelection(Visited());
        BrowseTo(game, robot);
        // One step left and back right must end on the same robot with the same arrows. Robot 0 is
        // left out, having no left arrow to click.
        if (robot > 0)
        {
            game.Click("ArrowLeftButton");
            game.Click("ArrowRightButton");
        }

        Assert.Equal(robot, Shown(game));
        // Other buttons are filtered out, leaving the arrows in the order the game lists them.
        Assert.Equal(arrows, string.Join(' ', game.ClickableButtons().Where(b => b.StartsWith("Arrow", StringComparison.Ordinal))));
        Assert.Equal(new[] { "Owned", "300", "600", "1000", "1500" }[robot], game.Find("cost")!.GetComponent<Text>()!.text);
        Assert.Equal(new[] { "Scout", "Striker", "Ranger", "Phantom", "Titan" }[robot], game.Find("robotName")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EveryVisitOpensOnRobot0WithItsArrowsAfterTheLastVisitBrowsedAway(int browsed)
    {
        using var game = AtRobotSelection(Visited());
        BrowseTo(game, browsed);
        game.Click("robotSelection/BackButton");
        // The ad is closed before the level card is clicked again for the second visit.
        game.CloseAd();
        game.Click("LevelCard0");

        Assert.Equal(0, Shown(game));
        Assert.Equal(["ArrowRightButton"], game.ClickableButtons().Where(b => b.StartsWith("Arrow", StringComparison.Ordinal)));

        var robots = game.Find("robotSelection")!.GetComponent<RobotSelectionHandler>()!;
        robots.ArrowClicked(isLeft: true); // even pressed where it is not shown, robot 0 is the first
        Assert.Equal(0, Shown(game));
        game.Click("SelectButton");
        // Select stores the robot that is shown, so both the preference and the running choice
        // must be 0 and not the one browsed to earlier.
        Assert.Equal(0, game.Prefs.Find("robot"));
        Assert.Equal(0, GameConstants.currentRobot);
    }

    /// <summary>
    /// The robots run from 0 to 4, so -1 and 5 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void AStoredRobotOutOfRangeCountsAsRobot0(int stored)
    {
        using var game = AtRobotSelection(Visited(("robot", stored)));

        Assert.Equal(0, Shown(game));
        // The mark stands for the chosen robot. Seeing it on robot 0 shows that the choice itself
        // fell back, not just the view.
        Assert.True(game.Active("selectedImage"));
    }

    [Fact]
    public void SelectStartsTheLevelInTheChosenRobotAndTheChoiceIsMarkedOnTheNextVisit()
    {
        // Robot 2 is owned in the save, so Select is offered for it without a purchase. It is not
        // yet the chosen one, hence no mark.
        using var game = AtRobotSelection(Visited(("robot2", 1)));
        BrowseTo(game, 2);
        Assert.False(game.Active("selectedImage"));

        game.Click("SelectButton");

        Assert.Equal(2, GameConstants.currentRobot);
        Assert.Equal(2, game.Prefs.Find("robot"));
        Assert.False(SoundManager.instance!.ss.isPlaying);
        game.UntilScene("GamePlay");
        Assert.True(game.Active("levelHandler"));
        Assert.Equal(0, LevelHandler.instance!.currentLevel);
        // The flag must be down once the level has started, or it would still be set at the next
        // load.
        Assert.False(GameConstants.PlayLevel);

        GameConstants.TakeToSs = true; // Next, after the level
        // The level is left by loading the scenes directly, with the flag above telling GamePlay
        // to open the robot selection.
        SceneManager.LoadScene(GameScenes.Loading);
        game.UntilScene("Loading");
        game.UntilScene("GamePlay");
        Assert.True(game.Active("robotSelection"));
        // The visit opens on robot 0 even though 2 was chosen, so the mark is absent until the
        // browsing reaches robot 2.
        Assert.Equal(0, Shown(game));
        Assert.False(game.Active("selectedImage"));
        BrowseTo(game, 2);
        Assert.True(game.Active("selectedImage"));
    }

    [Fact]
    public void BackReturnsToTheLevelSelectionWithoutALevel()
    {
        using var game = AtRobotSelection(Visited());
        // Both flags are raised by hand, so that finding them false afterwards proves that Back
        // cleared them.
        GameConstants.PlayLevel = true;
        GameConstants.isWatchVideoLevel = true;

        game.Click("robotSelection/BackButton");

        Assert.True(game.Active("levelSelection"));
        Assert.False(game.Active("robotSelection"));
        Assert.False(GameConstants.PlayLevel);
        Assert.False(GameConstants.isWatchVideoLevel);
    }
}
