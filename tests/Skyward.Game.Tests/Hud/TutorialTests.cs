/*
 * Plays the training flight in a headless game and checks what the player sees at each step. Most
 * scenarios open a Training, which brings the game through the loading scene to the tutorial. They
 * then move game time on in frames or seconds, and read the message, the visible objects and the
 * raised events. Arrivals at the rings are either made by placing the hero in a target or replaced
 * by a direct call on the TutorialHandler. The hint spot scenario builds its own small scene
 * instead. Time is simulated, so the waits are tied to the tutorial's own step lengths.
 */
namespace Skyward.Game.Tests.Hud;

/// <summary>
/// KeyboardWords is indexed by step, so its order is the order of the training: walk, look, take
/// off, airborne, steer, map, land. A message added in the middle shifts the index in the scenarios
/// that use it.
/// </summary>
public class TutorialTests
{
    // The messages as a keyboard and mouse player reads them with the game's own controls.
    private static readonly string[] KeyboardWords =
    [
        "Use W A S D to walk to the glowing ring on the lawn.",
        "Move the mouse to look around.",
        "Now press F to take off!",
        "You are in the air! Climb and turn by looking around.",
        "Steer with W A S D to fly where you look.",
        "The map shows where to go: fly to the hospital's blue spot.",
        "Well done, pilot! Press F to land.",
    ];

    /// <summary>The training flight as the main menu's Training button opens it: through the loading scene, routed by the game scene.</summary>
    private sealed class Training : IDisposable
    {
        /// <summary>
        /// Field initializers run in textual order before the constructor body, so the game is
        /// already running in the Loading scene when the recorder subscribes and the constructor
        /// sets the routing flag.
        /// </summary>
        public readonly HeadlessGame game = Launch.Start(GameScenes.Loading, Launch.Returning());
        public readonly GameObject hero;
        public readonly TutorialHandler tutorial;
        /// <summary>
        /// Listens to a single event, DisableJoyStick, so an exact match on the raised list also
        /// proves that it was not raised twice.
        /// </summary>
        public readonly EventRecorder events = new EventRecorder().Listen(typeof(TutorialHandler), nameof(TutorialHandler.DisableJoyStick));

        public Training()
        {
            // Put in place while the Loading scene is still up, before any of the frames that lead
            // to GamePlay.
            new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
            // The flag has to be set before the frames below run, because the game scene is routed
            // by it on arrival. Set later, the main menu would come up instead.
            GameManager.takeToTutorial = true;
            game.UntilScene(GameScenes.GamePlay);
            // Read only after GamePlay is reached, since the tutorial and the hero are taken from
            // that scene's GameManager.
            tutorial = GameManager.instance!.tutorial.GetComponent<TutorialHandler>()!;
            // the real hero, with the body the hero kit gives him
            hero = GameManager.instance.character;
        }

        /// <summary>
        /// Reads the text field anew on each use, so a value kept in a local is a snapshot that can
        /// be compared with a later message.
        /// </summary>
        public string message => tutorial.tutorialTextField.text;

        /// <summary>
        /// An object counts as shown only if its parents are active too. A name that is not found
        /// throws instead of reading as hidden, so a misspelt name cannot satisfy an Assert.False.
        /// </summary>
        public bool Shown(string name) => game.Find(name)!.activeInHierarchy;

        public bool Flying => hero.GetComponent<HeroCtrl>()!.PlayerState();

        /// <summary>
        /// The recorder unsubscribes before the game goes down, so nothing raised during the
        /// shutdown is noted.
        /// </summary>
        public void Dispose()
        {
            events.Dispose();
            game.Dispose();
        }
    }

    /// <summary>
    /// Makes a solid body that scenarios place by hand. It is kinematic, so it neither falls nor
    /// gets pushed away, while its Rigidbody still lets trigger volumes notice it.
    /// </summary>
    private static GameObject Body(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    }

