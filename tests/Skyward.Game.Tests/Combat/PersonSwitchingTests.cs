/*
 * Checks which lying and held figures PersonSwitchingHandler hides and shows on each level, and in
 * what order. Scene gives the handler a watched prop for each of its figures, and the props write
 * "-name" when hidden and "+name" when shown into one shared list. Comparing that list as text
 * therefore tests the order as well as the choice.
 */
namespace Skyward.Game.Tests.Combat;

public class PersonSwitchingTests
{
    /// <summary>
    /// Columns: zero-based level, number of SwitchPersons calls, expected notes, expected log line.
    /// The figures' names do not always follow the level: 2 and 3 share one pair, 5 and 6 another.
    /// On level 13 each of the first two calls swaps its own pair and a third adds nothing.
    /// </summary>
    public static TheoryData<int, int, string, string?> Swaps => new()
    {
        { 0, 1, "-level22LyingPerson +level22PersonInHand", "lying 2" },
        { 1, 1, "", null },
        { 2, 1, "-level3LyingPerson +level3PersonInHand", null },
        { 3, 1, "-level3LyingPerson +level3PersonInHand", null },
        { 4, 1, "-level1LyingPerson +level1PersonInHand", "lying 1" },
        { 5, 1, "-level6LyingPerson +level6PersonInHand", null },
        { 6, 1, "-level6LyingPerson +level6PersonInHand", null },
        { 7, 1, "-level8LyingPerson +level8PersonInHand", null },
        { 8, 1, "-level9LyingPerson +level9PersonInHand", null },
        { 9, 1, "-level10LyingPerson +level10PersonInHand", null },
        { 10, 1, "-level11LyingPerson +level11PersonInHand", null },
        { 11, 1, "-level12LyingDog +level12DogInHand", null },
        { 12, 1, "-level13LyingPerson +level13PersonInHand", null },
        { 13, 1, "-level14LyingLion1 +level14LionInHand1", null },
        { 13, 2, "-level14LyingLion1 +level14LionInHand1 -level14LyingLion2 +level14LionInHand2", null },
        { 13, 3, "-level14LyingLion1 +level14LionInHand1 -level14LyingLion2 +level14LionInHand2", null },
        { 14, 1, "-level15LyingPerson1 -level15LyingPerson2 +level15PersonInHand", null },
        { 15, 1, "-level16LyingPerson1 -level16LyingPerson2 +level16PersonInHand", null },
        { 16, 1, "", null },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void EachLevelSwapsItsOwnPairHiddenFirstThenShown(int level, int swaps, string expected, string? logLine)
    {
        var stage = new CombatStage(level: level);
        var notes = new List<string>();
        var switcher = Scene(notes);

        for (var i = 0; i < swaps; i++) switcher.SwitchPersons();

        Assert.Equal(expected, string.Join(" ", notes));
        Assert.Equal(level + 1, switcher.currentLevel);
        Assert.Equal(level == 13, switcher.count);
        if (logLine is not null) Assert.True(stage.world.log.Contains(logLine), logLine);
        // A row expecting "lying 1" must not log "lying 2"; the other rows must not log "lying 1".
        Assert.False(stage.world.log.Contains(logLine == "lying 1" ? "lying 2" : "lying 1"));
    }

    [Fact]
    public void PuttingThePersonDownHidesOnlyLevelFourteensHeldPerson()
    {
        // The switcher is never handed the level, so the stage that sets it has to be built first.
        new CombatStage(level: 14);
        var notes = new List<string>();
        var switcher = Scene(notes);
        switcher.SwitchPersons();
        // A second held figure is put on show, so that hiding more than the level's own would
        // leave a note.
        switcher.level3PersonInHand.SetActive(true);
        notes.Clear();

        switcher.HidePersonInHand();

        Assert.Equal(["-level15PersonInHand"], notes);
    }

    /// <summary>Every pair of the handler: each lying figure shown, each held one hidden, all watched.</summary>
    private static PersonSwitchingHandler Scene(List<string> notes)
    {
        var switcher = new GameObject("PersonSwitchingHandler").AddComponent<PersonSwitchingHandler>();
        // Props are matched to fields by reflection, so a new public GameObject field is covered
        // too; without "Lying" in its name it starts hidden.
        foreach (var field in typeof(PersonSwitchingHandler).GetFields().Where(f => f.FieldType == typeof(GameObject)))
        {
            var lying = field.Name.Contains("Lying", StringComparison.Ordinal);
            var prop = CombatStage.Prop(field.Name);
            prop.AddComponent<ActivationNotes>().into = notes;
            prop.SetActive(lying);
            field.SetValue(switcher, prop);
        }
        notes.Clear();
        return switcher;
    }
}
