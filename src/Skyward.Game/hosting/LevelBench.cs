/*
 * Times frames in two phases that share one pilot enumerator. Run first advances the pilot and the
 * game in turn, untimed, until play begins, then goes on with the same enumerator while it stamps
 * each frame. The end of the tick is caught by wrapping the game's AfterFrame hook, which is put
 * back before the results are judged. Falling short in either phase gives an error line and a
 * failure code instead of figures.
 */
using System.Diagnostics;

namespace Skyward.Game.Hosting;

/// <summary>
/// --bench-level: the pilot plays from the main menu into the level, then the next frames are timed while it
/// goes on playing. The tick is the game's frame; a window's frame adds the drawing and the present.
/// </summary>
public sealed class LevelBench(HeadlessGame game, IScenarioScreen screen, TextWriter output, TextWriter errors)
{
    private const float ReachSeconds = 300f;

    public int Run(int level, int frames)
    {
        var pilot = new AutoPilot(game.World, game.Ads);
        var play = pilot.Level(level).GetEnumerator();
        var limit = game.FramesFor(ReachSeconds);
        for (var i = 0; !pilot.inPlay; i++)
        {
            // The limit counts frames, not stopwatch time, and is tested before the pilot is
            // advanced again.
            if (i == limit || !play.MoveNext() || !screen.isOpen)
            {
                errors.WriteLine($"bench-level {level}: the pilot did not reach the level's play"
                    + (pilot.outcomes.Count > 0 ? $" ({pilot.outcomes[^1].status})" : ""));
                return ExitCode.Failure;
            }
            game.Frame();
        }

        var ticks = new double[frames];
        var whole = new double[frames];
        var tickEnd = 0L;
        var present = game.AfterFrame;
        // Stamping before the earlier hook runs keeps that hook's time out of the tick but inside
        // the whole frame.
        game.AfterFrame = () =>
        {
            tickEnd = Stopwatch.GetTimestamp();
            present?.Invoke();
        };
        var pilotPlays = true;
        // Baselines come after the arrays and the hook are allocated, so those bytes stay out of
        // the per-frame figure.
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var started = Stopwatch.GetTimestamp();
        var timed = 0;
        for (var i = 0; i < frames && screen.isOpen; i++, timed++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            // Once the pilot's moves run out this stays false, and the remaining frames are still
            // run and timed.
            pilotPlays = pilotPlays && play.MoveNext();
            game.Frame();
            var frameEnd = Stopwatch.GetTimestamp();
            ticks[i] = Stopwatch.GetElapsedTime(frameStart, tickEnd).TotalMilliseconds;
            whole[i] = Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds;
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var collections = GC.CollectionCount(0) - gen0;
        game.AfterFrame = present;
        if (timed < frames)
        {
            errors.WriteLine($"bench-level {level}: the window was closed after {timed} of {frames} frames");
            return ExitCode.Failure;
        }

        output.WriteLine(FormattableString.Invariant(
            $"bench-level {level}: {frames} frames, tick p50 {Percentile(ticks, 50):0.00} ms p99 {Percentile(ticks, 99):0.00} ms, frame p50 {Percentile(whole, 50):0.00} ms p99 {Percentile(whole, 99):0.00} ms, fps {frames / seconds:0.0}, alloc {bytes / frames} B/frame, gen0 {collections}"));
        return ExitCode.Success;
    }

    // The nearest-rank percentile.
    private static double Percentile(double[] values, int percent)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        // For 5 values, p50 gives ceil(2.5) - 1 = index 2 and p99 gives ceil(4.95) - 1 = index 4,
        // the largest.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
