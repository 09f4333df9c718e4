namespace Skyward.Game.Content.Environments;

/// <summary>
/// Builds the city at dusk as the "Environment" object, inactive until the routing turns it on: a grid of
/// roads round sixteen blocks inside a ring road, the landmarks on their blocks (see <see cref="CityMap"/>),
/// office blocks and flats on the others and a wall of towers beyond the ring, lamps along every road, and the
/// traffic loops and pedestrian walks as waypoint objects.
/// </summary>
public static class CityEnvironment
{
    // a generic block is four lots of 27 m, 3 m in from the kerb, with 5 m between them
    private const float LotSize = 27f;
    private const float LotOffset = 16f;

    private static readonly BuildingStyle[] Styles =
        [BuildingStyle.Brick, BuildingStyle.Sandstone, BuildingStyle.Slate, BuildingStyle.Teal, BuildingStyle.Glass, BuildingStyle.Concrete];

    // blocks (i east, j north) that hold landmarks; every other block is filled with lots
    private static readonly (int i, int j)[] LandmarkBlocks = [(1, 2), (2, 2), (2, 1), (3, 1), (1, 1), (0, 2)];

    public static GameObject Build()
    {
        var city = new GameObject(CityMap.EnvironmentName);
        city.SetActive(false);
        var root = city.transform;
        Sun(root);
        Ground(root);
        Roads(Kit.Group(root, "Roads").transform);
        Pavements(Kit.Group(root, "Pavements").transform);
        Landmarks(Kit.Group(root, "Landmarks").transform);
        Blocks(Kit.Group(root, "Blocks").transform);
        Outskirts(Kit.Group(root, "Outskirts").transform);
        StreetFurniture(Kit.Group(root, "StreetLights").transform, Kit.Group(root, "StreetTrees").transform);
        Routes(Kit.Group(root, CityMap.TrafficLoopsName).transform, CityMap.TrafficLoops);
        Routes(Kit.Group(root, CityMap.WalksName).transform, CityMap.Walks);
        Kit.MarkStatic(city);
        return city;
    }

    private static void Sun(Transform root)
    {
        var sun = Kit.Group(root, "Sun");
        sun.transform.rotation = Quat.LookRotation(Palette.SunDirection);
        sun.AddComponent<Light>();
    }

    private static void Ground(Transform root)
    {
        Kit.Part(root, "Ground", PrimitiveMesh.Cube, new(0f, -0.05f, 0f), new(900f, 0.1f, 900f), KitMaterials.Plain(Palette.ConcreteDark),
            KitMaterials.Tiled(TextureKind.Concrete, new Color(0.3f, 0.29f, 0.28f), new Color(0.24f, 0.23f, 0.22f), new(12f, 12f)));
        // the ground is drawn just under the roads; what stands on it stands on the road surface
        Kit.Group(root, "GroundCollider", new(0f, Kit.RoadTop - 0.5f, 0f)).AddComponent<BoxCollider>().size = new Vector3(900f, 1f, 900f);
    }

    private static void Roads(Transform roads)
    {
        var lines = CityMap.RoadLines;
        var w = CityMap.RoadWidth;
        for (var i = 0; i < lines.Length; i++)
        {
            // a road runs between crossings, so the lane lines stop at every crossing square
            var k = 0;
            foreach (var (a, b) in Spans())
            {
                Kit.Road(roads, $"RoadNS_{i}_{k}", new(lines[i], 0f, a), new(lines[i], 0f, b), w);
                Kit.Road(roads, $"RoadEW_{i}_{k}", new(a, 0f, lines[i]), new(b, 0f, lines[i]), w);
                k++;
            }
            for (var j = 0; j < lines.Length; j++)
            {
                var centre = CityMap.Crossing(i, j);
                Kit.Crossing(roads, CityMap.CrossingName(i, j), centre, w);
                // zebras on the four arms of the inner crossings, where people cross
                if (i is 0 or 4 || j is 0 or 4) continue;
                var arm = w / 2f + 2.2f;
                Kit.Zebra(roads, $"Zebra_{i}_{j}_N", centre + new Vector3(0f, 0f, arm), 0f, w);
                Kit.Zebra(roads, $"Zebra_{i}_{j}_S", centre - new Vector3(0f, 0f, arm), 0f, w);
                Kit.Zebra(roads, $"Zebra_{i}_{j}_E", centre + new Vector3(arm, 0f, 0f), 90f, w);
                Kit.Zebra(roads, $"Zebra_{i}_{j}_W", centre - new Vector3(arm, 0f, 0f), 90f, w);
            }
        }
    }

