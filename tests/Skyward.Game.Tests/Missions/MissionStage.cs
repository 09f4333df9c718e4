using System.Globalization;

namespace Skyward.Game.Tests.Missions;

/// <summary>
/// A small scene of its own for one level's mission: the level's object (asleep until <see cref="Begin"/>), a
/// sound manager whose tracks loop and whose effects are short, and a probe that notes, with the game time
/// since the start, every prop shown (+) or hidden (-), every sound started (+) or track paused (-) and every
/// event the test listens to.
/// </summary>
internal sealed class MissionStage : IDisposable
{
    public readonly World world = World.Create(new WorldOptions { RethrowHookExceptions = true, Seed = 7 });
    public readonly GameObject level = new("Level");
    public readonly SoundManager sound;
    public readonly List<string> notes = new();
    private readonly StageProbe _probe;
    private readonly EventRecorder _events = new();
    private float _start;

    public MissionStage(int levelNumber, bool fightingLevel = false)
    {
        _events.answer = heard => Note(heard.what);
        ClassLevelState.StartRun();
        GameConstants.currentLevel = levelNumber;
        level.SetActive(false);
        _probe = new GameObject("probe").AddComponent<StageProbe>();
        _probe.stage = this;
        sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        foreach (var field in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)))
            field.SetValue(sound, Source(field.Name));
        PretendLevelSetUp(fightingLevel);
    }

    /// <summary>The tracks loop until paused; the effects are over before the next frame.</summary>
    private AudioSource Source(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(sound.transform);
        var source = go.AddComponent<AudioSource>();
        source.loop = name.StartsWith("cutScene", StringComparison.Ordinal) || name is "carEngine" or "ignitionFailure";
        source.clip = new AudioClip(name, new float[source.loop ? 48000 : 10], 48000);
        _probe.Watch(() => source.isPlaying ? "+" + name : source.loop ? "-" + name : null);
        return source;
    }

    private static void PretendLevelSetUp(bool fightingLevel)
    {
        var setUp = new GameObject("levelHandler");
        setUp.SetActive(false);
        var handler = setUp.AddComponent<LevelHandler>();
        handler.levelModel = setUp.AddComponent<LevelModel>();
        handler.levelModel.isFightingLevel = fightingLevel;
        LevelHandler.instance = handler;
    }

    /// <summary>A watched object of the scene, under the level's object unless given a parent.</summary>
    public GameObject Prop(string name, bool active = false, GameObject? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? level).transform);
        go.SetActive(active);
        _probe.Watch(() => (go.activeSelf ? "+" : "-") + name);
        return go;
    }

    public T Script<T>() where T : Behaviour, new() => level.AddComponent<T>();

    /// <summary>A trigger volume, 2 units wide at the origin, among the level's props.</summary>
    public GameObject Volume(string name)
    {
        var go = Prop(name, active: true);
        go.AddComponent<BoxCollider>().isTrigger = true;
        go.GetComponent<BoxCollider>()!.size = new Vector3(2f);
        return go;
    }

    /// <summary>Someone who walks about the level (the hero, an enemy, a civilian): a body moved by its transform, far from everything.</summary>
    public GameObject Walker(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0f, 0f, -50f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    }

    /// <summary>Looping clips on a prop, each noted as it starts and stops ("+officer.GotShot"); the first is the default.</summary>
    public Animation Clips(GameObject go, bool playing, params string[] clips)
    {
        var animation = go.AddComponent<Animation>();
        animation.playAutomatically = false;
        foreach (var name in clips) animation.AddClip(new AnimationClip(name, 10f, WrapMode.Loop), name);
        animation.clip = animation[clips[0]]!.clip;
        if (playing) animation.Play();
        foreach (var name in clips)
        {
            _probe.Watch(() => (animation.IsPlaying(name) ? "+" : "-") + go.name + "." + name);
        }
        return animation;
    }

    /// <summary>A path far ahead of the prop, noted as the prop starts and stops moving along it.</summary>
    public PathFollower Path(GameObject go, bool moveOnStart = false)
    {
        var end = new GameObject(go.name + " end").transform;
        end.position = go.transform.position + new Vector3(0f, 0f, 1000f);
        var path = go.AddComponent<PathFollower>();
        path.waypoints = [end];
        path.moveOnStart = moveOnStart;
        _probe.Watch(() => (path.isMoving ? "+" : "-") + go.name + " moving");
        return path;
    }

    /// <summary>Notes every raise of a class-level event of <typeparamref name="TScript"/>.</summary>
    public void Listen<TScript>(string eventName) => _events.Listen(typeof(TScript), eventName);

    /// <summary>Watches any state of the scene, noted as <paramref name="read"/> puts it.</summary>
    public void Watch(Func<string?> read) => _probe.Watch(read);

    /// <summary>Wakes the level's object (as the level set-up does 9 s in) and starts the clock.</summary>
    public void Begin()
    {
        _start = Time.time;
        notes.Clear();
        level.SetActive(true);
    }

    public void Note(string what) =>
        notes.Add(string.Create(CultureInfo.InvariantCulture, $"{Time.time - _start:0.0} {what}"));

    public void Run(double seconds, float frame = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        for (var i = 0; i < frames; i++) world.Tick(frame);
    }

    /// <summary>
    /// What happened, one entry per moment: "4.0 +LevelCamera -cutSceneCam ShowLevelObjective". What happens in
    /// one frame is listed in name order, since the probe sees a frame's changes only after the frame.
    /// </summary>
    public string Timeline => Moments(notes);

    /// <summary>The timeline of the notes that contain one of <paramref name="parts"/>.</summary>
    public string TimelineOf(params string[] parts) =>
        Moments(notes.Where(n => parts.Any(p => n.Contains(p, StringComparison.Ordinal))));

    private static string Moments(IEnumerable<string> chosen) => string.Join(" | ", chosen
        .Select(n => (time: n[..n.IndexOf(' ')], what: n[(n.IndexOf(' ') + 1)..]))
        .GroupBy(n => n.time)
        .Select(g => g.Key + " " + string.Join(" ", g.Select(n => n.what).Order(StringComparer.Ordinal))));

    public void Dispose() => _events.Dispose();
}
