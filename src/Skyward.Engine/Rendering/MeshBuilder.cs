namespace Skyward.Engine.Rendering;

/// <summary>
/// Collects the triangles of a primitive as shared vertices and indices. Each triangle is turned, if needed,
/// so that it runs counter-clockwise on screen when seen from the side its normals point to (in this Y-up,
/// +Z-forward space that is clockwise by the right-hand rule), so shapes can be written without minding the
/// order of their corners. Parts are built one after the other and share no vertices.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Vector3> _uAxes = new();
    private readonly List<Vector3> _vAxes = new();
    private readonly List<ushort> _indices = new();
    private readonly List<MeshPart> _parts = new();
    private readonly Dictionary<(Vertex, Vector3, Vector3), ushort> _shared = new();
    private byte _part;

    public readonly record struct Vertex(Vector3 position, Vector3 normal, Vector2 uv);

    /// <summary>The part the next triangles belong to; parts only go up.</summary>
    public byte part
    {
        get => _part;
        set
        {
            if (value < _part) throw new InvalidOperationException("parts are built in order");
            _part = value;
            _shared.Clear();
        }
    }

    public Vector3 uAxis { get; set; } = Vector3.UnitX;
    public Vector3 vAxis { get; set; } = Vector3.UnitY;

    public void Triangle(Vertex a, Vertex b, Vertex c)
    {
        var facing = a.normal + b.normal + c.normal;
        var winding = Vector3.Cross(b.position - a.position, c.position - a.position);
        if (winding.LengthSquared() < 1e-14f) return; // a pole's collapsed corner
        if (Vector3.Dot(winding, facing) > 0) (b, c) = (c, b);
        while (_parts.Count <= _part) _parts.Add(new MeshPart(_positions.Count, 0, _indices.Count, 0));
        _indices.Add(Index(a));
        _indices.Add(Index(b));
        _indices.Add(Index(c));
    }

    public void Quad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private ushort Index(Vertex v)
    {
        var key = (v with { normal = Vector3.Normalize(v.normal) }, uAxis, vAxis);
        if (_shared.TryGetValue(key, out var i)) return i;
        i = checked((ushort)_positions.Count);
        _positions.Add(v.position);
        _normals.Add(key.Item1.normal);
        _uvs.Add(v.uv);
        _uAxes.Add(uAxis);
        _vAxes.Add(vAxis);
        _shared[key] = i;
        return i;
    }

    public MeshData Build()
    {
        // close each part's ranges where the next one starts
        var parts = new MeshPart[_parts.Count];
        for (var p = 0; p < parts.Length; p++)
        {
            var vertexEnd = p + 1 < parts.Length ? _parts[p + 1].firstVertex : _positions.Count;
            var indexEnd = p + 1 < parts.Length ? _parts[p + 1].firstIndex : _indices.Count;
            parts[p] = _parts[p] with { vertexCount = vertexEnd - _parts[p].firstVertex, indexCount = indexEnd - _parts[p].firstIndex };
        }
        return new MeshData(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _uAxes.ToArray(), _vAxes.ToArray(), _indices.ToArray(), parts);
    }
}
