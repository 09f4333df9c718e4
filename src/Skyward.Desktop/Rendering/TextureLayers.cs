namespace Skyward.Desktop.Rendering;

/// <summary>
/// The GPU copies of the world's procedural textures, made on first use as layers of array textures (one array
/// per texture size; the texture lets its own pixels go then) and freed when the texture asset is unloaded.
/// Materials without a texture draw with a white layer.
/// </summary>
internal sealed class TextureLayers : IDisposable
{
    private readonly Dictionary<ProceduralTexture, TextureLayer> _layers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, TextureArray> _arrays = new();
    private RenderScene? _reservedFor;
    private int _reservedVersion;

    public TextureLayers()
    {
        var white = new byte[ProceduralTexture.DefaultSize * ProceduralTexture.DefaultSize * 4];
        Array.Fill(white, (byte)255);
        var array = ArrayOf(ProceduralTexture.DefaultSize);
        White = new TextureLayer(array, array.Add(white));
        Asset.Unloaded += OnUnloaded;
    }

    public TextureLayer White { get; }

    /// <summary>
    /// Paints, on worker threads, the textures the scene's renderers use, so the first frame only uploads
    /// them. Painting is pure and gives the same pixels whoever does it, so a texture touched meanwhile by the
    /// game at worst is painted twice.
    /// </summary>
    public static Task PaintAhead(RenderScene? scene)
    {
        if (scene is null) return Task.CompletedTask;
        var textures = TexturesOf(scene);
        return Task.Run(() => Parallel.ForEach(textures, static t => _ = t.pixels.Length));
    }

    /// <summary>
    /// Makes room in the arrays, before anything is uploaded, for the textures the scene's renderers use that
    /// have no layer yet, so that each array grows at most once for them. Looked at again only when the
    /// scene's scenery changed (a scene came in, a level's set was switched on).
    /// </summary>
    public void Reserve(RenderScene scene)
    {
        if (scene == _reservedFor && scene.staticVersion == _reservedVersion) return;
        _reservedFor = scene;
        _reservedVersion = scene.staticVersion;
        var missing = new Dictionary<int, int>();
        foreach (var t in TexturesOf(scene))
            if (t.isLoaded && !_layers.ContainsKey(t)) missing[t.size] = missing.GetValueOrDefault(t.size) + 1;
        foreach (var (size, count) in missing) ArrayOf(size).Reserve(count);
    }

    public TextureLayer Get(ProceduralTexture? texture)
    {
        if (texture is null || !texture.isLoaded) return White;
        if (_layers.TryGetValue(texture, out var layer)) return layer;
        var array = ArrayOf(texture.size);
        layer = new TextureLayer(array, array.Add(texture.pixels));
        // the device has them now: one copy is enough
        texture.ForgetPixels();
        _layers[texture] = layer;
        return layer;
    }

    private static HashSet<ProceduralTexture> TexturesOf(RenderScene scene)
    {
        var textures = new HashSet<ProceduralTexture>(ReferenceEqualityComparer.Instance);
        foreach (var r in scene.Renderers)
            foreach (var m in r.materials)
                if (m?.mainTexture is { } t) textures.Add(t);
        return textures;
    }

    private TextureArray ArrayOf(int size)
    {
        if (!_arrays.TryGetValue(size, out var array)) _arrays[size] = array = new TextureArray(size);
        return array;
    }

    private void OnUnloaded(Asset asset)
    {
        if (asset is ProceduralTexture t && _layers.Remove(t, out var layer)) layer.array.Remove(layer.index);
    }

    public void Dispose()
    {
        Asset.Unloaded -= OnUnloaded;
        foreach (var array in _arrays.Values) array.Dispose();
        _arrays.Clear();
        _layers.Clear();
    }
}
