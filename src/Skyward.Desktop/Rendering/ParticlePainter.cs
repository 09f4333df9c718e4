
namespace Skyward.Desktop.Rendering;

/// <summary>
/// Keeps a simulation for every playing effect, steps it once a drawn frame and turns its particles into
/// camera-facing puffs. Glowing kinds are drawn in any order (light adds up); covering ones farthest first.
/// </summary>
internal sealed class ParticlePainter
{
    private readonly KeptState<ParticleEffect, ParticleSimulation> _sims = new();
    private (float distance, ParticleSimulation sim, int index)[] _order = new (float, ParticleSimulation, int)[256];

    /// <summary>Moves every effect of the scene on by <paramref name="dt"/> and forgets effects that went away.</summary>
    public void Step(RenderScene scene, float dt) => _sims.Step(scene.Effects, dt, static (effect, sim, t) => sim.Step(effect, t));

    public void AppendGlowing(MeshBatch batch, FrameView view)
    {
        foreach (var (_, (sim, _)) in _sims)
        {
            if (!sim.additive) continue;
            foreach (ref readonly var p in sim.particles) Puff(batch, view, p, sim.stretch);
        }
    }

    public void AppendCovering(MeshBatch batch, FrameView view)
    {
        var n = 0;
        foreach (var (_, (sim, _)) in _sims)
        {
            if (sim.additive) continue;
            var ps = sim.particles;
            for (var i = 0; i < ps.Length; i++)
            {
                if (n == _order.Length) Array.Resize(ref _order, n * 2);
                _order[n++] = (Vector3.DistanceSquared(ps[i].position, view.position), sim, i);
            }
        }
        Array.Sort(_order, 0, n, FarthestFirst);
        for (var i = 0; i < n; i++)
        {
            var (_, sim, index) = _order[i];
            Puff(batch, view, sim.particles[index], sim.stretch);
        }
        Array.Clear(_order, 0, n);
    }

    private static readonly IComparer<(float distance, ParticleSimulation sim, int index)> FarthestFirst =
        Comparer<(float distance, ParticleSimulation sim, int index)>.Create(static (a, b) => b.distance.CompareTo(a.distance));

    private static void Puff(MeshBatch batch, FrameView view, in Particle p, float stretch)
    {
        var half = p.size * 0.5f;
        var centre = p.position;
        Vector3 r, u;
        // motion across the view, for drawing streaks along it
        var across = p.velocity - view.forward * Vector3.Dot(p.velocity, view.forward);
        var speed = across.Length();
        if (stretch > 0f && speed > 1e-3f)
        {
            var along = across / speed;
            var tail = stretch * speed * 0.5f;
            centre -= along * tail;
            u = along * (half + tail);
            r = Vector3.Normalize(Vector3.Cross(along, view.forward)) * half;
        }
        else
        {
            var (sin, cos) = MathF.SinCos(p.spin);
            r = (view.right * cos + view.up * sin) * half;
            u = (view.up * cos - view.right * sin) * half;
        }
        var c = MeshBatch.Pack(p.color);
        batch.AddQuad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, c, c);
    }
}
