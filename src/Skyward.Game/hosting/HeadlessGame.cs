using Skyward.Game.Pilot;

namespace Skyward.Game.Hosting;

/// <summary>
/// The real game without a window: a fresh run on its own world, with a seed, a wall clock that moves only
/// with the frames (or when a test moves it), a save folder of its own and the game's scenes. Time advances
/// frame by frame, exactly 1 / FrameRate of real time each.
/// </summary>
public sealed class HeadlessGame : IFrameHost, IDisposable
{
    /// <summary>How long a frame-clock run waits between two frames for an answer from outside at most.</summary>
    public static readonly TimeSpan PendingAnswerLimit = TimeSpan.FromSeconds(30);

    private readonly string? _ownedSaveFolder;
    private readonly FrameLoop _loop;
    private bool _disposed;

    private HeadlessGame(World world, ManualClock clock, GameSettings settings, int frameRate, string? saveFolder, bool ownsSaveFolder, AdsSdk ads)
    {
        Ads = ads;
        World = world;
        Clock = clock;
        Settings = settings;
        FrameRate = frameRate;
        SaveFolder = saveFolder;
        if (ownsSaveFolder) _ownedSaveFolder = saveFolder;
        _loop = new FrameLoop(world, ads, this);
    }

    public World World { get; }

    public ManualClock Clock { get; }

    public GameSettings Settings { get; }

    public int FrameRate { get; }

    public float FrameTime => 1f / FrameRate;

    /// <summary>The save folder of this run, or null when it runs on a given store.</summary>
    public string? SaveFolder { get; }

    public LogBook Log => World.log;

    /// <summary>The ads stand-in of this run: what it shows, and closing a full-screen ad as the player would.</summary>
    public AdsSdk Ads { get; }

    /// <summary>What the game has stored; reads and writes go straight to this run's preferences.</summary>
    public PrefsTable Prefs => World.GetSystem<PrefsSystem>().table;

    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (options.FrameRate is < 1 or > 1000)
            throw new ArgumentOutOfRangeException(nameof(options), options.FrameRate, "the frame rate must be 1 to 1000 Hz");
        var clock = new ManualClock(options.ClockStart);
        var world = World.Create(new WorldOptions
        {
            Seed = options.Seed,
            Clock = clock,
            RethrowHookExceptions = options.RethrowHookExceptions,
        });
        if (options.LogSink is { } sink) world.log.Written += sink;
        if (options.Audio is { } audio) world.GetSystem<AudioSystem>().Backend = audio;
        var settings = options.Settings ?? GameStart.LoadSettings(options.SettingsFile);

        string? saveFolder = null;
        var ownsFolder = false;
        IPrefsStore store;
        if (options.Store is { } given)
        {
            store = given;
        }
        else
        {
            ownsFolder = options.SaveFolder is null;
            saveFolder = options.SaveFolder ?? Directory.CreateTempSubdirectory("skyward-run-").FullName;
            store = new FilePrefsStore(saveFolder);
        }

