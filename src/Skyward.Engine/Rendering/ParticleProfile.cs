namespace Skyward.Engine.Rendering;

/// <summary>
/// The motion and colours of one <see cref="ParticleKind"/>, for an effect of size 1 (speeds, radii and sizes
/// scale with the effect's size). Colours run from birth through middle age to death; alpha fades them.
/// Stretch lengthens a particle along its motion (seconds of travel added to its length): flames, streaks.
/// </summary>
internal sealed record ParticleProfile(
    float minLifetime,
    float maxLifetime,
    float minSpeed,
    float maxSpeed,
    float spreadDegrees,
    float gravity,
    float drag,
    float windFactor,
    float startSize,
    float endSize,
    float stretch,
    Color birth,
    Color middle,
    Color death,
    bool additive,
    bool burst)
{
    /// <summary>Smoke and dust lean with this breeze (metres per second squared, at size 1).</summary>
    public static readonly Vector3 Wind = new(0.5f, 0f, 0.2f);

    private static readonly ParticleProfile[] ByKind =
    [
        // Fire: buoyant, shrinking tongues of flame
        new(0.45f, 1f, 1.1f, 2.1f, 18f, -1.6f, 0.6f, 0.3f, 0.9f, 0.25f, 0.18f,
            Palette.FireCore with { a = 0.65f }, Palette.FireEdge with { a = 0.6f }, new Color(0.5f, 0.06f, 0.02f, 0f), true, false),
        // Smoke: slow, swelling and drifting
        new(2.4f, 4.2f, 0.7f, 1.4f, 14f, -0.35f, 0.5f, 1.0f, 0.8f, 3.6f, 0.0f,
            Palette.Smoke with { a = 0f }, Palette.Smoke with { a = 0.75f }, new Color(0.34f, 0.31f, 0.32f, 0f), false, false),
        // Explosion: a fireball thrown outwards and braking hard
        new(0.35f, 1.1f, 3.5f, 8.5f, 180f, -0.5f, 3.2f, 0.0f, 1.1f, 2.8f, 0.0f,
            new Color(1f, 0.97f, 0.8f, 1f), Palette.FireEdge with { a = 0.8f }, new Color(0.25f, 0.05f, 0.02f, 0f), true, true),
        // Sparks: small, fast, falling
        new(0.35f, 0.85f, 2.5f, 6.5f, 60f, 9.8f, 0.3f, 0.0f, 0.09f, 0.03f, 0.09f,
            new Color(1f, 1f, 0.85f, 1f), Palette.Spark, Palette.FireEdge with { a = 0f }, true, false),
        // Jet: a short, hot stream
        new(0.12f, 0.26f, 6f, 9f, 5f, 0f, 0f, 0.0f, 0.55f, 0.12f, 0.05f,
            new Color(0.95f, 0.97f, 1f, 1f), Palette.JetFlame with { a = 0.85f }, new Color(1f, 0.45f, 0.15f, 0f), true, false),
        // Dust: a low ring rolling out and settling
        new(0.8f, 1.6f, 1.6f, 3.2f, 8f, 0.6f, 1.8f, 0.4f, 0.7f, 2.8f, 0.0f,
            Palette.Dust with { a = 0.55f }, Palette.Dust with { a = 0.35f }, Palette.Dust with { a = 0f }, false, true),
        // Water: droplets arcing down
        new(0.8f, 1.3f, 5f, 7.5f, 7f, 9.8f, 0.2f, 0.1f, 0.22f, 0.5f, 0.06f,
            Palette.Spray with { a = 0.75f }, Palette.Spray with { a = 0.45f }, Palette.Spray with { a = 0f }, false, false),
    ];

    public static ParticleProfile For(ParticleKind kind) => ByKind[(int)kind];

    /// <summary>The colour at a fraction of the particle's life, 0 at birth and 1 at death.</summary>
    public Color ColorAt(float t) => t < 0.3f
        ? Color.Lerp(birth, middle, t / 0.3f)
        : Color.Lerp(middle, death, (t - 0.3f) / 0.7f);

    public float SizeAt(float t) => Mathf.LerpUnclamped(startSize, endSize, t);
}
