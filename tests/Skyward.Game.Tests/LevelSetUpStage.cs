namespace Skyward.Game.Tests;

/// <summary>A small scene of its own: a level set-up whose children are level models of the kinds a test asks for.</summary>
internal sealed class LevelSetUpStage : IDisposable
{
    public readonly World world = World.Create(new WorldOptions { RethrowHookExceptions = true });
    public readonly EventRecorder recorder = new(typeof(LevelHandler));
    public readonly GameObject setUp = new("levelHandler");
    public readonly LevelHandler handler;
    public readonly LevelModel model;

    /// <param name="kinds">The model's kinds, e.g. "shooting rescue".</param>
    public LevelSetUpStage(int level, string kinds, int criminals = 6)
    {
        // A run of its own, with the sound the HUD's dialogues play.
        ClassLevelState.StartRun();
        SoundManagerContent.Build();
        setUp.SetActive(false);
        handler = setUp.AddComponent<LevelHandler>();
        LevelModel? chosen = null;
        for (var i = 0; i <= Math.Max(level, 1); i++)
        {
            var go = new GameObject($"Level{i}");
            go.transform.SetParent(setUp.transform);
            go.SetActive(false);
            var m = go.AddComponent<LevelModel>();
            m.startPosition = Point("StartPosition", go);
            m.pickingPosition = Point("PickingPosition", go);
            m.objectiveText = $"objective {i}";
            m.criminalCount = criminals;
            if (i != level) continue;
            m.isShootingLevel = kinds.Contains("shooting", StringComparison.Ordinal);
            m.isRescueLevel = kinds.Contains("rescue", StringComparison.Ordinal);
            m.isDualLevel = kinds.Contains("dual", StringComparison.Ordinal);
            m.isFightingLevel = kinds.Contains("fighting", StringComparison.Ordinal);
            go.AddComponent<ModelWatcher>().recorder = recorder;
            chosen = m;
        }
        model = chosen!;
        GameConstants.currentLevel = level;
        // A fist-fight model shows its count on the HUD when it wakes.
        LevelHud.Build();
    }

    private static Transform Point(string name, GameObject parent)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent.transform);
        return t;
    }

    public void Run(double seconds, float frame = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        for (var i = 0; i < frames; i++) world.Tick(frame);
    }

    public void Dispose() => recorder.Dispose();
}
