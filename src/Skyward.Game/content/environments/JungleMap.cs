namespace Skyward.Game.Content.Environments;

/// <summary>
/// The jungle's plan (levels 12 and 13): a river running north to south with its "WaterTrigger", a footbridge,
/// the ranger camp with its stretcher east of the river, the lions' clearing and the stand of trees that burns
/// in the west. World positions, y the ground there.
/// </summary>
public static class JungleMap
{
    public const float HalfSize = 150f;

    public const string EnvironmentName = "JungleEnvironment";
    public const string WaterTriggerName = "WaterTrigger";

    /// <summary>The physics layer of the water's trigger volume.</summary>
    public const string WaterLayer = "Water";

    public const float RiverX = 40f;
    public const float RiverWidth = 18f;
    public const float WaterLevel = -0.45f;
    public const float RiverBed = -1.4f;

    public static readonly Vector3 Footbridge = new(RiverX, 0f, -20f);
    public const float FootbridgeHeight = 0.7f;

    public static readonly Vector3 RangerCamp = new(88f, 0f, 30f);
    public static readonly Vector3 Campfire = RangerCamp + new Vector3(-4f, 0f, 5f);
    public static readonly Vector3 Hut = RangerCamp + new Vector3(8f, 0f, 10f);
    public static readonly Vector3 Jeep = RangerCamp + new Vector3(-9f, 0f, -8f);

    /// <summary>The stretcher in the camp, the drop spot of the jungle rescues (its length runs north-south).</summary>
    public static readonly Vector3 Stretcher = RangerCamp + new Vector3(2f, 0f, -4f);

    /// <summary>Where a body carried to the stretcher lies on it.</summary>
    public static readonly Vector3 StretcherBed = Stretcher + Kit.StretcherBedOffset;

    public static readonly Vector3[] Tents =
    [
        RangerCamp + new Vector3(-8f, 0f, 10f), RangerCamp + new Vector3(-2f, 0f, 13f), RangerCamp + new Vector3(10f, 0f, -6f),
    ];

    /// <summary>The open ground where the two lions fight and lie hurt.</summary>
    public static readonly Vector3 LionClearing = new(-60f, 0f, 45f);

    /// <summary>The heart of the burning stand of trees.</summary>
    public static readonly Vector3 BurningGrove = new(-35f, 0f, -55f);

    /// <summary>Where the ranger is trapped among the flames: open ground in the middle of the grove.</summary>
    public static readonly Vector3 RangerTrapped = BurningGrove + new Vector3(2f, 0f, -3f);

    /// <summary>Where the fires of level 12 burn round the trapped ranger.</summary>
    public static readonly Vector3[] FireSpots =
    [
        BurningGrove + new Vector3(-9f, 0f, 4f), BurningGrove + new Vector3(8f, 0f, 7f), BurningGrove + new Vector3(12f, 0f, -6f),
        BurningGrove + new Vector3(-6f, 0f, -11f), BurningGrove + new Vector3(2f, 0f, 12f),
    ];

    /// <summary>Clear ground the jungle keeps free of trees: (centre, radius).</summary>
    public static readonly (Vector3 centre, float radius)[] Clearings =
    [
        (RangerCamp, 24f), (LionClearing, 16f), (RangerTrapped, 6f),
    ];

    /// <summary>Whether a point lies over the river's water (between its banks), or within <paramref name="margin"/> of it.</summary>
    public static bool InRiver(Vector3 point, float margin = 0f) => MathF.Abs(point.X - RiverX) < RiverWidth / 2f + margin;
}
