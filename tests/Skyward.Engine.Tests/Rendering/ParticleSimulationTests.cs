/*
 * Steps ParticleSimulation by hand and examines the particles it holds. Effect builds a playing
 * effect and Run steps a new simulation over it, so two runs with equal settings can be compared
 * particle by particle. The tests cover seeding, emission, bursts, stopping, direction of travel,
 * and fading with age and near a camera. The last two leave the simulation out: one lets world
 * ticks use up an effect's duration, the other follows activation into the render scene's list.
 */
namespace Skyward.Engine.Tests.Rendering;

public class ParticleSimulationTests
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so each begins in a new world; the tests that
    /// compare runs with and without a view need to begin without a camera.
    /// </summary>
    public ParticleSimulationTests() => World.Create(new WorldOptions { RethrowHookExceptions = true });

    private static ParticleEffect Effect(ParticleKind kind, int seed = 5, Vector3? at = null, float rate = 40f)
    {
        var go = new GameObject(kind.ToString());
        go.transform.position = at ?? new Vector3(2, 1, 3);
        var e = go.AddComponent<ParticleEffect>();
        e.kind = kind;
        e.seed = seed;
        e.rate = rate;
        // Play comes after kind, seed and rate are set, so the play under test starts with these
        // values in place.
        e.Play();
        return e;
    }

    /// <summary>
    /// Particles gather in the returned simulation, which a test can go on stepping with the same
    /// effect. At the default step, 60 frames make one second.
    /// </summary>
    private static ParticleSimulation Run(ParticleEffect e, int frames, float dt = 1 / 60f)
    {
        var sim = new ParticleSimulation();
        for (var i = 0; i < frames; i++) sim.Step(e, dt);
        return sim;
    }

    public static TheoryData<ParticleKind> Kinds()
    {
        var data = new TheoryData<ParticleKind>();
        foreach (var k in Enum.GetValues<ParticleKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheSameSeedMakesTheSameParticles(ParticleKind kind)
    {
        var a = Run(Effect(kind, seed: 9), 45).particles.ToArray();
        var b = Run(Effect(kind, seed: 9), 45).particles.ToArray();
        // Keeps two empty runs from passing as equal.
        Assert.NotEmpty(a);
        Assert.Equal(a, b);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnotherSeedMakesOtherParticles(ParticleKind kind)
    {
        var a = Run(Effect(kind, seed: 1), 45).particles.ToArray();
        var b = Run(Effect(kind, seed: 2), 45).particles.ToArray();
        Assert.NotEqual(a, b);
    }

    [Fact]
    public void WithoutASeedTheStartingPlaceDecides()
    {
        var a = Run(Effect(ParticleKind.Smoke, seed: 0, at: new Vector3(1, 0, 0)), 30).particles.ToArray();
        var b = Run(Effect(ParticleKind.Smoke, seed: 0, at: new Vector3(1, 0, 0)), 30).particles.ToArray();
        var c = Run(Effect(ParticleKind.Smoke, seed: 0, at: new Vector3(5, 0, 0)), 30).particles.ToArray();
        // Velocities are compared because positions would differ by the starting place alone and
        // prove nothing about the random sequence.
        Assert.Equal(a.Select(p => p.velocity), b.Select(p => p.velocity));
        Assert.NotEqual(a.Select(p => p.velocity), c.Select(p => p.velocity));
    }

    public static TheoryData<float, float, int> Rates => new()
    {
        // rate per second, seconds, expected particles made (none has died yet)
        { 30, 0.2f, 6 },
        { 60, 0.5f, 30 },
        { 10, 0.3f, 3 },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void ContinuousEffectsEmitAtTheirRate(float rate, float seconds, int expected)
    {
        var e = Effect(ParticleKind.Smoke, rate: rate);
        // Rounding turns 0.2 s into 12 whole frames; at 30 per second these should make 6
        // particles.
        var sim = Run(e, (int)MathF.Round(seconds * 60f));
        // One fewer is accepted, since a sum of many 1/60 steps can end just short of the last
        // whole particle.
        Assert.InRange(sim.particles.Length, expected - 1, expected);
    }

    public static TheoryData<ParticleKind, int> Bursts => new() { { ParticleKind.Explosion, 25 }, { ParticleKind.Dust, 12 } };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void BurstsComeAllAtOnceAndAgainOnTheNextPlay(ParticleKind kind, int count)
    {
        // For these kinds the rate is the number of particles released together, not a number per
        // second.
        var e = Effect(kind, rate: count);
        e.looping = false;
        var sim = new ParticleSimulation();
        sim.Step(e, 1 / 60f);
        Assert.Equal(count, sim.particles.Length);
        // Ten more steps, a sixth of a second, must neither add nor lose a particle, so the count
        // also relies on lifetimes longer than that.
        for (var i = 0; i < 10; i++) sim.Step(e, 1 / 60f);
        Assert.Equal(count, sim.particles.Length);
        e.Play();
        sim.Step(e, 1 / 60f);
        Assert.Equal(2 * count, sim.particles.Length);
    }

    [Fact]
    public void StoppedEffectsLetTheirParticlesDieOut()
    {
        var e = Effect(ParticleKind.Fire);
        var sim = Run(e, 30);
        Assert.NotEmpty(sim.particles.ToArray());
        e.Stop();
        Assert.False(e.isPlaying);
        var before = sim.particles.Length;
        sim.Step(e, 1 / 60f);
        Assert.True(sim.particles.Length <= before);
        // Two seconds of steps, by which time each particle alive at the stop must have reached
        // the end of its life.
        for (var i = 0; i < 120; i++) sim.Step(e, 1 / 60f);
        Assert.Empty(sim.particles.ToArray());
    }

    public static TheoryData<ParticleKind, float, float, float> Motion => new()
    {
        // kind, and the direction its particles should mostly travel after a short while
        { ParticleKind.Fire, 0, 1, 0 },
        { ParticleKind.Smoke, 0, 1, 0 },
        { ParticleKind.Jet, 0, 0, 1 },
        { ParticleKind.Water, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Motion))]
    public void ParticlesTravelTheirKindsWay(ParticleKind kind, float x, float y, float z)
    {
        var e = Effect(kind, at: Vector3.Zero);
        // Pins forward to +Z, the direction that the jet and water rows expect.
        e.transform.forward = Vector3.UnitZ;
        var sim = Run(e, 12);
        var mean = Vector3.Zero;
        foreach (var p in sim.particles) mean += p.velocity;
        // Normalising the sum removes speed and count and leaves the common direction. A dot
        // product above 0.8 allows about 37 degrees of deviation from the row's direction.
        mean = Vector3.Normalize(mean);
        Assert.True(Vector3.Dot(mean, new Vector3(x, y, z)) > 0.8f, $"{kind} drifts {mean}");
    }

    [Fact]
    public void SparksFallBack()
    {
        var e = Effect(ParticleKind.Sparks, at: Vector3.Zero);
        var sim = Run(e, 1);
        // Emission ends after one step, so in the half second that follows no newly thrown spark
        // can still be on its way up when the velocities are checked.
        e.Stop();
        for (var i = 0; i < 30; i++) sim.Step(e, 1 / 60f);
        Assert.All(sim.particles.ToArray(), p => Assert.True(p.velocity.Y < 0, $"{p.velocity}"));
    }

    [Fact]
    public void ParticlesFadeAsTheyAge()
    {
        var e = Effect(ParticleKind.Fire);
        var sim = Run(e, 40);
        // Age as a share of lifetime ranks particles fairly when their lifetimes differ.
        var young = sim.particles.ToArray().MinBy(p => p.age / p.lifetime);
        var old = sim.particles.ToArray().MaxBy(p => p.age / p.lifetime);
        Assert.True(old.color.a < young.color.a);
        Assert.True(sim.additive);
    }

    [Theory]
    [InlineData(ParticleKind.Smoke, 1.5f, 90)] // in the plume, just above where it comes out
    [InlineData(ParticleKind.Dust, 0.3f, 20)] // down in a landing's dust
    public void ACoveringPuffFadesOutAsTheViewComesToIt(ParticleKind kind, float eyeHeight, int frames)
    {
        // The reference run, made before there is a camera; the second run repeats it with the
        // same seed once the view is in place.
        var alone = Run(Effect(kind, at: Vector3.Zero), frames).particles.ToArray();
        var view = new GameObject("view");
        view.AddComponent<Camera>();
        view.transform.position = new Vector3(0f, eyeHeight, 0f);
        var seen = Run(Effect(kind, at: Vector3.Zero), frames).particles.ToArray();

        Assert.Equal(alone.Length, seen.Length);
        var pairs = alone.Zip(seen).ToArray();
        // the same puffs in the same places; those the view is in are gone, those far off are as they were
        Assert.All(pairs, p => Assert.Equal(p.First.position, p.Second.position));
        // Inside means nearer than half the puff's size. For size 2 that is within 1 unit, while
        // far begins beyond 3; puffs between the two only have to be no more opaque than in the
        // reference run.
        var inside = pairs.Where(p => Vector3.Distance(p.Second.position, view.transform.position) < p.Second.size / 2f).ToArray();
        Assert.NotEmpty(inside);
        Assert.All(inside, p => Assert.Equal(0f, p.Second.color.a));
        var far = pairs.Where(p => Vector3.Distance(p.Second.position, view.transform.position) > p.Second.size + 1f).ToArray();
        Assert.All(far, p => Assert.Equal(p.First.color.a, p.Second.color.a));
        Assert.All(pairs, p => Assert.True(p.Second.color.a <= p.First.color.a));
    }

    [Fact]
    public void GlowingParticlesNextToTheViewStayLit()
    {
        var alone = Run(Effect(ParticleKind.Jet, at: Vector3.Zero), 20).particles.ToArray();
        new GameObject("view").AddComponent<Camera>();
        // The view is left unmoved and the jet starts at the origin; whole particles, colour
        // included, must match the run without a camera.
        var seen = Run(Effect(ParticleKind.Jet, at: Vector3.Zero), 20).particles.ToArray();
        Assert.Equal(alone, seen);
    }

    [Fact]
    public void ANonLoopingEffectStopsEmittingAfterItsDuration()
    {
        var e = Effect(ParticleKind.Smoke);
        e.looping = false;
        e.duration = 0.5f;
        e.Play();
        Assert.True(e.isPlaying);
        // Forty ticks are about 0.67 s, past the duration of 0.5 s. The world's tick alone has to
        // end the play, as no simulation is stepped here.
        for (var i = 0; i < 40; i++) World.Current.Tick(1 / 60f);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void EffectsPlayWhenTheirObjectIsActivatedAndStopWhenDeactivated()
    {
        var go = new GameObject("dust");
        // Deactivating the object before the component is added keeps the effect from starting at
        // once, so the later activation is what starts it.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEffect>();
        Assert.False(e.isPlaying);
        Assert.DoesNotContain(e, RenderScene.Current.Effects);
        go.SetActive(true);
        Assert.True(e.isPlaying);
        Assert.Contains(e, RenderScene.Current.Effects);
        go.SetActive(false);
        Assert.False(e.isPlaying);
        Assert.DoesNotContain(e, RenderScene.Current.Effects);
    }
}
