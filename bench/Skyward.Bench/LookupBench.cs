using System.Diagnostics;

namespace Skyward.Bench;

/// <summary>
/// Finding objects in a world the size of a level (about 8,700 objects, in a deep tree): by name, by path, by
/// tag and by type, found and missing, next to one walk over every object (what each lookup cost when lookups
/// walked). Goal: no allocation, and under a microsecond where one object has the name or tag; with many, the
/// cost grows with their number, not the world's.
/// </summary>
internal static class LookupBench
{
    private const int Blocks = 60;
    private const int PartsPerBlock = 12;
    private const int PiecesPerPart = 11;
    private const int Calls = 200_000;

    private sealed class Marker : Behaviour;

    public static void Run()
    {
        World.Create(new WorldOptions());
        var objects = 0;
        for (var b = 0; b < Blocks; b++)
        {
            var block = new GameObject($"block{b}");
            objects++;
            for (var p = 0; p < PartsPerBlock; p++)
            {
                var part = new GameObject($"part{p}");
                part.transform.SetParent(block.transform);
                objects++;
                for (var k = 0; k < PiecesPerPart; k++)
                {
                    new GameObject($"piece{k}") { tag = k == 0 ? "Enemy" : GameObject.Untagged }.transform.SetParent(part.transform);
                    objects++;
                }
            }
        }
        var last = new GameObject("hero") { tag = "Player" };
        last.AddComponent<Marker>();
        objects++;

        var worst = 0.0;
        var worstBytes = 0L;
        foreach (var (what, lookup, single) in new (string, Func<object?>, bool)[]
        {
            ("by name, found", static () => GameObject.Find("hero"), true),
            ("by name, missing", static () => GameObject.Find("Ads_Manager"), true),
            ("by path", static () => GameObject.Find("block59/part11"), true),
            ("by tag, found", static () => GameObject.FindWithTag("Player"), true),
            ($"by tag, first of {Blocks * PartsPerBlock}", static () => GameObject.FindWithTag("Enemy"), false),
            ("by tag, missing", static () => GameObject.FindWithTag("Distraction"), true),
            ("by type", static () => EngineObject.FindObjectOfType<Marker>(), true),
        })
        {
            for (var i = 0; i < Calls; i++) lookup(); // warm, so the timed calls run fully compiled
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < Calls; i++) lookup();
            var micros = Stopwatch.GetElapsedTime(started).TotalMicroseconds / Calls;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            Console.WriteLine($"  {what}: {micros:0.000} µs, {(double)bytes / Calls:0.0} bytes a lookup");
            if (single) worst = Math.Max(worst, micros);
            worstBytes = Math.Max(worstBytes, bytes);
        }
        var walkStarted = Stopwatch.GetTimestamp();
        var walked = World.Current.AllObjects().Count();
        Console.WriteLine($"  one walk over all {walked} objects: {Stopwatch.GetElapsedTime(walkStarted).TotalMicroseconds:0} µs");
        Console.WriteLine($"lookup: {objects} objects, slowest of one name or tag {worst:0.000} µs a lookup, {worstBytes} bytes in {Calls} calls");
        Console.WriteLine($"lookup: goal < 1 µs and 0 bytes: {(worst < 1 && worstBytes == 0 ? "met" : "NOT met")}");
    }
}
