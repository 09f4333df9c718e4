/*
 * Drives the controls screen through a headless game, with clicks, keys and pad buttons, and
 * follows a rebinding from the panel's texts down to the settings file. xUnit builds a new
 * instance for each case, so each has its own game and its own temporary folder. A test opens the
 * screen from the settings, clicks a line's button, presses the new key, then reads the line's
 * text or asks Input what the game now sees. Keys reach the game only when a frame runs, so the
 * helpers put frames after them.
 */
namespace Skyward.Game.Tests;

public sealed class ControlsScreenTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessGame _game = Launch.Start(GameScenes.GamePlay, Launch.Returning());

    /// <summary>
    /// Keeps the settings in the test's own folder, where the saved file can be read back and a
    /// rebinding can't reach another case. The field initialisers have run by now, so both the
    /// folder and the game exist.
    /// </summary>
    public ControlsScreenTests() => _game.World.GetSystem<PlayerSettingsSystem>().KeepIn(_folder.path);

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The action's position in the default bindings, which is also the number its buttons' names
    /// end in. An unknown action gives -1, and so a name such as "KeyButton-1".
    /// </summary>
    private static int Line(string action) => InputBindings.Defaults.all.ToList().FindIndex(b => b.action == action);

    private string TextOf(string name) => _game.Find(name)!.GetComponent<Text>()!.text;

    private void OpenControls()
    {
        _game.Frame();
        _game.Click("SettingsButton");
        _game.Frame();
        _game.Click("ControlsButton");
        _game.Frame();
        Assert.True(_game.Active("controlsPanel"));
    }

    // Holds a key for a frame: whether the game then reads its key as down.
    private bool GameReads(KeyCode held, KeyCode gameKey)
    {
        _game.Key(held, KeyAction.Down);
        _game.Frame();
        // Read while the key is still held; the release and the frame after it leave nothing down
        // for the next call.
        var down = Input.GetKey(gameKey);
        _game.Key(held, KeyAction.Up);
        _game.Frame();
        return down;
    }

    // The line is scrolled into view first, as a player would.
    private void ClickLine(string button)
    {
        _game.ScrollTo(button);
        _game.Click(button);
    }

    private void Rebind(string button, KeyCode press)
    {
        ClickLine(button);
        _game.Frame();
        _game.Key(press, KeyAction.Tap);
        _game.Frame();
    }

    [Fact]
    public void TheSettingsBeneathTheScreenTakeNoPressAndNoFocus()
    {
        OpenControls();
        var music = _game.Find("musicSlider")!.GetComponent<Slider>()!;
        var volume = music.value;

        // Where the list leaves a strip of the settings' music slider uncovered, a press there is the screen's.
        Assert.DoesNotContain(_game.Find("musicSlider"), UiQuery.DraggableWidgets());
        _game.Key(KeyCode.Tab, KeyAction.Tap);
        _game.Frame();
        _game.Key(KeyCode.RightArrow, KeyAction.Tap);
        _game.Frame();

        // A focus that had gone to the slider would let the right arrow change the volume, so both
        // are checked: where the focus is and that the value stayed.
        var focused = _game.World.GetSystem<MenuFocus>().focused;
        Assert.NotNull(focused);
        Assert.True(focused!.transform.IsChildOf(_game.Find("controlsPanel")!.transform), $"the focus went to '{focused.name}' beneath the screen");
        Assert.Equal(volume, music.value);
    }

    [Theory]
    [InlineData("KeyButton", KeyCode.N, "N", "A")]
    [InlineData("PadButton", KeyCode.JoystickButton3, "Space", "Y")]
    [InlineData("KeyButton", KeyCode.JoystickButton3, "Space", "A")] // a press of the other kind leaves it
    [InlineData("PadButton", KeyCode.N, "Space", "A")]
    [InlineData("KeyButton", KeyCode.F, "F", "A")] // and F leaves the fly
    public void ALinesButtonThenTheNewKeyRebindsItOnThePanel(string button, KeyCode press, string keys, string pads)
    {
        OpenControls();
        var jump = Line("Jump");
        Rebind($"{button}{jump}", press);

        Assert.Equal((keys, pads), (TextOf($"KeyButton{jump}/Value"), TextOf($"PadButton{jump}/Value")));
        // F is the Fly line's key by default: once Jump takes it, Fly has none left and shows a
        // dash. In the other cases Fly keeps F.
        Assert.Equal(press == KeyCode.F ? "-" : "F", TextOf($"KeyButton{Line("Fly")}/Value"));
        Assert.Equal(ControlsScreen.Waiting, TextOf("controlsPanel/status"));
    }

    [Fact]
    public void TheGameObeysTheNewKeyAloneItIsKeptInThePlayersFileAndResetGivesTheOldOneBack()
    {
        OpenControls();
        var jump = Line("Jump");
        ClickLine($"KeyButton{jump}");
        Assert.Equal("Press the key for Jump (a pad button keeps it).", TextOf("controlsPanel/status"));
        _game.Key(KeyCode.N, KeyAction.Down);
        _game.Frame();
        Assert.False(Input.GetKey(KeyCode.Space)); // the press that rebinds is not one the game sees
        _game.Key(KeyCode.N, KeyAction.Up);
        _game.Frame();

        Assert.True(GameReads(KeyCode.N, KeyCode.Space));
        Assert.False(GameReads(KeyCode.Space, KeyCode.Space));
        var kept = PlayerSettingsFile.Load(_folder.path).controls!;
        // The file names just the one action that was changed, not the full set of bindings.
        Assert.Equal([KeyCode.N], Assert.Single(kept, c => c.Key == "Jump").Value.keys);

        _game.Click("ResetControlsButton");
        _game.Frame();
        Assert.True(GameReads(KeyCode.Space, KeyCode.Space));
        Assert.False(GameReads(KeyCode.N, KeyCode.Space));
        Assert.Equal("Space", TextOf($"KeyButton{jump}/Value"));
        // A reset takes the controls out of the file instead of writing the defaults into it.
        Assert.Null(PlayerSettingsFile.Load(_folder.path).controls);

        _game.Click("controlsPanel/BackButton");
        Assert.False(_game.Active("controlsPanel"));
        Assert.True(_game.Active("settingsPanel"));
    }

    // Taps the key until the menus' focus is on that button.
    private void FocusOn(string button, KeyCode key)
    {
        var focus = _game.World.GetSystem<MenuFocus>();
        // The focus is checked before each tap, so one already there costs none. The limit of 50
        // ends the walk when the button can't be reached, and the assert below then shows where
        // the focus stopped.
        for (var taps = 0; taps < 50 && focus.focused?.name != button; taps++)
        {
            _game.Key(key, KeyAction.Tap);
            _game.Frame();
            _game.Frame();
        }
        Assert.Equal(button, focus.focused?.name);
    }

    /// <summary>
    /// Taps with two frames after it: the first sees the key go down, the second sees it released,
    /// so the next tap counts as a new press.
    /// </summary>
    private void Press(KeyCode key)
    {
        _game.Key(key, KeyAction.Tap);
        _game.Frame();
        _game.Frame();
    }

    [Theory]
    [InlineData(KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.Return, "KeyButton", KeyCode.N, "N")]
    [InlineData(KeyCode.JoystickDown, KeyCode.JoystickRight, KeyCode.JoystickButton0, "PadButton", KeyCode.JoystickButton3, "Y")]
    public void TheControlsScreenIsWorkedWithTheFocusAlone(KeyCode down, KeyCode right, KeyCode press, string column, KeyCode rebindTo, string shown)
    {
        _game.Frame();
        _game.Click("SettingsButton");
        _game.Frame();
        FocusOn("ControlsButton", down);
        Press(press);
        Assert.True(_game.Active("controlsPanel"));
        var jump = Line("Jump");
        FocusOn($"KeyButton{jump}", down);
        if (column == "PadButton") FocusOn($"PadButton{jump}", right);
        Press(press);
        Press(rebindTo);

        Assert.Equal(shown, TextOf($"{column}{jump}/Value"));
    }

    [Fact]
    public void AKeptRebindingDrivesTheGameFromTheStart()
    {
        File.WriteAllText(_folder.File(PlayerSettingsFile.FileName), """{ "controls": { "Jump": { "keys": ["N"], "padButtons": ["A"] } } }""");
        // The constructor pointed the settings here while the folder was still empty, so they are
        // pointed here again to take in the file just written.
        _game.World.GetSystem<PlayerSettingsSystem>().KeepIn(_folder.path);

        Assert.True(GameReads(KeyCode.N, KeyCode.Space));
        Assert.False(GameReads(KeyCode.Space, KeyCode.Space));
    }
}
