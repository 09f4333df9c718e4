using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// Saves the frame just drawn as a PNG at a full path (Raylib's own screenshot keeps only the file name and
/// writes into the working folder).
/// </summary>
public sealed class ScreenshotTaker(string folder)
{
    private string? _pending;

    /// <summary>A screenshot of the next presented frame into the folder, named after the time.</summary>
    public void RequestInFolder() =>
        _pending = Path.Combine(folder, $"skyward-{new SystemClock().Now:yyyyMMdd-HHmmss-fff}.png");

    public void Request(string path) => _pending = path;

    /// <summary>Call once the frame is drawn, before it is shown. Returns the path written, or null when nothing was asked or it failed.</summary>
    public string? SaveIfRequested()
    {
        if (_pending is not { } path) return null;
        _pending = null;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not saved: cannot create the folder of {path}: {e.Message}");
            return null;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"Screenshot not saved: cannot write {path}");
            return null;
        }
        Log.Write($"Screenshot saved: {path}");
        return path;
    }
}