    private static void Pavements(Transform pavements)
    {
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                Kit.Pavement(pavements, $"Block_{i}_{j}", CityMap.BlockCentre(i, j), new(CityMap.BlockSize, CityMap.BlockSize));
        // the strips beyond the ring road, cut by the roads that leave the city
        foreach (var (x0, x1) in Spans())
            foreach (var (z0, z1) in Spans())
            {
                if (MathF.Abs(x0) < 150f && MathF.Abs(z0) < 150f) continue;
                Kit.Pavement(pavements, $"Outskirt_{x0}_{z0}", new((x0 + x1) / 2f, 0f, (z0 + z1) / 2f), new(x1 - x0, z1 - z0));
            }
    }

    // the spans between roads along one axis, the outermost running to the city's edge
    private static IEnumerable<(float from, float to)> Spans()
    {
        var lines = CityMap.RoadLines;
        var edges = lines.Prepend(-CityMap.HalfSize - CityMap.RoadWidth / 2f).Append(CityMap.HalfSize + CityMap.RoadWidth / 2f).ToArray();
        for (var k = 0; k + 1 < edges.Length; k++) yield return (edges[k] + CityMap.RoadWidth / 2f, edges[k + 1] - CityMap.RoadWidth / 2f);
    }

    private static void Landmarks(Transform t)
    {
        Kit.Hospital(t, "Hospital", CityMap.Hospital, CityMap.HospitalYaw);
        Kit.Bank(t, "Bank", CityMap.Bank, CityMap.BankYaw);
        Kit.PoliceStation(t, "PoliceStation", CityMap.PoliceStation, CityMap.PoliceStationYaw);
        Kit.PetrolStation(t, "PetrolStation", CityMap.PetrolStation, CityMap.PetrolStationYaw);
        Kit.Park(t, "Park", CityMap.Park, CityMap.BlockSize);
        var tower = Kit.Building(t, "BurningTower", CityMap.BurningTower, CityMap.BurningTowerFootprint, CityMap.BurningTowerFloors,
            BuildingStyle.Glass, yaw: 90f, shops: true, seed: 5);
        Kit.Spot(tower.transform, "BurningTowerRoof", new(0f, Kit.BuildingHeight(CityMap.BurningTowerFloors), 0f));

        // the landmark blocks' other buildings
        var bank = CityMap.BlockCentre(2, 1);
        Kit.Building(t, "bankOffices", bank + new Vector3(-14f, 0f, -22f), new(30f, 15f), 8, BuildingStyle.Glass, 180f, shops: true, seed: 7);
        Kit.Building(t, "bankFlats", bank + new Vector3(18f, 0f, -22f), new(21f, 15f), 6, BuildingStyle.Brick, 180f, shops: true, seed: 8);
        var police = CityMap.BlockCentre(3, 1);
        Kit.Building(t, "policeFlats", police + new Vector3(-14f, 0f, -22f), new(27f, 15f), 5, BuildingStyle.Sandstone, 180f, shops: true, seed: 9);
        Kit.Building(t, "policeOffices", police + new Vector3(16f, 0f, -18f), new(24f, 24f), 12, BuildingStyle.Slate, 90f, seed: 10);
        var petrol = CityMap.BlockCentre(1, 1);
        Kit.Building(t, "petrolFlats", petrol + new Vector3(-17f, 0f, 14f), new(24f, 21f), 7, BuildingStyle.Teal, -90f, shops: true, seed: 11);
        Kit.Building(t, "petrolOffices", petrol + new Vector3(-15f, 0f, -17f), new(27f, 24f), 10, BuildingStyle.Concrete, 180f, shops: true, seed: 12);
        Kit.Building(t, "petrolStore", petrol + new Vector3(16f, 0f, -16.5f), new(24f, 18f), 3, BuildingStyle.Brick, 90f, shops: true, seed: 13);
        var towerBlock = CityMap.BlockCentre(0, 2);
        Kit.Building(t, "towerFlats", towerBlock + new Vector3(-20f, 0f, 20f), new(18f, 18f), 6, BuildingStyle.Brick, -90f, shops: true, seed: 14);
        Kit.Building(t, "towerShops", towerBlock + new Vector3(-20f, 0f, -20f), new(18f, 18f), 2, BuildingStyle.Sandstone, 180f, shops: true, seed: 15);
    }

