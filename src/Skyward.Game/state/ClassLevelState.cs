/*
 * Resets static state by reflection, so that a second run in the same process does not see what
 * the first one left behind. The tables name fields by owner and name, and StartRun works through
 * the first four in order: it calls a class's own start, writes a first value, empties a list, or
 * prunes an event's subscribers. The Given and Fixed tables are not touched by StartRun; they only
 * account for fields that need no reset here. Listed gathers all six tables into one lookup keyed
 * by table name, so a field listed twice or not at all can be found by comparison. A new static
 * field belongs in the table whose treatment suits it.
 */
using System.Reflection;
using Skyward.Game.Missions;

namespace Skyward.Game.State;

/// <summary>
/// The one list of the game's class-level state: every static field a run can change, and how a new run
/// (the window's, a headless one, a test's) starts it. A test holds the list against every static field of
/// the game, so a new one cannot be left out.
/// </summary>
internal static class ClassLevelState
{
    /// <summary>
    /// NonPublic is needed because a field-like event keeps its delegate in a private field of the
    /// same name, even when the event itself is public. DeclaredOnly limits a lookup to the named
    /// type's own fields, so an entry must name the class that declares the field, not one derived
    /// from it.
    /// </summary>
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Classes whose own start gives every static field of theirs its first value.</summary>
    private static readonly (Type owner, Action start)[] Started =
    [
        (typeof(GameConstants), GameConstants.StartRun),
    ];

    /// <summary>The screens' flags, and the objects that stand for a screen or a service (a new run has none yet).</summary>
    private static readonly (Type owner, string field, object? start)[] Values =
    [
        (typeof(GameManager), nameof(GameManager.takeToTutorial), false),
        (typeof(MainMenuHandler), nameof(MainMenuHandler.rateUsOffered), false),
        (typeof(LevelSelectionScript), nameof(LevelSelectionScript.VideoCompleted), false),
        (typeof(LevelSelectionScript), nameof(LevelSelectionScript.LeveltoUnlock), 0),
        (typeof(GameManager), nameof(GameManager.instance), null),
        (typeof(GpUiManager), nameof(GpUiManager.instance), null),
        (typeof(GpUiManager), nameof(GpUiManager.gpui_instance), null),
        (typeof(LevelHandler), nameof(LevelHandler.instance), null),
        (typeof(MainMenuHandler), nameof(MainMenuHandler.instance), null),
        (typeof(SoundManager), nameof(SoundManager.instance), null),
        (typeof(WatchVideo), nameof(WatchVideo.instance), null),
        (typeof(AdManager), nameof(AdManager.instance), null),
    ];

    /// <summary>The live objects of a kind, each list kept by its class; a new run starts them empty.</summary>
    private static readonly (Type owner, string field)[] Registries =
    [
        (typeof(CharacterDamage), "Registry"),
        (typeof(MeleeCharacter), "Registry"),
        (typeof(HomingMissile_Launcher), "Flying"),
        (typeof(MinimapTarget), "Live"),
        (typeof(SeeThrough), "Live"),
    ];

