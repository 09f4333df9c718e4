/*
 * Times the physics system on a generated city. Run builds the scene, makes the rays, lets
 * everything settle, then hands two delegates to Measure and prints the figures with Report. One
 * seeded Random feeds first BuildCity and then MakeRays, so an extra draw in the city also changes
 * the rays. Walkers keep no progress of their own: where they are follows from the step index that
 * Step passes on.
 */
using System.Diagnostics;
using System.Numerics;

namespace Skyward.Bench;

/// <summary>
/// The physics budget: a city block grid of 500 static boxes, 60 kinematic capsules walking the streets,
/// 10 dynamic bodies and 40 static trigger zones. Measures one fixed physics step (goal under 0.3 ms, no
/// allocation) and 1000 ray casts against the city (goal under 0.5 ms).
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// With the ground slab this makes the 500 static boxes.
    /// </summary>
    private const int Blocks = 499;
    private const int Walkers = 60;
    private const int Falling = 10;
    private const int Zones = 40;
    private const float Spacing = 12f;
    private const int Columns = 25;

    public static void Run()
    {
        var world = World.Create(new WorldOptions { Seed = 7 });
        var random = new Random(7);
        var walkers = BuildCity(random);
        var physics = world.GetSystem<PhysicsSystem>();
        // Has to follow BuildCity: MakeRays throws away origins that lie inside a collider, so the
        // colliders must exist.
        var rays = MakeRays(random, 1000);

        // Settle: bodies land, walkers reach their stride, every pool and cache grows to size.
        for (var i = 0; i < 500; i++) Step(physics, walkers, i);

        var steps = Measure("physics step", 3000, i => Step(physics, walkers, i));
        var casts = Measure("1000 ray casts", 300, _ => CastAll(rays));
        Console.WriteLine($"bodies {physics.bodyCount}, colliders {physics.colliderCount}, hits per 1000 rays {CastAll(rays)}");
        Report("physics step", steps, 0.3);
        Report("1000 ray casts", casts, 0.5);
    }

    private static Walker[] BuildCity(Random random)
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(Columns * Spacing / 2f, -0.5f, Columns * Spacing / 2f);
        ground.AddComponent<BoxCollider>().size = new Vector3(Columns * Spacing + 40f, 1f, Columns * Spacing + 40f);
        for (var i = 0; i < Blocks; i++)
        {
            var height = 4f + (float)random.NextDouble() * 30f;
            var block = new GameObject("block");
            // i % 25 is the column and i / 25 the row, so block 498 stands in column 23 of row 19.
            // Boxes 8 wide at a spacing of 12 leave streets 4 wide, and half the height lifts each
            // base to y = 0, the top of the ground slab.
            block.transform.position = new Vector3(i % Columns * Spacing, height / 2f, i / Columns * Spacing);
            block.AddComponent<BoxCollider>().size = new Vector3(8f, height, 8f);
        }
        for (var i = 0; i < Zones; i++)
        {
            var zone = new GameObject("zone");
            // Five rows of eight, on street crossings: zone 0 is at x = 0.5 * 36 = 18 and z = 0.5
            // * 48 + 6 = 30, both halfway between two blocks.
            zone.transform.position = new Vector3((i % 8 + 0.5f) * Spacing * 3f, 1f, (i / 8 + 0.5f) * Spacing * 4f + Spacing / 2f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 2f, 3f);
            box.isTrigger = true;
            zone.AddComponent<ZoneCounter>();
        }
        for (var i = 0; i < Falling; i++)
        {
            var crate = new GameObject("crate");
            crate.transform.position = new Vector3((i + 1) * Spacing * 2f + Spacing / 2f, 3f + i, Spacing * 1.5f);
            if (i % 2 == 0) crate.AddComponent<BoxCollider>();
            else crate.AddComponent<SphereCollider>();
            crate.AddComponent<Rigidbody>();
        }
        var walkers = new Walker[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            // Each walks up and down its own street, half of them across the grid, the rest along it.
            var across = i % 2 == 0;
            // Street centres lie half a spacing off the block centres: 6, 18, 30 and so on.
            // Walkers 2n and 2n + 1 share a number, one along z and one along x, and from walker
            // 40 the 20 numbers start again.
            var street = (i / 2 % 20 + 0.5f) * Spacing;
            var person = new GameObject("walker");
            person.transform.position = across ? new Vector3(street, 1f, Spacing * i / 6f) : new Vector3(Spacing * i / 6f, 1f, street + 1.5f);
            var capsule = person.AddComponent<CapsuleCollider>();
            capsule.radius = 0.4f;
            capsule.height = 1.8f;
            var rb = person.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            walkers[i] = new Walker(rb, across ? Vector3.UnitZ : Vector3.UnitX, 1.5f + (float)random.NextDouble() * 3f);
        }
        return walkers;
    }

    private static void Step(PhysicsSystem physics, Walker[] walkers, int step)
    {
        foreach (var w in walkers) w.Walk(step);
        physics.OnFixedStep(World.FixedStep);
    }

    private static (Vector3 origin, Vector3 direction)[] MakeRays(Random random, int count)
    {
        // From the streets and the air above the roofs, where characters, guns and cameras are.
        var rays = new (Vector3, Vector3)[count];
        // One slot is enough, as only whether anything overlaps matters, not what.
        var inside = new Collider[1];
        for (var i = 0; i < count; i++)
        {
            Vector3 origin;
            do origin = new Vector3((float)random.NextDouble() * Columns * Spacing, 1f + (float)random.NextDouble() * 40f, (float)random.NextDouble() * Columns * Spacing);
            while (Physics.OverlapSphereNonAlloc(origin, 0.01f, inside) > 0);
            // y runs from 0 down towards -0.5, so rays go level or downwards, never up.
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, -(float)random.NextDouble() * 0.5f, (float)random.NextDouble() - 0.5f));
            rays[i] = (origin, direction);
        }
        return rays;
    }

    private static int CastAll((Vector3 origin, Vector3 direction)[] rays)
    {
        var hits = 0;
        foreach (var (origin, direction) in rays)
            if (Physics.Raycast(origin, direction, out _, 100f)) hits++;
        return hits;
    }

    /// <summary>
    /// Returns the mean over the whole timed loop, the median of the single runs and the bytes per
    /// run, rounded down by integer division.
    /// </summary>
    private static (double mean, double median, long bytes) Measure(string name, int runs, Action<int> run)
    {
        // Until the JIT has tiered the hot paths up, the numbers tell about the JIT, not about physics.
        var warm = Stopwatch.StartNew();
        // Warm-up lasts three seconds, however many runs that takes, and counts down from -1; Walk
        // takes the absolute value, so the walkers still follow their usual path.
        for (var i = 0; warm.Elapsed.TotalSeconds < 3; i++) run(-1 - i);
        var times = new double[runs];
        // Read after the times array is allocated, so that array does not count against the runs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        total.Stop();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
        Array.Sort(times);
        Console.WriteLine($"{name}: {runs} runs in {total.Elapsed.TotalMilliseconds:F1} ms");
        return (total.Elapsed.TotalMilliseconds / runs, times[runs / 2], bytes);
    }

    private static void Report(string name, (double mean, double median, long bytes) m, double goalMs) =>
        Console.WriteLine($"{name}: mean {m.mean:F4} ms, median {m.median:F4} ms, {m.bytes} bytes allocated per run (goal < {goalMs} ms, 0 bytes)");

    /// <summary>A kinematic capsule pacing up and down a street.</summary>
    private sealed class Walker(Rigidbody body, Vector3 along, float speed)
    {
        /// <summary>
        /// Read once at construction, so the body must already stand at its starting place.
        /// </summary>
        private readonly Vector3 _start = body.position;

        public void Walk(int step)
        {
            var t = MathF.Abs(step) * World.FixedStep * speed;
            var leg = Spacing * 5f;
            // A triangle wave with a period of 120: at t = 70 the offset is past the leg of 60, so
            // the walker is at 120 - 70 = 50, on the way back.
            var offset = t % (2f * leg);
            body.MovePosition(_start + along * (offset < leg ? offset : 2f * leg - offset));
        }
    }

    /// <summary>Counts what passes through a zone, as the game's pick-up spots do.</summary>
    private sealed class ZoneCounter : Behaviour
    {
        public int entered;

        protected override void OnTriggerEnter(Collider other) => entered++;
    }
}
