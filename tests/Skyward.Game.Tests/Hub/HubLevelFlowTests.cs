/*
 * Drives a whole level on a simulated clock and checks how it opens, pauses, ends and is left.
 * Each test enters a level through HubLevel, moves time on with Advance and reads the HUD, the
 * dialogues and the active scene. The exit tests share one path: bring up a dialogue, settle its
 * ad, click a button, then wait through the loading scene for the game scene.
 * LeaveAsTheDialoguesAdFallsDue replaces the ad step where the click has to meet the ad's due
 * moment, so it must run as soon as the dialogue is up.
 */
namespace Skyward.Game.Tests.Hub;

public class HubLevelFlowTests
{
    [Fact]
    public void TheEnemyCounterOfARescueLevelShowsNoneOfNoneTenSecondsIn()
    {
        using var level = HubLevel.Enter(0);
        var counter = level.hud.criminalCount;
        // Emptied by hand so that the two checks bracket the write: still empty at 9.8 s, filled
        // at 10.2 s. Without this, text left from entering the level could pass for the timed one.
        counter.text = "";

        level.game.Advance(9.8);
        Assert.Equal("", counter.text);
        level.game.Advance(0.4);
        Assert.Equal("0/0", counter.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheRobotWearsTheSkinOfTheRobotSelected(int robot)
    {
        using var level = HubLevel.Enter(1, robot: robot);

        Assert.Equal(robot, GameConstants.currentRobot);
        // Compares references, so the material has to show the very texture at the robot's index,
        // not one that merely looks like it.
        Assert.Same(level.hub.robotTextures[robot], level.hub.robotMaterial.mainTexture);
    }

    [Fact]
    public void TheFinalSpotCompletesTheLevelTwoSecondsAfterTheHeroArrives()
    {
        using var level = HubLevel.Enter(0);
        level.ConfirmObjective();
        var spot = level.FinalSpot();

        // The hero is put on the spot instead of flown there, so the two seconds count from here:
        // nothing at 1.9 s, the dialogue at 2.2 s.
        level.hero.transform.position = spot.transform.position;
        level.game.Advance(1.9);
        Assert.False(level.game.Active("levelCompleteDialogue"));
        level.game.Advance(0.3);
        Assert.True(level.game.Active("levelCompleteDialogue"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ResumeOnThePauseDialogueGivesTheControlsBack()
    {
        using var level = HubLevel.Enter(1);
        level.ConfirmObjective();
        var game = level.game;
        game.Click("ShowPauseDialogueButton");
        game.Advance(1);
        game.CloseAd();
        Assert.True(level.hud.isGamePaused);

        game.Click("pauseDialogue/ResumeButton");

        Assert.False(level.hud.isGamePaused);
        Assert.False(game.Active("pauseDialogue"));
        Assert.True(game.Active("flyButton"));
    }

    public static TheoryData<string, string, string> Exits => new()
    {
        // dialogue button, then what the game scene opens on after the loading scene
        { "levelFailDialogue/RestartButton", "gpManager", "" },
        { "levelFailDialogue/HomeButton", "mainMenu", "" },
        { "levelFailDialogue/RestartButton", "gpManager", "out as its ad falls due" },
        { "levelFailDialogue/HomeButton", "mainMenu", "out as its ad falls due" },
        { "pauseDialogue/RestartButton", "gpManager", "pause" },
        { "pauseDialogue/HomeButton", "mainMenu", "pause" },
        { "pauseDialogue/RestartButton", "gpManager", "pause, out as its ad falls due" },
        { "pauseDialogue/HomeButton", "mainMenu", "pause, out as its ad falls due" },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void RestartAndHomeOfEveryDialogueLeaveThroughTheLoadingSceneForTheLevelOrTheMenu(string button, string opens, string how)
    {
        // The text in how carries two independent choices: its start picks the pause or the fail
        // dialogue, its end picks the ad's timing. "pause, out as its ad falls due" sets both,
        // while an empty text means the fail dialogue with its ad shown and closed first.
        var adFallsDue = how.EndsWith("out as its ad falls due", StringComparison.Ordinal);
        // A level opened by a video comes from the splash, which sets the rewarded videos up for the fail dialogue's.
        using var level = HubLevel.Enter(1, byVideo: adFallsDue);
        level.ConfirmObjective();
        var game = level.game;
        if (how.StartsWith("pause", StringComparison.Ordinal))
        {
            game.Click("ShowPauseDialogueButton");
        }
        else
        {
            level.health.ApplyDamage(level.health.totalHealth);
            // The dialogue comes about six seconds after the death, so seven leaves some slack.
            // AdvanceUntil stops once it is up, which gives the ad timing below its starting
            // point.
            Assert.True(game.AdvanceUntil(() => game.Active("levelFailDialogue"), 7));
        }
        if (adFallsDue) LeaveAsTheDialoguesAdFallsDue(game);
        else
        {
            game.Advance(1);
            game.CloseAd(); // the dialogue's own
        }

        game.Click(button);

        Assert.Equal(GameScenes.Loading, SceneManager.GetActiveScene().name);
        // FullScreen may be null, and null also differs from RewardedVideo, so this passes with no
        // ad at all as well as with an interstitial.
        Assert.NotEqual(AdType.RewardedVideo, game.Ads.Display.FullScreen?.Type);
        game.CloseAd(); // the dialogue's interstitial
        game.UntilScene(GameScenes.GamePlay);
        game.Advance(1);
        Assert.False(game.Ads.Display.IsFullScreenOpen);
        Assert.True(game.Active(opens));
        Assert.Equal(1f, Time.timeScale);
        // Restart has to come back to the level that was entered, 1. The menu rows have no such
        // check.
        if (opens == "gpManager") Assert.Equal(1, LevelHandler.instance!.currentLevel);
    }

    // The click's second frame is the one in which the dialogue's half second runs out. No interstitial is back in
    // the cache yet, so nothing but the dialogue's own rule keeps its ad from coming up over the way out.
    private static void LeaveAsTheDialoguesAdFallsDue(HeadlessGame game)
    {
        // If half a second is 30 frames, this stops after 28, and the two frames of the caller's
        // click are the 29th and 30th. Any frame run between this call and the click would shift
        // the click past the due moment.
        game.AdvanceFrames(game.FramesFor(0.5) - 2);
        game.Ads.Destroy(AdType.Interstitial);
    }

    [Theory]
    [InlineData(0, false, "robotSelection", false)]
    [InlineData(1, true, "mainMenu", false)] // opened by a video above the progress: not on to the next locked level
    [InlineData(1, true, "mainMenu", true)]
    public void NextLeavesForTheSelectionScreenOfTheFollowingLevelOrAfterAVideoForTheMainMenu(int played, bool byVideo, string opens, bool adFallsDue)
    {
        using var level = HubLevel.Enter(played, byVideo: byVideo);
        level.ConfirmObjective();
        var spot = level.FinalSpot();
        var game = level.game;
        level.hero.transform.position = spot.transform.position;
        Assert.True(game.AdvanceUntil(() => game.Active("levelCompleteDialogue"), 3));
        if (adFallsDue)
        {
            LeaveAsTheDialoguesAdFallsDue(game);
        }
        else
        {
            game.Advance(1);
            game.CloseAd();
        }

        game.Click("levelCompleteDialogue/NextButton");

        Assert.Equal(GameScenes.Loading, SceneManager.GetActiveScene().name);
        Assert.NotEqual(AdType.RewardedVideo, game.Ads.Display.FullScreen?.Type);
        game.CloseAd();
        game.UntilScene(GameScenes.GamePlay);
        game.Frame();
        Assert.True(game.Active(opens));
        // Holds for the video rows too: level 1 leaves currentLevel at 2 although the main menu
        // opens.
        Assert.Equal(played + 1, GameConstants.currentLevel);
        Assert.Equal(byVideo ? 0 : 15, game.Prefs.Find("LevelsUnlocked")); // a level won above the progress opens nothing
    }
}
