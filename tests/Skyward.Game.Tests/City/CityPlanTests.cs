/*
 * Measures the generated environments after they are built, comparing what the object hierarchy
 * says with what rays and ground plans show. Most tests call CityStage first, because it creates
 * the current world, builds the environment and ticks once so that its colliders can be hit by
 * CityStage.Below. Ground plans are rectangles in x and z, with z held in the Y of a Vector2. The
 * last two tests start the headless game instead and read which environment root is switched on.
 */
namespace Skyward.Game.Tests.City;

public class CityPlanTests
{
    [Fact]
    public void EveryRoofIsABoxColliderTopAtTheBuildingsHeightThatARayFromTheSkyLandsOn()
    {
        var city = CityStage.City();
        var buildings = city.Buildings().ToList();
        // The minimum count keeps the loop below from passing on an empty or nearly empty city.
        Assert.True(buildings.Count > 60, $"only {buildings.Count} buildings");
        foreach (var (building, box) in buildings)
        {
            Assert.NotNull(box);
            var top = box.bounds.max.Y;
            var cornice = building.transform.Find("cornice")!;
            // The cornice is a scaled unit shape centred on its position, so half its world height
            // is added: centred at 20 with a height of 0.4, it ends at 20.2, where the collider
            // must end too.
            Assert.Equal(cornice.position.Y + cornice.lossyScale.Y / 2f, top, 3);
            // the middle of the roof is free: the hero coming down lands on this building's own roof
            var hit = CityStage.Below(box.bounds.center);
            Assert.Same(box, hit.collider);
            Assert.Equal(top, hit.point.Y, 2);
        }
    }

    [Fact]
    public void NoBuildingStandsOnARoadOrOnAnotherBuilding()
    {
        var city = CityStage.City();
        var plans = city.Buildings().Select(b => (name: b.building.name, plan: CityStage.Plan(b.box.bounds))).ToList();
        var roads = city.Carriageways().ToList();
        // Without enough stretches of road the checks below would pass for lack of anything to
        // collide with.
        Assert.True(roads.Count >= 60 + 25, $"only {roads.Count} stretches of road");
        foreach (var (name, plan) in plans)
        {
            // Overlap allows a margin of 0.01, so a building whose edge just touches the asphalt
            // does not count as standing on it.
            foreach (var road in roads) Assert.False(CityStage.Overlap(plan, (road.min, road.max)), $"{name} stands on {road.name}");
            foreach (var (other, otherPlan) in plans)
                if (other != name) Assert.False(CityStage.Overlap(plan, otherPlan), $"{name} overlaps {other}");
        }
    }

