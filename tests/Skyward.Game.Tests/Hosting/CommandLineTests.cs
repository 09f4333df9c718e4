/*
 * Pins down how CommandLine.Parse turns arguments into LaunchOptions or into an error message.
 * Parse returns a pair: on success the error is null, on bad input the options are null and the
 * error says why. Most tests write the arguments as one line and split it at spaces, which keeps
 * the tables readable but rules out values that contain a space. The tables therefore also serve
 * as a list of ranges, defaults and flags that exclude one another.
 */
namespace Skyward.Game.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsIsAWindowOfTheDefaultSizeOnTheRealClock()
    {
        var (options, error) = CommandLine.Parse([]);

        Assert.Null(error);
        // Compares by value, so an option whose default is changed by parsing nothing would show
        // here. Width and height stay null when not given, which lets a later step tell "not asked
        // for" from a chosen size.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal((null, null, 1), (options!.Width, options.Height, options.Seed));
        Assert.False(options.OnFrameClock);
    }

    /// <summary>
    /// The property is named by text and read through reflection, so renaming an option breaks the
    /// test at run time and not at compile time. A nullable option boxes to its plain value, so
    /// 1920 can be compared directly. The value -7 shows that a leading dash does not turn a value
    /// into a flag, levels 0 and 16 are the two ends of the range, and a level bench without
    /// --frames takes 600.
    /// </summary>
    [Theory]
    [InlineData("--headless", "Headless", true)]
    [InlineData("--mute", "Mute", true)]
    [InlineData("--fullscreen", "Fullscreen", true)]
    [InlineData("--help", "Help", true)]
    [InlineData("-h", "Help", true)]
    [InlineData("--demo", "Demo", true)]
    [InlineData("--seed 42", "Seed", 42)]
    [InlineData("--seed -7", "Seed", -7)]
    [InlineData("--width 1920", "Width", 1920)]
    [InlineData("--height 1080", "Height", 1080)]
    [InlineData("--max-seconds 2.5", "MaxSeconds", 2.5)]
    [InlineData("--screenshot-frame 5", "ScreenshotFrame", 5)]
    [InlineData("--bench-primitives 1000", "BenchPrimitives", 1000)]
    [InlineData("--autoplay --level 16", "Level", 16)]
    [InlineData("--autoplay --level 0", "Level", 0)]
    [InlineData("--bench-level 15", "BenchLevel", 15)]
    [InlineData("--bench-level 15", "BenchFrames", 600)]
    [InlineData("--bench-level 16 --frames 50", "BenchFrames", 50)]
    public void EachFlagSetsItsOption(string line, string property, object expected)
    {
        var (options, error) = CommandLine.Parse(line.Split(' '));

        Assert.Null(error);
        Assert.Equal(expected, typeof(LaunchOptions).GetProperty(property)!.GetValue(options));
    }

    [Theory]
    [InlineData("--save-dir", "SaveDir")]
    [InlineData("--settings", "SettingsFile")]
    [InlineData("--script", "ScriptFile")]
    [InlineData("--screenshot", "ScreenshotFile")]
    [InlineData("--check-screenshot", "CheckScreenshotFile")]
    public void PathsAreMadeFullFromTheWorkingFolder(string flag, string property)
    {
        // The expected path is worked out with the same working folder as the parser uses, so the
        // test does not depend on where it is run.
        var (options, error) = CommandLine.Parse([flag, "some/where.txt"]);

        Assert.Null(error);
        Assert.Equal(Path.GetFullPath("some/where.txt"), typeof(LaunchOptions).GetProperty(property)!.GetValue(options));
    }

    /// <summary>
    /// A frame clock run does not follow real time. A headless run, a scripted one and a level
    /// bench each switch it on by themselves, as the single flag rows show.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--script s.txt")]
    [InlineData("--headless --script s.txt --seed 3")]
    [InlineData("--bench-level 15")]
    public void HeadlessAndScriptedRunsAreOnTheFrameClock(string line) =>
        Assert.True(CommandLine.Parse(line.Split(' ')).options!.OnFrameClock);

    /// <summary>
    /// The expected text is a fragment of the message, chosen to show which rule refused the line.
    /// Some rows break a rule by what is missing, such as --frames without --bench-level, others by
    /// what is combined. NaN has its own row because it compares false with 0 in both directions,
    /// so a plain "at or below 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed takes a whole number")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--width 100", "from 160 to 16384, not '100'")]
    [InlineData("--height abc", "--height takes a whole number")]
    [InlineData("--max-seconds 0", "above 0")]
    [InlineData("--max-seconds -3", "above 0")]
    [InlineData("--max-seconds inf", "above 0")]
    [InlineData("--max-seconds NaN", "above 0")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--autoplay", "--autoplay needs --level N or --campaign")]
    [InlineData("--campaign", "--campaign goes with --autoplay")]
    [InlineData("--autoplay --campaign --level 3", "leave out --level")]
    [InlineData("--level 3", "--level goes with --autoplay")]
    [InlineData("--autoplay --level 17", "from 0 to 16")]
    [InlineData("--autoplay --level 2 --script s.txt", "cannot be used together")]
    [InlineData("--bench-direct", "--bench-direct needs --bench-primitives N")]
    [InlineData("--frames 10", "--frames goes with --bench-level")]
    [InlineData("--bench-level 17", "from 0 to 16")]
    [InlineData("--bench-level 3 --frames 0", "from 1 to")]
    [InlineData("--bench-level 3 --autoplay --level 3", "--bench-level cannot be used with --autoplay")]
    [InlineData("--bench-level 3 --demo", "--demo cannot be used with --script, --autoplay, --bench-level or --monkey")]
    [InlineData("--monkey 60 --demo", "--demo cannot be used with")]
    [InlineData("--monkey 60 --script s.txt", "--monkey cannot be used with --autoplay, --script or --bench-level")]
    [InlineData("--monkey 0", "--monkey takes a number of seconds above 0")]
    [InlineData("--headless --demo", "--demo needs a window")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--script s.txt --bench-primitives 10", "--bench-primitives cannot be used with --script")]
    [InlineData("--demo --bench-primitives 10", "cannot be used together")]
    [InlineData("--check-screenshot a.png --headless", "--check-screenshot FILE is used alone")]
    public void BadFlagsValuesAndMixesAreErrorsThatSayWhy(string line, string expected)
    {
        var (options, error) = CommandLine.Parse(line.Split(' '));

        // An error must come without options, so a caller cannot start a run from half-read
        // arguments.
        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyPathIsAnError() =>
        Assert.Contains("needs a path", CommandLine.Parse(["--save-dir", " "]).error, StringComparison.Ordinal);

    [Fact]
    public void TheUsageListsEveryFlagTheParserTakes()
    {
        // The list is kept by hand and holds the flags together with their value names, as the
        // usage prints them. A pair such as "--width W --height H" must appear as one run of text,
        // so rewording the usage can break this test too.
        foreach (var flag in new[]
        {
            "--headless", "--save-dir DIR", "--settings FILE", "--seed N", "--mute", "--fullscreen", "--width W --height H",
            "--max-seconds S", "--script FILE", "--autoplay --level N", "--autoplay --campaign", "--check-screenshot FILE", "--demo", "--screenshot FILE",
            "--screenshot-frame N", "--bench-primitives N", "--bench-direct", "--bench-level N", "--frames F", "--help",
        })
            Assert.Contains(flag, CommandLine.Usage, StringComparison.Ordinal);
    }
}
