using Raylib_cs;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// Opaque parts of one city cell whose textures are layers of one array (what stands there, or one layer of
/// the ground), merged into GPU meshes of world-space triangles (as many as the 16-bit indices need), with the
/// sphere round them for culling.
/// </summary>
internal sealed unsafe class StaticChunk : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Roads, pavements and their markings are this thin.</summary>
    public const float FlatHeight = 1f;

    private readonly List<Mesh> _meshes = new();

    public StaticChunk(List<StaticPart> parts, TextureArray textures)
    {
        this.parts = parts;
        this.textures = textures;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var from = 0;
        while (from < parts.Count)
        {
            var (to, vertices, indices) = (from, 0, 0);
            for (; to < parts.Count; to++)
            {
                var range = parts[to].data.Part(parts[to].part);
                if (vertices + range.vertexCount > MaxVertices) break;
                vertices += range.vertexCount;
                indices += range.indexCount;
            }
            _meshes.Add(Build(parts, from, to, vertices, indices, ref min, ref max));
            vertexCount += vertices;
            from = to;
        }
        centre = (min + max) / 2f;
        radius = Vector3.Distance(min, max) / 2f;
        top = max.Y;
        liesFlat = max.Y - min.Y < FlatHeight;
    }

    /// <summary>What it was merged from, in order: the same list again needs no new merge.</summary>
    public List<StaticPart> parts { get; }

    public TextureArray textures { get; }

    public Vector3 centre { get; }

    public float radius { get; }

    /// <summary>The height of its highest point.</summary>
    public float top { get; }

    /// <summary>A layer of the ground (a road, a pavement, markings), with nothing standing on it.</summary>
    public bool liesFlat { get; }

    public int vertexCount { get; private set; }

    public void Draw(ShaderProgram program)
    {
        textures.Bind();
        foreach (var mesh in _meshes) Raylib.DrawMesh(mesh, program.material, Matrix4x4.Identity);
    }

    private static Mesh Build(List<StaticPart> parts, int from, int to, int vertexCount, int indexCount, ref Vector3 min, ref Vector3 max)
    {
        var mesh = new Mesh(vertexCount, indexCount / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTangents();
        mesh.AllocIndices();
        var positions = (Vector3*)mesh.Vertices;
        var arrays = new VertexArrays(positions, (Vector2*)mesh.TexCoords, (Vector3*)mesh.Normals, (uint*)mesh.Colors,
            (Vector4*)mesh.Tangents, mesh.Indices);
        var (vertex, index) = (0, 0);
        for (var i = from; i < to; i++)
        {
            var p = parts[i];
            var range = p.data.Part(p.part);
            arrays.WritePart(vertex, index, p.data, p.part, p.world, p.color, p.emission, p.uv);
            vertex += range.vertexCount;
            index += range.indexCount;
        }
        for (var i = 0; i < vertexCount; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        // The GPU has its copy; the indices stay, as they tell Raylib to draw indexed.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
