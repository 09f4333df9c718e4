using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// The GPU copies of procedural textures, made on first use (mipmapped, repeating; the texture lets its own
/// pixels go then) and freed when the texture asset is unloaded. Materials without a texture draw with a white one.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<ProceduralTexture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        White = Upload(white, 1);
        Puff = UploadPuff();
        Asset.Unloaded += OnUnloaded;
    }

    public Texture2D White { get; }

    /// <summary>A soft round spot, white, fading out to the edge: every particle is one.</summary>
    public Texture2D Puff { get; }

    public Texture2D Get(ProceduralTexture? texture)
    {
        if (texture is null || !texture.isLoaded) return White;
        if (_textures.TryGetValue(texture, out var gpu)) return gpu;
        fixed (byte* pixels = texture.pixels) gpu = Upload(pixels, texture.size);
        // the device has them now: one copy is enough
        texture.ForgetPixels();
        _textures[texture] = gpu;
        return gpu;
    }

    private static Texture2D UploadPuff()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var fall = Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(MathF.Pow(fall, 1.6f) * 255f);
            }
        fixed (byte* p = pixels) return Upload(p, size);
    }

    private static Texture2D Upload(byte* pixels, int size)
    {
        var image = new Image
        {
            Data = pixels,
            Width = size,
            Height = size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (size > 1) Raylib.GenTextureMipmaps(ref texture);
        // blending two mipmap levels costs the software rasterizer twice the texel reads; the fog hides the seams
        Raylib.SetTextureFilter(texture, size > 1 ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private void OnUnloaded(Asset asset)
    {
        if (asset is ProceduralTexture t && _textures.Remove(t, out var gpu)) Raylib.UnloadTexture(gpu);
    }

    public void Dispose()
    {
        Asset.Unloaded -= OnUnloaded;
        foreach (var gpu in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Puff);
    }
}
