namespace Skyward.Engine;

/// <summary>
/// Collects the triangles of a primitive. Each triangle is turned, if needed, so that it runs counter-clockwise
/// on screen when seen from the side its normals point to (in this Y-up, +Z-forward space that is clockwise by
/// the right-hand rule), so shapes can be written without minding the order of their corners.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<byte> _parts = new();
    private readonly List<Vector3> _uAxes = new();
    private readonly List<Vector3> _vAxes = new();

    public byte part { get; set; }
    public Vector3 uAxis { get; set; } = Vector3.UnitX;
    public Vector3 vAxis { get; set; } = Vector3.UnitY;

    public readonly record struct Vertex(Vector3 position, Vector3 normal, Vector2 uv);

    public void Triangle(Vertex a, Vertex b, Vertex c)
    {
        var facing = a.normal + b.normal + c.normal;
        var winding = Vector3.Cross(b.position - a.position, c.position - a.position);
        if (winding.LengthSquared() < 1e-14f) return; // a pole's collapsed corner
        if (Vector3.Dot(winding, facing) > 0) (b, c) = (c, b);
        Add(a);
        Add(b);
        Add(c);
    }

    public void Quad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Add(Vertex v)
    {
        _positions.Add(v.position);
        _normals.Add(Vector3.Normalize(v.normal));
        _uvs.Add(v.uv);
        _parts.Add(part);
        _uAxes.Add(uAxis);
        _vAxes.Add(vAxis);
    }

    public MeshData Build() => new(
        _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _parts.ToArray(), _uAxes.ToArray(), _vAxes.ToArray());
}
