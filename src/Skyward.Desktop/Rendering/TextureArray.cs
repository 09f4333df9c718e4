using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// Square textures of one size as the layers of one GL array texture, each with its own mipmaps, repeating,
/// bilinear in the nearest mipmap level (as the world's textures were drawn one by one). The software
/// rasterizer pays dearly for every change of texture between draws; one array bound once costs nothing
/// per draw. Freed layers are reused; a full array grows, keeping its layers where they were: by what a scene
/// is known to bring, or else by a few layers.
/// </summary>
internal sealed unsafe class TextureArray : IDisposable
{
    // layers are added this many at a time: the world's textures fit in a few steps, and little stands empty
    private const int Step = 16;

    private readonly Stack<int> _freed = new();
    private int _capacity;
    private int _used;

    public TextureArray(int size)
    {
        this.size = size;
        levels = BitOperations.Log2((uint)size) + 1;
        id = Create(Step);
        _capacity = Step;
    }

    /// <summary>Width and height of every layer, in pixels.</summary>
    public int size { get; }

    /// <summary>The GL texture (it changes when the array grows).</summary>
    public uint id { get; private set; }

    private int levels { get; }

    /// <summary>
    /// Makes room for <paramref name="more"/> layers at once, so that the textures a scene brings grow the
    /// array once, not step by step.
    /// </summary>
    public void Reserve(int more)
    {
        var needed = _used + Math.Max(0, more - _freed.Count);
        if (needed > _capacity) Grow((needed + Step - 1) / Step * Step);
    }

    /// <summary>Uploads the RGBA pixels (size x size) with their mipmaps into a free layer, and returns it.</summary>
    public int Add(ReadOnlySpan<byte> pixels)
    {
        var layer = _freed.Count > 0 ? _freed.Pop() : _used++;
        if (layer == _capacity) Grow(_capacity + Step);
        Bind();
        var level = pixels.ToArray();
        for (var i = 0; i < levels; i++)
        {
            var side = size >> i;
            fixed (byte* p = level) GlFunctions.TexSubImage3D(GlFunctions.Texture2DArray, i, 0, 0, layer, side, side, 1, GlFunctions.Rgba, GlFunctions.UnsignedByte, p);
            if (side > 1) level = Halve(level, side);
        }
        return layer;
    }

    /// <summary>The layer's texture is gone: the layer is free for the next one.</summary>
    public void Remove(int layer) => _freed.Push(layer);

    /// <summary>Binds it to the first texture unit, which the lit shader samples.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(0);
        GlFunctions.BindTexture(GlFunctions.Texture2DArray, id);
    }

    // Each texel of the next level is the rounded mean of the four under it, as the driver's own mipmaps are.
    private static byte[] Halve(byte[] level, int side)
    {
        var half = side / 2;
        var next = new byte[half * half * 4];
        for (var y = 0; y < half; y++)
            for (var x = 0; x < half; x++)
                for (var c = 0; c < 4; c++)
                {
                    var a = ((2 * y * side) + 2 * x) * 4 + c;
                    var b = a + side * 4;
                    next[(y * half + x) * 4 + c] = (byte)((level[a] + level[a + 4] + level[b] + level[b + 4] + 2) / 4);
                }
        return next;
    }

    private uint Create(int layers)
    {
        uint texture;
        GlFunctions.GenTextures(1, &texture);
        GlFunctions.BindTexture(GlFunctions.Texture2DArray, texture);
        // Storage made at once, mipmaps and all, is all the driver allocates; made level by level, it keeps
        // about as much again beside it.
        if (GlFunctions.TexStorage3D is not null) GlFunctions.TexStorage3D(GlFunctions.Texture2DArray, levels, GlFunctions.Rgba8, size, size, layers);
        else
            for (var i = 0; i < levels; i++)
                GlFunctions.TexImage3D(GlFunctions.Texture2DArray, i, (int)GlFunctions.Rgba, size >> i, size >> i, layers, 0, GlFunctions.Rgba, GlFunctions.UnsignedByte, null);
        GlFunctions.TexParameteri(GlFunctions.Texture2DArray, GlFunctions.TextureMaxLevel, levels - 1);
        GlFunctions.TexParameteri(GlFunctions.Texture2DArray, GlFunctions.TextureMinFilter, GlFunctions.LinearMipmapNearest);
        GlFunctions.TexParameteri(GlFunctions.Texture2DArray, GlFunctions.TextureMagFilter, GlFunctions.Linear);
        GlFunctions.TexParameteri(GlFunctions.Texture2DArray, GlFunctions.TextureWrapS, GlFunctions.Repeat);
        GlFunctions.TexParameteri(GlFunctions.Texture2DArray, GlFunctions.TextureWrapT, GlFunctions.Repeat);
        return texture;
    }

    // Rare (a few times in a run). The driver copies the layers across itself where it can; else they go
    // through main memory.
    private void Grow(int capacity)
    {
        var old = id;
        var grown = Create(capacity);
        if (GlFunctions.CopyImageSubData is not null)
            for (var i = 0; i < levels; i++)
                GlFunctions.CopyImageSubData(old, GlFunctions.Texture2DArray, i, 0, 0, 0, grown, GlFunctions.Texture2DArray, i, 0, 0, 0, size >> i, size >> i, _capacity);
        else CopyThroughMemory(old, grown);
        Rlgl.UnloadTexture(old);
        id = grown;
        _capacity = capacity;
    }

    private void CopyThroughMemory(uint from, uint to)
    {
        var copy = NativeMemory.Alloc((nuint)(size * size * 4 * _capacity));
        for (var i = 0; i < levels; i++)
        {
            var side = size >> i;
            GlFunctions.BindTexture(GlFunctions.Texture2DArray, from);
            GlFunctions.GetTexImage(GlFunctions.Texture2DArray, i, GlFunctions.Rgba, GlFunctions.UnsignedByte, copy);
            GlFunctions.BindTexture(GlFunctions.Texture2DArray, to);
            GlFunctions.TexSubImage3D(GlFunctions.Texture2DArray, i, 0, 0, 0, side, side, _capacity, GlFunctions.Rgba, GlFunctions.UnsignedByte, copy);
        }
        NativeMemory.Free(copy);
    }

    public void Dispose() => Rlgl.UnloadTexture(id);
}
