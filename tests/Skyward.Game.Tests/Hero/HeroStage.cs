using Skyward.Game.Content.Hero;

namespace Skyward.Game.Tests.Hero;

/// <summary>
/// A small scene for the hero: a ground box, a sound manager, the hero as the content kit builds it and its
/// camera, run frame by frame at a chosen rate. A probe after the hero records what each physics step set.
/// </summary>
internal sealed class HeroStage
{
    private HeroStage(World world, int hz, BuiltHero built)
    {
        this.world = world;
        this.hz = hz;
        this.built = built;
        ctrl = built.hero.GetComponent<HeroCtrl>()!;
        ext = built.hero.GetComponent<HeroControllerExtension>()!;
        cam = built.hero.GetComponent<HeroCamera>()!;
        body = built.hero.GetComponent<Rigidbody>()!;
        animator = built.hero.GetComponent<Animator>()!;
        probe = built.hero.AddComponent<StepProbe>();
    }

    public World world { get; }
    public int hz { get; }
    public BuiltHero built { get; }
    public HeroCtrl ctrl { get; }
    public HeroControllerExtension ext { get; }
    public HeroCamera cam { get; }
    public Rigidbody body { get; }
    public Animator animator { get; }
    public StepProbe probe { get; }

    public float frameTime => 1f / hz;

    public Vector3 position => built.hero.transform.position;

    public bool jetsOn => ext.flyParticles.All(j => j.activeSelf);

    public static HeroStage Start(int hz = 60, float ceiling = 0f)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        ClassLevelState.StartRun();
        PlayerPrefs.UseStore(new MemoryPrefsStore());
        SoundManagerContent.Build();
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        if (ceiling > 0f) Box("ceiling", new Vector3(0f, ceiling + 0.5f, 0f), new Vector3(20f, 1f, 20f));
        return new HeroStage(world, hz, HeroKit.Build());
    }

    public static GameObject Box(string name, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name);
        box.transform.position = centre;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    public void Frame() => world.Tick(frameTime);

    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * hz - 1e-4f);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * hz);
        for (var i = 0; i < frames && !condition(); i++) Frame();
        return condition();
    }

    /// <summary>Runs until the next frame that ran at least one physics step.</summary>
    public void RunToNextStep()
    {
        var steps = probe.steps;
        Assert.True(RunUntil(() => probe.steps > steps, 0.1f), "no physics step ran");
    }

    public void Stick(float h, float v)
    {
        world.input.SetAxis("Horizontal", h);
        world.input.SetAxis("Vertical", v);
    }

    /// <summary>Lets the hero settle on the ground after it was built.</summary>
    public HeroStage Settled()
    {
        Run(0.6f);
        Assert.True(ctrl.grounded);
        return this;
    }

    /// <summary>Takes off and lets the take-off play out.</summary>
    public HeroStage Flying()
    {
        ctrl.StartFlying();
        Run(1f);
        Assert.True(ctrl.PlayerState());
        return this;
    }

    public int LogCount(string line) => world.log.Lines().Count(l => l == line);
}
