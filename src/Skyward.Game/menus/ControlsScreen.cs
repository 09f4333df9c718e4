namespace Skyward.Game.Menus;

/// <summary>
/// The controls screen: every line of the controls table with its keys and pad buttons. Pressing a line's key
/// (or pad) button and then the new key (or pad button) rebinds it; a press of the other kind leaves it as it
/// was. The rebindings are kept in the player's settings, and the router takes them from there at once. Reset
/// gives back the game's own controls.
/// </summary>
public class ControlsScreen : Behaviour
{
    public const string Waiting = "Press a line's key or pad button to change it.";

    /// <summary>Per line of the game's own table: the text on its key button and on its pad button.</summary>
    public Text[] keyTexts = [];
    public Text[] padTexts = [];
    public Text status = null!;

    private InputBindings? _shown;

    private static InputRouter Router => World.Current.GetSystem<InputRouter>();

    protected override void OnEnable() => Stop();

    protected override void OnDisable() => Router.takeNextPress = null;

    protected override void Update()
    {
        var bindings = Router.bindings;
        if (ReferenceEquals(bindings, _shown)) return;
        _shown = bindings;
        for (var line = 0; line < keyTexts.Length; line++)
        {
            var binding = bindings.Find(InputBindings.Defaults.all[line].action)!;
            keyTexts[line].text = Names(binding.keys.Select(ControlNames.Of));
            padTexts[line].text = Names(binding.padButtons.Select(ControlNames.Of));
        }
    }

    public void KeyButtonClicked(int line) => Listen(line, pad: false);

    public void PadButtonClicked(int line) => Listen(line, pad: true);

    public void ResetButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        PlayerSettingsSystem.Current.Change(s => s with { controls = null });
        Stop();
    }

    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        gameObject.SetActive(false);
    }

    private void Listen(int line, bool pad)
    {
        SoundManager.instance?.PlayButtonClickSound();
        var action = InputBindings.Defaults.all[line].action;
        status.text = pad ? $"Press the pad button for {action} (a key keeps it)." : $"Press the key for {action} (a pad button keeps it).";
        Router.takeNextPress = press => Take(action, pad, press);
    }

    private void Take(string action, bool pad, ControlPress press)
    {
        Stop();
        var bindings = Router.bindings;
        var next = (pad, press.pad) switch
        {
            (true, { } button) => bindings.WithPadButton(action, button),
            (false, null) => bindings.WithKey(action, press.key),
            _ => bindings,
        };
        if (ReferenceEquals(next, bindings)) return;
        var changes = next.ChangesFrom(InputBindings.Defaults);
        PlayerSettingsSystem.Current.Change(s => s with { controls = changes.Count == 0 ? null : changes });
    }

    private void Stop()
    {
        Router.takeNextPress = null;
        status.text = Waiting;
    }

    private static string Names(IEnumerable<string> names) => string.Join(" / ", names.DefaultIfEmpty("-"));
}
