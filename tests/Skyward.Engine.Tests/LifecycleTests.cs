/*
 * Checks the order in which a world calls the hooks of its behaviours, as written by Probe
 * components into a shared journal. Each entry of Situations pairs a script with the journal
 * expected from it. The script builds objects on a Stage and ticks it, and the theory joins the
 * entries with spaces and compares the text. Further tests cover the order of shutdown and the
 * state of objects left over from an earlier world.
 */
namespace Skyward.Engine.Tests;

public class LifecycleTests
{
    // One frame of 0.02 s is exactly one fixed step, so every frame shows FixedUpdate once.
    private const float Frame = World.FixedStep;

    private sealed class Stage
    {
        public readonly World world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        public readonly List<string> journal = new();

        public Probe Add(GameObject go, string label, bool tickRoutine = false)
        {
            // Added to an inactive holder first, so that wiring the probe is not itself journalled.
            var wasActive = go.activeSelf;
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            p.label = label;
            p.journal = journal;
            p.tickRoutine = tickRoutine;
            // On an active object this runs Awake and OnEnable, by now with a label and a journal
            // to write to. An object that was inactive stays so, and its hooks wait until the
            // script activates it.
            go.SetActive(wasActive);
            return p;
        }

        public void Tick()
        {
            // The bar is written before the frame runs. What follows it is that frame's hooks, and
            // then whatever the script causes before the next tick.
            journal.Add("|");
            world.Tick(Frame);
        }
    }

    private static readonly Dictionary<string, (Action<Stage> script, string expected)> Situations = new()
    {
        ["created active"] = (s =>
        {
            // This bypasses Stage.Add on purpose of the case: Awake and OnEnable run inside
            // AddComponent, before the journal is set, so the expected text starts without them.
            var p = new GameObject("a").AddComponent<Probe>();
            p.label = "a";
            p.journal = s.journal;
            s.journal.Add("created");
            s.Tick();
            s.Tick();
        }, "created | a:Start a:FixedUpdate a:Update a:LateUpdate | a:FixedUpdate a:Update a:LateUpdate"),

        ["created inactive, then activated"] = (s =>
        {
            var go = new GameObject("a");
            go.SetActive(false);
            s.Add(go, "a");
            s.Tick();
            // Activation between frames runs Awake and OnEnable at once, so they stand before the
            // second bar, while Start waits for the next frame.
            go.SetActive(true);
            s.Tick();
        }, "| a:Awake a:OnEnable | a:Start a:FixedUpdate a:Update a:LateUpdate"),

        ["component disabled at creation"] = (s =>
        {
            var go = new GameObject("a");
            go.SetActive(false);
            var p = s.Add(go, "a");
            // Disabling the component does not hold back Awake, which runs when the object is
            // activated. OnEnable waits until the component is enabled, and Start until the frame
            // after that.
            p.enabled = false;
            go.SetActive(true);
            s.Tick();
            p.enabled = true;
            s.Tick();
        }, "a:Awake | a:OnEnable | a:Start a:FixedUpdate a:Update a:LateUpdate"),

        ["parent deactivated and activated again"] = (s =>
        {
            var parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            s.Add(child, "c", tickRoutine: true);
            s.Tick();
            s.Tick();
            // Deactivating the parent disables the child and ends its routine for good: no c:tick
            // follows after reactivation. Awake and Start are not repeated, only OnEnable.
            parent.SetActive(false);
            s.Tick();
            parent.SetActive(true);
            s.Tick();
        }, "c:Awake c:OnEnable | c:Start c:FixedUpdate c:Update c:LateUpdate "
            + "| c:FixedUpdate c:Update c:tick c:LateUpdate c:OnDisable | c:OnEnable "
            + "| c:FixedUpdate c:Update c:LateUpdate"),

        ["destroyed by another in the middle of an update loop"] = (s =>
        {
            var a = s.Add(new GameObject("a"), "a");
            var b = s.Add(new GameObject("b"), "b", tickRoutine: true);
            s.Tick();
            a.onUpdate = _ =>
            {
                // Destroy takes effect at the end of the frame, so b still gets its Update,
                // routine step and LateUpdate before OnDisable and OnDestroy. By the time Tick
                // returns it is no longer live.
                EngineObject.Destroy(b.gameObject);
                a.onUpdate = null;
            };
            s.Tick();
            s.journal.Add(EngineObject.IsLive(b) ? "b-live" : "b-gone");
            s.Tick();
        }, "a:Awake a:OnEnable b:Awake b:OnEnable "
            + "| a:Start b:Start a:FixedUpdate b:FixedUpdate a:Update b:Update a:LateUpdate b:LateUpdate "
            + "| a:FixedUpdate b:FixedUpdate a:Update b:Update b:tick a:LateUpdate b:LateUpdate b:OnDisable b:OnDestroy b-gone "
            + "| a:FixedUpdate a:Update a:LateUpdate"),

        ["destroys itself in its update"] = (s =>
        {
            var a = s.Add(new GameObject("a"), "a");
            s.Tick();
            // This destroys the component and not its object. The hook need not be cleared,
            // because there is no later Update, and the last frame leaves nothing but its bar.
            a.onUpdate = self => EngineObject.Destroy(self);
            s.Tick();
            s.Tick();
        }, "a:Awake a:OnEnable | a:Start a:FixedUpdate a:Update a:LateUpdate "
            + "| a:FixedUpdate a:Update a:LateUpdate a:OnDisable a:OnDestroy |"),

        ["activated during another's update"] = (s =>
        {
            var a = s.Add(new GameObject("a"), "a");
            var bObject = new GameObject("b");
            bObject.SetActive(false);
            s.Add(bObject, "b");
            s.Tick();
            a.onUpdate = _ =>
            {
                // Activation runs b's Awake and OnEnable in the middle of a's Update, but b joins
                // neither the rest of the update loop nor LateUpdate. Its Start opens the next
                // frame.
                bObject.SetActive(true);
                a.onUpdate = null;
            };
            s.Tick();
            s.Tick();
        }, "a:Awake a:OnEnable | a:Start a:FixedUpdate a:Update a:LateUpdate "
            + "| a:FixedUpdate a:Update b:Awake b:OnEnable a:LateUpdate "
            + "| b:Start a:FixedUpdate b:FixedUpdate a:Update b:Update a:LateUpdate b:LateUpdate"),
    };

