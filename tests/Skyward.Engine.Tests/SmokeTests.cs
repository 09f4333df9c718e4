/*
 * Steps a world by hand, frame by frame, to check hook order, coroutine waits and deferred
 * destruction, and checks a look rotation without a world. Probe notes its hooks in one list, and
 * its Start launches the wait whose end sets a flag. Game time moves through the test's own Tick
 * calls, so the two seconds pass without real waiting.
 */
namespace Skyward.Engine.Tests;

public class CoreSmokeTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> calls = new();
        public bool routineDone;
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start()
        {
            calls.Add("Start");
            StartCoroutine(Wait());
        }
        protected override void Update() => calls.Add("Update");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(2f);
            routineDone = true;
        }
    }

    [Fact]
    public void HooksRunInOrderAndRoutinesWaitGameTime()
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        var go = new GameObject("probe");
        var p = go.AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], p.calls);
        world.Tick(1 / 60f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], p.calls);
        // The first tick starts the wait and does not count towards it: 119 more give 119/60 s,
        // one frame short of 2 s, and the next completes it.
        for (var i = 0; i < 119; i++) world.Tick(1 / 60f);
        Assert.False(p.routineDone);
        world.Tick(1 / 60f);
        Assert.True(p.routineDone);
        EngineObject.Destroy(go);
        // Destroy is deferred: the object stays live until the next tick, which runs its last two
        // hooks.
        Assert.True(EngineObject.IsLive(go));
        world.Tick(1 / 60f);
        Assert.False(EngineObject.IsLive(go));
        Assert.Equal(["OnDisable", "OnDestroy"], p.calls[^2..]);
    }

    [Fact]
    public void LookRotationPointsForwardAlongTheDirection()
    {
        var dir = Vector3.Normalize(new Vector3(1, 0.5f, -2));
        var q = Quat.LookRotation(dir);
        // Forward is +Z, so turning the Z unit vector must give the direction back.
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(f, dir) < 1e-4f, f.ToString());
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0);
    }
}
