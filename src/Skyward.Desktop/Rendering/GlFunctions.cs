using System.Runtime.InteropServices;

namespace Skyward.Desktop.Rendering;

/// <summary>
/// The few GL calls Raylib has no wrapper for (array textures, flushing), taken from the table of GL entry points Raylib
/// loaded for its own context: valid once the window is open. Those of later GL versions are null where the
/// driver has none.
/// </summary>
internal static unsafe class GlFunctions
{
    public const uint Texture2DArray = 0x8C1A;
    public const uint Rgba = 0x1908;
    public const uint UnsignedByte = 0x1401;
    public const uint Rgba8 = 0x8058;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint TextureMaxLevel = 0x813D;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int Repeat = 0x2901;

    private static readonly nint Raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Entry("glGenTextures");

    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)Entry("glBindTexture");

    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Entry("glTexParameteri");

    /// <summary>(target, level, internal format, width, height, depth, border, format, type, pixels)</summary>
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void> TexImage3D =
        (delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void>)Entry("glTexImage3D");

    /// <summary>(target, level, x, y, z, width, height, depth, format, type, pixels)</summary>
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, uint, uint, void*, void> TexSubImage3D =
        (delegate* unmanaged<uint, int, int, int, int, int, int, int, uint, uint, void*, void>)Entry("glTexSubImage3D");

    /// <summary>(target, level, format, type, pixels)</summary>
    public static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> GetTexImage =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)Entry("glGetTexImage");

    /// <summary>(target, levels, internal format, width, height, depth); GL 4.2</summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, void> TexStorage3D =
        (delegate* unmanaged<uint, int, uint, int, int, int, void>)Loaded("glTexStorage3D");

    /// <summary>(source, target, level, x, y, z, destination, target, level, x, y, z, width, height, depth); GL 4.3</summary>
    public static readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> CopyImageSubData =
        (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)Loaded("glCopyImageSubData");

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Entry("glFlush");

    private static nint Entry(string name)
    {
        var entry = Loaded(name);
        return entry != 0 ? entry : throw new InvalidOperationException($"The GL driver has no {name}");
    }

    // Raylib keeps each entry point in a variable of its own, named after the call (zero where the driver has none)
    private static nint Loaded(string name) => *(nint*)NativeLibrary.GetExport(Raylib, "glad_" + name);
}
