/*
 * Plays the main menu in a headless game: a test launches the game over a preferences store,
 * clicks buttons or taps keys, advances the game's clock and then reads which objects are active,
 * what was saved, which ads are up and which pages were opened. Timed steps are pinned by
 * asserting just before and just after they are due. Preferences outlive a game when the same
 * store is handed to the next launch, which is how the greeting ad is followed over several runs.
 * The update checks talk to a loopback server that also counts requests.
 */
using Skyward.Game.Tests.Services;

namespace Skyward.Game.Tests;

/// <summary>
/// Several assertions read statics such as SoundManager.instance, MainMenuHandler.instance and
/// GameConstants, so a test that launches more than once disposes each game before it opens the
/// next.
/// </summary>
public class MainMenuTests
{
    /// <summary>
    /// Expected both from the update prompt and from the two rate-us buttons, so a change of the
    /// page moves all of those cases together.
    /// </summary>
    private const string StorePage = "https://store.vantorel.example/store/apps/details?id=com.vantorel.skyward.game";

    /// <summary>
    /// Goes through the splash scene instead of starting on the menu, then runs one frame more so
    /// that the menu's first frame has happened before anything is asserted. The caller owns the
    /// game and must dispose it; the store stays usable for another launch.
    /// </summary>
    private static HeadlessGame MenuFromLaunch(MemoryPrefsStore store)
    {
        var game = Launch.Start(GameScenes.Splash, store);
        game.UntilScene("GamePlay");
        game.Frame();
        return game;
    }

    /// <summary>
    /// Three launches share one store. FirstTimeAdLoad is missing at first, so the ad shows and the
    /// key becomes 1; the second launch finds 1 and shows none; leaving with Yes writes 0, and the
    /// third launch shows the ad again.
    /// </summary>
    [Fact]
    public void TheGreetingInterstitialComesAfterAnInstallAndAfterLeavingThroughTheExitDialogueOnly()
    {
        var store = Launch.Returning(("ConsentDialouge", 1));
        using (var game = MenuFromLaunch(store))
        {
            Assert.True(game.Ads.Display.IsFullScreenOpen);
            Assert.Equal(1, game.Prefs.Find("FirstTimeAdLoad"));
            Assert.Equal(0, game.Prefs.Find("LevelsUnlocked")); // the key exists from the first menu on
            Assert.True(SoundManager.instance!.mm.isPlaying);
            Assert.Throws<InvalidOperationException>(() => game.Click("PlayButton")); // the ad takes the input
            game.CloseAd();

            // Leaving the settings loads the menu's scene again within the same run, which must
            // not bring the greeting ad back.
            game.Click("SettingsButton");
            game.Click("settingsPanel/BackButton");
            game.UntilScene("GamePlay");
            game.Frame();
            Assert.True(game.Active("mainMenu"));
            Assert.False(game.Ads.Display.IsFullScreenOpen);
        }

        // The first game was disposed without the exit dialogue, so the store still holds
        // FirstTimeAdLoad at 1.
        using (var later = MenuFromLaunch(store))
        {
            Assert.False(later.Ads.Display.IsFullScreenOpen); // closed some other way last time
            later.Key(KeyCode.Escape, KeyAction.Tap);
            // Brackets the dialogue's delay: at 0.25 s the medium rectangle is up and the dialogue
            // is not, at 0.35 s both are.
            later.Advance(0.25);
            Assert.False(later.Active("ExitDialogue"));
            Assert.NotNull(later.Ads.Display.Mrec);
            later.Advance(0.1);
            Assert.True(later.Active("ExitDialogue"));
            later.CloseAd();

            later.Click("ExitNoButton");
            Assert.False(later.Active("ExitDialogue"));
            Assert.Null(later.Ads.Display.Mrec);

            // The button runs the same sequence as the key, interstitial included, and that ad has
            // to be closed before Yes can take the click.
            later.Click("ExitButton");
            later.Advance(0.35);
            later.CloseAd();
            later.Click("ExitYesButton");
            Assert.True(later.World.quitRequested);
            Assert.Equal(0, later.Prefs.Find("FirstTimeAdLoad"));
        }

        using var again = MenuFromLaunch(store);
        Assert.True(again.Ads.Display.IsFullScreenOpen);
    }

