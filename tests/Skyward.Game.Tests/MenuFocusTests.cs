/*
 * Plays the menus with keys, joystick buttons and the mouse wheel, and checks which button the
 * MenuFocus system holds and where its frame is drawn. Tap sends one key and runs two frames;
 * MoveTo repeats it until the wanted button has the focus and then measures the frame around it.
 * The first arrow on a screen only shows the focus on its starting button, so tests tap once
 * before they count moves. Other tests press Enter without any arrow, to pin which button a
 * dialogue starts on. Ads take the input, so a test closes them before its next key.
 */
using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests;

public class MenuFocusTests
{
    /// <summary>
    /// Asks the world each time, so the helpers need nothing but the game; focused is null while no
    /// button has the focus.
    /// </summary>
    private static MenuFocus Focus(HeadlessGame game) => game.World.GetSystem<MenuFocus>();

    /// <summary>
    /// The two frames mean a caller reads the focus at least one full frame after the key was
    /// given. They are far too short for timed steps such as the exit sequence, so those tests
    /// advance the clock themselves.
    /// </summary>
    private static void Tap(HeadlessGame game, KeyCode key)
    {
        game.Key(key, KeyAction.Tap);
        game.Frame();
        game.Frame();
    }

    // Taps the key until the focus is on that button, as a player watching the frame would.
    private static void MoveTo(HeadlessGame game, string button, KeyCode key)
    {
        // No tap is made if the focus is already there, and eight are the most. From LevelCard0 to
        // LevelCard12 takes three taps down, by way of 4 and 8. If the button is not reached, the
        // next line fails and names where the focus stopped.
        for (var taps = 0; taps < 8 && Focus(game).focused?.name != button; taps++) Tap(game, key);
        Assert.Equal(button, Focus(game).focused?.name);
        // Both rectangles are taken in canvas coordinates, so they can be compared directly.
        var frame = UiQuery.CanvasRectOf(game.Find(MenuFocus.FrameName)!)!.Value;
        var target = UiQuery.CanvasRectOf(Focus(game).focused!)!.Value;
        Assert.True(game.Active(MenuFocus.FrameName));
        Assert.True(Round(frame, target), $"the frame {frame} is not round {button} {target}");
        // A badge over the button's edge (its key's, the main menu's NEW) lies inside the frame, not under its edge.
        var badges = new[] { Focus(game).focused!.GetComponent<HudKeyBinding>()?.badge?.gameObject, game.Find(button + "/trainingBadge") };
        // OfType drops the nulls of a button that lacks one of the badges, and inactive badges are
        // skipped because nothing of them is drawn.
        foreach (var badge in badges.OfType<GameObject>().Where(b => b.activeInHierarchy))
            Assert.True(Round(frame, UiQuery.CanvasRectOf(badge)!.Value), $"the frame {frame} cuts through {button}'s {badge.name}");
    }

    /// <summary>
    /// The comparisons are strict on all four sides: a frame that shares even one edge with its
    /// target fails, for example both starting at x = 10.
    /// </summary>
    private static bool Round(Rect frame, Rect target) =>
        frame.xMin < target.xMin && frame.yMin < target.yMin && frame.xMax > target.xMax && frame.yMax > target.yMax;

