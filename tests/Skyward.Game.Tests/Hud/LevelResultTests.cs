/*
 * Checks what happens when a level is won or lost: the coins and unlocked level written to
 * PlayerPrefs, the best time, the result dialogue and where its buttons lead. Each test opens a
 * HudStage for one level, calls Play to get past the objective, then calls
 * ShowLevelCompleteDialogue or ShowLevelFailDialogue on the HUD. Results are read back from three
 * places: the stored preferences, the static GameConstants fields and the objects shown on the
 * stage. Preferences a test depends on are handed to HudStage.Open or set before the result is
 * raised, because the result code compares against them.
 */
namespace Skyward.Game.Tests.Hud;

public class LevelResultTests
{
    /// <summary>
    /// Reads a missing key as 0, so a test that stores no coins beforehand starts counting from 0.
    /// </summary>
    private static int Stored(string key) => PlayerPrefs.GetInt(key, 0);

    /// <summary>
    /// Winning level 3 with 3 unlocked opens 4, but with 4 or 7 already open nothing moves. Level
    /// 15 stays at 15, so the count does not grow past it. In the last row 2147483600 + 50 would
    /// pass 2147483647, so both sums are held at int.MaxValue instead of wrapping to a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 4, 50, 1000, 1050)]
    [InlineData(3, 4, 100, 4, 150, 1000, 1050)]
    [InlineData(3, 7, 0, 7, 50, 1000, 1050)]
    [InlineData(15, 15, 20, 15, 70, 1000, 1050)]
    [InlineData(0, 0, 0, 1, 50, 1000, 1050)]
    [InlineData(0, -2, 0, 1, 50, 1000, 1050)] // below 0 counts as level 0 open
    [InlineData(3, 3, 2147483600, 4, int.MaxValue, 2147483600, int.MaxValue)] // the sums stop at the largest int
    public void CompletingPaysFiftyAndOpensTheNextLevelOnlyFromTheHighestOpenOne(
        int level, int unlocked, int coins, int unlockedAfter, int coinsAfter, int earned, int earnedAfter)
    {
        using var stage = HudStage.Open(level, [1],
            [(MyPlayerPrefs.LevelsUnlocked, unlocked), (MyPlayerPrefs.coins, coins), (MyPlayerPrefs.totalCoinsEarned, earned)]);
        stage.Play();

        stage.hud.ShowLevelCompleteDialogue();

        Assert.Equal(unlockedAfter, Stored(MyPlayerPrefs.LevelsUnlocked));
        Assert.Equal(coinsAfter, Stored(MyPlayerPrefs.coins));
        Assert.Equal(earnedAfter, Stored(MyPlayerPrefs.totalCoinsEarned));
        // The label is compared in the invariant culture, so the expected text does not change
        // with the machine's regional settings.
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.hud.coinText.text);
        Assert.True(GameConstants.levelComplete);
        Assert.True(SoundManager.instance!.levelCompleted);
        Assert.True(stage.Shown("levelCompleteDialogue"));
        Assert.Equal(["HomeButton", "RestartButton", "NextButton"], stage.game.ClickableButtons());
    }

    /// <summary>
    /// Each win is played for 30 seconds. With no stored time, or a slower 50, the result is 30; a
    /// faster 20 is kept.
    /// </summary>
    [Theory]
    [InlineData(3, null, 30f)]
    [InlineData(3, 50f, 30f)]
    [InlineData(3, 20f, 20f)]
    [InlineData(0, null, 30f)]
    public void AWinKeepsTheFastestTimePlayedFromTheObjectiveOn(int level, float? before, float after)
    {
        using var stage = HudStage.Open(level, [1]);
        if (before is { } b) PlayerPrefs.SetFloat(MyPlayerPrefs.bestTime(level), b);
        // These 5 seconds pass before Play, so a clock that ran during the objective would give 35
        // rather than 30.
        stage.game.Advance(5); // the objective waits with the clock stopped
        stage.Play();
        stage.game.Advance(30);

        stage.hud.ShowLevelCompleteDialogue();

        // Compared to one decimal place, since the time is a float added up while the game runs.
        Assert.Equal(after, PlayerPrefs.GetFloat(MyPlayerPrefs.bestTime(level)), 1);
    }

    [Fact]
    public void ALostLevelAndTheRobotBattleKeepNoTime()
    {
        // The first stage is closed by its own block before the battle opens, so the two never
        // exist together.
        using (var stage = HudStage.Open(2, [1]))
        {
            stage.Play();
            stage.game.Advance(10);
            stage.hud.ShowLevelFailDialogue();
            Assert.False(PlayerPrefs.HasKey(MyPlayerPrefs.bestTime(2)));
        }
        // The robot battle is won here, not lost, so the missing time comes from the level itself
        // and not from the outcome.
        using (var battle = HudStage.Open(LevelTable.RobotBattle, [1]))
        {
            battle.Play();
            battle.game.Advance(10);
            battle.hud.ShowLevelCompleteDialogue();
            Assert.False(PlayerPrefs.HasKey(MyPlayerPrefs.bestTime(LevelTable.RobotBattle)));
        }
    }

    [Fact]
    public void TheCoinsShowTwoSecondsAfterTheDialogue()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();

        stage.hud.ShowLevelCompleteDialogue();
        // Stopping at 1.95 and then at 2.05 seconds brackets the two-second delay from both sides.
        stage.game.Advance(1.95);
        Assert.False(stage.Shown("coinField"));
        stage.game.Advance(0.1);

        Assert.True(stage.Shown("coinField"));
        Assert.False(stage.Shown("coinField2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheFirstResultOfALevelCounts(bool completeFirst)
    {
        using var stage = HudStage.Open(2, [2], [(MyPlayerPrefs.LevelsUnlocked, 2)]);
        stage.Play();

        // The order is complete, fail, complete in one case and fail, fail, complete in the other.
        // A second win would therefore show up as 100 coins and a second loss as a fail count of
        // 2.
        if (completeFirst) stage.hud.ShowLevelCompleteDialogue();
        else stage.hud.ShowLevelFailDialogue();
        stage.hud.ShowLevelFailDialogue();
        stage.hud.ShowLevelCompleteDialogue();

        Assert.Equal(completeFirst, stage.Shown("levelCompleteDialogue"));
        Assert.Equal(!completeFirst, stage.Shown("levelFailDialogue"));
        Assert.Equal(completeFirst ? 50 : 0, Stored(MyPlayerPrefs.coins));
        Assert.Equal(completeFirst ? 3 : 2, Stored(MyPlayerPrefs.LevelsUnlocked));
        Assert.Equal(completeFirst ? 0 : 1, GameConstants.levelFailCount);
    }

    /// <summary>
    /// The frame rates differ so that the delay is proved in seconds: two seconds are 60 frames at
    /// 30 per second but 288 at 144.
    /// </summary>
    [Theory]
    [InlineData(FailReason.TimeOver, "reason0", 60)]
    [InlineData(FailReason.RobotDestroyed, "reason1", 144)]
    [InlineData(FailReason.KnockedOut, "reason2", 30)]
    public void TheFailDialogueStampsItsReasonTwoSecondsLater(int reason, string stamp, int frameRate)
    {
        using var stage = HudStage.Open(5, [4], frameRate: frameRate);
        stage.Play();
        // The reason has to be set before the dialogue is raised, as it selects which stamp
        // appears.
        GameConstants.reasonOfFailure = reason;

        stage.hud.ShowLevelFailDialogue();
        stage.game.Advance(1.95);
        Assert.DoesNotContain(stage.hud.reasonsOfLevelFail, s => s.activeSelf);
        stage.game.Advance(0.1);

        // Comparing the whole list of active stamps also proves that no second reason is stamped.
        Assert.Equal([stamp], stage.hud.reasonsOfLevelFail.Where(s => s.activeSelf).Select(s => s.name));
        Assert.True(SoundManager.instance!.playerDied);
        Assert.True(stage.game.CloseAd()); // the result's rewarded video
        Assert.Equal(["HomeButton", "RestartButton"], stage.game.ClickableButtons());
    }

    /// <summary>
    /// Level 3 leads to 4 while 15 stays 15. A level opened by watching a video still advances the
    /// number, but goes to the menu without asking for play.
    /// </summary>
    [Theory]
    [InlineData(3, false, 4, true, true, false)]
    [InlineData(15, false, 15, true, true, false)]
    [InlineData(3, true, 4, false, false, true)]
    public void NextGoesOnToTheSelectionScreenForTheNextLevel(int level, bool watchVideo, int nextLevel, bool play, bool toSelection, bool toMenu)
    {
        using var stage = HudStage.Open(level, [1]);
        stage.Play();
        GameConstants.isWatchVideoLevel = watchVideo;
        stage.hud.ShowLevelCompleteDialogue();

        stage.game.Click("levelCompleteDialogue/NextButton");

        // The stage records other events too, so only names beginning with "On" are kept, and
        // firing is left out.
        Assert.Equal(["OnNextPressed"], stage.raised.Where(e => e.StartsWith("On", StringComparison.Ordinal) && e != "OnFirePressed"));
        Assert.Equal(nextLevel, GameConstants.currentLevel);
        // The fourth value is false in every row, so Next must also clear the watch-video flag set
        // above.
        Assert.Equal((play, toSelection, toMenu, false), (GameConstants.PlayLevel, GameConstants.TakeToSs, GameConstants.takeToMm,
            GameConstants.isWatchVideoLevel));
    }

    [Theory]
    [InlineData("levelCompleteDialogue", "RestartButton", true)]
    [InlineData("levelCompleteDialogue", "HomeButton", false)]
    [InlineData("levelFailDialogue", "RestartButton", true)]
    [InlineData("levelFailDialogue", "HomeButton", false)]
    public void RestartReplaysTheLevelAndHomeLeavesForTheMenu(string dialogue, string button, bool replay)
    {
        using var stage = HudStage.Open(4, [2]);
        stage.Play();
        if (dialogue == "levelFailDialogue") stage.hud.ShowLevelFailDialogue();
        else stage.hud.ShowLevelCompleteDialogue();
        // Drops what play and the result raised, so the list below holds only what the click
        // causes.
        stage.raised.Clear();

        stage.game.Click($"{dialogue}/{button}");

        // Both buttons raise the same event; PlayLevel is what tells a replay from leaving.
        Assert.Equal(["OnRestartPressed"], stage.raised);
        Assert.Equal(replay, GameConstants.PlayLevel);
        Assert.False(GameConstants.TakeToSs);
        Assert.Equal(4, GameConstants.currentLevel);
    }
}
