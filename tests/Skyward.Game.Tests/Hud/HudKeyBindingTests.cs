/*
 * Checks the keys bound to the HUD's buttons and the names printed on them. The first test walks
 * all buttons of a real level and compares each label with its HudKeyBinding, then looks for
 * clashes with the hero's keys and within a screen. The others cover pad names on a dialogue that
 * has just opened and the short key names alone.
 */
namespace Skyward.Game.Tests.Hud;

public class HudKeyBindingTests
{
    // What the hero's and the fighter's own controls read from the keyboard.
    private static readonly KeyCode[] HeroKeys =
    [
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.X, KeyCode.V, KeyCode.LeftShift,
        KeyCode.H, KeyCode.J, KeyCode.K, KeyCode.L, KeyCode.P, KeyCode.G, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Space,
    ];

    /// <summary>
    /// The last four are names of dialogue objects; "controls" is what ScreenOf returns for a
    /// button outside them.
    /// </summary>
    private static readonly string[] Screens = ["controls", "objectiveDialogue", "levelCompleteDialogue", "levelFailDialogue", "pauseDialogue"];

    [Fact]
    public void EveryHudButtonShowsItsOwnKeyAndNoKeyOfTheHero()
    {
        using var stage = HudStage.Open(1, [1]);
        // Passing true includes inactive objects, without which the buttons of hidden dialogues
        // would be missed.
        var buttons = stage.hud.GetComponentsInChildren<Button>(true);
        // Adding or removing a HUD button means changing this count.
        Assert.Equal(19, buttons.Length);

        foreach (var button in buttons)
        {
            var binding = button.GetComponent<HudKeyBinding>();
            Assert.True(binding is not null, $"{button.name} has no key");
            Assert.Equal(binding.keyName, button.transform.Find("keyLabel")!.GetComponent<Text>()!.text);
            Assert.DoesNotContain(binding.key, HeroKeys);
            Assert.DoesNotContain(binding.alternateKey, HeroKeys);
        }

        // Buttons that can be on screen together never share a key.
        foreach (var screen in Screens)
        {
            // Two screens may use the same key. Distinct drops repeats, so the counts differ only
            // when one screen uses a key twice.
            var keys = buttons.Where(b => ScreenOf(b.transform) == screen).Select(b => b.GetComponent<HudKeyBinding>()!.key).ToList();
            Assert.Equal(keys.Distinct().Count(), keys.Count);
        }
    }

    [Fact]
    public void ADialogueComingUpNamesThePadButtonsFromItsFirstFrameOnceThePadIsUsed()
    {
        using var stage = HudStage.Open(1, [1]);
        stage.Play();
        // Moving a stick is enough to count as using the pad; no pad button is pressed.
        stage.game.HoldStick(PadStick.Right, new Vector2(1f, 0f));
        stage.game.Frame();
        stage.game.HoldStick(PadStick.Right, Vector2.Zero);

        // Shown late in a frame (the level's objective comes up so), it is drawn before its buttons' next update.
        stage.game.Find("levelCompleteDialogue")!.SetActive(true);

        // Read with no frame run since the dialogue was activated, so activation itself must set
        // the names.
        string Label(string button) => stage.game.Find($"levelCompleteDialogue/{button}/keyLabel")!.GetComponent<Text>()!.text;
        Assert.Equal(("A", "X", "Y"), (Label("NextButton"), Label("RestartButton"), Label("HomeButton")));
    }

    /// <summary>
    /// The alternate key is named first, as in LMB/Ctrl, and None adds nothing to the label.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.F, KeyCode.None, "F")]
    [InlineData(KeyCode.LeftControl, KeyCode.Mouse0, "LMB/Ctrl")]
    [InlineData(KeyCode.Escape, KeyCode.None, "Esc")]
    [InlineData(KeyCode.Return, KeyCode.None, "Enter")]
    public void TheLabelNamesTheKeysShortly(KeyCode key, KeyCode alternate, string label)
    {
        // No level is loaded here, so the test creates the world its GameObject lives in.
        World.Create(new WorldOptions());
        var binding = new GameObject("button").AddComponent<HudKeyBinding>();
        binding.key = key;
        binding.alternateKey = alternate;

        Assert.Equal(label, binding.keyName);
    }

    private static string ScreenOf(Transform button)
    {
        // Climbs from the parent to the root, and the nearest ancestor named in Screens wins.
        for (var t = button.parent; t is not null; t = t.parent)
            if (Screens.Contains(t.name)) return t.name;
        return "controls";
    }
}
