using Raylib_cs;

namespace Skyward.Desktop;

/// <summary>
/// Whether a saved frame shows a picture: it fails when the PNG cannot be read, is of a single colour, or one
/// colour covers nearly all of it (a blank window with a stray pixel).
/// </summary>
public static class ScreenshotCheck
{
    private const double MostCommonShareLimit = 0.98;

    public static int Run(string file)
    {
        var (ok, message) = Judge(file);
        (ok ? Console.Out : Console.Error).WriteLine($"Skyward: {file}: {message}");
        return ok ? ExitCode.Success : ExitCode.Failure;
    }

    private static unsafe (bool ok, string message) Judge(string file)
    {
        if (!File.Exists(file)) return (false, "no such file");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(file);
        if (image.Data == null || image.Width == 0 || image.Height == 0) return (false, "not a picture Raylib can read");
        var pixels = Raylib.LoadImageColors(image);
        var count = image.Width * image.Height;
        var tally = new Dictionary<int, int>();
        for (var i = 0; i < count; i++)
        {
            var c = pixels[i];
            var key = (c.R << 16) | (c.G << 8) | c.B;
            tally[key] = tally.GetValueOrDefault(key) + 1;
        }
        Raylib.UnloadImageColors(pixels);
        Raylib.UnloadImage(image);
        var share = (double)tally.Values.Max() / count;
        var summary = $"{image.Width}x{image.Height}, {tally.Count} colours, the commonest covers {share:P1}";
        if (tally.Count == 1) return (false, $"blank: one colour only ({summary})");
        return share > MostCommonShareLimit ? (false, $"nearly blank ({summary})") : (true, $"a picture ({summary})");
    }
}
