/*
 * Turns the argument list into a LaunchOptions record or a single error text for the user. Parse
 * walks the arguments once, each flag making a copy of the options with one property changed, and
 * the helpers that read values refuse bad ones by throwing FormatException, which Parse catches
 * and returns as the error. Once all flags are read, Conflict judges the combination as a whole,
 * so flags may come in any order. Nothing is printed or started here; the caller gets the outcome
 * as a pair.
 */
using System.Globalization;

namespace Skyward.Game.Hosting;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad flag, value or combination is an error message.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand: nothing ties this text to the switch in Parse, so a new flag, range or
    /// default has to be changed in both. The upper level, for one, is a literal here but
    /// LevelTable.RobotBattle there. The indentation of the closing quotes is cut from every line.
    /// </summary>
    public const string Usage = """
        Usage: Skyward [options]
          --headless              no window, no sound: the game runs frame after frame as fast as it can
          --save-dir DIR          the save folder (default $XDG_DATA_HOME/skyward, else ~/.local/share/skyward;
                                  headless and scripted runs start from a fresh temporary one)
          --settings FILE         settings to use instead of appsettings.json beside the game
          --seed N                seed of the game's random source and of the ads (default 1)
          --mute                  no sound
          --verbose               every log line on the console, not only warnings and errors (the whole
                                  log is always in $XDG_STATE_HOME/skyward/skyward.log, else ~/.local/state/skyward/)
          --fullscreen            start full screen (F11 toggles it), over the mode chosen in Settings
          --width W --height H    window size in pixels for this run (default: the size chosen in Settings,
                                  else 1280 x 720)
          --max-seconds S         stop after S seconds of the game's real clock
          --script FILE           play a scenario: exit 0 when every expectation is met, 1 at the first failure
          --autoplay --level N    the built-in pilot plays level N (0 to 16) from the main menu to its result
          --autoplay --campaign   the pilot plays a fresh install through levels 0 to 15 and three waves of the
                                  robot battle, a line per level, then the coins and the levels open
          --monkey S --seed N     random play for S seconds of game time from the first scene: buttons a player
                                  could press, keys, axes, drags, waits and closing ads; exit 1 at the first fault
                                  with a scenario that replays it, else exit 0
          --bench-level N         benchmark: the pilot reaches level N's play, then frames are timed uncapped
          --frames F              with --bench-level: how many frames are timed (default 600)
          --check-screenshot FILE check that a PNG is neither blank nor of one colour (exit 0 or 1)
          --demo                  open the lit test scene (a street of the city at dusk)
          --screenshot FILE       save a frame as PNG, then quit
          --screenshot-frame N    which frame --screenshot saves (default 30)
          --bench-primitives N    benchmark: draw N lit primitives and report the frame rate
          --bench-direct          benchmark: issue the same primitives straight to Raylib
          --version               print the version
          --help                  show this text
        Keys: F3 frame rate, F11 full screen, F12 screenshot into the save folder, Escape back or pause.
        """;

    /// <summary>
    /// Exactly one half of the pair is null: the options when there is an error, the error when
    /// there is none. An empty list gives the default options. Reading stops at the first bad flag
    /// or value, so only that one is reported.
    /// </summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var flag = args[i];
                // Moves the loop's own index on, so the argument it returns is not read again as a
                // flag. It takes whatever comes next, even with a leading dash, which is what lets
                // "--seed -5" through. Call it once per flag that has a value, and not at all for
                // a plain switch.
                string Value()
                {
                    if (i + 1 >= args.Count) throw new FormatException($"{flag} needs a value");
                    return args[++i];
                }
                // Each arm copies the options built so far, so a flag given twice keeps its last
                // value: "--width 800 --width 1024" ends at 1024.
                o = flag switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    "--headless" => o with { Headless = true },
                    "--save-dir" => o with { SaveDir = FullPath(flag, Value()) },
                    "--settings" => o with { SettingsFile = FullPath(flag, Value()) },
                    "--seed" => o with { Seed = Int(flag, Value(), int.MinValue, int.MaxValue) },
                    "--mute" => o with { Mute = true },
                    "--verbose" => o with { Verbose = true },
                    "--fullscreen" => o with { Fullscreen = true },
                    "--width" => o with { Width = Int(flag, Value(), 160, 16384) },
                    "--height" => o with { Height = Int(flag, Value(), 120, 16384) },
                    "--max-seconds" => o with { MaxSeconds = Seconds(flag, Value()) },
                    "--script" => o with { ScriptFile = FullPath(flag, Value()) },
                    "--autoplay" => o with { Autoplay = true },
                    "--level" => o with { Level = Int(flag, Value(), 0, LevelTable.RobotBattle) },
                    "--campaign" => o with { Campaign = true },
                    "--monkey" => o with { MonkeySeconds = Seconds(flag, Value()) },
                    "--bench-level" => o with { BenchLevel = Int(flag, Value(), 0, LevelTable.RobotBattle) },
                    "--frames" => o with { BenchFrames = Int(flag, Value(), 1, 1_000_000) },
                    "--check-screenshot" => o with { CheckScreenshotFile = FullPath(flag, Value()) },
                    "--demo" => o with { Demo = true },
                    "--screenshot" => o with { ScreenshotFile = FullPath(flag, Value()) },
                    "--screenshot-frame" => o with { ScreenshotFrame = Int(flag, Value(), 1, 1_000_000) },
                    "--bench-primitives" => o with { BenchPrimitives = Int(flag, Value(), 1, 100_000) },
                    "--bench-direct" => o with { BenchDirect = true },
                    _ => throw new FormatException($"unknown option '{flag}'"),
                };
            }
            return Conflict(o) is { } conflict ? (null, conflict) : (o, null);
        }
        catch (FormatException e)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Returns the first rule broken, or null when the flags go together. The order matters: later
    /// rules lean on what earlier ones have already turned away.
    /// </summary>
    private static string? Conflict(LaunchOptions o)
    {
        // Help wins over any combination, though an unknown flag or bad value beside it has
        // already failed in Parse.
        if (o.Help) return null;
        // Records compare by value, so this asks whether anything besides Version differs from its
        // default. A new option is covered without touching the line.
        if (o.Version && o != new LaunchOptions { Version = true }) return "--version is used alone";
        if (o.CheckScreenshotFile is not null && o != new LaunchOptions { CheckScreenshotFile = o.CheckScreenshotFile })
            return "--check-screenshot FILE is used alone";
        // Level is tested against null, not zero, because 0 is a level that can be asked for.
        if (o.Autoplay && o.Level is null && !o.Campaign) return "--autoplay needs --level N or --campaign";
        if (o.Level is not null && !o.Autoplay) return "--level goes with --autoplay";
        if (o.Campaign && !o.Autoplay) return "--campaign goes with --autoplay";
        if (o.Campaign && o.Level is not null) return "--campaign plays every level; leave out --level";
        if (o.Autoplay && o.ScriptFile is not null) return "--autoplay and --script cannot be used together";
        if (o.BenchLevel is not null && (o.Autoplay || o.ScriptFile is not null))
            return "--bench-level cannot be used with --autoplay or --script";
        // Zero serves as "not given" here, which works because Seconds refuses 0 and below.
        if (o.MonkeySeconds > 0 && (o.Autoplay || o.ScriptFile is not null || o.BenchLevel is not null))
            return "--monkey cannot be used with --autoplay, --script or --bench-level";
        // The options hold the count, not whether the flag was typed, so only a count other than
        // the default shows up here.
        if (o.BenchFrames != LaunchOptions.DefaultBenchFrames && o.BenchLevel is null) return "--frames goes with --bench-level";
        if (o.BenchDirect && !o.IsBenchmark) return "--bench-direct needs --bench-primitives N";
        // Holds the flag to name in the messages below. With several present the first in this
        // order is named, so "--demo --screenshot a.png --headless" complains of --demo.
        var windowOnly = o.Demo ? "--demo" : o.ScreenshotFile is not null ? "--screenshot" : o.IsBenchmark ? "--bench-primitives" : null;
        if (windowOnly is null) return null;
        if (o.Headless) return $"{windowOnly} needs a window; leave out --headless";
        if (o.ScriptFile is not null || o.Autoplay || o.BenchLevel is not null || o.MonkeySeconds > 0)
            return $"{windowOnly} cannot be used with --script, --autoplay, --bench-level or --monkey";
        // A screenshot may go with either the demo or the benchmark; only those two exclude each
        // other.
        return o.Demo && o.IsBenchmark ? "--demo and --bench-primitives cannot be used together" : null;
    }

    /// <summary>
    /// Resolves a relative path against the current folder at once, so a later change of folder
    /// cannot move it. Whether the file exists is not checked.
    /// </summary>
    private static string FullPath(string flag, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException($"{flag} needs a path, not an empty text");
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Rethrown as the one exception type Parse catches, so a malformed path becomes a
            // message rather than a crash.
            throw new FormatException($"{flag}: '{text}' is not a usable path");
        }
    }

    /// <summary>
    /// Both limits are allowed values: --width takes 160 but not 159.
    /// </summary>
    private static int Int(string flag, string text, int min, int max)
    {
        // Only digits and a leading sign pass, so "1,000", "5.0" and " 5" are refused, as is a
        // number too large for an int. The invariant culture keeps this the same on every machine.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw new FormatException($"{flag} takes a whole number from {min} to {max}, not '{text}'");
        return v;
    }

    private static double Seconds(string flag, string text)
    {
        // Written as !(v > 0) because NaN fails every comparison and is caught this way, where v
        // <= 0 would let it in. "1.5" and "1e3" pass; "1,5" does not, whatever the system's
        // language.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v > 0) || double.IsInfinity(v))
            throw new FormatException($"{flag} takes a number of seconds above 0, not '{text}'");
        return v;
    }
}