    /// <summary>
    /// The class-level events. Their subscribers come and go with the objects that subscribe; a new run drops
    /// the objects an ended run left subscribed, and keeps subscribers that are not objects of a run.
    /// </summary>
    private static readonly (Type owner, string field)[] Events =
    [
        (typeof(AccidentHandler), nameof(AccidentHandler.ShowLevelObjective)),
        (typeof(AmbulanceHandler), nameof(AmbulanceHandler.ShowLevelObjective)),
        (typeof(BeatingInnocenthandler), nameof(BeatingInnocenthandler.ShowLevelObjective)),
        (typeof(CharacterDamage), nameof(CharacterDamage.EnemyKilled)),
        (typeof(DailyRewardManager), nameof(DailyRewardManager.OnClaimReward)),
        (typeof(DropPerson), nameof(DropPerson.OnExitPickingPosition)),
        (typeof(FinalSpotHandler), nameof(FinalSpotHandler.LevelCompleteHandler)),
        (typeof(GpUiManager), nameof(GpUiManager.CancelWarning)),
        (typeof(GpUiManager), nameof(GpUiManager.DisableJoyStick)),
        (typeof(GpUiManager), nameof(GpUiManager.OnEquipWeaponPressed)),
        (typeof(GpUiManager), nameof(GpUiManager.OnFirePressed)),
        (typeof(GpUiManager), nameof(GpUiManager.OnFlyPressed)),
        (typeof(GpUiManager), nameof(GpUiManager.OnPickUpPressed)),
        (typeof(GpUiManager), nameof(GpUiManager.OnRobotDied)),
        (typeof(GpUiManager), nameof(GpUiManager.OnRocketFirePressed)),
        (typeof(GpUiManager), nameof(GpUiManager.ShowWarning)),
        (typeof(GpUiManager), nameof(GpUiManager.StopRobotFlying)),
        (typeof(HeroControllerExtension), nameof(HeroControllerExtension.HasPickedUpPerson)),
        (typeof(HeroControllerExtension), nameof(HeroControllerExtension.NormalizedHealthLeft)),
        (typeof(HeroControllerExtension), nameof(HeroControllerExtension.OnLandingEffect)),
        (typeof(HeroControllerExtension), nameof(HeroControllerExtension.OnSetPosition)),
        (typeof(HeroControllerExtension), nameof(HeroControllerExtension.SwitchPersons)),
        (typeof(HeroCtrl), nameof(HeroCtrl.RobotFlyingStopped)),
        (typeof(HiestHandler), nameof(HiestHandler.ShowLevelObjective)),
        (typeof(HomingMissile_Launcher), nameof(HomingMissile_Launcher.RocketFired)),
        (typeof(KidnapedSceneHandler), nameof(KidnapedSceneHandler.ShowLevelObjective)),
        (typeof(LauncherMechanics_Handler), nameof(LauncherMechanics_Handler.SetRocketButton)),
        (typeof(LevelEndHandler), nameof(LevelEndHandler.OnNextPressed)),
        (typeof(LevelEndHandler), nameof(LevelEndHandler.OnRestartPressed)),
        (typeof(LevelHandler), nameof(LevelHandler.SetEnemiesToKill)),
        (typeof(LevelHandler), nameof(LevelHandler.SetLevelObjectiveText)),
        (typeof(LevelHandler), nameof(LevelHandler.SetLevelType)),
        (typeof(LevelHandler), nameof(LevelHandler.SetPickUpPosition)),
        (typeof(LevelHandler), nameof(LevelHandler.SetStartPosition)),
        (typeof(LevelHandler), nameof(LevelHandler.ShowWeaponary)),
        (typeof(LionsFight), nameof(LionsFight.ShowLevelObjective)),
        (typeof(MiniGun_FireScript_Handler), nameof(MiniGun_FireScript_Handler.GunBulletsFired)),
        (typeof(NPCAttack), nameof(NPCAttack.ConsumePlayerHealth)),
        (typeof(ObjectiveDialogueHandler), nameof(ObjectiveDialogueHandler.ShowControls)),
        (typeof(PauseHandler), nameof(PauseHandler.OnRestartPressed)),
        (typeof(PauseHandler), nameof(PauseHandler.ShowGameControls)),
        (typeof(PersonHitHandler), nameof(PersonHitHandler.ShowLevelObjective)),
        (typeof(PickUpHandler), nameof(PickUpHandler.OnPickingPosition)),
        (typeof(PushPerson_RoofTop), nameof(PushPerson_RoofTop.ShowLevelObjective)),
        (typeof(RobotBattleHandler), nameof(RobotBattleHandler.SetEnemiesToKill)),
        (typeof(RobotBattleHandler), nameof(RobotBattleHandler.ShowLevelObjective)),
        (typeof(RoofTopFireHandler), nameof(RoofTopFireHandler.ShowLevelObjective)),
        (typeof(TriosLevelHandler), nameof(TriosLevelHandler.OnExitPickingPosition)),
        (typeof(TriosLevelHandler), nameof(TriosLevelHandler.SetPickUpPosition)),
        (typeof(TriosLevelHandler), nameof(TriosLevelHandler.ShowLevelObjective)),
        (typeof(TutorialHandler), nameof(TutorialHandler.DisableJoyStick)),
        (typeof(TutorialHandler), nameof(TutorialHandler.LevelCompleteHandler)),
        (typeof(atmhack_script), nameof(atmhack_script.ShowLevelObjective)),
        (typeof(petrolPumpBlastHandler), nameof(petrolPumpBlastHandler.ShowLevelObjective)),
        (typeof(MiniGun_FireScript_Handler), "YAxisListeners"),
    ];

    /// <summary>Given afresh by every start from its settings (see <see cref="Hosting.GameStart"/>).</summary>
    private static readonly (Type owner, string field)[] Given =
    [
        (typeof(NetworkCheck), "_ask"),
    ];