    /// <summary>
    /// Counts the fade's steps from the distinct alpha values seen, frame by frame, until the black
    /// image switches itself off.
    /// </summary>
    [Fact]
    public void TheOpeningFadeTakesNineStepsEachWayAndPutsTheHeroAtTheStart()
    {
        using var training = new Training();
        // Moved far away first, so that standing at the start afterwards can only come from the
        // tutorial placing him there.
        training.hero.transform.position = new Vector3(500f, 3f, 500f);
        var black = training.tutorial.blackImage;
        var alphas = new List<float>();

        Assert.True(training.Shown("tutorial"));
        // The fade needs one frame to bring the black image up; without it the loop below could
        // end before it began.
        training.game.Frame();
        Assert.True(training.Shown("blackImage"));
        while (black.gameObject.activeSelf)
        {
            // Frames that hold the same alpha are noted once, so the list counts steps and not
            // frames.
            if (alphas.Count == 0 || alphas[^1] != black.color.a) alphas.Add(black.color.a);
            training.game.Frame();
        }

        // Entry 0 is the alpha before the first step, so a peak at index 9 means nine steps up.
        // Nine more entries after it, up to index 18, mean nine steps down.
        var peak = alphas.IndexOf(alphas.Max());
        Assert.Equal(9, peak);
        Assert.Equal(9, alphas.Count - 1 - peak);
        Assert.True(alphas[peak] > 0.9f);
        Assert.True(alphas[^1] < 0.01f);
        // put at the start, where he settles onto the lawn
        Assert.True(Vector3.Distance(TutorialBuilder.Start, training.hero.transform.position) < 0.05f, $"{training.hero.transform.position}");
        Assert.True(training.Shown("tutorialHeading"));
        Assert.True(training.Shown("tutorial/tutorialCanvas/joystick"));
        Assert.Equal(KeyboardWords[0], training.message);
        Assert.True(SoundManager.instance!.gp.isPlaying);
    }

    /// <summary>
    /// Compares rectangles in canvas units, with the panel on the left and the button on the right.
    /// </summary>
    [Fact]
    public void TheMessagePanelStandsClearOfThePauseButtonAndItsKey()
    {
        using var training = new Training();
        Assert.True(training.game.AdvanceUntil(() => training.Shown("tutorialHeading"), 10), "no first message");

        var panel = UiQuery.CanvasRectOf(training.game.Find("tutorialHeading")!)!.Value;
        var pause = training.game.Find("tutorial/tutorialCanvas/ShowPauseDialogueButton")!;
        // The key badge is a child with a rectangle of its own, so it is measured separately from
        // the button that carries it.
        foreach (var part in new[] { pause, pause.transform.Find(HudKit.KeyBadgeName)!.gameObject })
        {
            var box = UiQuery.CanvasRectOf(part)!.Value;
            // A gap of 8 units is required: a panel ending at 600 needs both the button and the
            // badge to begin at 608 or further right.
            Assert.True(panel.xMax + 8f <= box.xMin, $"the message panel {panel} runs up to {part.name} {box}");
        }
    }

    [Fact]
    public void TheRingTheFirstMessageSendsTheHeroToStandsOpenAheadOfHimAsItComesUp()
    {
        using var training = new Training();
        Assert.True(training.game.AdvanceUntil(() => training.Shown("tutorialHeading"), 10), "no first message");
        training.game.Advance(0.5);

        Assert.Equal(KeyboardWords[0], training.message);
        // Just beside him (ahead he hides it), not at the edge of the view where it read as a puddle by the fountain.
        var ring = training.tutorial.playerPoint.transform.Find("ring")!;
        Assert.True(CameraSight.Sees(Camera.viewing!, ring), "the glowing ring is off the screen");
        Assert.InRange(CameraSight.DegreesOff(Camera.viewing!.transform, ring.position), 5f, 20f);
        // a hoop standing open to the view, not a disc lying on the lawn or a rim seen edge on
        var view = Camera.viewing.transform.forward;
        // The ring's up vector is the axis through its opening. The view is flattened to the
        // ground and made unit length again, so the camera's downward tilt does not count as a
        // turn of the ring.
        var facing = Vector3.Dot(ring.up, Vector3.Normalize(view with { Y = 0f }));
        // The sign is dropped because either face of the hoop may look at the camera. Turned 20
        // degrees the dot product is about 0.94 and passes the limit of about 0.87; seen edge on
        // it is 0.
        Assert.True(MathF.Abs(facing) > MathF.Cos(30f * Mathf.Deg2Rad), $"the ring's opening is turned {MathF.Acos(MathF.Abs(facing)) * Mathf.Rad2Deg} degrees from the view");
        // The axis must be level to within about 0.6 degrees, which keeps the hoop upright.
        Assert.True(MathF.Abs(ring.up.Y) < 0.01f, "the ring lies tilted");
    }

