/*
 * Plays three levels headless, one full FrameClockRun each, and reads the results back from the
 * text the run prints. Each run writes to its own StringWriter, a regex picks the bench line out
 * of it, and every level has to pass for the final verdict to be met. Run logs go to a temporary
 * folder, deleted at the end.
 */
using System.Text.RegularExpressions;
using Skyward.Game.Hosting;

namespace Skyward.Bench;

/// <summary>
/// The pilot playing levels 0, 15 and 16 headless (<c>--headless --bench-level N --frames 3000</c>).
/// Goal: under 1 KB allocated a frame, the pilot included, and at most 10 gen-0 collections in the 3000 frames.
/// </summary>
internal static partial class BusiestLevelBench
{
    private const int Frames = 3000;
    private const int MaxBytesPerFrame = 1024;
    private const int MaxGen0 = 10;

    /// <summary>
    /// Group 1 is the bytes a frame, group 2 the gen-0 count; Multiline lets ^ and $ bound one line
    /// of the captured output.
    /// </summary>
    [GeneratedRegex(@"^bench-level \d+: .*alloc (\d+) B/frame, gen0 (\d+)$", RegexOptions.Multiline)]
    private static partial Regex Line();

    public static void Run()
    {
        var met = true;
        var logs = Directory.CreateTempSubdirectory("skyward-bench-");
        foreach (var level in (ReadOnlySpan<int>)[0, 15, 16])
        {
            var output = new StringWriter();
            var options = new LaunchOptions { Headless = true, BenchLevel = level, BenchFrames = Frames };
            int exit;
            using (var log = RunLog.Open(logs.FullName, TextWriter.Null, TextWriter.Null, verbose: false))
                exit = new FrameClockRun(options, output, TextWriter.Null, log).Run();
            var line = Line().Match(output.ToString());
            if (exit != ExitCode.Success || !line.Success)
            {
                Console.WriteLine($"level {level}: the bench did not run (exit {exit})");
                met = false;
                continue;
            }
            Console.WriteLine(line.Value);
            met &= int.Parse(line.Groups[1].Value) < MaxBytesPerFrame && int.Parse(line.Groups[2].Value) <= MaxGen0;
        }
        // Each level's log is closed by its using block before this, so no log is still open when
        // the folder goes.
        logs.Delete(recursive: true);
        Console.WriteLine($"busiest levels: goal < {MaxBytesPerFrame} B/frame and <= {MaxGen0} gen0 in {Frames} frames: {(met ? "met" : "NOT met")}");
    }
}
