namespace Skyward.Engine.Rendering;

/// <summary>
/// The triangles of a unit primitive: shared vertices and three indices per triangle. Triangles that face the
/// viewer run counter-clockwise on screen. <see cref="UAxes"/> and <see cref="VAxes"/> give, per vertex, the
/// local vector whose scaled length is the world length of the whole 0..1 texture range, for world-size
/// tiling. Each part (see <see cref="PrimitiveMesh"/>) has vertices of its own.
/// </summary>
public sealed class MeshData
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly Vector3[] _uAxes;
    private readonly Vector3[] _vAxes;
    private readonly ushort[] _indices;
    private readonly MeshPart[] _parts;

    internal MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Vector3[] uAxes, Vector3[] vAxes, ushort[] indices, MeshPart[] parts)
    {
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _uAxes = uAxes;
        _vAxes = vAxes;
        _indices = indices;
        _parts = parts;
        var r = 0f;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        boundingRadius = r;
    }

    public int vertexCount => _positions.Length;

    public int triangleCount => _indices.Length / 3;

    public int partCount => _parts.Length;

    /// <summary>The distance of the farthest vertex from the origin.</summary>
    public float boundingRadius { get; }

    public MeshPart Part(int part) => _parts[part];

    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<Vector3> UAxes => _uAxes;
    public ReadOnlySpan<Vector3> VAxes => _vAxes;

    /// <summary>Three per triangle, into the whole vertex list.</summary>
    public ReadOnlySpan<ushort> Indices => _indices;
}
