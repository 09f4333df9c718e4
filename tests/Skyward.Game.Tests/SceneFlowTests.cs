/*
 * Follows the game from scene to scene: splash, consent, loading, and the game scene with the
 * group of objects it opens. The tests drive a headless game by time and clicks, then read the
 * active scene, the active objects and the loading bar. Two launches sharing one preference store
 * show what consent leaves behind. Static routing flags set before the game scene opens decide
 * whether it shows the menu, the robot selection, the tutorial or a level.
 */
namespace Skyward.Game.Tests;

public class SceneFlowTests
{
    /// <summary>
    /// Runs at three frame rates because the delays have to follow time and not a count of frames.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AFirstLaunchShowsTheSplashFor4SecondsThenConsentThenLoadsFor1SecondIntoTheMainMenu(int rate)
    {
        using var game = Launch.Start(GameScenes.Splash, frameRate: rate);
        Assert.True(game.Active("Splash/Title"));
        Assert.NotNull(GameObject.Find("Ads_Manager"));

        // 3.95 s and then 0.1 s more place the change between 3.95 and 4.05 s.
        game.Advance(3.95);
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        game.Advance(0.1);
        Assert.Equal("Consent", SceneManager.GetActiveScene().name);

        game.Click("ConsentAcceptButton");
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        var loadingSince = Time.unscaledTime;
        var bar = game.Find("progressBar")!.GetComponent<Image>()!;
        var shown = new List<float>();
        // The limit of 3 s stops a load that never finishes from hanging the test; the scene check
        // below then fails.
        while (SceneManager.GetActiveScene().name == "Loading" && Time.unscaledTime - loadingSince < 3)
        {
            game.Frame();
            // The bar goes with the loading scene, so it is read only while it is live.
            if (EngineObject.IsLive(bar)) shown.Add(bar.fillAmount);
        }

        Assert.Equal("GamePlay", SceneManager.GetActiveScene().name);
        // Allows 8 frames beyond the second for the build: up to about 1.27 s at 30 frames a
        // second and 1.06 s at 144.
        Assert.InRange(Time.unscaledTime - loadingSince, 1.0, 1.0 + 8f / rate);
        Assert.True(game.Active("mainMenu"));
        // The bar follows the background build: empty for the first second, then climbing step by step.
        Assert.InRange(shown.Count(v => v == 0f), rate, rate + 1);
        var climbing = shown.SkipWhile(v => v == 0f).ToArray();
        Assert.True(climbing.Length >= 3, string.Join(' ', shown));
        // Equal to its own distinct, sorted values means strictly rising: 0.1, 0.1, 0.2 would fail
        // because the repeat drops out.
        Assert.Equal(climbing.Distinct().Order(), climbing);
        Assert.All(climbing, v => Assert.InRange(v, 0.01f, 0.9f));
        // The ad facades came along from the splash.
        Assert.Single(EngineObject.FindObjectsOfType<AdManager>());
        Assert.NotNull(GameObject.Find("WatchVideo"));
    }

