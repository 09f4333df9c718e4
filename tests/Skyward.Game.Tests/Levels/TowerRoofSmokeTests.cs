namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Level 3, the tower fire, played by hand up the tower's street side to the woman: the roof's smoke, moved as the
/// window draws it, never fills the view nor covers the line from the view to her pick-up spot.
/// </summary>
public class TowerRoofSmokeTests
{
    [Fact]
    public void ClimbingOverTheRoofsEdgeThePlayerSeesTheWomansSpotThroughNoSmoke()
    {
        using var game = ByHand.Open(2);
        var smoke = new ParticleSimulation();
        var framesOverTheRoof = 0;
        var covered = new List<string>();
        game.AfterFrame = () =>
        {
            if (game.World.FindByName("roofSmoke", activeOnly: true)?.GetComponent<ParticleEffect>() is not { } effect) return;
            smoke.Step(effect, game.FrameTime);
            var hero = GameObject.FindWithTag("Player");
            var spot = game.World.FindByName("PickingPoint", activeOnly: true);
            if (hero is null || spot is null || Camera.main is not { } view || hero.transform.position.Y < CityMap.BurningTowerRoof.Y - 2f) return;
            framesOverTheRoof++;
            var eye = view.transform.position;
            var mark = spot.transform.position + new Vector3(0f, 3f, 0f);
            foreach (var puff in smoke.particles)
            {
                if (puff.color.a < 0.3f) continue;
                if (DistanceToSegment(puff.position, eye, mark) < puff.size / 2f)
                    covered.Add(FormattableString.Invariant($"at {game.Clock.Now:mm\\:ss\\.ff} a puff {puff.size:0.0} m wide at {puff.position}"));
            }
        };

        ByHand.Run(game, ByHand.ShippedUntil("play-level2-tower.txt", "key T tap"), "to the woman");

        Assert.True(framesOverTheRoof > 60, "the hero never came up over the roof");
        Assert.True(covered.Count == 0, $"{covered.Count} times the smoke stood between the view and her spot, first {covered.FirstOrDefault()}");
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var along = Math.Clamp(Vector3.Dot(point - from, way) / way.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + way * along);
    }
}
