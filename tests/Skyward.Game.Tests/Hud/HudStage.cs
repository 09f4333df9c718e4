namespace Skyward.Game.Tests.Hud;

/// <summary>
/// A level's HUD in the real game scene, reached as the player reaches it (the loading scene, then the game
/// scene routed to the level), with a stand-in for the hub: it answers the dialogues' "show the controls" as
/// the hub does and notes every event the HUD and its dialogues raise.
/// </summary>
internal sealed class HudStage : IDisposable
{
    public const string Objective = "Shoot down all five robbers!";

    public readonly List<string> raised = new();

    private readonly EventRecorder _events;

    private HudStage(HeadlessGame game, GpUiManager hud)
    {
        this.game = game;
        this.hud = hud;
        _events = new EventRecorder(typeof(GpUiManager), typeof(LevelEndHandler), typeof(PauseHandler), typeof(ObjectiveDialogueHandler))
        {
            answer = Answer,
        };
    }

    public HeadlessGame game { get; }

    public GpUiManager hud { get; }

    /// <summary>
    /// Starts level <paramref name="level"/> with the stored ints given and lets its loading cover go
    /// (6 s); then the hub announces the level's kinds, as it writes them onto the HUD.
    /// </summary>
    public static HudStage Open(int level, int[] kinds, (string key, int value)[]? stored = null, int frameRate = 60)
    {
        var saved = (stored ?? []).Select(p => (p.key, (object)p.value)).ToArray();
        var game = Launch.Start(GameScenes.Loading, Launch.Returning(saved), frameRate: frameRate);
        // The splash puts the ad facade in place for the whole run.
        new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        GameConstants.currentLevel = level;
        GameConstants.PlayLevel = true;
        game.UntilScene(GameScenes.GamePlay);
        // The stand-in takes the real hub's place.
        game.Find(HubContent.Name)!.SetActive(false);
        var stage = new HudStage(game, GpUiManager.instance!);
        game.Advance(6.1);
        foreach (var kind in kinds) stage.hud.SetLevelType(kind);
        return stage;
    }

    /// <summary>The objective dialogue comes up as the hub opens it, and the player clicks OK.</summary>
    public void Play()
    {
        hud.ShowObjectiveDialogue(Objective);
        game.Frame();
        game.Click("OkButton");
        raised.Clear();
    }

    public bool Shown(string name) => game.Find(name)!.activeInHierarchy;

    public void Dispose()
    {
        _events.Dispose();
        game.Dispose();
    }

    // As the hub: the dialogues' "show the controls" is answered, every other event noted.
    private void Answer(EventNote heard)
    {
        if (heard.name is nameof(ObjectiveDialogueHandler.ShowControls) or nameof(PauseHandler.ShowGameControls))
            hud.ShowControls((GameObject)heard.arguments[0]!);
        else raised.Add(heard.owner == typeof(PauseHandler) ? $"{nameof(PauseHandler)}.{heard.what}" : heard.what);
    }
}
