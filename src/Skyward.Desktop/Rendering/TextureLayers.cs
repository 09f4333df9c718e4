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
        var textures = new HashSet<ProceduralTexture>(ReferenceEqualityComparer.Instance);
        foreach (var r in scene.Renderers)
            foreach (var m in r.materials)
                if (m?.mainTexture is { } t) textures.Add(t);
        return Task.Run(() => Parallel.ForEach(textures, static t => _ = t.pixels.Length));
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
