namespace Skyward.Engine.Rendering;

/// <summary>
/// The particles of one <see cref="ParticleEffect"/>, moved by the renderer once per drawn frame. It reads the
/// effect, its transform and where the view is, and writes nothing back. The same seed, play and frame times (and
/// views) give the same particles.
/// </summary>
public sealed class ParticleSimulation
{
    public const int MaxParticles = 600;

    // Metres a small covering puff takes to fade in as the view leaves it (a large one takes its radius more).
    private const float NearFadeMargin = 1f;

    private readonly Particle[] _particles = new Particle[MaxParticles];
    private int _count;
    private uint _rng = 1;
    private int _seenPlays;
    private bool _burstDue;
    private float _sinceBurst;
    private float _emitDebt;
    private Vector3 _lastEmitter;
    private bool _hasLastEmitter;

    // Where the window looks from this frame, for the near fade of covering puffs; none without a camera.
    private Vector3? _eye;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Whether the effect's light adds to what is behind it (fire) rather than covering it (smoke).</summary>
    public bool additive { get; private set; }

    /// <summary>Seconds of travel a particle is drawn long along its motion (0 for round puffs).</summary>
    public float stretch { get; private set; }

    /// <summary>Advances by <paramref name="dt"/> seconds of game time: ages, moves, then emits.</summary>
    public void Step(ParticleEffect effect, float dt)
    {
        var profile = ParticleProfile.For(effect.kind);
        additive = profile.additive;
        stretch = profile.stretch;
        var emitter = effect.transform.position;
        _eye = profile.additive ? null : Camera.viewing?.transform.position;
        if (effect.playCount != _seenPlays)
        {
            _seenPlays = effect.playCount;
            _rng = Seed(effect, emitter);
            _burstDue = true;
            _sinceBurst = 0f;
            _emitDebt = 0f;
        }
        Age(profile, effect.color, dt);
        if (effect.isPlaying) Emit(effect, profile, emitter, dt);
        _lastEmitter = emitter;
        _hasLastEmitter = true;
    }

    private static uint Seed(ParticleEffect effect, Vector3 at)
    {
        var seed = effect.seed != 0
            ? effect.seed
            : (int)TextureNoise.Hash((int)MathF.Round(at.X * 100f), (int)MathF.Round(at.Y * 100f), (int)MathF.Round(at.Z * 100f));
        var s = TextureNoise.Hash(seed, effect.playCount, 0x5EED);
        return s == 0 ? 1u : s;
    }

    private void Age(ParticleProfile profile, Color tint, float dt)
    {
        var pull = new Vector3(0f, -profile.gravity, 0f);
        var wind = ParticleProfile.Wind * profile.windFactor;
        var brake = MathF.Max(0f, 1f - profile.drag * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + (pull + wind) * (p.scale * dt)) * brake;
            p.position += p.velocity * dt;
            Shape(ref p, profile, tint);
            i++;
        }
    }

    private void Emit(ParticleEffect effect, ParticleProfile profile, Vector3 emitter, float dt)
    {
        if (profile.burst)
        {
            _sinceBurst += dt;
            if (!_burstDue && !(effect.looping && _sinceBurst >= effect.duration)) return;
            _burstDue = false;
            _sinceBurst = 0f;
            var n = (int)MathF.Round(effect.rate);
            for (var i = 0; i < n; i++) Spawn(effect, profile, emitter, 0f);
            return;
        }
        _emitDebt += effect.rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn(effect, profile, emitter, dt);
        }
    }

    // frameDt spreads a frame's particles over the frame, and along the emitter's path during it.
    private void Spawn(ParticleEffect effect, ParticleProfile profile, Vector3 emitter, float frameDt)
    {
        if (_count >= MaxParticles) return;
        var lead = Next();
        var from = _hasLastEmitter ? Vector3.Lerp(emitter, _lastEmitter, lead) : emitter;
        var scale = effect.size * (0.8f + 0.4f * Next());
        var dir = Direction(effect, profile);
        var speed = Mathf.LerpUnclamped(profile.minSpeed, profile.maxSpeed, Next()) * effect.size;
        ref var p = ref _particles[_count++];
        p.position = from + InBall() * (effect.radius * effect.size);
        p.velocity = dir * speed;
        p.lifetime = Mathf.LerpUnclamped(profile.minLifetime, profile.maxLifetime, Next());
        p.age = lead * frameDt;
        p.position += p.velocity * p.age;
        p.scale = scale;
        p.spin = Next() * MathF.PI * 2f;
        Shape(ref p, profile, effect.color);
    }

    private void Shape(ref Particle p, ParticleProfile profile, Color tint)
    {
        var t = p.age / p.lifetime;
        p.size = profile.SizeAt(t) * p.scale;
        p.color = profile.ColorAt(t) * tint;
        if (_eye is { } eye) p.color.a *= NearFade(p, eye);
    }

    /// <summary>
    /// A covering puff the view comes close to thins out, and is gone once the view reaches its edge: drawn
    /// whole, one puff of smoke beside the camera greys the entire screen. It fades over its own radius
    /// (and a metre more, for small ones) outside its edge.
    /// </summary>
    private static float NearFade(in Particle p, Vector3 eye)
    {
        var half = p.size * 0.5f;
        var outside = Vector3.Distance(p.position, eye) - half;
        return Math.Clamp(outside / (half + NearFadeMargin), 0f, 1f);
    }

    private Vector3 Direction(ParticleEffect effect, ParticleProfile profile)
    {
        if (effect.kind == ParticleKind.Dust)
        {
            var a = Next() * MathF.PI * 2f;
            return Vector3.Normalize(new Vector3(MathF.Cos(a), 0.12f + 0.1f * Next(), MathF.Sin(a)));
        }
        var axis = effect.kind is ParticleKind.Jet or ParticleKind.Water ? effect.transform.forward : Vector3.UnitY;
        return InCone(axis, profile.spreadDegrees * Mathf.Deg2Rad);
    }

    private Vector3 InCone(Vector3 axis, float halfAngle)
    {
        var cosT = Mathf.LerpUnclamped(MathF.Cos(halfAngle), 1f, Next());
        var sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        var phi = Next() * MathF.PI * 2f;
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(axis, side));
        var t2 = Vector3.Cross(axis, t1);
        return axis * cosT + (t1 * MathF.Cos(phi) + t2 * MathF.Sin(phi)) * sinT;
    }

    private Vector3 InBall()
    {
        while (true)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    // xorshift32: small, fast and the same everywhere
    private float Next()
    {
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) / 16777216f;
    }
}
