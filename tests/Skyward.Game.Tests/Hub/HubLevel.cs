using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Hub;

/// <summary>
/// A level of the real game entered as a player does: Play, the level's card, Select, the loading scene, and
/// OK on the objective its mission shows. A test may add to the level what a level designer would (another
/// criminal, a spot) before the level set-up wakes the model 9 s in.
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

    /// <summary>
    /// Enters the level; <paramref name="byVideo"/> opens it as a player without the progress for it does:
    /// a rewarded video watched to its end on its locked card, then the card.
    /// </summary>
    public static HubLevel Enter(int level, int frameRate = 60, int robot = 0, bool byVideo = false)
    {
        var store = Launch.Returning(("FirstTimeAdLoad", 1), ("LevelsUnlocked", byVideo ? 0 : 15), ("RobotSelectionFirstTime", 1),
            ("robot1", 1), ("robot2", 1), ("robot3", 1), ("robot4", 1), ("ConsentDialouge", 1));
        // The rewarded videos are set up on the way in from the splash.
        var game = Launch.Start(byVideo ? GameScenes.Splash : GameScenes.GamePlay, store, frameRate: frameRate);
        game.UntilScene(GameScenes.GamePlay);
        game.Frame();
        game.ToLevelSelection();
        foreach (var _ in new PilotHands(game.World, game.Ads).ScrollIntoView("levelList", $"LevelCard{level}")) game.Frame();
        if (byVideo)
        {
            game.Click($"WatchVideoButton{level}");
            Assert.True(game.Ads.Display.IsFullScreenOpen, "no video showed");
            game.Advance(15.1);
            game.CloseAd();
            game.Frame();
        }
        game.Click($"LevelCard{level}");
        for (var i = 0; i < robot; i++) game.Click("ArrowRightButton");
        game.Click("SelectButton");
        game.UntilScene(GameScenes.Loading);
        game.UntilScene(GameScenes.GamePlay);
        Assert.True(game.Active("gpManager"));
        return new HubLevel(game);
    }

    /// <summary>Waits for the objective the level's mission shows and presses its OK, as the player does to start playing.</summary>
    public void ConfirmObjective()
    {
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), 40), "no objective was shown");
        game.Click("objectiveDialogue/OkButton");
        Assert.False(hud.isGamePaused);
    }

    /// <summary>The level's armed enemies still standing.</summary>
    public List<CharacterDamage> Enemies() =>
        GameObject.FindGameObjectsWithTag("Enemy").Select(e => e.GetComponent<CharacterDamage>()).OfType<CharacterDamage>().ToList();

    /// <summary>One more criminal, far out of the hero's way and sight.</summary>
    public CharacterDamage ExtraCriminal() =>
        EnemyKit.Criminal(new GameObject("extraCriminal").transform, hero.transform.position + new Vector3(0f, 0f, 200f))
            .GetComponent<CharacterDamage>()!;

    /// <summary>Takes every hit point the enemy has left, as a weapon of the hero would.</summary>
    public void Kill(CharacterDamage enemy)
    {
        enemy.ApplyDamage(enemy.hitPoints, Vector3.Zero, Vector3.Zero, hero.transform, true, false, null, 0f);
        game.Frame();
    }

    /// <summary>A final spot of the test's own at the hero's side.</summary>
    public FinalSpotHandler FinalSpot()
    {
        var spot = new GameObject("testFinalSpot");
        spot.transform.position = hero.transform.position + new Vector3(8f, 0f, 0f);
        var volume = spot.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f);
        new GameObject("ring").transform.SetParent(spot.transform, false);
        new GameObject("marker").AddComponent<SkinnedMeshRenderer>().transform.SetParent(spot.transform, false);
        return spot.AddComponent<FinalSpotHandler>();
    }

    public void Dispose() => game.Dispose();
}