    private static void Blocks(Transform t)
    {
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
            {
                if (Array.IndexOf(LandmarkBlocks, (i, j)) >= 0) continue;
                var centre = CityMap.BlockCentre(i, j);
                // the middle of town builds higher than its edge
                var central = i is 1 or 2 && j is 1 or 2 ? 6 : 0;
                var lot = 0;
                foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
                {
                    var seed = i * 31 + j * 17 + lot * 7;
                    Lot(t, $"Block_{i}_{j}_{lot}", centre + new Vector3(sx * LotOffset, 0f, sz * LotOffset), sx, sz, seed, central);
                    lot++;
                }
            }
    }

    // One building in a lot, pushed out to the lot's street corner and facing one of its two streets.
    private static void Lot(Transform t, string name, Vector3 lotCentre, float sx, float sz, int seed, int extraFloors)
    {
        var along = 15f + 3f * (seed % 5);
        var across = 15f + 3f * (seed / 5 % 5);
        var floors = 3 + seed * 7 % 9 + extraFloors;
        var style = Styles[seed * 5 % Styles.Length];
        var facesZ = seed % 2 == 0;
        var yaw = facesZ ? (sz > 0f ? 0f : 180f) : (sx > 0f ? 90f : -90f);
        // footprint in the world: a building turned a quarter swaps its width and depth
        var (worldX, worldZ) = facesZ ? (along, across) : (across, along);
        var position = lotCentre + new Vector3(sx * (LotSize - worldX) / 2f, 0f, sz * (LotSize - worldZ) / 2f);
        Kit.Building(t, name, position, new(along, across), floors, style, yaw, shops: true, seed: seed);
    }

    private static void Outskirts(Transform t)
    {
        // a wall of towers beyond the ring road closes every view; no shops, they are seen from afar
        var n = 0;
        foreach (var (from, to) in Spans())
        {
            if (MathF.Abs(from) > 150f) continue;
            for (var k = 0; k < 2; k++)
            {
                var mid = from + (to - from) * (0.25f + 0.5f * k);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var depth = 18f + 3f * (n % 4);
                    var edge = 155f + 3f + depth / 2f;
                    var floors = 6 + n * 5 % 13;
                    var style = Styles[n % Styles.Length];
                    Kit.Building(t, $"outskirtN{n}", new(mid, 0f, side * edge), new(27f, depth), floors, style, side > 0f ? 180f : 0f, seed: n);
                    Kit.Building(t, $"outskirtE{n}", new(side * edge, 0f, mid), new(27f, depth), floors + 2, Styles[(n + 3) % Styles.Length],
                        side > 0f ? -90f : 90f, seed: n + 1);
                    n++;
                }
            }
        }
        foreach (var (cx, cz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            Kit.Building(t, $"outskirtCorner{n++}", new(cx * 178f, 0f, cz * 178f), new(36f, 36f), 20, BuildingStyle.Glass, seed: n);
    }

    private static void StreetFurniture(Transform lights, Transform trees)
    {
        var lines = CityMap.RoadLines;
        var kerb = CityMap.RoadWidth / 2f;
        var n = 0;
        for (var i = 0; i < lines.Length; i++)
            for (var k = 0; k + 1 < lines.Length; k++)
            {
                var (a, b) = (lines[k], lines[k + 1]);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // lamps staggered: a quarter of the way along on one side, three quarters on the other
                    var at = Mathf.LerpUnclamped(a, b, side < 0f ? 0.25f : 0.75f);
                    var off = lines[i] + side * (kerb + 0.6f);
                    var face = side < 0f ? 90f : -90f;
                    Kit.StreetLight(lights, $"lampNS{n}", new(off, Kit.PavementTop, at), face);
                    Kit.StreetLight(lights, $"lampEW{n}", new(at, Kit.PavementTop, off), face - 90f);
                    n++;
                    // the two avenues through the middle of town are lined with trees
                    if (i != 2 || MathF.Abs(at) > 150f) continue;
                    var mid = (a + b) / 2f;
                    var tree = lines[i] + side * (kerb + 0.9f);
                    Kit.Tree(trees, $"treeNS{n}", new(tree, Kit.PavementTop, mid), 7f, n);
                    Kit.Tree(trees, $"treeEW{n}", new(mid, Kit.PavementTop, tree), 7f, n + 1);
                }
            }
    }

    private static void Routes(Transform group, Route[] routes)
    {
        foreach (var route in routes)
        {
            var r = Kit.Group(group, route.name).transform;
            for (var i = 0; i < route.points.Length; i++) Kit.Spot(r, $"WP{i:00}", route.points[i]);
        }
    }
}
