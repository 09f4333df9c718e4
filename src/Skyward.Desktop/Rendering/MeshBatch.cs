using Raylib_cs;
using Skyward.Engine;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// One growing stream of world-space triangles sent to the GPU in a single draw. Everything drawn with the
/// same shader and texture goes through it, so a city of thousands of parts costs a handful of draw calls;
/// the vertices are transformed here, in bulk, instead of one call per object.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int Capacity = 6 * 8192;

    private Mesh _mesh;
    private readonly Vector3* _positions;
    private readonly Vector2* _uvs;
    private readonly Vector3* _normals;
    private readonly uint* _colors;
    private readonly Vector4* _emissions;
    private ShaderProgram? _program;
    private bool _lit;
    private int _count;

    public MeshBatch()
    {
        _mesh = new Mesh(Capacity, Capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocTangents();
        _positions = (Vector3*)_mesh.Vertices;
        _uvs = (Vector2*)_mesh.TexCoords;
        _normals = (Vector3*)_mesh.Normals;
        _colors = (uint*)_mesh.Colors;
        _emissions = (Vector4*)_mesh.Tangents;
        Raylib.UploadMesh(ref _mesh, true);
    }

    /// <summary>Starts a run of triangles drawn with this shader and texture. Lit runs carry normals and emission.</summary>
    public void Begin(ShaderProgram program, Texture2D texture, bool lit)
    {
        if (_count > 0) Flush();
        _program = program;
        _lit = lit;
        program.SetTexture(texture);
    }

    /// <summary>Adds one part of a primitive, transformed to the world.</summary>
    public void AddPart(MeshData data, int part, in Matrix4x4 world, uint color, Vector4 emission, in UvMapping uv)
    {
        var (start, count) = data.PartRange(part);
        Reserve(count);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = data.Positions;
        var normals = data.Normals;
        var uvs = data.Uvs;
        var uAxes = data.UAxes;
        var vAxes = data.VAxes;
        var o = _count;
        for (var i = start; i < start + count; i++, o++)
        {
            _positions[o] = Vector3.Transform(positions[i], world);
            _normals[o] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            var t = uvs[i];
            if (uv.perMetre)
                t *= new Vector2(Vector3.TransformNormal(uAxes[i], world).Length(), Vector3.TransformNormal(vAxes[i], world).Length());
            _uvs[o] = t * uv.scale + uv.offset;
            _colors[o] = color;
            _emissions[o] = emission;
        }
        _count = o;
    }

    /// <summary>Adds a textured quad; corners go round counter-clockwise as seen (bottom-left first).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint colorAB, uint colorCD)
    {
        Reserve(6);
        var o = _count;
        Put(o, a, new Vector2(0, 0), colorAB);
        Put(o + 1, b, new Vector2(1, 0), colorAB);
        Put(o + 2, c, new Vector2(1, 1), colorCD);
        Put(o + 3, a, new Vector2(0, 0), colorAB);
        Put(o + 4, c, new Vector2(1, 1), colorCD);
        Put(o + 5, d, new Vector2(0, 1), colorCD);
        _count += 6;
    }

    private void Put(int i, Vector3 p, Vector2 uv, uint color)
    {
        _positions[i] = p;
        _uvs[i] = uv;
        _colors[i] = color;
    }

    private void Reserve(int vertices)
    {
        if (_count + vertices > Capacity) Flush();
    }

    /// <summary>Draws what has been added and empties the stream.</summary>
    public void Flush()
    {
        if (_count == 0 || _program is null) return;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _positions, _count * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _uvs, _count * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _colors, _count * sizeof(uint), 0);
        if (_lit)
        {
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _normals, _count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTangents, _emissions, _count * sizeof(Vector4), 0);
        }
        var draw = _mesh;
        draw.VertexCount = _count;
        Raylib.DrawMesh(draw, _program.material, Matrix4x4.Identity);
        _count = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    /// <summary>Packs a colour as the four bytes Raylib's colour attribute reads.</summary>
    public static uint Pack(Engine.Color c) =>
        Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(c.a) << 24;

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
