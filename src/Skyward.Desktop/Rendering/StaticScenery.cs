namespace Skyward.Desktop.Rendering;

/// <summary>
/// The world's static renderers (see <see cref="Renderer.isStatic"/>) drawn as the GPU wants them: their
/// opaque parts merged once per city cell (what stands, and each layer of the ground apart), one draw per
/// merged chunk in view. When static
/// renderers come or go, only the chunks whose parts changed are merged again.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    // the middle of town is the middle of a cell, so its blocks are not cut four ways
    private const float CellSize = 200f;

    private Dictionary<(int x, int z, TextureArray textures, int groundLayer), StaticChunk> _chunks = new();
    private StaticChunk[] _drawOrder = [];
    private StaticChunk[] _inView = [];
    private (float layer, float distance)[] _drawKeys = [];
    private RenderScene? _builtFrom;
    private int _builtVersion;

    /// <summary>Merges again what changed since the last frame.</summary>
    public void Update(RenderScene scene, TextureLayers textures)
    {
        if (scene == _builtFrom && scene.staticVersion == _builtVersion) return;
        _builtFrom = scene;
        _builtVersion = scene.staticVersion;

        var byTexture = new Dictionary<(int x, int z, TextureLayer texture), List<StaticPart>>();
        foreach (var r in scene.StaticRenderers)
        {
            var world = r.transform.localToWorldMatrix;
            var cell = ((int)MathF.Floor(world.M41 / CellSize + 0.5f), (int)MathF.Floor(world.M43 / CellSize + 0.5f));
            // merged once for every distance, so round shapes keep their finest outline
            var data = PrimitiveGeometry.Get(r.mesh, PrimitiveGeometry.DetailLevels - 1);
            for (var part = 0; part < data.partCount; part++)
            {
                var material = r.MaterialFor(part);
                if (material is { isTransparent: true }) continue; // drawn with the others, farthest first
                var texture = textures.Get(material?.mainTexture);
                var key = (cell.Item1, cell.Item2, texture);
                if (!byTexture.TryGetValue(key, out var parts)) byTexture[key] = parts = new List<StaticPart>();
                var e = material?.emission ?? Engine.Maths.Color.black;
                parts.Add(new StaticPart(r, part, data, world, MeshBatch.Pack(material?.color ?? Palette.MissingMaterial),
                    new Vector4(e.r, e.g, e.b, texture.index), UvMapping.Of(material)));
            }
        }

        // What a texture covers in a cell that all lies flat is a layer of the ground, drawn after what stands
        // (see Draw); all that stands in a cell is one chunk.
        var groups = new Dictionary<(int x, int z, TextureArray textures, int groundLayer), List<StaticPart>>();
        foreach (var ((x, z, texture), parts) in byTexture)
        {
            var key = (x, z, texture.array, LiesFlat(parts) ? texture.index : -1);
            if (groups.TryGetValue(key, out var group)) group.AddRange(parts);
            else groups[key] = parts;
        }

        var chunks = new Dictionary<(int x, int z, TextureArray textures, int groundLayer), StaticChunk>();
        foreach (var (key, parts) in groups)
        {
            if (_chunks.Remove(key, out var kept) && kept.parts.SequenceEqual(parts))
            {
                chunks[key] = kept;
                continue;
            }
            kept?.Dispose();
            chunks[key] = new StaticChunk(parts, key.textures);
        }
        foreach (var gone in _chunks.Values) gone.Dispose();
        _chunks = chunks;
        _drawOrder = [.. chunks.Values];
        _inView = new StaticChunk[_drawOrder.Length];
        _drawKeys = new (float, float)[_drawOrder.Length];
        Log.Write($"Static scenery: {scene.StaticRenderers.Count} renderers in {_drawOrder.Length} chunks of {_drawOrder.Sum(c => c.vertexCount)} vertices");
    }

    /// <summary>
    /// Draws the chunks in view so that the depth test spares the shading of what they hide: what stands
    /// nearest first, then the layers of the ground under it, the highest (markings over roads over the
    /// ground) first.
    /// </summary>
    public void Draw(FrameView view, ShaderProgram lit)
    {
        var seen = 0;
        foreach (var chunk in _drawOrder)
        {
            if (!view.Sees(chunk.centre, chunk.radius)) continue;
            _inView[seen] = chunk;
            _drawKeys[seen++] = (chunk.liesFlat ? -chunk.top : float.NegativeInfinity,
                Vector3.DistanceSquared(view.position, chunk.centre) - chunk.radius * chunk.radius);
        }
        Array.Sort(_drawKeys, _inView, 0, seen);
        for (var i = 0; i < seen; i++) _inView[i].Draw(lit);
        Array.Clear(_inView, 0, seen);
    }

    private static bool LiesFlat(List<StaticPart> parts)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var part in parts)
        {
            var (low, high) = part.Heights();
            (bottom, top) = (MathF.Min(bottom, low), MathF.Max(top, high));
        }
        return top - bottom < StaticChunk.FlatHeight;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks.Values) chunk.Dispose();
        _chunks.Clear();
        _drawOrder = [];
    }
}
