using System.Runtime.InteropServices;

namespace Skyward.Desktop;

/// <summary>
/// Whether a window can be opened at all. Opening one without a display crashes inside the GL set-up instead
/// of failing, so the host asks the X server first.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "Skyward: no display to open a window on (is DISPLAY set?); run with --headless, or under xvfb-run.";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