    /// <summary>The same for every run: the save's key names and fixed tables.</summary>
    private static readonly (Type owner, string field)[] Fixed =
    [
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.LevelsUnlocked)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.RobotSelectionFirstTime)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.coins)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.doubleHealth)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.doubleStamina)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.doubleTime)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.fxValue)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.musicValue)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.playingForTheFirstTime)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.prev_robot)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.robot1)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.robot2)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.robot3)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.robot4)),
        (typeof(MyPlayerPrefs), nameof(MyPlayerPrefs.totalCoinsEarned)),
        (typeof(BeastPoses), "Table"),
        (typeof(FigurePoses), "Table"),
        (typeof(GameSettingsLoader), "Rules"),
        (typeof(KeyNames), "Everyday"),
        (typeof(KeyNames), "PadButtons"),
        (typeof(ScenarioScript), "Conditions"),
        (typeof(ShapeLine), "ShapeBounds"),
    ];

    /// <summary>Starts the class-level state of a new run; called before the run's first object exists.</summary>
    public static void StartRun()
    {
        // Runs the class's own reset, which must assign each of its static fields, because Listed
        // reports all of them as covered without checking. After a run that ended on level 7, for
        // example, currentLevel goes back to 0 and TotalLevels to 15.
        foreach (var (_, start) in Started) start();
        // The first argument is null because a static field has no instance. The value arrives
        // boxed and must suit the field's type, or SetValue throws: false for a bool, 0 for an
        // int, null for a reference. Clearing the instance fields matters for the order of a
        // start: SurvivingFacade.Register destroys the newcomer's object while the stored instance
        // is still live, so a WatchVideo left from an ended run could make the new run's one
        // remove itself.
        foreach (var (owner, name, start) in Values) Field(owner, name).SetValue(null, start);
        // Empties the existing list instead of assigning a new one, so code that already holds the
        // list sees it empty too, and the field may be readonly. The field must hold a non-null
        // collection that implements the non-generic IList, as List does; a HashSet would fail the
        // cast.
        foreach (var (owner, name) in Registries) ((IList)Field(owner, name).GetValue(null)!).Clear();
        // Events are pruned rather than set to null, since a subscriber outside the run may have
        // signed up once and would not do so again.
        foreach (var (owner, name) in Events) DropEndedSubscribers(Field(owner, name));
    }

    /// <summary>Every field of the list, by where it is listed.</summary>
    public static ILookup<string, FieldInfo> Listed() =>
        Started.SelectMany(s => s.owner.GetFields(AnyStatic).Select(f => (list: nameof(Started), field: f)))
            .Concat(Values.Select(v => (list: nameof(Values), field: Field(v.owner, v.field))))
            .Concat(Registries.Select(r => (list: nameof(Registries), field: Field(r.owner, r.field))))
            .Concat(Events.Select(e => (list: nameof(Events), field: Field(e.owner, e.field))))
            .Concat(Given.Select(g => (list: nameof(Given), field: Field(g.owner, g.field))))
            .Concat(Fixed.Select(f => (list: nameof(Fixed), field: Field(f.owner, f.field))))
            .ToLookup(x => x.list, x => x.field);

    /// <summary>
    /// Throws on a name that does not match, so a renamed field stops StartRun or Listed with a
    /// message instead of being skipped and carrying old state into the next run. This matters most
    /// for names written as plain strings, such as "Registry", which a rename does not update. A
    /// property is not found either, even though nameof accepts one.
    /// </summary>
    private static FieldInfo Field(Type owner, string name) =>
        owner.GetField(name, AnyStatic) ?? throw new InvalidOperationException($"{owner.Name} has no static field {name}");

    /// <summary>
    /// Rebuilds the event's delegate from the handlers worth keeping and stores it back in the
    /// field. Storing is essential: delegates are immutable, so filtering alone would leave the
    /// event unchanged.
    /// </summary>
    private static void DropEndedSubscribers(FieldInfo field)
    {
        // An event without subscribers holds null, which fails the type test, so there is nothing
        // to prune.
        if (field.GetValue(null) is not Delegate subscribers) return;
        // Judges each handler by the object it is bound to. The test is on type alone, so a
        // subscribed engine object is dropped whether or not it has been destroyed. A static
        // method has a null Target and stays. With one handler on an engine object and one static
        // handler, only the static one is left.
        var kept = subscribers.GetInvocationList().Where(static d => d.Target is not EngineObject).ToArray();
        // Combine keeps the remaining handlers in their order of subscription. For an empty array
        // it returns null, which puts the event back to having no subscribers.
        field.SetValue(null, Delegate.Combine(kept));
    }
}
