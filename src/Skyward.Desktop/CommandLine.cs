/*
 * Turns the arguments into options in one pass from left to right. Each flag replaces o with a
 * changed copy, so a repeated flag keeps its last value. The helpers report bad input by throwing
 * FormatException, which Parse catches and returns as the error; the result therefore holds either
 * options or a message, with the other null.
 */
using System.Globalization;

namespace Skyward.Desktop;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>; a bad flag or value is an error message.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Skyward [options]
          --demo                 open the lit test scene (a street of the city at dusk)
          --width W --height H   window size in pixels (default 1280 x 720)
          --fullscreen           start full screen (F11 toggles it)
          --max-seconds S        quit after S seconds
          --screenshot FILE      save a frame as PNG, then quit
          --screenshot-frame N   which frame --screenshot saves (default 30)
          --bench-primitives N   benchmark: draw N lit primitives and report the frame rate
          --bench-direct         benchmark: issue the same primitives straight to Raylib
          --help                 show this text
        Keys: F11 full screen, F12 screenshot into the save folder.
        """;

    public static (DesktopOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Advancing i here makes the loop skip the value. The next argument is taken as it
            // stands, so in --width --demo the text '--demo' goes to Int, which refuses it.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{flag} needs a value");
                return args[++i];
            }
            try
            {
                o = flag switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--demo" => o with { Demo = true },
                    "--fullscreen" => o with { Fullscreen = true },
                    "--width" => o with { Width = Int(flag, Value(), 160, 16384) },
                    "--height" => o with { Height = Int(flag, Value(), 120, 16384) },
                    "--max-seconds" => o with { MaxSeconds = Seconds(flag, Value()) },
                    "--screenshot" => o with { ScreenshotFile = Path.GetFullPath(Value()) },
                    "--screenshot-frame" => o with { ScreenshotFrame = Int(flag, Value(), 1, 1_000_000) },
                    "--bench-primitives" => o with { BenchPrimitives = Int(flag, Value(), 1, 100_000) },
                    "--bench-direct" => o with { BenchDirect = true },
                    _ => throw new FormatException($"unknown option '{flag}'"),
                };
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        // Checked after the loop, so the two flags may come in either order.
        if (o.BenchDirect && !o.IsBenchmark) return (null, "--bench-direct needs --bench-primitives N");
        return (o, null);
    }

    private static int Int(string flag, string text, int min, int max)
    {
        // Both bounds are allowed: --width takes 160 but not 159. A number too large for an int
        // fails TryParse and gets the same message.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw new FormatException($"{flag} takes a whole number from {min} to {max}, not '{text}'");
        return v;
    }

    private static double Seconds(string flag, string text)
    {
        // !(v > 0) also refuses NaN, which v <= 0 would let through. The invariant culture reads
        // 1.5 the same on every system.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v > 0) || double.IsInfinity(v))
            throw new FormatException($"{flag} takes a number of seconds above 0, not '{text}'");
        return v;
    }
}
