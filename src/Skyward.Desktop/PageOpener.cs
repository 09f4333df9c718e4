using System.ComponentModel;
using System.Diagnostics;

namespace Skyward.Desktop;

/// <summary>Opens a web page in the desktop's browser: xdg-open with the address as its one argument, never a shell.</summary>
public static class PageOpener
{
    public static void Open(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Log.Write($"Open page: {address}");
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not open {address}: xdg-open did not start ({e.Message})");
        }
    }
}
