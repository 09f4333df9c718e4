using System.Runtime.InteropServices;

namespace Skyward.Desktop.Sound;

/// <summary>
/// ALSA prints a dozen lines of its own to stderr when a machine has no sound card. The game says it once,
/// so ALSA's own messages are turned off before the device is opened (where ALSA is there at all).
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        _ = ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and its arguments; ignoring all of them is safe whatever follows.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
