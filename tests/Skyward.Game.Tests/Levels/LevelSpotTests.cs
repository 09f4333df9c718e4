using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class LevelSpotTests
{
    private static readonly Vector3 Up = Vector3.UnitY;

    [Theory]
    [MemberData(nameof(RescueLevels.Numbers), MemberType = typeof(RescueLevels))]
    public void EveryPickUpAndDropSpotLiesOnOpenGroundUnderOpenSky(int level)
    {
        using var game = LevelRoute.Woken(level);
        var model = game.Model(level);
        var hero = GameManager.instance!.character.transform;
        Transform[] spots =
        [
            .. model.GetComponentsInChildren<PickUpHandler>(true).Select(s => s.transform),
            .. model.GetComponentsInChildren<DropPerson>(true).Select(s => s.transform),
        ];
        Assert.True(spots.Length >= 2, "a rescue needs a pick-up spot and a drop spot");

        foreach (var spot in spots)
        {
            var at = spot.position;
            var where = $"{spot.name} at {at}";
            Assert.True(Physics.Raycast(at + Up, -Up, out var ground, 2f, queryTriggers: QueryTriggerInteraction.Ignore), $"{where} stands on nothing");
            Assert.InRange(ground.point.Y, at.Y - 0.3f, at.Y + 0.3f);
            var inTheWay = Physics.OverlapSphere(at + 1.3f * Up, 1f, queryTriggers: QueryTriggerInteraction.Ignore)
                .Where(c => !c.transform.IsChildOf(hero)).Select(c => c.name).ToArray();
            Assert.True(inTheWay.Length == 0, $"{where} is blocked by {string.Join(", ", inTheWay)}");
            Assert.False(Physics.Raycast(at + 2.5f * Up, Up, 120f, queryTriggers: QueryTriggerInteraction.Ignore), $"{where} has a roof over it");
        }
    }

    // A player flies at the figure hovering over a spot: a hero passing level with it, his feet just over its head,
    // is in the spot. The volume once ended at 4 m, under the figure's head, so flying through the figure missed it.
    [Theory]
    [MemberData(nameof(RescueLevels.Numbers), MemberType = typeof(RescueLevels))]
    public void AHeroFlyingThroughASpotsHoveringFigureIsInTheSpot(int level)
    {
        using var game = LevelRoute.Woken(level);
        var model = game.Model(level);
        Component[] spots = [.. model.GetComponentsInChildren<PickUpHandler>(true), .. model.GetComponentsInChildren<DropPerson>(true)];

        foreach (var spot in spots)
        {
            var volume = spot.GetComponent<BoxCollider>()!;
            var figure = spot.transform.GetChild(1).position;
            var feet = figure + 1f * Up;
            // Most spots wait hidden for their scene: their volume is measured where it stands.
            Assert.True(volume.bounds.Contains(feet + 0.2f * Up), $"{spot.name} at {spot.transform.position}: a hero at {feet} over its figure is not in it");
        }
    }

    [Theory]
    [MemberData(nameof(RescueLevels.Numbers), MemberType = typeof(RescueLevels))]
    public void EveryFinalSpotsBeaconFloatsJustAboveIt(int level)
    {
        using var game = LevelRoute.Woken(level);
        var finals = game.Model(level).GetComponentsInChildren<FinalSpotHandler>(true);
        Assert.NotEmpty(finals);

        foreach (var spot in finals)
        {
            var beacon = spot.transform.Find("Beacon")!.position - spot.transform.position;
            Assert.True(new Vector2(beacon.X, beacon.Z).Length() < 1f, $"{spot.name} at {spot.transform.position}: beacon off by {beacon}");
            Assert.InRange(beacon.Y, 0.5f, 5f);
        }
    }

    // The second rescue sets the hero on its spot as the spot stands: it must face her, or he lifts her with his
    // back to her and the view behind him looks away from her; and it must lie in the open.
    [Fact]
    public void TheSecondVictimsSpotFacesHerClearOfTheYardsCar()
    {
        using var game = LevelRoute.Woken(8);
        var trio = game.Model(8).GetComponent<TriosLevelHandler>()!;
        var spot = trio.pickingPosition2.transform;
        var her = trio.realCivilian2.transform.position - spot.position;
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(her.X, 0f, her.Z)), spot.forward) > 0.95f, $"the spot looks along {spot.forward}, she lies at {her}");
        // The yard's police car is drawn only: a spot on it put the hero inside the car, hidden behind it.
        var car = game.Find("policeCar")!.transform.position;
        foreach (var at in (ReadOnlySpan<Vector3>)[spot.position, trio.realCivilian2.transform.position])
            Assert.True(new Vector2(at.X - car.X, at.Z - car.Z).Length() > 4f, $"{at} lies on the police car at {car}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(15)]
    public void EveryGunmanStandsInTheOpenWhereTheHeroCanSeeHim(int level)
    {
        using var game = LevelRoute.Woken(level);
        var gunmen = game.Model(level).GetComponentsInChildren<ShooterEnemy>(true);
        Assert.NotEmpty(gunmen);

        foreach (var gunman in gunmen)
        {
            var at = gunman.transform.position;
            var inside = Physics.OverlapSphere(at + 1.2f * Up, 0.4f, queryTriggers: QueryTriggerInteraction.Ignore)
                .Where(c => !c.transform.IsChildOf(gunman.transform)).Select(c => c.name).ToArray();
            Assert.True(inside.Length == 0, $"{gunman.name} at {at} stands inside {string.Join(", ", inside)}");
        }
    }
}
