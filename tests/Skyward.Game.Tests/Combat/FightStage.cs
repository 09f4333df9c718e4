namespace Skyward.Game.Tests.Combat;

/// <summary>
/// A fist-fight level of its own: the level set-up pointing at a fighting level model (asleep until
/// <see cref="Begin"/>), the HUD, the fist fighter, and thugs placed through the kit, each counted by the model.
/// </summary>
internal sealed class FightStage
{
    public readonly CombatStage stage = new(level: 5);
    public readonly LevelModel model;
    public readonly GpUiManager hud = LevelHud.Build();
    public readonly MeleeFighterControl fighter;
    public readonly List<MeleeCharacter> thugs = new();
    public float started;

    public FightStage(int enemies, Vector3? fighterAt = null)
    {
        var setUp = new GameObject("levelHandler");
        setUp.SetActive(false);
        var level = new GameObject("Level5");
        level.SetActive(false);
        model = level.AddComponent<LevelModel>();
        model.isFightingLevel = true;
        model.enemiesCount = enemies;
        var handler = setUp.AddComponent<LevelHandler>();
        handler.levelModel = model;
        LevelHandler.instance = handler;

        fighter = FighterKit.FistFighter(new GameObject("fighters").transform, fighterAt ?? new Vector3(0, 0, -30), 0f, out var camera);
        fighter.gameObject.SetActive(true);
        camera.SetActive(true);
        for (var i = 0; i < enemies; i++)
            thugs.Add(EnemyKit.Thug(level.transform, new Vector3(i * 3f - 3f, 0, 0), 180f, model));
    }

    /// <summary>The level set-up wakes the model, and the thugs with it.</summary>
    public void Begin()
    {
        model.gameObject.SetActive(true);
        stage.Run(stage.frame);
        started = Time.time - stage.frame;
    }

    public MeleeCharacter fighterBody => fighter.GetComponent<MeleeCharacter>()!;
}