    /// <summary>
    /// A refusal stores nothing, which is the null in the second row, so the question comes up
    /// again at the next launch. Within the first launch both answers lead on into the game.
    /// </summary>
    [Theory]
    [InlineData("ConsentAcceptButton", "Loading", 1)]
    [InlineData("ConsentDeclineButton", "Consent", null)]
    public void OnlyAnAcceptedConsentIsSkippedAtTheNextLaunch(string choice, string nextLaunchShows, int? stored)
    {
        // The same store serves both launches, and the first game is disposed before the second
        // starts, so only what was stored carries over.
        var store = new MemoryPrefsStore();
        using (var first = Launch.Start(GameScenes.Splash, store))
        {
            first.UntilScene("Consent");
            first.Click(choice);
            first.UntilScene("GamePlay");
            Assert.Equal(stored, (int?)first.Prefs.Find("ConsentDialouge"));
        }

        using var next = Launch.Start(GameScenes.Splash, store);
        // Just past the 4 s of the splash, when the scene that follows it is already showing.
        next.Advance(4.05);
        Assert.Equal(nextLaunchShows, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheConsentScreensPrivacyLinkOpensThePolicyFromTheSettings()
    {
        using var game = Launch.Start(GameScenes.Consent);
        game.Click("pirvacypolicyButton");

        Assert.Equal(["https://vantorel.example/privacy"], game.OpenedPages());
        Assert.Equal("Consent", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The rows fix which flag wins: TakeToSs over the others, then takeToMm over PlayLevel. With
    /// PlayLevel alone the level picks the surroundings and the hero: 3, 5 and 16 open Environment,
    /// 12 and 13 JungleEnvironment, and 5 swaps character and mainCam for punchingCharacter and
    /// thirdPersonCamera.
    /// </summary>
    [Theory]
    [InlineData("", 0, "mainMenu", "robotSelection levelHandler Environment character")]
    [InlineData("TakeToSs PlayLevel takeToMm", 4, "robotSelection", "mainMenu levelHandler Environment")]
    [InlineData("PlayLevel takeToMm", 4, "mainMenu", "robotSelection levelHandler")]
    [InlineData("PlayLevel", 3, "Environment levelHandler gpUiManager gpManager mainCam character",
        "mainMenu robotSelection JungleEnvironment thirdPersonCamera punchingCharacter tutorial")]
    [InlineData("PlayLevel", 12, "JungleEnvironment levelHandler gpUiManager gpManager mainCam character", "Environment mainMenu")]
    [InlineData("PlayLevel", 13, "JungleEnvironment levelHandler mainCam character", "Environment")]
    [InlineData("PlayLevel", 16, "Environment levelHandler mainCam character", "JungleEnvironment punchingCharacter")]
    [InlineData("PlayLevel", 5, "Environment levelHandler gpUiManager gpManager thirdPersonCamera punchingCharacter", "mainCam character mainMenu")]
    [InlineData("takeToTutorial", 0, "Environment tutorial mainCam character", "mainMenu levelHandler gpUiManager gpManager robotSelection")]
    public void TheGameSceneOpensExactlyTheGroupItsRoutingFlagsAskFor(string flags, int level, string active, string inactive)
    {
        // Starts at Loading so that the flags are in place before the game scene opens and reads
        // them.
        using var game = Launch.Start(GameScenes.Loading);
        var set = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        GameConstants.TakeToSs = set.Contains("TakeToSs");
        GameConstants.PlayLevel = set.Contains("PlayLevel");
        GameConstants.takeToMm = set.Contains("takeToMm");
        GameManager.takeToTutorial = set.Contains("takeToTutorial");
        GameConstants.currentLevel = level;
        Time.timeScale = 0.5f; // left in slow motion

        game.UntilScene("GamePlay");

        Assert.All(active.Split(' '), name => Assert.True(game.Active(name), $"{name} should be active"));
        Assert.All(inactive.Split(' '), name => Assert.False(game.Active(name), $"{name} should be asleep"));
        // Opening the scene has to undo the slow motion set above, whichever route is taken.
        Assert.Equal(1f, Time.timeScale);
        Assert.Same(GameManager.instance, game.Find("GameManager")!.GetComponent<GameManager>());
        // Each route clears the flags it acted on; only the main menu leaves a PlayLevel it did not act on.
        Assert.False(GameConstants.TakeToSs);
        Assert.False(GameConstants.takeToMm);
        Assert.False(GameManager.takeToTutorial);
        Assert.Equal(flags == "PlayLevel takeToMm", GameConstants.PlayLevel);
        // The ss sound plays on the robot selection route and on no other row.
        Assert.Equal(flags.StartsWith("TakeToSs", StringComparison.Ordinal), SoundManager.instance!.ss.isPlaying);
    }

    [Fact]
    public void FromTheRobotSelectionIntoTheLevelOneLoadingLookWhoseBarOnlyClimbsToFull()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("RobotSelectionFirstTime", 1)));
        game.Frame();
        game.ToLevelSelection();
        game.Click("LevelCard0");
        game.Click("SelectButton");

        var shown = new List<float>();
        var screens = new HashSet<string>();
        // Ends once realLoading has been seen and has gone again, or after 840 frames if that
        // never happens.
        for (var frame = 0; frame < 14 * 60 && !(screens.Contains("realLoading") && !game.Active("realLoading")); frame++)
        {
            game.Frame();
            // Find sees active objects only, so frames in which no bar shows are passed over. Both
            // screens call their bar progressBar, and the parent's name tells them apart.
            if (GameObject.Find("progressBar") is not { } bar) continue;
            var screen = bar.transform.parent!.gameObject;
            screens.Add(screen.name);
            Assert.Equal("SKYWARD", screen.transform.Find("Title")!.GetComponent<Text>()!.text);
            shown.Add(bar.GetComponent<Image>()!.fillAmount);
        }

        Assert.Equal(["Loading", "realLoading"], screens.Order());
        // One list spans both screens, so the second bar must not start again below the first.
        // Repeated values are allowed here, since the list is compared with its sorted self and
        // not with distinct values.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(0f, shown[0]);
        // Compared to two decimals, so a last value such as 0.998 counts as full.
        Assert.Equal(1f, shown[^1], 2);
    }
}
