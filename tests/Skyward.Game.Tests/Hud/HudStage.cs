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

    private HudStage(HeadlessGame game, GpUiManager hud)
    {
        this.game = game;
        this.hud = hud;
        Subscribe(true);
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
        Subscribe(false);
        game.Dispose();
    }

    private void Subscribe(bool on)
    {
        if (on)
        {
            ObjectiveDialogueHandler.ShowControls += ShowControls;
            PauseHandler.ShowGameControls += ShowControls;
            GpUiManager.OnFlyPressed += Fly;
            GpUiManager.OnFirePressed += Fire;
            GpUiManager.OnEquipWeaponPressed += Equip;
            GpUiManager.OnRocketFirePressed += Rocket;
            GpUiManager.OnPickUpPressed += PickUp;
            GpUiManager.DisableJoyStick += StopStick;
            GpUiManager.StopRobotFlying += StopFlying;
            GpUiManager.ShowWarning += Warn;
            GpUiManager.CancelWarning += Unwarn;
            GpUiManager.OnRobotDied += Died;
            LevelEndHandler.OnNextPressed += Next;
            LevelEndHandler.OnRestartPressed += Restart;
            PauseHandler.OnRestartPressed += PauseRestart;
        }
        else
        {
            ObjectiveDialogueHandler.ShowControls -= ShowControls;
            PauseHandler.ShowGameControls -= ShowControls;
            GpUiManager.OnFlyPressed -= Fly;
            GpUiManager.OnFirePressed -= Fire;
            GpUiManager.OnEquipWeaponPressed -= Equip;
            GpUiManager.OnRocketFirePressed -= Rocket;
            GpUiManager.OnPickUpPressed -= PickUp;
            GpUiManager.DisableJoyStick -= StopStick;
            GpUiManager.StopRobotFlying -= StopFlying;
            GpUiManager.ShowWarning -= Warn;
            GpUiManager.CancelWarning -= Unwarn;
            GpUiManager.OnRobotDied -= Died;
            LevelEndHandler.OnNextPressed -= Next;
            LevelEndHandler.OnRestartPressed -= Restart;
            PauseHandler.OnRestartPressed -= PauseRestart;
        }
    }

    private void ShowControls(GameObject dialogueReference) => hud.ShowControls(dialogueReference);
    private void Fly() => raised.Add("OnFlyPressed");
    private void Fire(bool check) => raised.Add($"OnFirePressed({check})");
    private void Equip() => raised.Add("OnEquipWeaponPressed");
    private void Rocket() => raised.Add("OnRocketFirePressed");
    private void PickUp() => raised.Add("OnPickUpPressed");
    private void StopStick() => raised.Add("DisableJoyStick");
    private void StopFlying() => raised.Add("StopRobotFlying");
    private void Warn() => raised.Add("ShowWarning");
    private void Unwarn() => raised.Add("CancelWarning");
    private void Died() => raised.Add("OnRobotDied");
    private void Next() => raised.Add("OnNextPressed");
    private void Restart() => raised.Add("OnRestartPressed");
    private void PauseRestart() => raised.Add("PauseHandler.OnRestartPressed");
}