    [Theory]
    [InlineData("HospitalDropSpot")]
    [InlineData("HospitalDoor")]
    [InlineData("BankDoor")]
    [InlineData("ATM")]
    [InlineData("PetrolPumps")]
    [InlineData("PoliceStationDoor")]
    [InlineData("ParkCentre")]
    [InlineData("ParkLawn")]
    [InlineData("BurningTowerRoof")]
    public void EveryNamedSpotOfTheMapIsAnObjectStandingWhereTheMapSays(string name)
    {
        // Attribute arguments must be constants and a Vector3 is not one, so the test cases carry
        // names and this table supplies the positions. A new InlineData name needs an entry here,
        // or the lookup throws.
        var spots = new Dictionary<string, Vector3>
        {
            ["HospitalDropSpot"] = CityMap.HospitalDropSpot,
            ["HospitalDoor"] = CityMap.HospitalDoor,
            ["BankDoor"] = CityMap.BankDoor,
            ["ATM"] = CityMap.Atm,
            ["PetrolPumps"] = CityMap.PetrolPumps,
            ["PoliceStationDoor"] = CityMap.PoliceStationDoor,
            ["ParkCentre"] = CityMap.ParkCentre,
            ["ParkLawn"] = CityMap.ParkLawn,
            ["BurningTowerRoof"] = CityMap.BurningTowerRoof,
        };
        var city = CityStage.City();

        // Named uses Single, so a spot that is missing, or present twice, throws here before any
        // distance is measured.
        var spot = city.Named(name).position;

        Assert.True(Vector3.Distance(spots[name], spot) < 0.01f, $"{name} is at {spot}, the map says {spots[name]}");
        // and it stands on something solid at that height, not in the air or inside a wall
        Assert.InRange(CityStage.Below(spot + Vector3.UnitY * 0.02f).point.Y - spot.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void TheHospitalDropSpotIsOnOpenGroundWithNothingStandingNearIt()
    {
        var city = CityStage.City();
        var spot = CityMap.HospitalDropSpot;

        Assert.Equal(Kit.PavementTop, CityStage.Below(spot).point.Y, 2);
        foreach (var (building, box) in city.Buildings())
        {
            var b = box.bounds;
            // Clamping the spot to the building's rectangle gives the nearest point of its plan.
            // For a spot at (0, 0) and a building from (5, 12) to (15, 20) that is (5, 12), a gap
            // of 13. A spot inside the plan gives 0.
            var gap = Vector2.Distance(new(spot.X, spot.Z), Vector2.Clamp(new(spot.X, spot.Z), new(b.min.X, b.min.Z), new(b.max.X, b.max.Z)));
            Assert.True(gap > 12f, $"{building.name} is {gap:0.0} m from the drop spot");
        }
        // no post, tree or sign within reach of a landing robot carrying someone
        var props = city.All().Where(t => t.GetComponent<Renderer>() is not null && t.position.Y > 0.5f && t.position.Y < 8f);
        // Distance is taken in plan from each part's own position, not from its edge. The height
        // filter leaves out the flat parts of the ground, which would otherwise fail for lying at
        // the spot.
        foreach (var prop in props)
            Assert.True(Vector2.Distance(new(prop.position.X, prop.position.Z), new(spot.X, spot.Z)) > 6f, $"{prop.gameObject.name} is in the way");
    }

    [Fact]
    public void TrafficLoopsDriveOnTheRoadInTheRightHandLaneAndComeBackToTheirStart()
    {
        var city = CityStage.City();
        var roads = city.Carriageways().ToList();
        foreach (var loop in CityMap.TrafficLoops)
        {
            var points = CityMap.Waypoints(city.Root, loop.name).Select(t => t.position).ToArray();
            // The order of the waypoints matters as well as their places, since the legs below
            // join neighbours.
            Assert.Equal(loop.points, points);
            for (var i = 0; i < points.Length; i++)
            {
                // The modulo closes the loop: with four points, the last leg runs from point 3
                // back to point 0.
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                // Samples lie a twentieth of the leg apart, so every 5 m on a leg of 100 m.
                // Checking only the ends would miss a leg that cuts a corner.
                for (var s = 0f; s <= 1f; s += 0.05f)
                {
                    var p = Vector3.Lerp(a, b, s);
                    Assert.True(roads.Any(r => CityStage.Inside(p, (r.min, r.max))), $"{loop.name} leaves the road at {p}");
                }
                // on a straight leg the lane is the one right of the centre line
                var dir = Vector3.Normalize(b - a);
                // Shorter legs, such as those through a turn, have been checked for staying on the
                // road but have no lane to compare.
                if ((b - a).Length() < 20f) continue;
                var mid = (a + b) / 2f;
                // Heading +Z gives +X as the right-hand side, and heading +X gives -Z.
                var right = new Vector3(dir.Z, 0f, -dir.X);
                // The coordinate that tells roads apart is the one across the direction of travel:
                // z when driving along x, otherwise x. The nearest road line to it is taken as the
                // centre line of this road.
                var across = MathF.Abs(dir.X) > 0.5f ? mid.Z : mid.X;
                var line = CityMap.RoadLines.MinBy(l => MathF.Abs(l - across));
                var centre = MathF.Abs(dir.X) > 0.5f ? mid with { Z = line } : mid with { X = line };
                // The dot product is signed, so the right distance on the wrong side fails:
                // driving +Z on the road at x = 40, a car at 40 + LaneOffset passes and one at 40
                // - LaneOffset gives the negative.
                Assert.Equal(CityMap.LaneOffset, Vector3.Dot(mid - centre, right), 2);
            }
        }
    }

    [Fact]
    public void PedestriansWalkOnPavementClearOfLampsTreesAndBuildings()
    {
        var city = CityStage.City();
        var roads = city.Carriageways().ToList();
        var posts = city.All().Where(t => t.gameObject.name is "post" or "trunk").Select(t => t.position).ToList();
        foreach (var walk in CityMap.Walks)
        {
            var points = CityMap.Waypoints(city.Root, walk.name).Select(t => t.position).ToArray();
            for (var i = 0; i < points.Length; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                // One step per metre, and at least one so that two equal points do not divide by
                // zero. A leg of 7.5 m is sampled at 0 to 7 m, and its end is covered as the start
                // of the next leg.
                var steps = MathF.Max(1f, Vector3.Distance(a, b));
                for (var s = 0; s <= steps; s++)
                {
                    var p = Vector3.Lerp(a, b, s / steps);
                    Assert.False(roads.Any(r => CityStage.Inside(p, (r.min, r.max))), $"{walk.name} steps onto the road at {p}");
                    // The ray comes from high above, so a roof or other collider over the path
                    // fails this as surely as an obstacle on it.
                    Assert.True(CityStage.Below(p).point.Y < 0.5f, $"{walk.name} walks into something at {p}");
                    foreach (var post in posts)
                        Assert.True(Vector2.Distance(new(p.X, p.Z), new(post.X, post.Z)) > 0.5f, $"{walk.name} walks into a post at {p}");
                }
            }
        }
    }

    [Fact]
    public void StreetLightsStandOnThePavementWithGlowingLampsOverTheRoad()
    {
        var city = CityStage.City();
        var roads = city.Carriageways().ToList();
        var lamps = city.All().Where(t => t.gameObject.name.StartsWith("lampNS", StringComparison.Ordinal)
            || t.gameObject.name.StartsWith("lampEW", StringComparison.Ordinal)).ToList();
        Assert.True(lamps.Count >= 80, $"only {lamps.Count} lamps");
        foreach (var lamp in lamps)
        {
            Assert.False(roads.Any(r => CityStage.Inside(lamp.position, (r.min, r.max))), $"{lamp.gameObject.name} stands in the road");
            // The ray is moved 0.3 m along x so that it comes down beside the lamp's own position
            // and reaches the pavement there.
            Assert.Equal(Kit.PavementTop, CityStage.Below(lamp.position + new Vector3(0.3f, 0f, 0f)).point.Y, 2);
            var head = lamp.Find("lamp")!;
            Assert.True(head.GetComponent<MeshRenderer>()!.material!.emission.r > 0.5f);
            // The foot must be off the asphalt and the head above it, so this fails when a lamp is
            // turned away from its road.
            Assert.True(roads.Any(r => CityStage.Inside(head.position, (r.min, r.max))), $"{lamp.gameObject.name} lights no road");
        }
    }

    [Theory]
    [InlineData("city")]
    [InlineData("jungle")]
    public void EachEnvironmentDrawsWithFewerThan1500Parts(string which)
    {
        var stage = which == "city" ? CityStage.City() : CityStage.Jungle();

        // Passing true counts renderers on inactive objects too, so switching parts off does not
        // lower the number.
        var parts = stage.Root.GetComponentsInChildren<Renderer>(true).Length;

        // Both ends are included, so 1499 still passes. The lower bound catches an environment
        // that was hardly built.
        Assert.InRange(parts, 300, 1499);
    }

    [Fact]
    public void TheGameSceneHoldsBothEnvironmentsSwitchedOffForTheRoutingToChoose()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });

        // Find has to return switched-off objects here, as both roots are expected to exist and be
        // inactive.
        var city = game.Find(CityMap.EnvironmentName);
        var jungle = game.Find(JungleMap.EnvironmentName);

        Assert.NotNull(city);
        Assert.NotNull(jungle);
        Assert.False(city.activeSelf);
        Assert.False(jungle.activeSelf);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(12, true)]
    [InlineData(13, true)]
    [InlineData(16, false)]
    public void PlayingALevelWakesTheJungleForLevels12And13AndTheCityOtherwise(int level, bool jungle)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        // The level is static state read while the scene starts, so it is set before the scene is
        // loaded a second time. The load made by Start ran without it.
        GameConstants.currentLevel = level;
        GameConstants.PlayLevel = true;

        SceneManager.LoadScene(GameScenes.GamePlay);
        // Half a second of game time lets the load and the choice of environment happen before the
        // roots are read.
        game.Advance(0.5);

        Assert.Equal(jungle, game.Find(JungleMap.EnvironmentName)!.activeInHierarchy);
        Assert.Equal(!jungle, game.Find(CityMap.EnvironmentName)!.activeInHierarchy);
    }
}
