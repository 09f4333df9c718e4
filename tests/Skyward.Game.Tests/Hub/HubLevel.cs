using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Hub;

/// <summary>
/// A level of the real game entered as a player does: Play, the level's card, Select, and the loading scene.
/// The level models have no scenes of their own yet, so a test adds what it needs to the level as a level
/// designer would (a short mission that shows the objective, criminals, a pick-up spot) before the level
/// set-up wakes the model 9 s in.
/// </summary>
internal sealed class HubLevel : IDisposable
{
    public readonly HeadlessGame game;

    private HubLevel(HeadlessGame game) => this.game = game;

    public GamePlayManager hub => game.Find("gpManager")!.GetComponent<GamePlayManager>()!;

    public GpUiManager hud => game.Find("gpUiManager")!.GetComponent<GpUiManager>()!;

    public GameObject hero => hub.myPlayer;

    public HeroControllerExtension health => hub.playerControllerExtension;

    public LevelModel model => LevelHandler.instance!.levelModel;

    public static HubLevel Enter(int level, int frameRate = 60, int robot = 0)
    {
        var store = Launch.Returning(("FirstTimeAdLoad", 1), ("LevelsUnlocked", 15), ("RobotSelectionFirstTime", 1),
            ("robot1", 1), ("robot2", 1), ("robot3", 1), ("robot4", 1));
        var game = Launch.Start(GameScenes.GamePlay, store, frameRate: frameRate);
        game.Frame();
        game.ToLevelSelection();
        var list = game.Find("levelList")!.GetComponent<ScrollRect>()!;
        list.verticalNormalizedPosition = 1f - level / 4 / 4f;
        game.Frame();
        game.Click($"LevelCard{level}");
        for (var i = 0; i < robot; i++) game.Click("ArrowRightButton");
        game.Click("SelectButton");
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        Assert.True(game.Active("gpManager"));
        return new HubLevel(game);
    }

    /// <summary>The level's mission: a scene of <paramref name="seconds"/> that ends by showing the objective.</summary>
    public LionsFight Mission(float seconds)
    {
        var mission = model.gameObject.AddComponent<LionsFight>();
        mission.pickingPoint = Prop("pickingPoint");
        mission.cutSceneCam = Prop("cutSceneCam");
        mission.LevelCamera = Prop("LevelCamera");
        mission.delay = seconds;
        return mission;
    }

    /// <summary>Waits for the objective dialogue and presses its OK, as the player does to start playing.</summary>
    public void ConfirmObjective(double within = 30)
    {
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), within), "no objective was shown");
        game.Click("objectiveDialogue/OkButton");
        Assert.False(hud.isGamePaused);
    }

    /// <summary>
    /// Armed criminals in a row on the ground, beyond their sight of the hero's start: the level's own, woken
    /// with the level, or already about when <paramref name="awake"/>.
    /// </summary>
    public List<CharacterDamage> Criminals(int count, bool awake = false)
    {
        var parent = awake ? new GameObject("criminals").transform : model.transform;
        var start = model.startPosition.position;
        return Enumerable.Range(0, count)
            .Select(i => EnemyKit.Criminal(parent, new Vector3(start.X + 80f + 3f * i, 0f, start.Z)).GetComponent<CharacterDamage>()!)
            .ToList();
    }

    /// <summary>The robot battle's mission with waves of exactly <paramref name="waveSize"/> robots, the next sent once a wave is down.</summary>
    public RobotBattleHandler RobotBattle(int waveSize)
    {
        var battle = model.gameObject.AddComponent<RobotBattleHandler>();
        // The template sleeps for good; its copies come up at the spawn points awake.
        var templates = new GameObject("robotTemplates");
        templates.SetActive(false);
        battle.enemyPrefab = EnemyKit.Robot(templates.transform, Vector3.Zero).gameObject;
        var start = model.startPosition.position;
        battle.spawnPositions = Enumerable.Range(0, waveSize + 2)
            .Select(i => Prop($"spawn{i}", new Vector3(start.X + 80f + 4f * i, 0f, start.Z))).ToArray();
        battle.minimumEnemiesToSpawn = waveSize;
        battle.maximumEnemiesToSpawn = waveSize + 1;
        battle.lastSpawnPosition = new int[waveSize];
        battle.newPositions = new int[waveSize];
        battle.cutScene = Prop("cutScene");
        battle.group2ActiveTime = 0.5f;
        battle.cutSceneLength = 0.5f;
        battle.liveEnvironment = Prop("liveEnvironment");
        battle.traffic = Prop("traffic");
        model.gameObject.AddComponent<RobotWaveWatcher>().battle = battle;
        return battle;
    }

    /// <summary>Takes every hit point the enemy has left, as a weapon of the hero would.</summary>
    public void Kill(CharacterDamage enemy)
    {
        enemy.ApplyDamage(enemy.hitPoints, Vector3.Zero, Vector3.Zero, hero.transform, true, false, null, 0f);
        game.Frame();
    }

    /// <summary>The level's pick-up spot at its picking position; arriving there wakes the final spot.</summary>
    public PickUpHandler PickUpSpot()
    {
        var finalSpot = FinalSpot().gameObject;
        finalSpot.SetActive(false);
        return RescueKit.PickUpSpot(model.transform, model.pickingPosition!.position, finalSpot);
    }

    /// <summary>The level's drop spot, a stride the other way from where the hero starts.</summary>
    public DropPerson DropSpot() =>
        RescueKit.DropSpot(model.transform, model.startPosition.position - new Vector3(30f, model.startPosition.position.Y, 0f),
            Prop("objectiveAlert"));

    /// <summary>The level's final spot, a stride from where the hero starts, as the pick-up spot would wake it.</summary>
    public FinalSpotHandler FinalSpot()
    {
        var spot = new GameObject("finalSpot");
        spot.transform.position = model.startPosition.position + new Vector3(30f, 0f, 0f);
        var volume = spot.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f);
        new GameObject("ring").transform.SetParent(spot.transform, false);
        new GameObject("marker").AddComponent<SkinnedMeshRenderer>().transform.SetParent(spot.transform, false);
        return spot.AddComponent<FinalSpotHandler>();
    }

    private GameObject Prop(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(model.transform, false);
        go.transform.position = position;
        return go;
    }

    public void Dispose() => game.Dispose();
}
