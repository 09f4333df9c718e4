namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    /// <summary>Flames that burn for ever, with smoke rising above them; <paramref name="size"/> 1 is a camp fire, 4 a burning storey.</summary>
    public static GameObject Fire(Transform parent, string name, Vector3 position, float size = 1f)
    {
        var fire = Effect(parent, name, position, ParticleKind.Fire, size, 24f * size, 0.35f);
        Effect(fire.transform, "smoke", new(0f, 1.2f * size, 0f), ParticleKind.Smoke, size, 5f + 2f * size, 0.4f);
        return fire;
    }

    /// <summary>A column of dark smoke.</summary>
    public static GameObject Smoke(Transform parent, string name, Vector3 position, float size = 1f) =>
        Effect(parent, name, position, ParticleKind.Smoke, size, 6f + 2f * size, 0.5f);

    /// <summary>
    /// A blast that goes off each time its object is shown: a fireball, sparks and the smoke after it. It is
    /// built hidden; show it when the thing blows up.
    /// </summary>
    public static GameObject Explosion(Transform parent, string name, Vector3 position, float size = 2f)
    {
        var blast = Hidden(parent, name, position);
        Emit(blast, ParticleKind.Explosion, size, 40f, 0.5f, once: 1.5f);
        Effect(blast.transform, "sparks", Vector3.Zero, ParticleKind.Sparks, size, 60f, 0.4f, once: 0.6f);
        Effect(blast.transform, "smoke", new(0f, size, 0f), ParticleKind.Smoke, size, 6f, 0.8f);
        return blast;
    }

    /// <summary>Electric sparks spitting for ever (a wrecked robot, a cut cable).</summary>
    public static GameObject Sparks(Transform parent, string name, Vector3 position, float size = 1f) =>
        Effect(parent, name, position, ParticleKind.Sparks, size, 30f, 0.15f);

    /// <summary>A ring of dust that rolls out each time its object is shown (a landing, a crash); built hidden.</summary>
    public static GameObject Dust(Transform parent, string name, Vector3 position, float size = 1f)
    {
        var dust = Hidden(parent, name, position);
        Emit(dust, ParticleKind.Dust, size, 24f, 0.5f, once: 2f);
        return dust;
    }

    /// <summary>Water thrown up along the object's forward axis: a fountain (pointed up) or a hose.</summary>
    public static GameObject Spray(Transform parent, string name, Vector3 position, Quaternion rotation, float size = 1f)
    {
        var spray = Effect(parent, name, position, ParticleKind.Water, size, 40f, 0.1f);
        spray.transform.localRotation = rotation;
        return spray;
    }

    private static GameObject Effect(Transform parent, string name, Vector3 position, ParticleKind kind, float size, float rate, float radius,
        float once = 0f)
    {
        var go = Group(parent, name, position);
        Emit(go, kind, size, rate, radius, once);
        return go;
    }

    // built switched off, so its first play is the one the scene asks for
    private static GameObject Hidden(Transform parent, string name, Vector3 position)
    {
        var go = Group(parent, name, position);
        go.SetActive(false);
        return go;
    }

    // once > 0 makes a burst of that many seconds instead of a loop
    private static void Emit(GameObject go, ParticleKind kind, float size, float rate, float radius, float once) =>
        Configured<ParticleEffect>(go, effect =>
        {
            effect.kind = kind;
            effect.size = size;
            effect.rate = rate;
            effect.radius = radius;
            effect.looping = once <= 0f;
            if (once > 0f) effect.duration = once;
        });
}
