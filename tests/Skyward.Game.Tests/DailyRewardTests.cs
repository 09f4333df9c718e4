/*
 * Checks when the daily award falls due, when its panel opens and what a claim pays, by starting
 * headless games on prepared saves. The save holds the time counted so far under "differnce" and
 * the date of that count under "sysString"; when the game scene loads, the time since that date
 * joins the count, and a whole day makes the reward due. Disposing a game ends its run and writes
 * both values, so tests read the store, or start a second game on it, after the using block.
 */
using System.Globalization;

namespace Skyward.Game.Tests;

public class DailyRewardTests
{
    /// <summary>
    /// The time a game's clock starts at unless the test gives another, so the saved dates are set
    /// relative to it.
    /// </summary>
    private static readonly DateTime Today = new HeadlessOptions().ClockStart;

    private static string DateText(DateTime time) => DateValue.Encode(time).ToString(CultureInfo.InvariantCulture);

    private static string? Saved(HeadlessGame game, string key) => (string?)game.Prefs.Find(key);

    [Fact]
    public void AFreshInstallGetsTheFirstStartAwardAndAQuitStoresTheRunsLength()
    {
        var store = new MemoryPrefsStore();
        using (var game = Launch.Start(GameScenes.GamePlay, store))
        {
            Assert.True(game.Log.Contains("Difference of Days: 0"));
            // The panel opens between 0.95 and 1.05 seconds after the start, which is why other
            // tests advance 1.05 before they look for it.
            game.Advance(0.95);
            Assert.False(game.Active("dailyAwardPanel"));
            game.Advance(0.1);
            Assert.True(game.Active("dailyAwardPanel"));
            Assert.Equal(1, game.Prefs.Find("playingForTheFirstTime"));
            Assert.Null(Saved(game, "differnce"));
            // No frames run here, only the clock moves: ten minutes and the 1.05 seconds of frames
            // before them give the 00:10:01 saved at the quit.
            game.Clock.Advance(TimeSpan.FromMinutes(10));
        }

        Assert.StartsWith("00:10:01", store.Load().strings["differnce"], StringComparison.Ordinal);
        Assert.True(DateValue.TryDecode(store.Load().strings["sysString"], out var saved));
        Assert.Equal(Today.AddMinutes(10).AddSeconds(1.05), saved.ToUniversalTime(), TimeSpan.FromSeconds(0.1));
    }

    /// <summary>
    /// Due means that saved and elapsed time reach 24 hours: 23:00 + 0:30 = 23:30 does not, 23:00 +
    /// 1:30 = 24:30 does. In the last case the saved date lies three hours ahead, so 26 hours count
    /// as 23.
    /// </summary>
    [Theory]
    [InlineData("23:00:00", 30, false)]
    [InlineData("23:00:00", 90, true)]
    [InlineData("1.02:00:00", -180, false)] // a clock set back delays the reward
    public void ARewardFallsDueWhenTheSavedAndTheMeasuredTimeReachAWholeDay(string difference, int minutesAgo, bool due)
    {
        var store = Launch.Returning(("differnce", difference), ("sysString", DateText(Today.AddMinutes(-minutesAgo))));
        using var game = Launch.Start(GameScenes.GamePlay, store);

        Assert.Equal(due, game.Log.Contains("Claim Reward"));
        Assert.True(game.Log.Contains($"Difference of Days: {(due ? 1 : 0)}"));
        game.Advance(1.05);
        Assert.Equal(due, game.Active("dailyAwardPanel"));
        // A due reward sets the count to zero and drops the half hour left over; otherwise both
        // saved values stay as they were while the run goes on.
        Assert.Equal(due ? "00:00:00" : difference, Saved(game, "differnce"));
        if (!due) Assert.Equal(DateText(Today.AddMinutes(-minutesAgo)), Saved(game, "sysString"));
    }

    [Fact]
    public void ADayAwayBringsTheNextRewardAtTheNextStart()
    {
        var store = Launch.Returning();
        using (var first = Launch.Start(GameScenes.GamePlay, store))
        {
            first.Advance(60);
        }

        // The first run's minute and the 23:59:00 from its quit to this start make exactly 24
        // hours.
        using var next = Launch.Start(GameScenes.GamePlay, store, clock: Today.AddHours(24));
        Assert.True(next.Log.Contains("Claim Reward"));
        next.Advance(1.05);
        Assert.True(next.Active("dailyAwardPanel"));
    }

