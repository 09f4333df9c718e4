namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Level 10, the petrol station bomb, played by hand to the lift: standing at the pick-up spot the player sees the
/// burnt driver lying on the forecourt past the hero, not hidden behind his legs.
/// </summary>
public class BurntDriverInViewTests
{
    [Fact]
    public void TheDriverToLiftLiesInTheViewBesideTheHero()
    {
        using var game = ByHand.Open(9);
        ByHand.Run(game, ByHand.ShippedUntil("play-level9-petrol.txt", "key T tap"), "to the driver");
        game.Advance(1);
        var driver = game.Find("levelHandler")!.GetComponent<PersonSwitchingHandler>()!.level10LyingPerson;
        Assert.True(driver.activeInHierarchy, "the driver does not lie there");
        var view = Camera.viewing!;
        var parts = driver.GetComponentsInChildren<Renderer>().Select(r => r.transform).ToArray();
        var seen = parts.Count(p => CameraSight.Sees(view, p));
        Assert.True(seen >= parts.Length * 3 / 4, $"{seen} of the driver's {parts.Length} parts are in sight");
    }
}
