/*
 * Drives ButtonKeys, which turns key presses into presses of the HUD buttons that carry a
 * HudKeyBinding. The constructor builds a small world with a fire button and two dialogues that
 * share a button name, and ButtonLog components record what the buttons report. A test sends
 * KeyDown or KeyUp, ticks the world so that the press can reach the button, and then reads the
 * recorded calls in order. The last test leaves this small HUD aside and looks at the bindings of
 * the real game scene.
 */
namespace Skyward.Game.Tests.Hosting;

public class ButtonKeysTests
{
    private readonly ButtonKeys _keys = new();
    private readonly ButtonLog _fire;
    private readonly ButtonLog _restart;
    private readonly GameObject _pauseDialogue;
    private readonly GameObject _failDialogue;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with its own world and empty
    /// logs. The world has to exist before the first GameObject is made.
    /// </summary>
    public ButtonKeysTests()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var canvas = UiKit.Canvas("HUD");
        _fire = new GameObject("log").AddComponent<ButtonLog>();
        var fire = UiKit.ButtonFace(canvas, "fireButton", new Vector2(400, -200), new Vector2(120, 120), _fire, nameof(ButtonLog.Clicked));
        // Down and up are bound besides the click so that the log shows the order of all three.
        // The restart buttons below report clicks alone, which is why their log is expected to
        // hold just "click".
        fire.onPointerDown.Bind(_fire, nameof(ButtonLog.Down));
        fire.onPointerUp.Bind(_fire, nameof(ButtonLog.Up));
        Bind(fire, KeyCode.LeftControl, KeyCode.Mouse0);

        // The same button name in two dialogues; only the one that is up answers its key.
        _restart = new GameObject("restartLog").AddComponent<ButtonLog>();
        _pauseDialogue = UiKit.Dialogue(canvas, "pauseDialogue", "PAUSED", "", new Vector2(600, 400));
        _failDialogue = UiKit.Dialogue(canvas, "levelFailDialogue", "LEVEL FAILED", "", new Vector2(600, 400));
        // The paused dialogue's button reports to a log nobody keeps. If the key reached the wrong
        // dialogue, _restart would stay empty and the test of the two dialogues would fail.
        Bind(UiKit.Button(_pauseDialogue.transform, "RestartButton", "RESTART", Vector2.Zero, new Vector2(200, 70),
            new GameObject("other").AddComponent<ButtonLog>(), nameof(ButtonLog.Clicked)), KeyCode.Backspace);
        Bind(UiKit.Button(_failDialogue.transform, "RestartButton", "RESTART", Vector2.Zero, new Vector2(200, 70), _restart,
            nameof(ButtonLog.Clicked)), KeyCode.Backspace);
        Tick();
    }

    private static void Bind(Button button, KeyCode key, KeyCode alternate = KeyCode.None)
    {
        var binding = button.gameObject.AddComponent<HudKeyBinding>();
        binding.key = key;
        binding.alternateKey = alternate;
    }

    private static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Current.Tick(1f / 60);
    }

    [Fact]
    public void AHeldKeyHoldsItsButtonAndLettingGoClicksIt()
    {
        // KeyDown returns true when the key took hold of a button. Three frames with the key held
        // still give a single "down", so holding does not repeat the press.
        Assert.True(_keys.KeyDown(KeyCode.LeftControl));
        Tick(3);
        Assert.Equal(["down"], _fire.calls);

        _keys.KeyUp(KeyCode.LeftControl);
        Tick();
        Assert.Equal(["down", "up", "click"], _fire.calls);
    }

    [Fact]
    public void TheSecondKeyOfAButtonDoesNotPressItTwice()
    {
        _keys.KeyDown(KeyCode.LeftControl);
        // The button is already held by LeftControl, so its alternate key is turned away with
        // false. Both keys are then let go before the next tick, and the log must still hold one
        // press, one release and one click.
        Assert.False(_keys.KeyDown(KeyCode.Mouse0));
        Tick();
        _keys.KeyUp(KeyCode.Mouse0);
        _keys.KeyUp(KeyCode.LeftControl);
        Tick();

        Assert.Equal(["down", "up", "click"], _fire.calls);
    }

    [Fact]
    public void AKeyWorksOnlyTheButtonAPlayerCouldPressNow()
    {
        Assert.False(_keys.KeyDown(KeyCode.Backspace)); // both dialogues are hidden
        _keys.KeyUp(KeyCode.Backspace);

        _failDialogue.SetActive(true);
        // No tick passes between showing the dialogue and pressing the key, so whether a button
        // can be pressed has to be decided at the moment of the key press, not taken from an
        // earlier frame.
        Assert.True(_keys.KeyDown(KeyCode.Backspace));
        Tick();
        _keys.KeyUp(KeyCode.Backspace);
        Tick();
        Assert.Equal(["click"], _restart.calls);

        // The dialogue's scrim covers the fire button.
        Assert.False(_keys.KeyDown(KeyCode.LeftControl));
        Tick();
        Assert.Empty(_fire.calls);
    }

    [Fact]
    public void KeysNoButtonIsBoundToDoNothing()
    {
        Assert.False(_keys.KeyDown(KeyCode.W));
        Tick();
        Assert.Empty(_fire.calls);
    }

    [Fact]
    public void ADisabledBindingWorksNothing()
    {
        _fire.calls.Clear();
        // Disabling the component is enough: the button itself stays active and could still be
        // clicked by pointer.
        GameObject.Find("fireButton")!.GetComponent<HudKeyBinding>()!.enabled = false;

        Assert.False(_keys.KeyDown(KeyCode.LeftControl));
    }

    [Fact]
    public void NoKeyOfTheGamesHudIsOneTheHeroControllerReads()
    {
        using var game = Launch.Start(GameScenes.GamePlay);
        KeyCode[] heroKeys =
        [
            KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.X, KeyCode.V, KeyCode.LeftShift, KeyCode.H,
            KeyCode.J, KeyCode.K, KeyCode.L, KeyCode.P, KeyCode.G, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Space,
        ];
        // Objects without a binding give null, which OfType drops. A binding with no second key
        // adds KeyCode.None to the set, which does no harm because heroKeys does not contain it.
        var bound = game.World.AllObjects().Select(o => o.GetComponent<HudKeyBinding>()).OfType<HudKeyBinding>()
            .SelectMany(b => new[] { b.key, b.alternateKey }).ToHashSet();

        // Guards the next check: with no bindings found at all, the intersection would be empty
        // and the test would pass without proving anything.
        Assert.Contains(KeyCode.F, bound); // the fly button's
        Assert.Empty(bound.Intersect(heroKeys));
    }
}
