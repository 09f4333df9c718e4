using Raylib_cs;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// One growing stream of world-space triangles sent to the GPU in a single draw. Everything drawn with the
/// same shader and texture goes through it, so a city of thousands of parts costs a handful of draw calls;
/// the vertices are transformed here, in bulk, instead of one call per object. Each draw of a frame goes to
/// a GPU buffer of its own: refilling a buffer the software rasterizer still reads would make it finish the
/// frame so far first, and the CPU and the rasterizer would take turns instead of working side by side.
/// Each of those buffers is only as large as the largest draw it has carried (rounded up to a power of two),
/// as most draws are a small part of the stream's capacity.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    public const int Capacity = 16384;
    public const int IndexCapacity = 3 * Capacity;
    private const int SmallestBuffer = 1024;

    private readonly Mesh _staging;
    private readonly List<Mesh> _buffers = new();
    private readonly List<int> _bufferSizes = new();
    private int _nextBuffer;
    private readonly Vector3* _positions;
    private readonly Vector2* _uvs;
    private readonly Vector3* _normals;
    private readonly uint* _colors;
    private readonly Vector4* _emissions;
    private readonly ushort* _indices;
    private readonly VertexArrays _arrays;
    private ShaderProgram? _program;
    private bool _lit;
    private int _count;
    private int _indexCount;
    private Vector3 _eye;

    // A triangle is left out only when it faces away by more than this (the cosine of its angle to the eye),
    // so the few nearly edge-on ones the GPU might still take as facing are kept for it to decide.
    private const float SurelyAway = 1e-3f;

    public MeshBatch()
    {
        var staging = new Mesh(Capacity, IndexCapacity / 3);
        staging.AllocIndices();
        staging.AllocVertices();
        staging.AllocTexCoords();
        staging.AllocNormals();
        staging.AllocColors();
        staging.AllocTangents();
        _staging = staging;
        _positions = (Vector3*)staging.Vertices;
        _uvs = (Vector2*)staging.TexCoords;
        _normals = (Vector3*)staging.Normals;
        _colors = (uint*)staging.Colors;
        _emissions = (Vector4*)staging.Tangents;
        _indices = staging.Indices;
        _arrays = new VertexArrays(_positions, _uvs, _normals, _colors, _emissions, _indices);
    }

    /// <summary>Call once a frame before the first draw, with the eye's position: the frame's draws take the buffers from the first again.</summary>
    public void BeginFrame(Vector3 eye)
    {
        _nextBuffer = 0;
        _eye = eye;
    }

    /// <summary>The frame's next GPU buffer, made (or made larger) to hold this many vertices and indices.</summary>
    private Mesh NextBuffer(int vertices, int indices)
    {
        if (_nextBuffer == _buffers.Count)
        {
            _buffers.Add(default);
            _bufferSizes.Add(0);
        }
        var slot = _nextBuffer++;
        if (_bufferSizes[slot] >= vertices && 3 * _bufferSizes[slot] >= indices) return _buffers[slot];
        if (_bufferSizes[slot] > 0) Raylib.UnloadMesh(_buffers[slot]);
        var size = Math.Min(Capacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(SmallestBuffer, Math.Max(vertices, (indices + 2) / 3))));
        // the GPU copy is sized and laid out from the first part of the staging arrays, then forgets them (they stay ours)
        var gpu = _staging;
        gpu.VertexCount = size;
        gpu.TriangleCount = size;
        Raylib.UploadMesh(ref gpu, true);
        gpu.Vertices = null;
        gpu.TexCoords = null;
        gpu.Normals = null;
        gpu.Colors = null;
        gpu.Tangents = null;
        gpu.Indices = null;
        _buffers[slot] = gpu;
        _bufferSizes[slot] = size;
        return gpu;
    }

    /// <summary>Starts a run of lit triangles (they carry normals, emission and texture layers) drawn with the textures of this array.</summary>
    public void Begin(ShaderProgram program, TextureArray textures)
    {
        Flush();
        _program = program;
        _lit = true;
        textures.Bind();
    }

    /// <summary>Starts a run of unlit triangles drawn with this shader and texture.</summary>
    public void Begin(ShaderProgram program, Texture2D texture)
    {
        Flush();
        _program = program;
        _lit = false;
        program.SetTexture(texture);
    }

    /// <summary>
    /// Adds one part of a primitive, transformed to the world, without the triangles that face away from the
    /// eye: parts are drawn with back faces culled, and the software rasterizer would shade every corner and
    /// set up every triangle on the main thread before culling them.
    /// </summary>
    public void AddPart(MeshData data, int part, in Matrix4x4 world, uint color, Vector4 emission, in UvMapping uv)
    {
        var range = data.Part(part);
        Reserve(range.vertexCount, range.indexCount);
        _arrays.WritePart(_count, _indexCount, data, part, world, color, emission, uv);
        _count += range.vertexCount;
        _indexCount += KeepFacing(_indices + _indexCount, range.indexCount);
    }

    // Moves the triangles facing the eye (or nearly edge-on) to the front of these indices; returns how many indices they take.
    private int KeepFacing(ushort* indices, int count)
    {
        var kept = 0;
        for (var i = 0; i + 2 < count; i += 3)
        {
            var (ia, ib, ic) = (indices[i], indices[i + 1], indices[i + 2]);
            var a = _positions[ia];
            var normal = Vector3.Cross(_positions[ib] - a, _positions[ic] - a);
            var toEye = _eye - a;
            // a triangle faces the eye when the cross product of its sides points away from it (the world is left-handed)
            var away = Vector3.Dot(normal, toEye);
            if (away > 0f && away * away > SurelyAway * SurelyAway * normal.LengthSquared() * toEye.LengthSquared()) continue;
            indices[kept] = ia;
            indices[kept + 1] = ib;
            indices[kept + 2] = ic;
            kept += 3;
        }
        return kept;
    }

    /// <summary>Adds a textured quad; corners go round counter-clockwise as seen (bottom-left first), with
    /// the colour of the first two corners and that of the last two.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint colorAB, uint colorCD)
    {
        Reserve(4, 6);
        var o = _count;
        Put(o, a, new Vector2(0, 0), colorAB);
        Put(o + 1, b, new Vector2(1, 0), colorAB);
        Put(o + 2, c, new Vector2(1, 1), colorCD);
        Put(o + 3, d, new Vector2(0, 1), colorCD);
        var n = _indices + _indexCount;
        n[0] = (ushort)o;
        n[1] = (ushort)(o + 1);
        n[2] = (ushort)(o + 2);
        n[3] = (ushort)o;
        n[4] = (ushort)(o + 2);
        n[5] = (ushort)(o + 3);
        _count += 4;
        _indexCount += 6;
    }

    private void Put(int i, Vector3 p, Vector2 uv, uint color)
    {
        _positions[i] = p;
        _uvs[i] = uv;
        _colors[i] = color;
    }

    private void Reserve(int vertices, int indices)
    {
        if (_count + vertices > Capacity || _indexCount + indices > IndexCapacity) Flush();
    }

    /// <summary>Draws what has been added and empties the stream.</summary>
    public void Flush()
    {
        if (_indexCount == 0 || _program is null) return;
        var gpu = NextBuffer(_count, _indexCount);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexVertices, _positions, _count * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexTexCoords, _uvs, _count * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexColors, _colors, _count * sizeof(uint), 0);
        Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexIndices, _indices, _indexCount * sizeof(ushort), 0);
        if (_lit)
        {
            Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexNormals, _normals, _count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(gpu, Mesh.VboIdIndexTangents, _emissions, _count * sizeof(Vector4), 0);
        }
        var draw = gpu;
        draw.Indices = _indices; // only tells Raylib to draw indexed
        draw.VertexCount = _count;
        draw.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(draw, _program.material, Matrix4x4.Identity);
        _count = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        foreach (var gpu in _buffers) Raylib.UnloadMesh(gpu);
        Raylib.UnloadMesh(_staging);
    }

    /// <summary>Packs a colour as the four bytes Raylib's colour attribute reads.</summary>
    public static uint Pack(Engine.Maths.Color c) =>
        Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(c.a) << 24;

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
