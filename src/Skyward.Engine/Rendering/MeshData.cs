namespace Skyward.Engine;

/// <summary>
/// The triangles of a unit primitive, three vertices each, not indexed. Triangles that face the viewer run
/// counter-clockwise on screen. <see cref="UAxes"/> and <see cref="VAxes"/> give, per vertex, the local
/// vector whose scaled length is the world length of the whole 0..1 texture range, for world-size tiling.
/// </summary>
public sealed class MeshData
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly byte[] _parts;
    private readonly Vector3[] _uAxes;
    private readonly Vector3[] _vAxes;

    internal MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] parts, Vector3[] uAxes, Vector3[] vAxes)
    {
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _parts = parts;
        _uAxes = uAxes;
        _vAxes = vAxes;
        var r = 0f;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        boundingRadius = r;
        var count = 0;
        foreach (var part in parts) count = Math.Max(count, part + 1);
        partCount = count;
        _partStarts = new int[count + 1];
        for (var p = 0; p < count; p++) _partStarts[p + 1] = _partStarts[p] + parts.Count(x => x == p);
    }

    private readonly int[] _partStarts;

    /// <summary>The vertices of one part: parts are stored one after the other.</summary>
    public (int start, int count) PartRange(int part) => (_partStarts[part], _partStarts[part + 1] - _partStarts[part]);

    public int vertexCount => _positions.Length;

    /// <summary>How many parts the shape has (see <see cref="PrimitiveMesh"/>).</summary>
    public int partCount { get; }

    /// <summary>The distance of the farthest vertex from the origin.</summary>
    public float boundingRadius { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<byte> Parts => _parts;
    public ReadOnlySpan<Vector3> UAxes => _uAxes;
    public ReadOnlySpan<Vector3> VAxes => _vAxes;
}
