namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Rescues played by hand to the pick-up spot: standing there, the player sees the one to lift lying (or kneeling)
/// past the hero, not hidden behind his legs.
/// </summary>
public class LyingPersonInViewTests
{
    private const string Lift = "key T tap";

    [Theory]
    [InlineData(0, "play-level0-rescue.txt", Lift, "dyingPerson")]
    [InlineData(2, "play-level2-tower.txt", Lift, "trappedWoman")]
    // the hero turns to shoot the last robber before he lifts the officer: look as he lands
    [InlineData(3, "play-level3-dual.txt", "# The last robber", "woundedOfficer")]
    [InlineData(4, "play-level4-hitandrun.txt", Lift, "realInjuredPerson")]
    [InlineData(6, "play-level6-kidnapped.txt", Lift, "DummyMan")]
    [InlineData(8, "play-level8-two-victims.txt", Lift, "realCivilian")]
    [InlineData(9, "play-level9-petrol.txt", Lift, "injuredDriver")]
    [InlineData(10, "play-level10-ambulance.txt", Lift, "patient")]
    [InlineData(11, "play-level11-animal.txt", Lift, "realInjuredGoat")]
    [InlineData(12, "play-level12-jungle-fire.txt", Lift, "trappedRanger")]
    [InlineData(13, "play-level13-lions.txt", Lift, "lion1")]
    [InlineData(14, "play-level14-atm-raid.txt", Lift, "woundedOfficer")]
    public void TheOneToLiftLiesInTheViewBesideTheHero(int level, string play, string stop, string lying)
    {
        using var game = ByHand.Open(level);
        ByHand.Run(game, ByHand.ShippedUntil(play, stop), "to the pick-up spot");
        game.Advance(1);
        var person = game.Model(level).GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == lying).gameObject;
        Assert.True(person.activeInHierarchy, $"{lying} does not lie there");
        var view = Camera.viewing!;
        var parts = person.GetComponentsInChildren<Renderer>().Select(r => r.transform).ToArray();
        var seen = parts.Count(p => CameraSight.Sees(view, p));
        Assert.True(seen >= parts.Length * 3 / 4, $"{seen} of the {parts.Length} parts of {lying} are in sight");
    }
}