    public static TheoryData<string> SituationNames => new(Situations.Keys);

    [Theory]
    [MemberData(nameof(SituationNames))]
    public void HooksRunInTheOrderOfTheFrame(string situation)
    {
        var stage = new Stage();
        var (script, expected) = Situations[situation];
        script(stage);
        Assert.Equal(expected, string.Join(' ', stage.journal));
    }

    [Fact]
    public void ShutdownQuitsThenDisablesAndDestroysEverySceneIncludingSurvivors()
    {
        var stage = new Stage();
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        stage.Add(keeper, "k");
        stage.Add(new GameObject("a"), "a");
        stage.Tick();
        // Drops the entries of set-up and the first frame, so that the comparison below covers
        // shutdown alone.
        stage.journal.Clear();

        stage.world.Shutdown();

        // Both objects hear of the quit before either is disabled. The keeper was created first
        // but is destroyed last, after the objects of the ordinary scene.
        Assert.Equal("k:OnApplicationQuit a:OnApplicationQuit a:OnDisable a:OnDestroy k:OnDisable k:OnDestroy",
            string.Join(' ', stage.journal));
    }

    [Fact]
    public void AnObjectOfAnEndedRunIsNotLiveInTheNext()
    {
        World.Create(new WorldOptions());
        var old = new GameObject("old").AddComponent<Probe>();
        Assert.True(EngineObject.IsLive(old));

        // Nothing destroys the old object or shuts its world down. Creating the next world is
        // enough to make the object and its component count as no longer live.
        World.Create(new WorldOptions());

        Assert.False(EngineObject.IsLive(old));
        Assert.False(EngineObject.IsLive(old.gameObject));
    }
}
