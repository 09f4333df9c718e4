namespace Skyward.Game.Tests.Controls;

/// <summary>The router on a small HUD: the pause button (so the game counts as played), a fire button and a dialogue that covers both.</summary>
public class InputRouterTests : IFrameHost
{
    private readonly InputRouter _router;
    private readonly FrameLoop _loop;
    private readonly GameObject _dialogue;
    private readonly ButtonLog _fire;

    public InputRouterTests()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var canvas = UiKit.Canvas("HUD");
        _fire = new GameObject("log").AddComponent<ButtonLog>();
        HudControls.PauseButton(canvas, _fire, nameof(ButtonLog.Clicked));
        var fire = UiKit.ButtonFace(canvas, "fireButton", new Vector2(500, -250), new Vector2(120, 120), _fire, nameof(ButtonLog.Clicked));
        fire.onPointerDown.Bind(_fire, nameof(ButtonLog.Down));
        fire.gameObject.AddComponent<HudKeyBinding>().key = KeyCode.LeftControl;
        _dialogue = UiKit.Dialogue(canvas, "pauseDialogue", "PAUSED", "", new Vector2(600, 400));
        _router = World.Current.GetSystem<InputRouter>();
        _loop = new FrameLoop(World.Current, null, this);
        Frame();
    }

    private void Frame() => _loop.Frame();

    // A dialogue over the play takes the pad's buttons only after a moment (a press made for the play is not its).
    private void CoverThePlay()
    {
        _dialogue.SetActive(true);
        for (var t = 0f; t <= InputRouter.PlayCarryOverSeconds; t += 1f / 60) Frame();
    }

    float IFrameHost.NextFrameTime() => 1f / 60;

    void IFrameHost.FeedInput(InputState input)
    {
    }

    void IFrameHost.Present(World world)
    {
    }

    private static Vector2 Look => new(Input.GetAxis("Horizontal_Touch"), Input.GetAxis("Vertical_Touch"));

    [Theory]
    [InlineData(false, false, 1f, false, 10f, -6f, 0.5f, 0.3f)]
    [InlineData(false, false, 2f, false, 10f, -6f, 1f, 0.6f)]
    [InlineData(false, false, 1f, false, 100f, -60f, 5f, 3f)] // a quick flick looks as far per pixel as a slow motion
    [InlineData(false, false, 5f, false, 10f, -6f, 2.5f, 1.5f)] // ... and so does the top of the look speed
    [InlineData(false, false, 1f, true, 10f, -6f, 0.5f, -0.3f)]
    [InlineData(false, false, 0.01f, false, 100f, 0f, 0.5f, 0f)] // the sensitivity stops at 0.1
    [InlineData(true, false, 1f, false, 10f, -6f, 0f, 0f)] // the dialogue frees the pointer: motion is only the pointer's
    [InlineData(true, true, 1f, false, 10f, -6f, 0.5f, 0.3f)] // ... but a right-button drag still looks
    public void MouseMotionLooksWhileCapturedOrDraggedWithTheRightButton(bool dialogueUp, bool rightButton, float sensitivity,
        bool invert, float dx, float dy, float lookX, float lookY)
    {
        _dialogue.SetActive(dialogueUp);
        PlayerSettingsSystem.Current.Change(p => p with { lookSensitivity = sensitivity, invertLook = invert });
        _router.SetKey(KeyCode.Mouse1, rightButton);
        Frame();

        _router.MoveMouse(new Vector2(dx, dy));
        _router.Route(1f / 60);

        Assert.Equal(!dialogueUp, _router.pointerCaptured);
        Assert.Equal(lookX, Look.X, 3);
        Assert.Equal(lookY, Look.Y, 3);
        _router.Route(1f / 60);
        Assert.Equal(Vector2.Zero, Look); // motion counts in its own frame only
    }

    [Theory]
    [InlineData(KeyCode.W, "Vertical", 1f)]
    [InlineData(KeyCode.S, "Vertical", -1f)]
    [InlineData(KeyCode.A, "Horizontal", -1f)]
    [InlineData(KeyCode.RightArrow, "Horizontal_Touch", 0.5f)]
    [InlineData(KeyCode.DownArrow, "Vertical_Touch", -0.5f)]
    public void HeldKeysPushTheirAxis(KeyCode key, string axis, float value)
    {
        _router.SetKey(key, true);
        Frame();

        Assert.Equal(value, Input.GetAxis(axis), 3);
        _router.SetKey(key, false);
        Frame();
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    [Fact]
    public void OutOfPlayTheArrowsAndTheDirectionButtonsAreTheFocusKeysAndLookNowhere()
    {
        CoverThePlay();
        _router.SetKey(KeyCode.RightArrow, true);
        _router.SetKey(KeyCode.JoystickDown, true); // the pad's down button, by its engine name
        Frame();

        Assert.Equal(Vector2.Zero, Look);
        Assert.True(Input.GetKey(KeyCode.RightArrow));
        Assert.True(Input.GetKey(KeyCode.JoystickDown));
        Assert.Equal(InputDevice.Gamepad, _router.lastDevice);
    }

    [Fact]
    public void HeldLookKeysTurnAsFastAtAnyFrameRate()
    {
        _router.SetKey(KeyCode.LeftArrow, true);
        _router.Route(1f / 30);
        var atThirty = Input.GetAxis("Horizontal_Touch");
        _router.Route(1f / 120);

        Assert.Equal(atThirty / 4f, Input.GetAxis("Horizontal_Touch"), 4);
    }

    [Theory]
    [InlineData(0.16f, 0f, 0.01f)] // just past the dead zone: barely a turn
    [InlineData(0.575f, 0.24f, 0.26f)] // half way from the zone's edge: half the speed
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(-1f, -0.5f, -0.5f)]
    public void TheRightStickTurnsFromNothingAtTheDeadZonesEdgeToFullSpeedAtItsEnd(float push, float least, float most)
    {
        _router.SetStick(PadStick.Right, new Vector2(push, 0f));
        Frame();

        var look = Input.GetAxis("Horizontal_Touch");
        Assert.InRange(look, least, most);
    }

    // The mouse is never slowed; the stick and the look keys are, only in play, with the assist on, and only in the
    // frame after the sights were by an enemy.
    [Theory]
    [InlineData("mouse", true, true, false)]
    [InlineData("mouse", false, true, false)]
    [InlineData("stick", true, true, true)]
    [InlineData("stick", false, true, false)]
    [InlineData("keys", true, true, true)]
    [InlineData("keys", false, true, false)]
    public void AimAssistSlowsTheStickAndTheLookKeysByAnEnemyAndNeverTheMouse(string device, bool assistOn, bool sightsOnTarget,
        bool slowed)
    {
        PlayerSettingsSystem.Current.Change(p => p with { aimAssist = assistOn });
        var full = LookOneFrame(device, sightsOnTarget: false);
        var assisted = LookOneFrame(device, sightsOnTarget);

        Assert.NotEqual(0f, full);
        Assert.Equal(slowed ? full * InputRouter.AimAssistFriction : full, assisted, 4);
        Assert.Equal(full, LookOneFrame(device, sightsOnTarget: false), 4); // it lasts one frame unless told again
    }

    [Fact]
    public void AimAssistDoesNotSlowTheStickOutOfPlay()
    {
        _dialogue.SetActive(true);
        _router.SetKey(KeyCode.Mouse1, true);
        Frame();

        Assert.Equal(LookOneFrame("mouse", sightsOnTarget: false), LookOneFrame("mouse", sightsOnTarget: true), 4);
        _router.SetKey(KeyCode.Mouse1, false);
        var stick = LookOneFrame("stick", sightsOnTarget: false);
        Assert.NotEqual(0f, stick);
        Assert.Equal(stick, LookOneFrame("stick", sightsOnTarget: true), 4);
    }

    private float LookOneFrame(string device, bool sightsOnTarget)
    {
        if (sightsOnTarget) _router.SightsOnTarget();
        switch (device)
        {
            case "mouse":
                _router.MoveMouse(new Vector2(10f, 0f));
                break;
            case "stick":
                _router.SetStick(PadStick.Right, new Vector2(1f, 0f));
                break;
            default:
                _router.SetKey(KeyCode.RightArrow, true);
                break;
        }
        _router.Route(1f / 60);
        _router.SetStick(PadStick.Right, Vector2.Zero);
        _router.SetKey(KeyCode.RightArrow, false);
        return Input.GetAxis("Horizontal_Touch");
    }

    [Fact]
    public void ThePadMovesLooksAndWorksThePlayButtonsInPlayAndTheDialoguesOutOfIt()
    {
        var pad = new bool[Enum.GetValues<PadButton>().Length];
        pad[(int)PadButton.A] = true;
        _router.SetPad(pad, new Vector2(0.1f, 0.8f), new Vector2(1f, 0f));
        Frame();

        Assert.Equal(InputDevice.Gamepad, _router.lastDevice);
        Assert.Equal(0f, Input.GetAxis("Horizontal")); // inside the dead zone
        Assert.Equal((0.8f - InputRouter.StickDeadZone) / (1f - InputRouter.StickDeadZone), Input.GetAxis("Vertical"), 3);
        Assert.Equal(0.5f, Input.GetAxis("Horizontal_Touch"), 3);
        Assert.True(Input.GetButton("Jump"));
        Assert.False(Input.GetKey(KeyCode.Return));

        // Held on as the dialogue comes up, A stays the jump's until it is let go: it is not the dialogue's OK.
        _dialogue.SetActive(true);
        Frame();
        Assert.False(Input.GetButton("Jump"));
        Assert.False(Input.GetKey(KeyCode.Return));
        CoverThePlay();
        _router.SetPad(pad, Vector2.Zero, Vector2.Zero);
        Frame();
        Assert.False(Input.GetKey(KeyCode.Return));

        _router.SetPad(new bool[pad.Length], Vector2.Zero, Vector2.Zero);
        Frame();
        _router.SetPad(pad, Vector2.Zero, Vector2.Zero);
        Frame();
        Assert.False(Input.GetButton("Jump"));
        Assert.True(Input.GetKey(KeyCode.Return));
    }

    // Kept from the dialogue while it is up, the trigger held all along is the play's again as the play comes back.
    [Fact]
    public void APadButtonHeldThroughADialogueWorksThePlayAgainWhenItIsGone()
    {
        var pad = new bool[Enum.GetValues<PadButton>().Length];
        pad[(int)PadButton.RightTrigger] = true;
        _router.SetPad(pad, Vector2.Zero, Vector2.Zero);
        Frame();
        Assert.Equal(["down"], _fire.calls.Where(c => c == "down"));

        CoverThePlay();
        Assert.False(Input.GetKey(KeyCode.LeftControl));
        _dialogue.SetActive(false);
        _router.SetPad(pad, Vector2.Zero, Vector2.Zero);
        Frame();

        Assert.True(Input.GetKey(KeyCode.LeftControl));
        Assert.Equal(["down", "down"], _fire.calls.Where(c => c == "down"));
    }

    [Fact]
    public void TheCapturedLeftButtonFiresWhereTheFreePointerWouldPressTheButtonUnderIt()
    {
        var button = UiQuery.ClickPoint(GameObject.Find("fireButton")!)!.Value;
        _router.SetPointer(button);
        _router.SetKey(KeyCode.Mouse0, true);
        Frame();
        Assert.True(_router.pointerCaptured);
        Assert.True(Input.GetMouseButton(0));
        Assert.False(World.Current.input.pointerHeld);
        Assert.Empty(_fire.calls);

        _router.SetKey(KeyCode.Mouse0, false);
        _router.TapKey(KeyCode.LeftAlt); // the player frees the pointer
        Frame();
        _router.SetKey(KeyCode.Mouse0, true);
        Frame();
        Assert.False(_router.pointerCaptured);
        Assert.True(World.Current.input.pointerHeld);
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(["down"], _fire.calls);
    }

    [Fact]
    public void AKeyOfTheTableWorksItsHudButtonAndTheGamesKey()
    {
        _router.SetKey(KeyCode.LeftControl, true);
        Frame();
        Frame();

        Assert.True(Input.GetKey(KeyCode.LeftControl));
        Assert.Equal(["down"], _fire.calls);
    }

    [Fact]
    public void AReboundActionAnswersItsNewKeyAndNoLongerItsOld()
    {
        _router.bindings = InputBindings.Defaults.Rebind("Fly", [KeyCode.N], [PadButton.B]);
        _router.SetKey(KeyCode.N, true);
        Frame();
        Assert.True(Input.GetKey(KeyCode.F));

        _router.SetKey(KeyCode.N, false);
        _router.SetKey(KeyCode.F, true);
        Frame();
        Assert.False(Input.GetKey(KeyCode.F));

        _router.SetKey(KeyCode.F5, true); // a key the table knows nothing of reaches the game as itself
        Frame();
        Assert.True(Input.GetKey(KeyCode.F5));
        Assert.Throws<ArgumentException>(() => InputBindings.Defaults.Rebind("Moonwalk", [], []));
    }

    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, true, false, false, false)] // a dialogue is up
    [InlineData(true, false, false, false, false)] // the window lost the focus
    [InlineData(true, true, true, false, false)] // the player freed it
    [InlineData(true, true, false, true, false)] // a full-screen ad is up
    public void ThePointerIsCapturedOnlyInPlayWithNothingOverItInAFocusedWindow(bool playing, bool focused, bool freed, bool ad,
        bool captured)
    {
        _dialogue.SetActive(!playing);
        _router.windowFocused = focused;
        if (freed) _router.TapKey(KeyCode.LeftAlt);
        EventSystem.current.inputBlocked = ad;
        _router.Route(1f / 60);

        Assert.Equal(captured, _router.pointerCaptured);
        Assert.Equal(playing && !ad, _router.inPlay);
    }
}
