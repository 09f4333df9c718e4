namespace Skyward.Game.Tests.Combat;

/// <summary>
/// The minigun on a stand-in hero at the origin facing +z, its aim line at height 1.5, and enemies that step
/// onto the line 20 units out and off it again. Notes the frames the gun fired and the shells it threw.
/// </summary>
internal sealed class MiniGunRange : IDisposable
{
    public static readonly Vector3 OnLine = new(0, 0, 20);

    public readonly CombatStage stage;
    public readonly EventRecorder events = EventRecorder.Combat();
    public readonly MiniGun_FireScript_Handler gun;
    public readonly ShakeCamera shake;
    public readonly List<float> shellTimes = new();
    private readonly HashSet<ShellRemover_Handler> _seenShells = new();

    public MiniGunRange(int hz)
    {
        stage = new CombatStage(hz);
        var hero = new GameObject("hero");
        var mount = new GameObject("MiniGun").transform;
        mount.SetParent(hero.transform);
        mount.localPosition = new Vector3(0, 1.5f, 0);
        var camera = new GameObject("playerCam");
        camera.AddComponent<Camera>();
        shake = camera.AddComponent<ShakeCamera>();
        gun = WeaponKit.MiniGun(mount, null, shake);
        stage.Run(0.1);
    }

    public GameObject Enemy(string name, float x = 30f) => CombatStage.Body(name, new Vector3(x, 0, 20), "Enemy");

    public static void Step(GameObject enemy, bool onLine) => enemy.transform.position = onLine ? OnLine : new Vector3(30, 0, 20);

    /// <summary>Runs frames covering <paramref name="seconds"/>, noting each new shell with the time it appeared.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / stage.frame - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            stage.world.Tick(stage.frame);
            foreach (var shell in EngineObject.FindObjectsOfType<ShellRemover_Handler>())
                if (_seenShells.Add(shell)) shellTimes.Add(Time.time);
        }
    }

    /// <summary>Game time of the first and last frame of fire, or null when it never fired.</summary>
    public (float first, float last)? FireSpan() =>
        events.notes.Count(n => n.what.StartsWith("GunBulletsFired", StringComparison.Ordinal)) == 0
            ? null
            : (events.notes.First(n => n.what.StartsWith("GunBulletsFired", StringComparison.Ordinal)).time,
                events.notes.Last(n => n.what.StartsWith("GunBulletsFired", StringComparison.Ordinal)).time);

    public void Dispose() => events.Dispose();
}