        var ads = GameStart.Prepare(settings, store, options.Seed, onFrameTime: true, options.MachineIsOnline);
        var game = new HeadlessGame(world, clock, settings, options.FrameRate, saveFolder, ownsFolder, ads);
        world.LoadFirstScene(options.FirstScene);
        return game;
    }

    /// <summary>Runs one frame: the wall clock and the game's real clock both move by one frame time.</summary>
    public void Frame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!ReferenceEquals(World.Current, World))
            throw new InvalidOperationException("another world was created while this headless run was going on");
        _loop.Frame();
        AwaitPendingAnswers();
    }

    // Between two frames, never inside one: an answer from outside is in before the frame after it was asked.
    // Every request has a time limit of its own; past this one the run goes on without the answer.
    private void AwaitPendingAnswers()
    {
        if (World.GetSystem<PendingAnswers>().StillOut() is not { } work) return;
        // A failed request is not this wait's business: the routine that takes the answer reports it.
#pragma warning disable RS0030 // the one wait of the frame-clock host, between frames; the window never waits
        if (Task.WaitAny([work], PendingAnswerLimit) < 0)
#pragma warning restore RS0030
            Log.Write(LogLevel.Warning, $"An answer from outside was not in within {PendingAnswerLimit.TotalSeconds:0} s; the run goes on without waiting for it");
    }

    float IFrameHost.NextFrameTime()
    {
        Clock.Advance(TimeSpan.FromSeconds(1.0 / FrameRate));
        return FrameTime;
    }

    // The input is what the scenario or the test has set, on the router's devices or on the input itself.
    void IFrameHost.FeedInput(InputState input)
    {
    }

    void IFrameHost.Present(World world) => AfterFrame?.Invoke();

    /// <summary>Called at the end of every frame; a window host draws and presents the frame here.</summary>
    public Action? AfterFrame { get; set; }

    public void AdvanceFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>How many whole frames <paramref name="seconds"/> of real time take (rounded up).</summary>
    public int FramesFor(double seconds) => (int)Math.Ceiling(seconds * FrameRate - 1e-9);

    /// <summary>Lets <paramref name="seconds"/> of real time pass, in whole frames (rounded up).</summary>
    public void Advance(double seconds) => AdvanceFrames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds (checked before each); false when the time ran out first.</summary>
    public bool AdvanceUntil(Func<bool> condition, double timeoutSeconds = 60)
    {
        var limit = FramesFor(timeoutSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>
    /// Pointer down and up on the active, interactable button of that name (or path A/B), as a finger would:
    /// down in the next frame, up in the one after; both frames are run. A button a player could not press
    /// throws <see cref="InvalidOperationException"/> saying why.
    /// </summary>
    public void Click(string name)
    {
        Pointer.Click(name);
        AdvanceFrames(2);
    }

    /// <summary>Pointer down on that button in the next frame (which is run), held until <see cref="Release"/>.</summary>
    public void Press(string name)
    {
        Pointer.Press(name);
        Frame();
    }

    /// <summary>Lifts the pointer holding that button in the next frame (which is run).</summary>
    public void Release(string name)
    {
        Pointer.Release(name);
        Frame();
    }

    /// <summary>
    /// A finger down on the widget of that name (a stick, a look pad, a slider, a list) in the next frame,
    /// moved <paramref name="by"/> canvas units over <paramref name="seconds"/> and lifted; every frame of it is
    /// run. A widget a player could not drag throws <see cref="InvalidOperationException"/> saying why.
    /// </summary>
    public void Drag(string name, Vector2 by, double seconds)
    {
        var moves = Math.Max(1, FramesFor(seconds));
        Pointer.Drag(name, by, moves);
        AdvanceFrames(moves + 2);
    }

    /// <summary>Closes what the ads stand-in shows full-screen, as the player's close button does; false when nothing is up.</summary>
    public bool CloseAd()
    {
        var closed = Ads.CloseFullScreen();
        _loop.BlockUnderAds();
        return closed;
    }

    /// <summary>The names of every button a player could press now, in hierarchy order; a path where a name is not unique.</summary>
    public List<string> ClickableButtons() => ButtonPaths.Names(UiQuery.ClickableButtons());

    /// <summary>
    /// Drags the scroll view that holds the object of that name (or path) until the object is wholly in view,
    /// running the frames it takes. Throws <see cref="InvalidOperationException"/> saying why when it cannot.
    /// </summary>
    public void ScrollTo(string name)
    {
        const int strokes = 16;
        var target = World.FindByName(name, activeOnly: true) ?? throw new InvalidOperationException($"no active object '{name}'");
        var view = target.GetComponentInParent<ScrollRect>()?.gameObject ?? throw new InvalidOperationException($"'{name}' is in no scroll view");
        foreach (var _ in new PilotHands(World, Ads).ScrollUntil(view, target, () => WhollyInView(target), strokes)) Frame();
        if (!WhollyInView(target)) throw new InvalidOperationException($"'{name}' could not be scrolled wholly into view");
    }

    private static bool WhollyInView(GameObject target)
    {
        if (UiQuery.CanvasRectOf(target) is not { } rect) return false;
        var screen = EventSystem.current.screenSize;
        var visible = rect.Intersect(new Rect(0f, 0f, screen.X, screen.Y));
        if (Mask.ClipRectAt(target) is { } clip) visible = visible.Intersect(clip);
        return visible.width >= rect.width - 0.5f && visible.height >= rect.height - 0.5f;
    }

    private UiPointer Pointer => World.GetSystem<UiPointer>();

    /// <summary>Holds an input axis at a value until it is changed (0 lets go).</summary>
    public void HoldAxis(string axis, float value) => World.input.SetAxis(axis, value);

    /// <summary>The player's devices as the game's controls table sees them: keys, mouse, pad.</summary>
    public InputRouter Router => World.GetSystem<InputRouter>();

    /// <summary>A key (or mouse button) of the keyboard, in the next frame; it reaches the game through the controls table.</summary>
    public void Key(KeyCode key, KeyAction action)
    {
        switch (action)
        {
            case KeyAction.Down: Router.SetKey(key, true); break;
            case KeyAction.Up: Router.SetKey(key, false); break;
            default: Router.TapKey(key); break;
        }
    }

    /// <summary>One of the pad's sticks held there (x right, y up) until set again; it reaches the game through the controls table.</summary>
    public void HoldStick(PadStick stick, Vector2 position) => Router.SetStick(stick, position);

    /// <summary>Relative mouse motion in pixels in the next frame, as a captured mouse delivers it.</summary>
    public void MoveMouse(float dx, float dy) => Router.MoveMouse(new Vector2(dx, dy));

    /// <summary>
    /// The first object of that name, active or not: surviving objects first, then the scene's. "A/B" names
    /// B below A.
    /// </summary>
    public GameObject? Find(string name) => World.FindByName(name, activeOnly: false);

    /// <summary>Quits the run as the game does (the save is written, every object ends) and removes its temporary folder.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Shutdown();
        Ads.Dispose();
        if (_ownedSaveFolder is not null && Directory.Exists(_ownedSaveFolder)) Directory.Delete(_ownedSaveFolder, recursive: true);
    }
}
