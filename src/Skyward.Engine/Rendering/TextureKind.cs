namespace Skyward.Engine.Rendering;

/// <summary>
/// The patterns a <see cref="ProceduralTexture"/> can paint. Each uses the texture's base colour for the main
/// surface and its detail colour for the second element named here.
/// </summary>
public enum TextureKind
{
    /// <summary>A facade: wall (base) with a 4x4 grid of windows per tile, some lit and glowing, the rest dark glass (detail).</summary>
    Windows,

    /// <summary>Running-bond bricks (base, each brick a little different) in mortar (detail).</summary>
    Brick,

    /// <summary>Mottled concrete (base) with slab joints and stains (detail).</summary>
    Concrete,

    /// <summary>A two-lane road across u: asphalt (base), solid edge lines and a dashed centre line (detail) along v.</summary>
    Asphalt,

    /// <summary>Blades of grass (base) with lighter, drier patches (detail).</summary>
    Grass,

    /// <summary>Clumps of leaves (base) with sunlit edges (detail).</summary>
    Leaves,

    /// <summary>Water (base) with ripples catching the sky (detail).</summary>
    Water,

    /// <summary>Brushed metal panels (base) with seams and rivets (detail).</summary>
    MetalPanels,

    /// <summary>Diagonal hazard stripes of base and detail.</summary>
    Stripes,

    /// <summary>An 8x8 checkerboard of base and detail.</summary>
    Checker,

    /// <summary>A robot's hull (base) divided by panel lines (detail), with a few glowing lights.</summary>
    RobotSkin,

    /// <summary>Planks with grain (base) and dark seams (detail).</summary>
    Wood,
}
