namespace Skyward.Engine.Rendering;

/// <summary>
/// The shapes a renderer can draw, at unit size around the object's origin; scale the object to size them.
/// Parts: a renderer's material 0 covers part 0, material 1 part 1 (or material 0 again when it has one).
/// </summary>
public enum PrimitiveMesh
{
    /// <summary>1 x 1 x 1. Part 0 the four sides, part 1 top and bottom (a facade and its roof).</summary>
    Cube,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 2 (y from -1 to 1). Part 0 the side, part 1 the two caps.</summary>
    Cylinder,

    /// <summary>Diameter 1, height 2 including the round ends.</summary>
    Capsule,

    /// <summary>10 x 10 on the XZ plane, facing up.</summary>
    Plane,

    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5. Part 0 the side, part 1 the base.</summary>
    Cone,

    /// <summary>1 x 1 on the XY plane, facing -Z (towards a camera looking along +Z).</summary>
    Quad,

    /// <summary>A hoop round the Y axis on the XZ plane: diameter 1 across the outside, its tube 0.1 thick.</summary>
    Ring,
}