    /// <summary>
    /// Goes through the whole training in order, checking before and after each change what is
    /// visible and what is written. Each stage depends on the one before, so a changed delay shifts
    /// all that follow.
    /// </summary>
    [Fact]
    public void TheWalkThroughRunsFromTheFirstTargetToTheMainMenu()
    {
        using var training = new Training();
        training.game.Advance(3);
        Assert.False(training.Shown("FlyButton"));

        // Called directly, so this scenario does not depend on the trigger; the hero's real
        // arrival has a scenario of its own.
        training.tutorial.JoyStickTutorialEnd(); // the hero reached the first ring
        Assert.Equal(["DisableJoyStick"], training.events.Raised);
        Assert.False(training.Shown("tutorial/tutorialCanvas/joystick"));
        Assert.False(training.Shown("playerPoint"));
        // Reaching the first ring starts a second fade, and the look message is checked once the
        // black image is gone.
        training.game.AdvanceUntil(() => !training.tutorial.blackImage.gameObject.activeSelf, 5);
        Assert.Equal(KeyboardWords[1], training.message);
        Assert.True(training.Shown("touchHint"));
        Assert.False(training.Shown("FlyButton"));
        // The timed steps last six seconds, and the extra 0.05 carries the game just past the
        // change.
        training.game.Advance(6.05);
        Assert.Equal(KeyboardWords[2], training.message);
        Assert.False(training.Shown("touchHint"));
        Assert.True(training.Shown("FlyButton"));

        training.game.Click("FlyButton");
        // Take-off is not expected in the same instant as the click, so the hero gets up to a
        // second to report that he is flying.
        Assert.True(training.game.AdvanceUntil(() => training.Flying, 1), "the hero did not take off");
        Assert.Equal(KeyboardWords[3], training.message);
        Assert.True(training.Shown("pointerToFly"));
        Assert.False(training.Shown("FlyButton"));
        training.game.Advance(6.05);
        Assert.Equal(KeyboardWords[4], training.message);
        Assert.True(training.Shown("tutorial/tutorialCanvas/joystick"));
        training.game.Advance(6.05);
        Assert.Equal(KeyboardWords[5], training.message);
        Assert.True(training.Shown("secondPosition") && training.Shown("tutorial/tutorialCanvas/map"));

        training.tutorial.FinalPointReached(); // the hero reached the second ring
        Assert.Equal(KeyboardWords[6], training.message);
        Assert.False(training.Shown("secondPosition"));
        // The same button that took him up now lands him.
        training.game.Click("FlyButton");
        training.game.Advance(1);
        Assert.False(training.Flying);
        // Together with the second above this is 3.9 s after the landing click, still in GamePlay
        // and with nothing saved. The 0.2 s that follow reach 4.1 s, so the end is pinned at about
        // four seconds.
        training.game.Advance(2.9);
        Assert.Equal("GamePlay", SceneManager.GetActiveScene().name);
        Assert.False(PlayerPrefs.HasKey(TrainingFlight.TutorialDoneKey));
        training.game.Advance(0.2);

        // The done mark is stored by the time the way out begins, not when the main menu appears.
        Assert.Equal(1, PlayerPrefs.GetInt(TrainingFlight.TutorialDoneKey, 0));
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        // The second arrival in GamePlay has to show the main menu, so the request for the
        // training must not outlast the flight.
        training.game.UntilScene(GameScenes.GamePlay);
        Assert.True(training.Shown("mainMenu"));
        Assert.False(training.Shown("tutorial"));
    }

    /// <summary>
    /// Both ways out of the pause share one set-up: Home must leave without marking the training
    /// done, and Resume must let the steps go on.
    /// </summary>
    [Theory]
    [InlineData("HomeButton")]
    [InlineData("ResumeButton")]
    public void EscapePausesTheTrainingLikeALevelAndHomeLeavesItForTheMainMenu(string button)
    {
        using var training = new Training();
        training.game.Advance(3);
        var message = training.message;

        var keys = new ButtonKeys(); // the desktop's keyboard: Escape works the pause button
        // The result says whether the key was taken, so this also proves that Escape is bound to a
        // button here.
        Assert.True(keys.KeyDown(KeyCode.Escape));
        training.game.Frame();
        // Released a frame after it was pressed, as a real key stroke would be.
        keys.KeyUp(KeyCode.Escape);
        training.game.Frame();

        Assert.Equal(GpUiManager.PausedTimeScale, Time.timeScale);
        Assert.True(training.Shown("trainingPauseDialogue"));
        // The exact list shows that the buttons underneath cannot be clicked while the dialogue is
        // up.
        Assert.Equal(["HomeButton", "ResumeButton"], training.game.ClickableButtons());
        training.game.Click($"trainingPauseDialogue/{button}");
        Assert.Equal(1f, Time.timeScale);
        if (button == "HomeButton")
        {
            // The ad is closed before waiting for the Loading scene, which the way out goes on to
            // afterwards.
            training.game.CloseAd(); // the way out's interstitial
            training.game.UntilScene(GameScenes.Loading);
            training.game.UntilScene(GameScenes.GamePlay);
            Assert.True(training.Shown("mainMenu"));
            Assert.False(training.Shown("tutorial"));
            Assert.False(PlayerPrefs.HasKey(TrainingFlight.TutorialDoneKey));
        }
        else
        {
            Assert.False(training.Shown("trainingPauseDialogue"));
            // The next step must still arrive after the pause, which shows that the tutorial's
            // timers run again.
            training.tutorial.JoyStickTutorialEnd();
            training.game.AdvanceUntil(() => training.message != message, 5);
            Assert.Equal(KeyboardWords[1], training.message);
        }
    }

