using System.Runtime;
using System.Runtime.InteropServices;

namespace Skyward.Desktop;

/// <summary>
/// When a scene has replaced another, the left scene's objects are garbage in the oldest generation, which the
/// collector would only get to much later: they are collected at once, while the loading screen shows, so the
/// next scene reuses their room instead of the process growing by a scene. On Linux the C heap then hands back
/// the pages the driver freed meanwhile. The log notes the process's memory after each scene change, so a run
/// shows whether anything is left behind scene after scene.
/// </summary>
internal static partial class SceneMemory
{
    public static void Watch(World world) => world.SceneLoaded += Release;

    private static void Release(Scene scene)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) _ = malloc_trim(0);
        Log.Write($"Memory with {scene.name} in: {Environment.WorkingSet / Mebibyte} MiB resident, {GC.GetTotalMemory(false) / Mebibyte} MiB managed");
    }

    private const long Mebibyte = 1024 * 1024;

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