    // The game scene loads again on the way back from the level selection: the time before that load is counted once, so
    // the total saved at the quit is the time that passed, and so is a count started afresh by a reward at the load.
    [Theory]
    [InlineData("20:00:00", "23:30:0")]
    [InlineData("23:00:00", "00:30:0")] // due at the load: only the half hour after it counts towards the next
    public void TheTimeBeforeAGameSceneLoadCountsOnce(string difference, string savedAtQuit)
    {
        // From 20:00 the three hours give 23:00 at the reload and 23:30 at the quit; counted twice
        // they would reach 26:00 and bring a reward. From 23:00 the reload finds 26:00 and zeroes
        // the count. The expected text stops short of the last digit, which leaves room for the
        // seconds the frames took.
        var store = Launch.Returning(("differnce", difference), ("sysString", DateText(Today)), ("LevelsUnlocked", 10));
        using (var game = Launch.Start(GameScenes.GamePlay, store))
        {
            Assert.False(game.Log.Contains("Claim Reward"));
            game.Clock.Advance(TimeSpan.FromHours(3));
            game.ToLevelSelection();
            game.Click("backButton");
            // A load of the game scene logs this line once, so the second one marks the reload.
            Assert.True(game.AdvanceUntil(() => game.Log.Count("Difference of Days") == 2, 15), "the game scene did not load again");
            game.Advance(1);
            game.Clock.Advance(TimeSpan.FromMinutes(30));
        }

        Assert.StartsWith(savedAtQuit, store.Load().strings["differnce"], StringComparison.Ordinal);
    }

    // Play pressed before the panel is up: the level list scrolls under the player's drag, and the award comes up once
    // they are back on the main menu (the game scene loaded again on the way).
    [Fact]
    public void ARewardDueOnceThePlayerHasLeftTheMainMenuWaitsForItsReturn()
    {
        var store = Launch.Returning(("differnce", "1.00:00:00"), ("sysString", DateText(Today)), ("LevelsUnlocked", 10));
        using var game = Launch.Start(GameScenes.GamePlay, store);
        Assert.True(game.Log.Contains("Claim Reward"));

        game.ToLevelSelection();
        game.Advance(1.05);
        Assert.False(game.Active("dailyAwardPanel"));
        game.ScrollTo("LevelCard9");

        game.Click("backButton");
        // The condition also closes an ad that is in the way, and the panel may not be found while
        // a scene loads, hence the null check.
        Assert.True(game.AdvanceUntil(() => !game.CloseAd() && game.Find("dailyAwardPanel")?.activeInHierarchy == true, 15), "the award never came up");
        Assert.True(game.Active("mainMenu"));
        game.Click("ClaimAwardButton");
        Assert.Equal(DailyAwardHandler.Award, game.Prefs.Find("coins"));
        Assert.Null(game.Prefs.Find(DailyAwardOpener.AwardOwedKey));
    }

    // The clock has zeroed its count for the reward, so the save keeps the reward owed until it is claimed.
    [Fact]
    public void ARewardNotClaimedBeforeTheRunEndsComesUpAtTheNextStart()
    {
        var store = Launch.Returning(("differnce", "1.00:00:00"), ("sysString", DateText(Today)));
        using (var game = Launch.Start(GameScenes.GamePlay, store))
        {
            game.ToLevelSelection();
            game.Advance(2);
            Assert.False(game.Active("dailyAwardPanel"));
        }

        using var next = Launch.Start(GameScenes.GamePlay, store);
        // The first run zeroed the count and both runs start at the same clock time, so no new
        // reward falls due: the panel comes from the award still owed.
        Assert.False(next.Log.Contains("Claim Reward"));
        Assert.True(next.AdvanceUntil(() => next.Active("dailyAwardPanel"), 0.5), "the owed award did not come up");
        Assert.True(next.Active("mainMenu"));
    }

    /// <summary>
    /// 2147483600 + 50 would be three past the largest int, so both sums are held at 2147483647.
    /// </summary>
    [Theory]
    [InlineData(120, 900, 170, 950)]
    [InlineData(2147483600, 2147483600, int.MaxValue, int.MaxValue)] // the sums stop at the largest int
    public void ClaimingPaysFiftyCoinsAndClosesThePanel(int coins, int earned, int coinsAfter, int earnedAfter)
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Saved(("coins", coins), ("totalCoinsEarned", earned)));
        game.Advance(1.05);

        game.Click("ClaimAwardButton");

        Assert.Equal(coinsAfter, game.Prefs.Find("coins"));
        Assert.Equal(earnedAfter, game.Prefs.Find("totalCoinsEarned"));
        Assert.False(game.Active("dailyAwardPanel"));
        Assert.True(game.Active("PlayButton"));
    }

    /// <summary>
    /// The start is three days on, so lack of time is not what holds the reward back. The bad text
    /// is named in the log and stays in the prefs, and the main menu comes up all the same.
    /// </summary>
    [Theory]
    [InlineData("sysString", "yesterday")]
    [InlineData("differnce", "a while")]
    public void UnreadableSavedTimesCountNoRewardAndAreLeftAlone(string key, string text)
    {
        var store = Launch.Returning((key, text));
        using var game = Launch.Start(GameScenes.GamePlay, store, clock: Today.AddDays(3));
        game.Advance(1.05);

        Assert.True(game.Log.Contains($"'{text}'"));
        Assert.False(game.Log.Contains("Claim Reward"));
        Assert.False(game.Active("dailyAwardPanel"));
        Assert.Equal(text, Saved(game, key));
        Assert.True(game.Active("mainMenu"));
    }
}
