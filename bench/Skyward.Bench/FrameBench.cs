using System.Diagnostics;

namespace Skyward.Bench;

/// <summary>
/// One frame of a scene with 1000 active behaviours, each with an empty Update and a running routine.
/// Goal: under 0.05 ms a frame and no managed allocation in steady state.
/// </summary>
internal static class FrameBench
{
    private const int Behaviours = 1000;
    private const int WarmUpFrames = 2_000;
    private const int Frames = 20_000;
    private const int Rounds = 5;

    public static void Run()
    {
        var world = World.Create(new WorldOptions { Clock = new ManualClock(new DateTime(2025, 1, 1)) });
        for (var i = 0; i < Behaviours; i++) new GameObject($"busy {i}").AddComponent<Busy>();
        const float dt = 1f / 60f;
        for (var i = 0; i < WarmUpFrames; i++) world.Tick(dt);
        if (world.Routines.Count != Behaviours) throw new InvalidOperationException("routines did not start");

        var best = double.MaxValue;
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Timestamps, not a Stopwatch object: the measurement itself must not allocate.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < Frames; i++) world.Tick(dt);
            var perFrame = Stopwatch.GetElapsedTime(started).TotalMilliseconds / Frames;
            var roundBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Console.WriteLine($"  round {round}: {perFrame:0.0000} ms/frame, {roundBytes} bytes");
            bytes = Math.Max(bytes, roundBytes);
            best = Math.Min(best, perFrame);
        }

        Console.WriteLine($"frame: {Behaviours} behaviours with Update and a routine: {best:0.0000} ms/frame (best of {Rounds} x {Frames} frames), "
            + $"{(double)bytes / Frames:0.00} bytes/frame allocated");
        Console.WriteLine($"frame: goal < 0.05 ms and 0 bytes: {(best < 0.05 && bytes == 0 ? "met" : "NOT met")}");
    }
}
