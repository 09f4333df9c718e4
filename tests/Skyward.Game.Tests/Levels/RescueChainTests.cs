/*
 * Checks how the rescue levels are wired without playing them: each test starts a headless game on
 * an empty preferences store and inspects the level's model. A rescue is a linked chain, from a
 * pick-up spot through finalSpot to its DropPerson, and from there through PickingPoint_2nd to the
 * next pick-up spot, until that link is null. Two tests walk the chain, one for its shape and one
 * for the length of its flights. The last test looks at the fields of the person switch instead.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class RescueChainTests
{
    /// <summary>Follows a rescue from its first pick-up spot: pick-up, drop, and on to the next pick-up, to the end.</summary>
    private static List<string> Chain(PickUpHandler first)
    {
        // Each round adds two entries, so a chain that loops back on itself stops after four
        // rounds with eight entries, and the comparison in the test fails instead of the walk
        // never ending.
        var steps = new List<string>();
        PickUpHandler? pickUp = first;
        while (pickUp is not null && steps.Count < 8)
        {
            steps.Add("pick-up");
            var drop = pickUp.finalSpot.GetComponent<DropPerson>()!;
            // The last drop is told apart by a FinalSpotHandler on the same object as its
            // DropPerson, so a final spot too early or missing at the end shows up in the list.
            steps.Add(drop.GetComponent<FinalSpotHandler>() is null ? "drop" : "final drop");
            pickUp = drop.PickingPoint_2nd?.GetComponent<PickUpHandler>();
        }
        return steps;
    }

    [Theory]
    [MemberData(nameof(RescueLevels.WithPersons), MemberType = typeof(RescueLevels))]
    public void EachRescueRunsFromItsPickUpSpotsToOneFinalSpot(int level, int persons)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        var model = game.Model(level);
        var pickUps = model.GetComponentsInChildren<PickUpHandler>(true);
        // FirstPickUp uses Single, so a level with no starting spot, or with two unconnected ones,
        // throws here before anything is compared.
        var first = RescueLevels.FirstPickUp(pickUps);

        // With two persons the expected list is pick-up, drop, pick-up, final drop; with one the
        // repeated part is empty and only pick-up, final drop remains.
        Assert.Equal([.. Enumerable.Repeat<string[]>(["pick-up", "drop"], persons - 1).SelectMany(s => s), "pick-up", "final drop"], Chain(first));
        var finals = model.GetComponentsInChildren<FinalSpotHandler>(true);
        var final = Assert.Single(finals);
        // The final spot starts switched off, which is why the search above has to include
        // inactive objects.
        Assert.False(final.gameObject.activeSelf);
        Assert.True(final.GetComponent<BoxCollider>()!.isTrigger);
        // Child order matters: the second child of the final spot must be the one carrying the
        // skinned mesh.
        Assert.NotNull(final.transform.GetChild(1).GetComponent<SkinnedMeshRenderer>());
        Assert.All(model.GetComponentsInChildren<DropPerson>(true), d => Assert.NotNull(d.ObjectiveAlert));
        // the hub puts the hero, and the minimap points, where the level (or the trio's black-out) announces
        Vector3[] announced =
        [
            model.GetComponent<LevelModel>()!.pickingPosition!.position,
            .. model.GetComponents<TriosLevelHandler>().Select(t => t.pickingPosition2.transform.position),
        ];
        // In a level without a TriosLevelHandler the only announced place is pickingPosition, so
        // every pick-up spot there must lie within half a spot's size of it.
        Assert.All(pickUps, p => Assert.Contains(announced, a => Vector3.Distance(a, p.transform.position) < RescueKit.SpotSize / 2f));
    }

    [Theory]
    [MemberData(nameof(RescueLevels.Numbers), MemberType = typeof(RescueLevels))]
    public void EveryLegOfARescueIsOneFlightOnAFullStaminaBar(int level)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        var model = game.Model(level);
        // A full bar counts as 1, so it lasts 1 / drain seconds and the range is speed times that.
        // For example, a speed of 20 and a drain of 0.05 would give 400 m, of which a leg may use
        // less than 360.
        var range = GameManager.instance!.character.GetComponent<HeroCtrl>()!.flySpeed / HudControls.StaminaDrainPerSecond;
        var pickUps = model.GetComponentsInChildren<PickUpHandler>(true);
        PickUpHandler? pickUp = RescueLevels.FirstPickUp(pickUps);
        var from = model.GetComponent<LevelModel>()!.startPosition.position;
        while (pickUp is not null)
        {
            var drop = pickUp.finalSpot.GetComponent<DropPerson>()!;
            foreach (var (leg, to) in (ReadOnlySpan<(string, Vector3)>)[("to the pick-up", pickUp.transform.position), ("to the drop", drop.transform.position)])
            {
                // a tenth kept back for the climb and the turns
                Assert.True(Vector3.Distance(from, to) < 0.9f * range, FormattableString.Invariant($"{leg} at {to} is {Vector3.Distance(from, to):0} m, the bar flies {range:0} m"));
                // The next leg starts where this one ended, so the flight from a drop spot back to
                // the second person is measured too. Distances are straight lines.
                from = to;
            }
            pickUp = drop.PickingPoint_2nd?.GetComponent<PickUpHandler>();
        }
    }

    [Theory]
    [InlineData(0, "level22")]
    [InlineData(2, "level3")]
    [InlineData(4, "level1")]
    [InlineData(6, "level6")]
    [InlineData(7, "level8")]
    [InlineData(8, "level9")]
    [InlineData(9, "level10")]
    [InlineData(10, "level11")]
    [InlineData(11, "level12")]
    [InlineData(12, "level13")]
    [InlineData(13, "level14")]
    [InlineData(14, "level15")]
    [InlineData(15, "level16")]
    public void TheLevelsLyingPeopleAndTheirCarriedCopiesFillThePersonSwitch(int level, string prefix)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        var persons = game.Find("levelHandler")!.GetComponent<PersonSwitchingHandler>()!;
        var hero = GameManager.instance!.character.transform;
        // The upper-case check keeps prefixes apart: "level1" also begins "level12…", but there
        // the next character is a digit, so the field is left out. The prefix number is not the
        // level index; level 0 uses "level22".
        var fields = typeof(PersonSwitchingHandler).GetFields().Where(f => f.Name.StartsWith(prefix, StringComparison.Ordinal)
            && char.IsUpper(f.Name[prefix.Length])).ToArray();
        // Without this, a mistyped prefix would match no field and the loop would pass having
        // checked nothing.
        Assert.NotEmpty(fields);

        foreach (var field in fields)
        {
            var person = (GameObject?)field.GetValue(persons);
            Assert.True(person is not null, $"{field.Name} is not set");
            // The field's name alone decides which rule applies, so a carried copy must have
            // "InHand" in its name and a lying person must not.
            var held = field.Name.Contains("InHand", StringComparison.Ordinal);
            // a held copy waits asleep in the hero's arms; a lying one is part of its level
            Assert.Equal(held, person.transform.IsChildOf(hero));
            if (held) Assert.False(person.activeSelf);
            else Assert.True(person.transform.IsChildOf(game.Model(level).transform), $"{field.Name} is not in level {level}");
        }
    }
}
