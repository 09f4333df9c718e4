/*
 * Plays the level selection screen in a headless game: what the cards say, which ones open, how a
 * watched video lends a pass, and what happens offline. Most scenarios prepare a save, go through
 * the main menu to the selection, then scroll and click as a player would. The outcome is read
 * from the active panels and from the static GameConstants.currentLevel. The video scenarios start
 * at the Splash scene instead and walk from there to the same screen.
 */
namespace Skyward.Game.Tests;

public class LevelSelectionTests
{
    /// <summary>
    /// Runs one frame so the main menu is up before Play is pressed. The game is handed over
    /// running, so the caller has to dispose it.
    /// </summary>
    private static HeadlessGame AtLevelSelection(MemoryPrefsStore store, GameSettings? settings = null)
    {
        var game = Launch.Start(GameScenes.GamePlay, store, settings);
        game.Frame();
        game.ToLevelSelection();
        return game;
    }

    /// <summary>Scrolls the card list so the card is in the middle of its window, as a player's drag would.</summary>
    private static void ScrollTo(HeadlessGame game, int level)
    {
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;
        // The first division is a whole-number one and gives the row of four: level 6 is in row 1
        // and scrolls to 0.75, level 16 is in row 4 and scrolls to 0, the bottom. Levels 0 to 3
        // stay at 1, the top.
        list.verticalNormalizedPosition = 1f - level / 4 / 4f;
        game.Frame();
    }

    /// <summary>
    /// Looks at the cover's activity in the hierarchy, so it is meaningful only while the level
    /// selection is showing.
    /// </summary>
    private static bool Covered(HeadlessGame game, int level) => game.Active($"levelCards/LevelCard{level}/lockCover");

    /// <summary>
    /// The save opens levels up to 5, and a card's state follows from that: 5 itself is open and 6
    /// is locked. Lower ones show their best time, or merely that they are completed.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1", "Crash at the crossing", "Best 1:23")]
    [InlineData(2, "Level 3", "Tower fire", "Completed")] // a save from before best times were kept
    [InlineData(3, "Level 4", "Officer down", "Best 0:59")]
    [InlineData(5, "Level 6", "Fight in the park", "Open")]
    [InlineData(6, "Level 7", "Kidnapped", "Locked")]
    [InlineData(16, "Endless waves", "Robot battle", "Best wave 4")]
    public void EachCardSaysItsNumberFromOneItsTitleAndItsState(int level, string number, string title, string state)
    {
        // 83.4 s must read as 1:23 and 59.3 s as 0:59, so tenths do not appear and the minute is
        // written even when it is zero.
        var store = Launch.Saved(("playingForTheFirstTime", 1), ("LevelsUnlocked", 5), (Skyward.Game.Missions.RobotBattleHandler.BestWaveKey, 4),
            (MyPlayerPrefs.bestTime(0), 83.4f), (MyPlayerPrefs.bestTime(3), 59.3f));
        using var game = AtLevelSelection(store);

        string Text(string part) => game.Find($"LevelCard{level}/{part}")!.GetComponent<Text>()!.text;
        Assert.Equal(number, Text("Number"));
        Assert.Equal(title, Text("Title"));
        // The robot battle keeps a best wave instead of a time and shows it in a label of its own.
        Assert.Equal(state, Text(level == LevelTable.RobotBattle ? LevelSelectionScript.BestWaveLabel : LevelSelectionScript.StateLabel));
        Assert.True(game.Find($"LevelCard{level}/picture")!.transform.childCount > 3, "the card has no picture of its place");
    }

    /// <summary>
    /// The stored number is held within 0 to 15: -1 opens level 0 alone and 40 opens the 16 story
    /// levels. Null stands for a save without the entry, which counts as 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(5, 5)]
    [InlineData(15, 15)]
    [InlineData(-1, 0)] // a hand-edited save: level 0 is always open
    [InlineData(int.MinValue, 0)]
    [InlineData(40, 15)]
    public void StoryCardsAboveTheHighestOpenLevelAreCoveredAndDoNotOpen(int? unlocked, int open)
    {
        var store = unlocked is { } n ? Launch.Returning(("LevelsUnlocked", n)) : Launch.Returning();
        using var game = AtLevelSelection(store);

        for (var level = 0; level <= LevelTable.RobotBattle; level++)
        {
            // The robot battle, level 16, is beyond the story range and must be uncovered whatever
            // the save says.
            Assert.Equal(level > open && level <= 15, Covered(game, level));
            Assert.Equal(Covered(game, level), game.Active($"LevelCard{level}/lockCover/WatchVideoButton{level}"));
        }
        // With 15 open there is no locked story card left to try.
        if (open < 15)
        {
            ScrollTo(game, open + 1);
            game.Click($"LevelCard{open + 1}");
            Assert.True(game.Active("levelSelection"));
            Assert.False(game.Active("robotSelection"));
        }
        // Needed again because the open card may be in another row; with 15 open this is the first
        // scroll of all.
        ScrollTo(game, open);
        game.Click($"LevelCard{open}");
        Assert.Equal(open, GameConstants.currentLevel);
        Assert.True(game.Active("robotSelection"));
        Assert.False(game.Active("levelSelection"));
    }

