namespace Skyward.Engine.Rendering;

/// <summary>
/// The colours of the city at dusk, in one place: the sky, fog and light that set the mood, and the surfaces
/// the city is built from. Content picks from here so every street reads as the same evening.
/// </summary>
public static class Palette
{
    // sky, light and air
    public static readonly Color SkyTop = new(0.07f, 0.09f, 0.26f);
    public static readonly Color SkyHorizon = new(0.98f, 0.52f, 0.27f);
    public static readonly Color SunGlow = new(1f, 0.78f, 0.5f);
    public static readonly Color Fog = new(0.52f, 0.38f, 0.44f);
    public static readonly Color AmbientSky = new(0.34f, 0.35f, 0.55f);
    public static readonly Color AmbientGround = new(0.2f, 0.15f, 0.15f);
    public static readonly Color SunLight = new(1f, 0.6f, 0.36f);

    /// <summary>Just above the skyline in the south-west: the light travels north-east and slightly down.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.2f, 0.84f));

    // buildings
    public static readonly Color Brick = new(0.56f, 0.27f, 0.2f);
    public static readonly Color Mortar = new(0.47f, 0.43f, 0.4f);
    public static readonly Color Concrete = new(0.58f, 0.56f, 0.53f);
    public static readonly Color ConcreteDark = new(0.36f, 0.35f, 0.34f);
    public static readonly Color FacadeSand = new(0.74f, 0.63f, 0.48f);
    public static readonly Color FacadeSlate = new(0.32f, 0.36f, 0.44f);
    public static readonly Color FacadeTeal = new(0.22f, 0.4f, 0.42f);
    public static readonly Color Roof = new(0.27f, 0.26f, 0.28f);
    public static readonly Color WindowLit = new(1f, 0.8f, 0.46f);
    public static readonly Color WindowLitCool = new(0.72f, 0.84f, 1f);
    public static readonly Color WindowDark = new(0.1f, 0.13f, 0.22f);

    // streets
    public static readonly Color Asphalt = new(0.17f, 0.17f, 0.19f);
    public static readonly Color LaneMark = new(0.92f, 0.9f, 0.82f);
    public static readonly Color LaneMarkYellow = new(0.96f, 0.74f, 0.2f);
    public static readonly Color Sidewalk = new(0.5f, 0.48f, 0.46f);
    public static readonly Color StreetLamp = new(1f, 0.78f, 0.44f);
    public static readonly Color LampPost = new(0.2f, 0.21f, 0.24f);
    public static readonly Color Headlight = new(1f, 0.95f, 0.8f);
    public static readonly Color TailLight = new(1f, 0.12f, 0.08f);

    // nature
    public static readonly Color Grass = new(0.22f, 0.38f, 0.16f);
    public static readonly Color Leaves = new(0.15f, 0.34f, 0.14f);
    public static readonly Color Water = new(0.1f, 0.28f, 0.42f);
    public static readonly Color Wood = new(0.46f, 0.3f, 0.18f);
    public static readonly Color Bark = new(0.3f, 0.2f, 0.13f);

    // machines and robots
    public static readonly Color Metal = new(0.56f, 0.58f, 0.62f);
    public static readonly Color MetalDark = new(0.24f, 0.25f, 0.28f);
    public static readonly Color RobotRed = new(0.78f, 0.16f, 0.13f);
    public static readonly Color RobotBlue = new(0.16f, 0.34f, 0.78f);
    public static readonly Color RobotTrim = new(0.2f, 0.2f, 0.23f);
    public static readonly Color RobotEye = new(0.35f, 0.95f, 1f);
    public static readonly Color Warning = new(0.98f, 0.76f, 0.1f);

    // effects
    public static readonly Color FireCore = new(1f, 0.9f, 0.55f);
    public static readonly Color FireEdge = new(1f, 0.36f, 0.08f);
    public static readonly Color Smoke = new(0.24f, 0.22f, 0.23f);
    public static readonly Color Spark = new(1f, 0.85f, 0.45f);
    public static readonly Color JetFlame = new(0.55f, 0.8f, 1f);
    public static readonly Color Dust = new(0.6f, 0.52f, 0.42f);
    public static readonly Color Spray = new(0.75f, 0.88f, 1f);

    /// <summary>What a renderer without a material shows, so the gap is easy to spot.</summary>
    public static readonly Color MissingMaterial = new(1f, 0f, 0.8f);
}