    /// <summary>
    /// LeftShift appears in neither message, so the wording follows the device and not the
    /// particular key pressed.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.JoystickButton0, "Use the left stick to walk to the glowing ring on the lawn.", "Now press Y to take off!")]
    [InlineData(KeyCode.LeftShift, "Use W A S D to walk to the glowing ring on the lawn.", "Now press F to take off!")]
    public void TheMessagesNameTheControlsOfTheDeviceUsedLast(KeyCode pressed, string walk, string fly)
    {
        using var training = new Training();
        training.game.Advance(3);
        training.game.Key(KeyCode.JoystickButton1, KeyAction.Tap); // a pad first, so the last device is the pressed one's
        training.game.Frame();
        training.game.Key(pressed, KeyAction.Tap);
        training.game.Frame();
        Assert.Equal(walk, training.message);

        training.tutorial.JoyStickTutorialEnd();
        // Long enough for the fade and the six seconds of the look step, so the take-off message
        // is the one on screen.
        training.game.Advance(12.5);
        Assert.Equal(fly, training.message);
    }

    /// <summary>
    /// Places bodies inside the target and checks two things: a body without the hero's identity is
    /// ignored, and a second arrival by the hero changes nothing.
    /// </summary>
    [Fact]
    public void AWalkTargetAnswersTheHerosFirstArrivalOnly()
    {
        using var training = new Training();
        var stranger = Body("car", "Untagged");
        training.game.Advance(3);

        stranger.transform.position = TutorialBuilder.FirstTarget;
        // A tenth of a second is six frames at 60 a second, time for the overlap to be noticed.
        training.game.Advance(0.1);
        Assert.Empty(training.events.Raised);

        training.hero.transform.position = TutorialBuilder.FirstTarget;
        training.game.Advance(0.1);
        Assert.Equal(["DisableJoyStick"], training.events.Raised);
        Assert.False(training.Shown("playerPoint"));

        training.game.Advance(10); // the fade and the look-pad step
        // The first arrival hid the target, so it is shown again by hand. The hero is moved out
        // before going back in, because only a new entry would trigger it again.
        training.tutorial.playerPoint.SetActive(true);
        training.hero.transform.position = TutorialBuilder.Start;
        training.game.Advance(0.1);
        training.hero.transform.position = TutorialBuilder.FirstTarget;
        training.game.Advance(0.1);

        Assert.Equal(["DisableJoyStick"], training.events.Raised);
        // Had the second arrival counted, the look step would have started over; the message still
        // stands at take-off.
        Assert.Equal(KeyboardWords[2], training.message);
    }

    /// <summary>
    /// Drives a car through the spot and checks whether it is stopped. With training done the spot
    /// switches itself off, so even the player's car passes.
    /// </summary>
    [Theory]
    [InlineData(0, "PlayerCar", true)]
    [InlineData(0, "Untagged", false)]
    [InlineData(1, "PlayerCar", false)]
    public void TheHintSpotHoldsThePlayersCarAndWakesItsButtonUnlessTrainingIsDone(int done, string carTag, bool held)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        // Stored before the spot exists, so the spot finds the value whenever it first looks.
        PlayerPrefs.SetInt(TrainingFlight.TutorialDoneKey, done);
        var car = new GameObject("car") { tag = carTag };
        // The collider sits on an untagged child, while the tag and the Rigidbody are on the
        // parent. The spot therefore cannot go by the tag of the collider's own object.
        var body = new GameObject("body");
        body.transform.SetParent(car.transform, false);
        body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        var rigidbody = car.AddComponent<Rigidbody>();
        rigidbody.useGravity = false;
        var button = new GameObject("transformButton");
        var animator = button.AddComponent<Animator>();
        // Off to begin with, so finding it on later proves that the spot woke it.
        animator.enabled = false;
        var spot = new GameObject("hintSpot");
        spot.transform.position = new Vector3(0f, 0f, 10f);
        spot.AddComponent<BoxCollider>().isTrigger = true;
        var enabler = spot.AddComponent<Tutorial_Show_Enabler>();
        enabler.transformButton = button;
        enabler.car = car;
        game.Frame();

        rigidbody.velocity = new Vector3(0f, 0f, 10f);
        // At 10 units a second the car covers 15 units, and its front, 2 ahead of its centre,
        // reaches the spot's centre at 10 after 0.8 s. An unheld car ends beyond the spot.
        game.Advance(1.5);

        Assert.Equal(done == 0, spot.activeSelf);
        Assert.Equal(held, rigidbody.isKinematic);
        Assert.Equal(held, animator.enabled);
    }
}