    /// <summary>
    /// The flag once is true while an exit sequence is under way. A held key starts the next
    /// sequence as soon as one ends, so the flag is still true at 0.35 s; after the release the
    /// running sequence finishes and nothing starts another, so it turns false.
    /// </summary>
    [Fact]
    public void HoldingTheBackKeyShowsTheExitDialogueOnceAtATime()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        game.Frame();
        game.Key(KeyCode.Escape, KeyAction.Down);
        game.Advance(0.2);
        Assert.True(MainMenuHandler.instance!.once);
        game.Advance(0.15);
        Assert.True(game.Active("ExitDialogue"));
        Assert.True(MainMenuHandler.instance.once); // still held: the next sequence has begun
        game.Key(KeyCode.Escape, KeyAction.Up);
        game.Advance(0.35);
        Assert.False(MainMenuHandler.instance.once);
    }

    [Fact]
    public void EscapeGoesBackFromTheLevelSelectionClosesEachAdAndThenAnswersTheExitDialogueNo()
    {
        // FirstTimeAdLoad at 1 keeps the greeting ad away, so the first interstitial seen here is
        // the one from Back.
        using var game = MenuFromLaunch(Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1)));
        game.ToLevelSelection();
        Tap(game); // the level selection's Back: its interstitial comes up over the way to the menu
        Assert.True(game.Ads.Display.IsFullScreenOpen);
        game.UntilScene("GamePlay");
        game.Frame();
        Assert.True(game.Active("mainMenu"));

        Tap(game); // the ad's own close
        Assert.False(game.Ads.Display.IsFullScreenOpen);
        Assert.False(game.Active("ExitDialogue"));
        game.Advance(2); // the interstitial is cached again

        Tap(game); // the menu's back key: interstitial, medium rectangle, then the exit dialogue
        Assert.True(game.Ads.Display.IsFullScreenOpen);
        game.Advance(0.35);
        Assert.True(game.Active("ExitDialogue"));
        Tap(game);
        Assert.False(game.Ads.Display.IsFullScreenOpen);
        game.Advance(2);

        // Counted before the tap, because a second exit sequence would show itself as one more
        // interstitial even if its ad were gone by the time of the check.
        var interstitials = game.Log.Count("OnInterstitialShown");
        Tap(game); // on the dialogue, Escape is its No, not one more exit sequence
        game.Advance(0.5);
        Assert.False(game.Active("ExitDialogue"));
        Assert.Null(game.Ads.Display.Mrec);
        Assert.False(game.Ads.Display.IsFullScreenOpen);
        Assert.Equal(interstitials, game.Log.Count("OnInterstitialShown"));

        // Each tap also spends 0.1 s, which counts towards the delays: the dialogue is checked
        // 0.45 s after its key, not 0.35 s.
        static void Tap(HeadlessGame game)
        {
            game.Key(KeyCode.Escape, KeyAction.Tap);
            game.Advance(0.1);
        }
    }

    /// <summary>
    /// The running game is version 1.3. Both 1.4 and 1.2 prompt, so the check is for a different
    /// version, not a newer one. The second case also reorders the fields, which must be read by
    /// name, and the last sends a JSON null, which ends in a message and no prompt.
    /// </summary>
    [Theory]
    [InlineData("{\"AppId\":7,\"AppName\":\"Skyward\",\"AppPackage\":\"com.vantorel.skyward.game\",\"AppVersion\":1.4}", true, "1.4", "")]
    [InlineData("{\"AppVersion\":1.2,\"AppPackage\":\"com.vantorel.skyward.game\",\"AppName\":\"Skyward\",\"AppId\":7}", true, "1.2", "")]
    [InlineData("{\"AppId\":7,\"AppName\":\"Skyward\",\"AppPackage\":\"com.vantorel.skyward.game\",\"AppVersion\":1.3}", false, "1.3", "Your app is no Need to Update..")]
    [InlineData("null", false, "No Data found...", "")]
    public void TheMenuPromptsForAnUpdateOnlyWhenTheServiceKnowsAnotherVersion(string answer, bool prompt, string values, string result)
    {
        using var server = LoopbackServer.Replying(200, answer);
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(), Launch.Settings(server.Address));

        // The menu's check answers the version line too: one request a visit.
        Assert.True(game.FramesUntil(() => game.Log.Contains("Update check: the service")
            && game.Find("AppDetailsValues")!.GetComponent<Text>()!.text.Length > 0));
        Thread.Sleep(300); // time for a second request to arrive, were one sent
        game.Advance(1);
        Assert.Equal(1, server.Requests);

        Assert.Equal(prompt, game.Active("UpdatePanel"));
        Assert.Equal(values, game.Find("AppDetailsValues")!.GetComponent<Text>()!.text);
        Assert.Equal(result, game.Find("Result")!.GetComponent<Text>()!.text);
        // The remaining steps press the prompt's own buttons, which are there only in the cases
        // that show it. Declining the update asks the game to quit.
        if (!prompt) return;
        game.Click("UpdateNowButton");
        Assert.Equal([StorePage], game.OpenedPages());
        game.Click("NoUpdateButton");
        Assert.True(game.World.quitRequested);
    }

    /// <summary>
    /// Both delays must give the same frame count. At 60 Hz, 600 ms would be 36 frames if the wait
    /// were counted in game time, yet 14 are expected, so the frame that takes the answer waits for
    /// it in real time.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void OnTheFrameClockTheAnswerIsTakenInTheFrameAfterTheRequestHoweverLongTheServiceTakes(int answerMilliseconds)
    {
        const string answer = "{\"AppId\":7,\"AppName\":\"Skyward\",\"AppPackage\":\"com.vantorel.skyward.game\",\"AppVersion\":1.4}";
        using var server = LoopbackServer.Holding(Task.Delay(answerMilliseconds), body: answer);
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(), Launch.Settings(server.Address));

        var frames = 0;
        // The limit of 60 frames ends the loop when the prompt never comes; the count check then
        // fails instead of the test hanging.
        while (!game.Active("UpdatePanel") && frames < 60)
        {
            game.Frame();
            frames++;
        }

        // 0.2 s on the menu (12 frames at 60 Hz, the first one the scene's), the request, and the next frame takes its answer.
        Assert.Equal(14, frames);
        Assert.Equal(1, game.Log.Count("Update check: the service has version 1.4, this is 1.3"));
    }

    /// <summary>
    /// No server is given to the launch. The check has to end exactly once, with no retry, and
    /// leave the menu usable.
    /// </summary>
    [Fact]
    public void AServiceThatCannotBeReachedShowsNoPrompt()
    {
        using var game = Launch.Start(GameScenes.GamePlay);

        Assert.True(game.FramesUntil(() => game.Log.Count("App details check ended") > 0));
        Thread.Sleep(300); // time for a second answer, were a second request out
        game.Advance(1);
        Assert.Equal(1, game.Log.Count("App details check ended"));
        Assert.False(game.Active("UpdatePanel"));
        Assert.True(game.Active("PlayButton"));
    }

    [Theory]
    [InlineData("MoreGamesButton", "https://vantorel.example/games", 0.3)]
    [InlineData("RateUsButton", StorePage, 0.3)]
    [InlineData("PrivacyPolicyButton", "https://vantorel.example/privacy", 0)]
    public void TheMenusLinksOpenTheirPagesFromTheSettings(string button, string page, double after)
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        game.Frame();

        game.Click(button);
        // A link with a delay must not have opened its page in the click itself. With a delay of 0
        // the page may already be open, so the check is left out.
        if (after > 0) Assert.Empty(game.OpenedPages());
        game.Advance(after);

        Assert.Equal([page], game.OpenedPages());
    }

    /// <summary>
    /// Asserting at 5.9 s and again at 6.1 s holds the change to within a tenth of a second of 6 s.
    /// </summary>
    [Fact]
    public void PlaySwapsTheMenuMusicAndOpensTheLevelSelection6SecondsLater()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();

        game.Click("PlayButton");

        Assert.False(game.Active("mainMenu"));
        Assert.True(game.Active("LoadingAdsPanel"));
        Assert.False(SoundManager.instance!.mm.isPlaying);
        Assert.True(SoundManager.instance.ss.isPlaying);
        game.Advance(5.9);
        Assert.False(game.Active("levelSelection"));
        game.Advance(0.2);
        Assert.True(game.Active("levelSelection"));
        Assert.False(game.Active("LoadingAdsPanel"));
    }

    /// <summary>
    /// A null means the key was never saved, which must count as not done and show the badge.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    public void TrainingIsMarkedUntilTheTutorialIsDoneAndReloadsTheGameIntoTheTutorial(int? tutorialDone, bool marked)
    {
        var store = tutorialDone is { } done ? Launch.Returning(("Tutorial_Done", done)) : Launch.Returning();
        using var game = Launch.Start(GameScenes.GamePlay, store);
        game.Frame();
        Assert.Equal(marked, game.Active("TrainingButton/trainingBadge"));

        game.Click("TrainingButton");
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        game.UntilScene("GamePlay");

        Assert.True(game.Active("tutorial"));
        Assert.True(game.Active("character"));
        Assert.False(game.Active("mainMenu"));
        Assert.False(game.Active("levelHandler"));
    }

    /// <summary>
    /// A null rateUs means the key must stay absent: only Never saves an answer among these
    /// choices.
    /// </summary>
    [Theory]
    [InlineData("rateUsDialogue/RateUsButton", null, StorePage)]
    [InlineData("NotNowButton", null, null)]
    [InlineData("DislikeButton", null, null)]
    [InlineData("NeverButton", 1, null)]
    public void AfterAWinTheMenuOffersTheRateUsDialogueOnceARun(string choice, int? rateUs, string? page)
    {
        // Starting on the loading scene leaves time to set levelComplete before the menu's scene
        // comes up and looks at it.
        using var game = Launch.Start(GameScenes.Loading, Launch.Returning());
        GameConstants.levelComplete = true; // back from a won level through Home
        game.UntilScene("GamePlay");
        game.Frame();
        Assert.True(game.Active("rateUsDialogue"));

        game.Click(choice);

        Assert.False(game.Active("rateUsDialogue"));
        Assert.Equal(rateUs, (int?)game.Prefs.Find("RateUs"));
        Assert.Equal(page is null ? [] : [page], game.OpenedPages());
        // A visit to the about panel loads the menu again in the same run, to show that the
        // dialogue does not return.
        game.Click("AboutButton");
        game.Click("aboutPanel/BackButton");
        game.UntilScene("GamePlay");
        game.Frame();
        Assert.False(game.Active("rateUsDialogue"));
    }

    [Fact]
    public void APlayerWhoSaidNeverIsNotAskedToRate()
    {
        using var game = Launch.Start(GameScenes.Loading, Launch.Returning(("RateUs", 1)));
        // Set as after a win, so that the saved RateUs is what keeps the dialogue away and not the
        // lack of a win.
        GameConstants.levelComplete = true;
        game.UntilScene("GamePlay");
        game.Frame();

        Assert.False(game.Active("rateUsDialogue"));
    }
}