    // A press on a locked card is answered, by the mouse, Enter or the pad's A alike: its padlock shakes to and
    // fro and settles, a buzz sounds, and nothing opens.
    [Theory]
    [InlineData(null)] // the mouse
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton0)]
    public void APressOnALockedCardShakesItsPadlockWithABuzzAndOpensNothing(KeyCode? press)
    {
        // With 5 as the highest open level, card 6 is the first locked one.
        using var game = AtLevelSelection(Launch.Returning(("LevelsUnlocked", 5)));
        var padlock = RectTransform.Of(game.Find("LevelCard6/lockCover/lockIcon")!);
        var rest = padlock.anchoredPosition;
        var buzz = SoundManager.instance!.lockedSound.clip!;
        // The headless audio backend keeps the voices played per clip, which lets the buzz be
        // counted without sound.
        var audio = (NullAudioBackend)game.World.GetSystem<AudioSystem>().Backend;

        if (press is { } key)
        {
            var focus = game.World.GetSystem<MenuFocus>();
            // Tab moves the focus along until it reaches the card; the limit of 20 turns a card
            // that cannot be reached into a failed assertion instead of an endless loop.
            for (var taps = 0; taps < 20 && focus.focused?.name != "LevelCard6"; taps++) Tap(game, KeyCode.Tab);
            Assert.Equal("LevelCard6", focus.focused?.name);
            Tap(game, key);
        }
        else game.Click("LevelCard6");
        // Exactly one voice, so a single press may not start the buzz twice.
        Assert.Single(audio.VoicesOf(buzz));

        var swing = 0f;
        // Takes the largest offset over 20 frames, because the padlock crosses its resting place
        // as it swings and a single frame might catch it there.
        for (var frame = 0; frame < 20; frame++, game.Frame()) swing = MathF.Max(swing, MathF.Abs(padlock.anchoredPosition.X - rest.X));
        Assert.True(swing > LockShake.Reach / 3f, $"the padlock swung {swing}");
        Assert.True(game.Active("levelSelection"));
        Assert.False(game.Active("robotSelection"));
        // A full shake length on top of the frames above, so the movement is over. The position
        // must then equal the old one exactly, leaving no drift after repeated presses.
        game.Advance(LockShake.Seconds);
        Assert.Equal(rest, padlock.anchoredPosition);

        static void Tap(HeadlessGame game, KeyCode key)
        {
            game.Key(key, KeyAction.Tap);
            game.Frame();
            game.Frame();
        }
    }

    [Fact]
    public void TheRobotBattleCardOpensWithoutAnyProgress()
    {
        using var game = AtLevelSelection(Launch.Returning());
        // Set beforehand so the check below proves that opening this card clears it; otherwise the
        // battle would count as a level opened by video.
        GameConstants.isWatchVideoLevel = true;
        ScrollTo(game, LevelTable.RobotBattle);

        game.Click("LevelCard16");

        Assert.Equal(16, GameConstants.currentLevel);
        Assert.False(GameConstants.isWatchVideoLevel);
        Assert.True(game.Active("robotSelection"));
    }

    /// <summary>
    /// The pass belongs to the next locked card clicked, not to the one whose video was started,
    /// and it works once.
    /// </summary>
    [Fact]
    public void AVideoWatchedToItsEndOpensTheNextCardClickedOnceWithoutUnlockingAnything()
    {
        using var game = Launch.Start(GameScenes.Splash, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1)));
        game.UntilScene("GamePlay");
        game.Frame();
        game.ToLevelSelection();
        ScrollTo(game, 8);

        game.Click("WatchVideoButton8");
        Assert.Equal(8, LevelSelectionScript.LeveltoUnlock);
        // The completion flag is logged as false when the video is started, before anything has
        // been watched.
        Assert.True(game.Log.Contains("Video Completed Value is : False"));
        Assert.True(game.Ads.Display.IsFullScreenOpen);
        // Just over 15 s counts as watched to the end, while the scenario below closes after 5 s
        // and gains nothing.
        game.Advance(15.1);
        game.CloseAd();
        game.Frame();

        // Only the cover of card 8 is lifted. Card 12 still looks locked, yet the pass opens it.
        Assert.False(Covered(game, 8));
        Assert.True(Covered(game, 12));
        ScrollTo(game, 12);
        game.Click("LevelCard12"); // the pass opens whatever card comes next
        Assert.Equal(12, GameConstants.currentLevel);
        Assert.True(GameConstants.isWatchVideoLevel);
        Assert.True(game.Active("robotSelection"));
        // The highest open level in the save stays at 0, so the pass leaves no lasting progress.
        Assert.Equal(0, game.Prefs.Find("LevelsUnlocked"));

        game.Click("robotSelection/BackButton");
        // Going back from the robot selection brings up an ad, which has to be closed before the
        // cards can be reached again.
        game.CloseAd();
        ScrollTo(game, 12);
        game.Click("LevelCard12");
        Assert.True(game.Active("levelSelection")); // the pass is spent
    }

    [Fact]
    public void AVideoClosedBeforeItsEndLeavesEveryCardAsItWas()
    {
        using var game = Launch.Start(GameScenes.Splash, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1)));
        game.UntilScene("GamePlay");
        game.Frame();
        game.ToLevelSelection();
        ScrollTo(game, 8);

        game.Click("WatchVideoButton8");
        // Too short to earn the pass, so closing the ad must leave card 8 covered and its click
        // without effect.
        game.Advance(5);
        game.CloseAd();
        game.Frame();

        Assert.True(Covered(game, 8));
        Assert.False(LevelSelectionScript.VideoCompleted);
        game.Click("LevelCard8");
        Assert.False(game.Active("robotSelection"));
    }

    /// <summary>
    /// The panel follows the connection in both directions: it is up while the game is offline and
    /// gone a frame after a connection returns.
    /// </summary>
    [Fact]
    public void OfflineAPanelAsksForAConnectionAndKeepsTheCardsOutOfReach()
    {
        using var game = AtLevelSelection(Launch.Returning(), Launch.Settings(network: NetworkMode.Offline));
        game.Frame();

        Assert.True(game.Active("InternetPanel"));
        Assert.True(game.Log.Contains("Error. Check internet connection!"));
        // Click refuses a button that cannot be reached, so the exception is the proof that the
        // panel blocks the cards.
        Assert.Throws<InvalidOperationException>(() => game.Click("LevelCard0"));

        // Mobile data is enough to count as connected.
        Application.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        game.Frame();
        Assert.False(game.Active("InternetPanel"));
        game.Click("LevelCard0");
        Assert.True(game.Active("robotSelection"));
    }

    [Fact]
    public void OfflineThePanelsRetryAsksTheMachineAgain()
    {
        // The lambda handed to the game captures this variable, so changing it later changes what
        // the machine answers at the next retry.
        var online = false;
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            FirstScene = GameScenes.GamePlay, Store = Launch.Returning(), Settings = Launch.Settings(), MachineIsOnline = () => online,
        });
        game.Frame();
        game.ToLevelSelection();
        game.Frame();
        Assert.Equal(["InternetPanel/backButton", "RetryButton"], game.ClickableButtons()); // the level selection's backButton is up beneath it

        game.Click("RetryButton");
        // A retry that still finds no connection leaves the panel standing.
        Assert.True(game.Active("InternetPanel"));

        online = true;
        game.Click("RetryButton");
        Assert.False(game.Active("InternetPanel"));
        game.Click("LevelCard0");
        Assert.True(game.Active("robotSelection"));
    }

    [Fact]
    public void OfflineThePanelLeadsBackToTheMainMenu()
    {
        using var game = AtLevelSelection(Launch.Returning(), Launch.Settings(network: NetworkMode.Offline));
        game.Frame();

        game.Click("InternetPanel/backButton");

        game.UntilScene(GameScenes.Loading);
        // The ad comes up on the way through the Loading scene and is closed there before the wait
        // for GamePlay.
        game.CloseAd();
        game.UntilScene(GameScenes.GamePlay);
        game.Frame();
        Assert.True(game.Active("mainMenu"));
    }

    [Fact]
    public void BackLeavesThroughTheLoadingScreenForTheMainMenu()
    {
        using var game = AtLevelSelection(Launch.Returning());

        game.Click("backButton");

        // Checked without running a frame in between, so the Loading scene must already be active
        // when Click returns.
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        game.UntilScene("GamePlay");
        Assert.True(game.Active("mainMenu"));
    }
}
