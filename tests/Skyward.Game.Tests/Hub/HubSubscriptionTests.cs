/*
 * Checks that the hub's handlers are attached to the game's static events exactly while its game
 * object is active. One test finds the handlers by reflection: HandlersOf walks the static events
 * of the assembly, HandlerStore finds the field behind each, and the result is compared with the
 * Subscriptions list. The other test works by effect: it switches the hub off and shows that a
 * button, a kill and an objective request change nothing. A subscription added to or removed from
 * the hub needs the same change in the list and in the expected count.
 */
using System.Reflection;

namespace Skyward.Game.Tests.Hub;

public class HubSubscriptionTests
{
    /// <summary>Every event the hub answers, with the handler that answers it, in the order they are made.</summary>
    private static readonly string[] Subscriptions =
    [
        "LevelHandler.SetPickUpPosition -> SetPickUpPosition",
        "LevelHandler.SetLevelType -> SetLevelType",
        "LevelHandler.SetLevelObjectiveText -> SetLevelObjectiveText",
        "LevelHandler.ShowWeaponary -> ShowWeaponary",
        "LevelHandler.SetStartPosition -> SetStartPosition",
        "LevelHandler.SetEnemiesToKill -> SetEnemiesToKill",
        "RobotBattleHandler.SetEnemiesToKill -> SetEnemiesToKill",
        "RobotBattleHandler.ShowLevelObjective -> ShowLevelObjective",
        "GpUiManager.OnFlyPressed -> OnFlyPressed",
        "GpUiManager.OnFirePressed -> OnFirePressed",
        "GpUiManager.OnEquipWeaponPressed -> OnEquipWeaponPressed",
        "GpUiManager.OnRocketFirePressed -> OnRocketFirePressed",
        "GpUiManager.OnPickUpPressed -> OnPickUpPressed",
        "GpUiManager.DisableJoyStick -> DisableJoyStick",
        "GpUiManager.StopRobotFlying -> StopRobotFlying",
        "GpUiManager.ShowWarning -> ShowWarning",
        "GpUiManager.CancelWarning -> CancelWarning",
        "GpUiManager.OnRobotDied -> OnRobotDied",
        "LauncherMechanics_Handler.SetRocketButton -> SetRocketButton",
        "HeroControllerExtension.NormalizedHealthLeft -> NormalizedHealthLeft",
        "HeroControllerExtension.HasPickedUpPerson -> HasPickedUpPerson",
        "HeroControllerExtension.SwitchPersons -> SwitchPersons",
        "HeroControllerExtension.OnLandingEffect -> OnLandingEffect",
        "HeroControllerExtension.OnSetPosition -> OnSetPosition",
        "NPCAttack.ConsumePlayerHealth -> ConsumePlayerHealth",
        "MiniGun_FireScript_Handler.GunBulletsFired -> GunBulletsFired",
        "MiniGun_FireScript_Handler.SetYAxis -> SetYAxis",
        "HomingMissile_Launcher.RocketFired -> RocketFired",
        "ObjectiveDialogueHandler.ShowControls -> ShowControls",
        "PickUpHandler.OnPickingPosition -> OnPickingPosition",
        "BeatingInnocenthandler.ShowLevelObjective -> ShowLevelObjective",
        "PushPerson_RoofTop.ShowLevelObjective -> ShowLevelObjective",
        "KidnapedSceneHandler.ShowLevelObjective -> ShowLevelObjective",
        "AccidentHandler.ShowLevelObjective -> ShowLevelObjective",
        "HiestHandler.ShowLevelObjective -> ShowLevelObjective",
        "petrolPumpBlastHandler.ShowLevelObjective -> ShowLevelObjective",
        "PersonHitHandler.ShowLevelObjective -> ShowLevelObjective",
        "AmbulanceHandler.ShowLevelObjective -> ShowLevelObjective",
        "RoofTopFireHandler.ShowLevelObjective -> ShowLevelObjective",
        "LionsFight.ShowLevelObjective -> ShowLevelObjective",
        "TriosLevelHandler.ShowLevelObjective -> ShowLevelObjective",
        "FinalSpotHandler.LevelCompleteHandler -> LevelCompleteHandler",
        "CharacterDamage.EnemyKilled -> EnemyKilled",
        "LevelEndHandler.OnNextPressed -> OnNextPressed",
        "LevelEndHandler.OnRestartPressed -> OnRestartPressed",
        "HeroCtrl.RobotFlyingStopped -> RobotFlyingStopped",
        "PauseHandler.ShowGameControls -> ShowControls",
        "PauseHandler.OnRestartPressed -> OnRestartPressed",
        "TriosLevelHandler.OnExitPickingPosition -> OnExitPickingPosition",
        "TriosLevelHandler.SetPickUpPosition -> SetPickUpPosition",
        "DropPerson.OnExitPickingPosition -> OnExitPickingPosition",
    ];

