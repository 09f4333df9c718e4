namespace Skyward.Game.Content;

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
    /// A blast that goes off each time its object is shown: a fireball, sparks and the smoke after it. Build it
    /// hidden and show it when the thing blows up.
    /// </summary>
    public static GameObject Explosion(Transform parent, string name, Vector3 position, float size = 2f)
    {
        var blast = Effect(parent, name, position, ParticleKind.Explosion, size, 40f, 0.5f);
        Once(blast.GetComponent<ParticleEffect>()!, 1.5f);
        Once(Effect(blast.transform, "sparks", Vector3.Zero, ParticleKind.Sparks, size, 60f, 0.4f).GetComponent<ParticleEffect>()!, 0.6f);
        Effect(blast.transform, "smoke", new(0f, size, 0f), ParticleKind.Smoke, size, 6f, 0.8f);
        return blast;
    }

    /// <summary>Electric sparks spitting for ever (a wrecked robot, a cut cable).</summary>
    public static GameObject Sparks(Transform parent, string name, Vector3 position, float size = 1f) =>
        Effect(parent, name, position, ParticleKind.Sparks, size, 30f, 0.15f);

    /// <summary>A ring of dust that rolls out each time its object is shown (a landing, a crash).</summary>
    public static GameObject Dust(Transform parent, string name, Vector3 position, float size = 1f)
    {
        var dust = Effect(parent, name, position, ParticleKind.Dust, size, 24f, 0.5f);
        Once(dust.GetComponent<ParticleEffect>()!, 2f);
        return dust;
    }

    /// <summary>Water thrown up along the object's forward axis: a fountain (pointed up) or a hose.</summary>
    public static GameObject Spray(Transform parent, string name, Vector3 position, Quaternion rotation, float size = 1f)
    {
        var spray = Effect(parent, name, position, ParticleKind.Water, size, 40f, 0.1f);
        spray.transform.localRotation = rotation;
        return spray;
    }

    private static GameObject Effect(Transform parent, string name, Vector3 position, ParticleKind kind, float size, float rate, float radius)
    {
        var go = Group(parent, name, position);
        var effect = go.AddComponent<ParticleEffect>();
        effect.kind = kind;
        effect.size = size;
        effect.rate = rate;
        effect.radius = radius;
        return go;
    }

    private static void Once(ParticleEffect effect, float seconds)
    {
        effect.looping = false;
        effect.duration = seconds;
    }
}
