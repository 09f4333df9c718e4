namespace Skyward.Engine.Core;

/// <summary>
/// Everything the engine holds for one running game: scenes, the running behaviours, routines, time,
/// input, the log, the clock, the random source, the physics, the look of the picture and the ads SDK.
/// Each thread has a current world, the one last created or stepped on it: the class-level parts of the
/// engine (<see cref="Time"/>, <see cref="Physics"/>, <see cref="RenderSettings"/>...) reach it. Worlds never
/// touch each other; a second one leaves the first as it was.
/// </summary>
public sealed partial class World
{
    public const float FixedStep = 0.02f;
    public const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic]
    private static World? _current;

    /// <summary>This thread's world; a thread that has none gets a fresh default one.</summary>
    public static World Current => _current ??= new World(new WorldOptions());

    /// <summary>This thread's world, or null when it has none yet.</summary>
    internal static World? CurrentOrNone => _current;

    internal bool IsCurrent => ReferenceEquals(this, _current);

    /// <summary>A fresh world, made the calling thread's current one (a new run of the game, or a test).</summary>
    public static World Create(WorldOptions options)
    {
        _current = new World(options);
        return _current;
    }

    /// <summary>Makes this world the calling thread's current one.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs <paramref name="work"/> with <paramref name="world"/> current on this thread (none: as it is), then puts the previous one back.</summary>
    internal static void RunIn(World? world, Action work)
    {
        var previous = _current;
        if (world is not null) _current = world;
        try
        {
            work();
        }
        finally
        {
            _current = previous;
        }
    }

    private World(WorldOptions options)
    {
        this.options = options;
        clock = options.Clock ?? new SystemClock();
        random = new Random(options.Seed);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        activeScene = new Scene("Untitled") { isActivated = true };
        dontDestroyScene = new Scene("DontDestroyOnLoad") { isActivated = true };
    }

    public WorldOptions options { get; }
    public IClock clock { get; }
    public Random random { get; }
    public LogBook log { get; } = new();
    public AssetRegistry assets { get; } = new();
    public InputState input { get; } = new();
    public RenderLook renderLook { get; } = new();

    // The ads SDK of this run (see AdsSdk.Current); its own thread reads it too.
    internal AdsSdk? adsSdk;
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }

    // time
    internal float timeScale = 1f;
    internal float deltaTime;
    internal float unscaledDeltaTime;
    internal double time;
    internal double unscaledTime;
    internal double fixedTime;
    internal int frameCount;
    internal bool inFixedStep;
    private double _fixedAccumulator;

    // scenes
    internal Scene activeScene;
    internal readonly Scene dontDestroyScene;
    internal Scene? buildingScene;
    internal Scene SceneForNewObjects => buildingScene ?? activeScene;

    public Scene ActiveScene => activeScene;

    public bool quitRequested { get; internal set; }

    // behaviours
    private readonly List<Behaviour> _running = new(1024);
    private Behaviour[] _snapshot = new Behaviour[1024];
    private readonly List<Behaviour> _pendingStart = new(256);
    private Behaviour[] _startSnapshot = new Behaviour[256];

    // systems
    private readonly List<EngineSystem> _systems = new();
    private EngineSystem[] _systemOrder = [];

    public int RunningBehaviourCount => _running.Count;

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        var system = new T { world = this };
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemOrder = _systems.ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
            if (s is T found) return found;
        return null;
    }

    internal void ReportHookException(Exception e, EngineObject target, string hook)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        log.Write(LogLevel.Error, $"{inner.GetType().Name} in {target.GetType().Name}.{hook} on '{target.name}': {inner.Message}");
        if (options.RethrowHookExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
    }

    // ---- activation -------------------------------------------------------------------------

    internal void RefreshActivation(GameObject go)
    {
        var now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchyCached) return;
        go.activeInHierarchyCached = now;
        if (now) OnBecameActive(go);
        else OnBecameInactive(go);
    }

    private void OnBecameActive(GameObject go)
    {
        go.everActivated = true;
        var comps = go.components.ToArray();
        foreach (var c in comps)
        {
            if (c.awakened || c.destroyed) continue;
            c.awakened = true;
            if (c is Behaviour b) SafeCall(b, static x => x.CallAwake(), "Awake");
            if (!go.activeInHierarchyCached) return;
        }
        foreach (var c in comps)
        {
            if (c is Behaviour b && b.enabled && !b.running && !b.destroyed) Run(b);
            if (!go.activeInHierarchyCached) return;
        }
        foreach (var child in go.transform.children.ToArray()) RefreshActivation(child.gameObject);
    }

    private void OnBecameInactive(GameObject go)
    {
        foreach (var c in go.components.ToArray())
            if (c is Behaviour { running: true } b) Halt(b);
        Routines.StopAllOf(go);
        foreach (var child in go.transform.children.ToArray()) RefreshActivation(child.gameObject);
    }

    internal void ActivateComponent(Component c)
    {
        if (c.awakened) return;
        c.awakened = true;
        if (c is not Behaviour b) return;
        SafeCall(b, static x => x.CallAwake(), "Awake");
        if (b.enabled && b.gameObject.activeInHierarchyCached && !b.destroyed) Run(b);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.awakened || !b.gameObject.activeInHierarchyCached || b.destroyed) return;
        if (b.enabled && !b.running) Run(b);
        else if (!b.enabled && b.running) Halt(b);
    }

    private void Run(Behaviour b)
    {
        b.running = true;
        _running.Add(b);
        if (!b.started) _pendingStart.Add(b);
        SafeCall(b, static x => x.CallOnEnable(), "OnEnable");
    }

    private void Halt(Behaviour b)
    {
        b.running = false;
        _running.Remove(b);
        SafeCall(b, static x => x.CallOnDisable(), "OnDisable");
    }

    private void SafeCall(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            ReportHookException(e, b, hookName);
        }
    }

    // ---- per-frame hook passes ----------------------------------------------------------------

    internal void RunPendingStarts()
    {
        var n = _pendingStart.Count;
        if (n == 0) return;
        if (_startSnapshot.Length < n) _startSnapshot = new Behaviour[Math.Max(n, _startSnapshot.Length * 2)];
        _pendingStart.CopyTo(_startSnapshot);
        _pendingStart.Clear();
        for (var i = 0; i < n; i++)
        {
            var b = _startSnapshot[i];
            _startSnapshot[i] = null!;
            if (!b.running || b.started) continue;
            b.started = true;
            SafeCall(b, static x => x.CallStart(), "Start");
        }
    }

    internal void ForEachRunning(Action<Behaviour> hook, string hookName)
    {
        var n = _running.Count;
        if (_snapshot.Length < n) _snapshot = new Behaviour[Math.Max(n, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        for (var i = 0; i < n; i++)
        {
            var b = _snapshot[i];
            _snapshot[i] = null!;
            if (!b.running || !b.started) continue;
            try
            {
                hook(b);
            }
            catch (Exception e)
            {
                ReportHookException(e, b, hookName);
            }
        }
    }

    /// <summary>Calls OnApplicationQuit on every running behaviour, then on the systems (the hosts call this once on quit).</summary>
    public void NotifyQuit()
    {
        ForEachRunning(static b => b.CallOnApplicationQuit(), "OnApplicationQuit");
        foreach (var s in _systemOrder) s.OnApplicationQuit();
    }

    public void RequestQuit() => quitRequested = true;

    internal void AdvanceTime(float realDelta)
    {
        frameCount++;
        var real = Math.Clamp(realDelta, 0f, Time.MaximumDeltaTime);
        unscaledDeltaTime = real;
        deltaTime = real * timeScale;
        unscaledTime += real;
        time += deltaTime;
        _fixedAccumulator += deltaTime;
    }

    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (_fixedAccumulator + 1e-9 >= FixedStep && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= FixedStep;
            steps++;
        }
        // More than five steps' worth is dropped: the game slows rather than spiralling.
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator >= FixedStep) _fixedAccumulator = 0;
        return steps;
    }

    internal void RunFixedStep()
    {
        inFixedStep = true;
        try
        {
            fixedTime += FixedStep;
            ForEachRunning(static b => b.CallFixedUpdate(), "FixedUpdate");
            foreach (var s in _systemOrder) s.OnFixedStep(FixedStep);
        }
        finally
        {
            inFixedStep = false;
        }
    }

    internal void RunSystems(Action<EngineSystem> phase)
    {
        foreach (var s in _systemOrder) phase(s);
    }
}
