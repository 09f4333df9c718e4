namespace Skyward.Game.Tests.Combat;

/// <summary>
/// A small scene of its own for the weapons, enemies and rescue spots: a fresh world at a chosen frame rate with
/// the game's sound manager, and one-line props (a stand-in hero body, a plain enemy, a wall).
/// </summary>
internal sealed class CombatStage
{
    public readonly World world;
    public readonly float frame;
    public readonly SoundManager sound;

    public CombatStage(int hz = 60, int level = 1)
    {
        world = World.Create(new WorldOptions { RethrowHookExceptions = true, Seed = 11 });
        frame = 1f / hz;
        ClassLevelState.StartRun();
        GameConstants.currentLevel = level;
        sound = SoundManagerContent.Build();
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of game time at this stage's rate.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-6);
        for (var i = 0; i < frames; i++) world.Tick(frame);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (at most <paramref name="limit"/> seconds); returns the game time it took.</summary>
    public float RunUntil(Func<bool> done, double limit = 30)
    {
        var start = Time.time;
        while (!done())
        {
            if (Time.time - start > limit) throw new TimeoutException($"not done after {limit} s");
            world.Tick(frame);
        }
        return Time.time - start;
    }

    /// <summary>A solid body moved by setting its position, tagged as the hero or anything else.</summary>
    public static GameObject Body(string name, Vector3 position, string tag = "Untagged", float radius = 0.5f)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = 2f;
        capsule.center = new Vector3(0f, 1f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        return go;
    }

    public static GameObject Prop(string name, bool active = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.SetActive(active);
        return go;
    }
}