    /// <summary>
    /// LevelsUnlocked at 15 is past LevelCard14, the furthest card these tests go to. The caller
    /// disposes the game.
    /// </summary>
    private static HeadlessGame AtTheLevelSelection()
    {
        var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("LevelsUnlocked", 15)));
        game.Frame();
        game.ToLevelSelection();
        return game;
    }

    [Fact]
    public void OnTheMainMenuTheFrameGoesRoundTrainingAndItsNewBadge()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        // MoveTo passes over an inactive badge, so without this check the test could succeed
        // without ever measuring it.
        Assert.True(game.Active("trainingBadge"));

        MoveTo(game, "TrainingButton", KeyCode.DownArrow);
    }

    [Fact]
    public void OnThePauseTheFrameGoesRoundResumeAndItsKeyBadge()
    {
        using var level = Hub.HubLevel.Enter(3);
        // The objective has to be confirmed first, so that Escape pauses a level in play.
        level.ConfirmObjective();
        var game = level.game;
        game.Key(KeyCode.Escape, KeyAction.Tap);
        game.Advance(0.5);
        game.CloseAd(); // the pause's interstitial

        MoveTo(game, "ResumeButton", KeyCode.RightArrow);
    }

    /// <summary>
    /// The same walk runs once on the keyboard and once on the joystick. It never clicks, so a
    /// screen that cannot be passed with keys breaks it.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.Return)]
    [InlineData(KeyCode.JoystickDown, KeyCode.JoystickRight, KeyCode.JoystickButton0)]
    public void FromTheMainMenuToLevel3sObjectiveWithTheKeysAlone(KeyCode down, KeyCode right, KeyCode press)
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("LevelsUnlocked", 15), ("RobotSelectionFirstTime", 1)));
        game.Frame();
        Assert.Null(Focus(game).focused); // no frame until the keys are used

        // The first tap brings the focus up; MoveTo then makes any moves still needed.
        Tap(game, down);
        MoveTo(game, "PlayButton", down);
        Tap(game, press);
        // Seven seconds leave room for the 6 s that Play takes to open the level selection.
        Assert.True(game.AdvanceUntil(() => game.Active("levelSelection"), 7), "Enter on Play did not lead to the level selection");

        Tap(game, right);
        MoveTo(game, "LevelCard3", right);
        Tap(game, press);
        Assert.True(game.Active("robotSelection"));

        Tap(game, down);
        MoveTo(game, "SelectButton", down);
        Tap(game, press);
        // Waits for the loading scene first, because the menu is itself in the GamePlay scene and
        // a wait for that name alone could end before the level is loaded.
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        Assert.Equal(3, GameConstants.currentLevel);

        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), 40), "level 3's objective did not show");
        // No arrow is needed here: a press answers the dialogue from the button its focus starts
        // on, and game time runs again.
        Tap(game, press);
        Assert.False(game.Active("objectiveDialogue"));
        Assert.Equal(1f, Time.timeScale);
        // In play the focus has nothing to stop on: Tab is the weapon's key again.
        Assert.Null(Focus(game).focused);
        // If the focus still claimed Tab during play, the key would not reach the weapon.
        Assert.False(Focus(game).Claims(KeyCode.Tab));
        Assert.False(game.Active(MenuFocus.FrameName));
    }

    // A dialogue whose first button quits, spends or leaves starts its focus on the safe answer, so a stray Enter
    // or A costs nothing.
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton0)]
    public void EscapeThenEnterOnTheMainMenuAnswersTheExitDialogueNoAndTheGameGoesOn(KeyCode press)
    {
        // With FirstTimeAdLoad at 1 the greeting ad stays away, so an ad seen below belongs to the
        // exit sequence.
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("FirstTimeAdLoad", 1)));
        game.Frame();
        game.Key(KeyCode.Escape, KeyAction.Tap);
        game.Advance(0.5);
        if (game.Ads.Display.IsFullScreenOpen) game.CloseAd(); // the exit sequence's interstitial
        game.Advance(0.5);
        Assert.True(game.Active("ExitDialogue"));

        // Pressed with no arrow before it, so the answer given is the one the focus starts on.
        Tap(game, press);
        game.Advance(0.3);

        Assert.False(game.World.quitRequested, "Enter on the exit dialogue quit the game");
        Assert.False(game.Active("ExitDialogue"));
        Assert.True(game.Active("mainMenu"));
    }

    /// <summary>
    /// The 5000 coins must be untouched and the key robot1 must not exist at all, as a purchase
    /// would show in either.
    /// </summary>
    [Fact]
    public void EnterOnTheConfirmationOfAPurchaseAnswersNoAndSpendsNothing()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("RobotSelectionFirstTime", 1), ("coins", 5000)));
        game.Frame();
        game.ToLevelSelection();
        game.Click("LevelCard0");
        game.Click("ArrowRightButton");
        game.Click("BuyButton");
        Assert.True(game.Active("confirmationDialogue"));

        Tap(game, KeyCode.Return);

        Assert.False(game.Active("confirmationDialogue"));
        Assert.Equal(5000, game.Prefs.Find("coins"));
        Assert.Null(game.Prefs.Find("robot1"));
    }

    /// <summary>
    /// The network stays offline, so the retry cannot succeed: the panel keeps its focus on Retry.
    /// Had Enter reached Back instead, the screen would have changed and an interstitial come up.
    /// </summary>
    [Fact]
    public void EnterOnTheOfflinePanelRetriesAndStaysOnTheLevelSelection()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(), Launch.Settings(network: NetworkMode.Offline));
        game.Frame();
        game.ToLevelSelection();
        game.Frame();
        Assert.True(game.Active("InternetPanel"));

        Tap(game, KeyCode.Return);
        game.Advance(1);

        Assert.Equal("RetryButton", Focus(game).focused?.name);
        Assert.Equal(GameScenes.GamePlay, SceneManager.GetActiveScene().name);
        Assert.True(game.Active("levelSelection"));
        Assert.False(game.Ads.Display.IsFullScreenOpen); // Back's interstitial
    }

    // A failed level's focus starts on another try, a won one's on the next level.
    [Theory]
    [InlineData(false, KeyCode.Return, "OnRestartPressed")]
    [InlineData(false, KeyCode.JoystickButton0, "OnRestartPressed")]
    [InlineData(true, KeyCode.Return, "OnNextPressed")]
    public void EnterOnALevelsEndGoesOnTheLikeliestWay(bool won, KeyCode press, string raised)
    {
        using var stage = Hud.HudStage.Open(4, [2]);
        stage.Play();
        // The end dialogue is shown straight from the HUD, without playing the level to a win or a
        // loss.
        if (won) stage.hud.ShowLevelCompleteDialogue();
        else stage.hud.ShowLevelFailDialogue();
        stage.game.Frame();

        Tap(stage.game, press);

        // Keeps the button events alone and drops OnFirePressed, so exactly one dialogue button
        // may have answered the press.
        Assert.Equal([raised], stage.raised.Where(e => e.StartsWith("On", StringComparison.Ordinal) && e != "OnFirePressed"));
        Assert.True(GameConstants.PlayLevel, "the press went home");
    }

    /// <summary>
    /// The cards stand four to a row, so down adds 4 and up takes 4 away: 0, 4, then right to 5, up
    /// to 1. Tab goes to the next in order, 2.
    /// </summary>
    [Fact]
    public void ArrowsFollowTheScreenTabTheOrderAndTheListScrollsToAHiddenCard()
    {
        using var game = AtTheLevelSelection();
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;

        Tap(game, KeyCode.DownArrow); // shows the focus on the first card
        Assert.Equal("LevelCard0", Focus(game).focused?.name);
        Tap(game, KeyCode.DownArrow);
        Assert.Equal("LevelCard4", Focus(game).focused?.name);
        Tap(game, KeyCode.RightArrow);
        Assert.Equal("LevelCard5", Focus(game).focused?.name);
        Tap(game, KeyCode.UpArrow);
        Assert.Equal("LevelCard1", Focus(game).focused?.name);
        Tap(game, KeyCode.Tab);
        Assert.Equal("LevelCard2", Focus(game).focused?.name);

        // The position is 1 at the top and falls as the list scrolls down. From LevelCard2 the way
        // to 14 is 6, 10, 14, and the last of these must pull the list along.
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
        MoveTo(game, "LevelCard14", KeyCode.DownArrow); // the fourth row starts out below the list's edge
        Assert.True(list.verticalNormalizedPosition < 1f);
        Assert.True(UiQuery.IsClickable(game.Find("LevelCard14")!));
    }

    // Back from a screen the keys opened puts the focus on the button that opened it, even after a press on the
    // screen between (an arrow on the robots, a key line): the focus does not start again at the top of the list.
    [Fact]
    public void BackFromTheRobotsPutsTheFocusOnTheCardThatOpenedThem()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("LevelsUnlocked", 15), ("RobotSelectionFirstTime", 1)));
        game.Frame();
        game.ToLevelSelection();
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;
        Tap(game, KeyCode.DownArrow);
        // LevelCard12 is in the fourth row, so reaching it also scrolls the list, and the test can
        // tell a kept position from a reset one.
        MoveTo(game, "LevelCard12", KeyCode.DownArrow);
        Tap(game, KeyCode.Return);
        Assert.True(game.Active("robotSelection"));
        // Moves the focus and presses another button on the robots' screen, so that the card is no
        // longer the last button pressed when Escape goes back.
        MoveTo(game, "ArrowRightButton", KeyCode.RightArrow);
        Tap(game, KeyCode.Return);

        Tap(game, KeyCode.Escape);
        if (game.Ads.Display.IsFullScreenOpen) game.CloseAd(); // Back's interstitial
        game.Advance(0.2);
        Assert.True(game.Active("levelSelection"));

        Assert.Equal("LevelCard12", Focus(game).focused?.name);
        Assert.True(list.verticalNormalizedPosition < 1f, "the list went back to its top");
    }

    [Fact]
    public void BackFromTheControlsPutsTheFocusOnTheSettingsControlsButton()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.Click("SettingsButton");
        Tap(game, KeyCode.DownArrow);
        MoveTo(game, "ControlsButton", KeyCode.DownArrow);
        Tap(game, KeyCode.Return);
        Assert.True(game.Active("controlsPanel"));
        // Takes the focus to a key line first, so returning to ControlsButton needs the opener to
        // be remembered.
        MoveTo(game, "KeyButton1", KeyCode.DownArrow);

        Tap(game, KeyCode.Escape);
        Assert.False(game.Active("controlsPanel"));
        game.Advance(0.2);

        Assert.Equal("ControlsButton", Focus(game).focused?.name);
    }

    /// <summary>
    /// Right twice on the music and left once on the sound give 50% and 75%. The Enter between them
    /// must neither change a value nor close the panel, and the music's 50% must also be saved as
    /// 0.5.
    /// </summary>
    [Fact]
    public void OnAFocusedSliderLeftAndRightMoveItAndUpAndDownMoveOn()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        game.Frame();
        game.Click("SettingsButton");
        string Percent(string slider) => game.Find($"{slider}Value")!.GetComponent<Text>()!.text;

        Tap(game, KeyCode.DownArrow);
        Assert.Equal("musicSlider", Focus(game).focused?.name);
        Tap(game, KeyCode.RightArrow);
        Tap(game, KeyCode.RightArrow);
        Tap(game, KeyCode.Return); // a slider has nothing to press
        Tap(game, KeyCode.DownArrow);
        Tap(game, KeyCode.LeftArrow);

        Assert.Equal("soundSlider", Focus(game).focused?.name);
        Assert.Equal(("50%", "75%"), (Percent("musicSlider"), Percent("soundSlider")));
        Assert.Equal(0.5f, game.Prefs.Find("musicValue"));
        Assert.True(game.Active("settingsPanel"));
    }

    [Fact]
    public void TheMouseWheelScrollsTheListUnderThePointer()
    {
        using var game = AtTheLevelSelection();
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;
        // The wheel acts on the list under the pointer, so the pointer is put at the list's
        // centre, with no button held.
        game.World.input.SetPointer(UiQuery.CanvasRectOf(list.gameObject)!.Value.center, false);

        game.HoldAxis(InputState.ScrollWheelAxis, -2f);
        game.Frame();
        // The axis holds its value until it is set again; back at 0 it stops scrolling before the
        // position is read.
        game.HoldAxis(InputState.ScrollWheelAxis, 0f);
        var scrolled = list.verticalNormalizedPosition;
        Assert.True(scrolled < 1f, "the wheel did not scroll the list down");

        // A larger turn up than the one down, 5 against 2, would overshoot the top if the position
        // were not limited to 1.
        game.HoldAxis(InputState.ScrollWheelAxis, 5f);
        game.Frame();
        Assert.Equal(1f, list.verticalNormalizedPosition, 3); // back at the top, no further
    }
}