    /// <summary>Every class-level event of the game that holds a handler of the hub, as "Class.Event -> Handler".</summary>
    private static List<string> HandlersOf(GamePlayManager hub)
    {
        var found = new List<string>();
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            // Only static events are asked for, and reflection does not return inherited static
            // members here, so an event is reported once, under the class that declares it.
            foreach (var e in type.GetEvents(BindingFlags.Public | BindingFlags.Static))
            {
                // The field is static, hence the null instance. An event without subscribers holds
                // null, which is no Delegate, so it is skipped just like one whose field was not
                // found.
                if (HandlerStore(type, e)?.GetValue(null) is not Delegate handlers) continue;
                // A delegate field can hold many handlers, so its list is taken apart and only
                // those bound to this hub are kept. One attached twice appears twice here, which
                // is how a doubled subscription shows up. The handler's name can differ from the
                // event's, as in "PauseHandler.ShowGameControls -> ShowControls".
                found.AddRange(handlers.GetInvocationList().Where(h => ReferenceEquals(h.Target, hub))
                    .Select(h => $"{type.Name}.{e.Name} -> {h.Method.Name}"));
            }
        }
        return found;
    }

    // A plain event keeps its handlers in a field of its own name; one with its own add and remove in the one
    // field of its delegate type.
    private static FieldInfo? HandlerStore(Type type, EventInfo e)
    {
        const BindingFlags Stored = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // SingleOrDefault gives null when no field has the event's type but throws when several
        // do. A class with two such events of one delegate type, each with its own add and remove,
        // would therefore stop the test instead of being miscounted.
        return type.GetField(e.Name, Stored)
            ?? type.GetFields(Stored).SingleOrDefault(f => f.FieldType == e.EventHandlerType);
    }

    [Fact]
    public void EnablingTheHubMakesItsFiftyOneSubscriptionsOnceEachAndDisablingRemovesThemAll()
    {
        using var level = HubLevel.Enter(1);
        var hub = level.hub;

        var made = HandlersOf(hub);
        Assert.Equal(51, Subscriptions.Length);
        // Reflection finds the events in an order of its own, so both sides are sorted. Duplicates
        // survive the sorting, so a missing, extra or repeated subscription fails, while a
        // different order of subscribing does not.
        Assert.Equal(Subscriptions.Order(StringComparer.Ordinal), made.Order(StringComparer.Ordinal));

        hub.gameObject.SetActive(false);
        Assert.Empty(HandlersOf(hub));

        // Switching on again has to restore the same number. A larger count would mean that
        // handlers pile up with each switch.
        hub.gameObject.SetActive(true);
        Assert.Equal(51, HandlersOf(hub).Count);
    }

    [Fact]
    public void WhileTheHubIsOffNoButtonObjectiveOrKillIsAnswered()
    {
        using var level = HubLevel.Enter(1);
        level.ConfirmObjective();
        var game = level.game;
        // The starting value is pinned down here because the check after the kill expects this
        // same text, which proves something only if the counter was already filled.
        Assert.Equal("0/5", level.hud.criminalCount.text);

        level.hub.gameObject.SetActive(false);
        game.Click("flyButton");
        game.Advance(0.5);
        // PlayerState is true in flight, so false after half a second means that the click on the
        // fly button never reached the hero.
        Assert.False(level.hub.playerController.PlayerState());

        // A real enemy is killed, so the kill itself happens. Both the text on the HUD and the
        // hub's own tally must miss it.
        level.Kill(level.Enemies()[0]);
        game.Frame();
        Assert.Equal("0/5", level.hud.criminalCount.text);
        Assert.Equal(0, level.hub.enemiesKilledSoFar);
        Assert.Equal(1f, Time.timeScale);

        // Asks for the objective again after it was confirmed. With the hub's handler detached, a
        // frame later the dialogue must still be closed.
        LevelHandler.instance!.SetObjectiveText();
        game.Frame();
        Assert.False(game.Active("objectiveDialogue"));
    }
}
