namespace Skyward.Engine.Rendering;

/// <summary>
/// The unit triangles of every <see cref="PrimitiveMesh"/>, built once and shared. Round shapes come in
/// several levels of detail, so a sphere far away costs a few dozen vertices and one filling the view stays round.
/// </summary>
public static class PrimitiveGeometry
{
    public const int DetailLevels = 3;
    public const int DefaultDetail = 1;

    // segments round and, for spheres, from pole to pole, per level of detail
    private static readonly int[] SlicesAt = [8, 12, 24];
    private static readonly int[] StacksAt = [4, 8, 16];

    private static readonly MeshData?[,] Cache = new MeshData?[Enum.GetValues<PrimitiveMesh>().Length, DetailLevels];

    public static MeshData Get(PrimitiveMesh mesh, int detail = DefaultDetail)
    {
        detail = Math.Clamp(detail, 0, DetailLevels - 1);
        return Cache[(int)mesh, detail] ??= Build(mesh, detail);
    }

    /// <summary>The level of detail for a shape whose radius covers this many pixels on screen.</summary>
    public static int DetailFor(float pixelRadius) => pixelRadius < 14f ? 0 : pixelRadius < 90f ? 1 : 2;

    private static MeshData Build(PrimitiveMesh mesh, int detail) =>
        new PrimitiveShapes(SlicesAt[detail], StacksAt[detail]).Build(mesh);
}
