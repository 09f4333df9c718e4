namespace Skyward.Game.Content.Environments;

/// <summary>
/// The city's plan, for the environment that builds it and the level files that place things in it: the road
/// grid, the landmarks and their named spots (world positions, y the ground there), the traffic loops and the
/// pedestrian walks. North is +Z, east +X; the central crossing is the origin.
/// </summary>
public static class CityMap
{
    /// <summary>The city runs from -HalfSize to HalfSize on both axes.</summary>
    public const float HalfSize = 200f;

    public const float RoadWidth = 10f;

    /// <summary>Lane centres lie this far to either side of a road's centre line; traffic keeps right.</summary>
    public const float LaneOffset = 2.5f;

    /// <summary>The square between four roads; its pavement runs all round its edge.</summary>
    public const float BlockSize = 65f;

    /// <summary>Pedestrians walk this far in from a block's kerb, clear of lamps and street trees.</summary>
    public const float WalkInset = 1.8f;

    /// <summary>The centre lines of the roads, the same on both axes; the outer pair is the ring road.</summary>
    public static readonly float[] RoadLines = [-150f, -75f, 0f, 75f, 150f];

    public static readonly Vector3 CentralCrossing = Crossing(2, 2);

    // the landmarks: position on the ground and the way their fronts face (degrees about up, 0 north)
    public static readonly Vector3 Hospital = BlockCentre(2, 2);
    public const float HospitalYaw = 180f;
    public static readonly Vector3 Bank = new(37.5f, 0f, -24f);
    public const float BankYaw = 0f;
    public static readonly Vector3 PoliceStation = new(112.5f, 0f, -22f);
    public const float PoliceStationYaw = 0f;
    public static readonly Vector3 PetrolStation = new(-24f, 0f, -22f);
    public const float PetrolStationYaw = 0f;
    public static readonly Vector3 Park = BlockCentre(1, 2);
    public static readonly Vector3 BurningTower = BlockCentre(0, 2) + new Vector3(4f, 0f, -2f);
    public static readonly Vector2 BurningTowerFootprint = new(24f, 24f);
    public const int BurningTowerFloors = 17;

    // the named spots
    public static readonly Vector3 HospitalDropSpot = Place(Hospital, HospitalYaw, Kit.HospitalDropOffset);
    public static readonly Vector3 HospitalDoor = Place(Hospital, HospitalYaw, Kit.HospitalDoorOffset);
    public static readonly Vector3 BankDoor = Place(Bank, BankYaw, Kit.BankDoorOffset);
    public static readonly Vector3 Atm = Place(Bank, BankYaw, Kit.AtmOffset);
    public static readonly Vector3 PetrolPumps = Place(PetrolStation, PetrolStationYaw, Kit.PetrolPumpsOffset);
    public static readonly Vector3 PoliceStationDoor = Place(PoliceStation, PoliceStationYaw, Kit.PoliceDoorOffset);
    public static readonly Vector3 ParkCentre = Place(Park, 0f, Kit.ParkCentreOffset);
    public static readonly Vector3 ParkLawn = Place(Park, 0f, Kit.ParkLawnOffset);

    /// <summary>The middle of the burning tower's flat roof, the highest in the city.</summary>
    public static readonly Vector3 BurningTowerRoof = BurningTower with { Y = Kit.BuildingHeight(BurningTowerFloors) };

    public const string EnvironmentName = "Environment";
    public const string TrafficLoopsName = "TrafficLoops";
    public const string WalksName = "PedestrianPaths";

    /// <summary>Loops the traffic drives for ever, in the right-hand lanes (waypoints in driving order).</summary>
    public static readonly Route[] TrafficLoops =
    [
        Loop("LoopCentral", 1, 1, 3, 3, clockwise: true),
        Loop("LoopCentralReverse", 1, 1, 3, 3, clockwise: false),
        Loop("LoopHospital", 2, 2, 3, 3, clockwise: true),
        Loop("LoopPetrol", 1, 1, 2, 2, clockwise: false),
        Loop("LoopRing", 0, 0, 4, 4, clockwise: true),
    ];

    /// <summary>Walks round the pavements (and through the park), anticlockwise.</summary>
    public static readonly Route[] Walks =
    [
        BlockWalk("WalkHospital", 2, 2),
        BlockWalk("WalkBank", 2, 1),
        BlockWalk("WalkPetrol", 1, 1),
        BlockWalk("WalkPark", 1, 2),
        BlockWalk("WalkPolice", 3, 1),
        BlockWalk("WalkTower", 0, 2),
        new Route("WalkParkPaths",
        [
            Place(Park, 0f, new(-31f, Kit.PavementTop, 0.8f)),
            Place(Park, 0f, new(-6.5f, Kit.PavementTop + 0.06f, 0.8f)),
            Place(Park, 0f, new(0f, Kit.PavementTop + 0.06f, 6.5f)),
            Place(Park, 0f, new(6.5f, Kit.PavementTop + 0.06f, 0.8f)),
            Place(Park, 0f, new(31f, Kit.PavementTop, 0.8f)),
            Place(Park, 0f, new(31f, Kit.PavementTop, -31f)),
            Place(Park, 0f, new(-31f, Kit.PavementTop, -31f)),
        ]),
    ];

    /// <summary>Where roads <paramref name="i"/> (along z, at x = RoadLines[i]) and <paramref name="j"/> (along x) cross.</summary>
    public static Vector3 Crossing(int i, int j) => new(RoadLines[i], Kit.RoadTop, RoadLines[j]);

    public static string CrossingName(int i, int j) => $"Crossing_{i}_{j}";

    /// <summary>The centre of the block east of road line i and north of road line j (i, j 0..3), on the ground.</summary>
    public static Vector3 BlockCentre(int i, int j) => new((RoadLines[i] + RoadLines[i + 1]) / 2f, 0f, (RoadLines[j] + RoadLines[j + 1]) / 2f);

    /// <summary>A landmark's spot: its offset turned by the landmark's facing and added to its position.</summary>
    public static Vector3 Place(Vector3 origin, float yaw, Vector3 offset) => origin + Vector3.Transform(offset, Quat.Euler(0f, yaw, 0f));

    /// <summary>The waypoint objects of a traffic loop or walk in a built city, in order, for a <see cref="PathFollower"/>.</summary>
    public static Transform[] Waypoints(GameObject environment, string route)
    {
        var group = environment.transform.Find($"{TrafficLoopsName}/{route}") ?? environment.transform.Find($"{WalksName}/{route}")
            ?? throw new ArgumentException($"the city has no route '{route}'", nameof(route));
        return [.. group.children];
    }

    private static Route Loop(string name, int i0, int j0, int i1, int j1, bool clockwise)
    {
        // clockwise loops keep the enclosed blocks on their right: the inner lanes; the others the outer lanes
        var o = clockwise ? LaneOffset : -LaneOffset;
        return Route.Around(name, RoadLines[i0] + o, RoadLines[j0] + o, RoadLines[i1] - o, RoadLines[j1] - o, clockwise, Kit.RoadTop, 5f);
    }

    private static Route BlockWalk(string name, int i, int j)
    {
        var c = BlockCentre(i, j);
        var h = BlockSize / 2f - WalkInset;
        return Route.Around(name, c.X - h, c.Z - h, c.X + h, c.Z + h, clockwise: false, Kit.PavementTop, 1.5f);
    }
}
