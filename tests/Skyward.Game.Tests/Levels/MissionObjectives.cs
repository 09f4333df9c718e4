/*
 * Records which mission classes raise their static ShowLevelObjective event while an instance is
 * alive. The constructor subscribes one private handler per class, each handler appends its
 * class's name to the shared list, and Dispose takes the same handlers off again. Because the
 * events are static they outlive any one game, so an instance has to exist before the objectives
 * it should hear and be disposed when its test ends.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Listens to every mission's objective event the hub answers and notes which mission asked, in order.
/// Disposing unsubscribes, so no test leaks into another.
/// </summary>
internal sealed class MissionObjectives : IDisposable
{
    /// <summary>
    /// Grows by one entry per event raised, in raising order; repeats are kept, so a mission that
    /// asks twice appears twice.
    /// </summary>
    public readonly List<string> raised = new();

    /// <summary>
    /// Each subscription here needs its counterpart in Dispose, otherwise the static event keeps
    /// this instance reachable and goes on adding to its list.
    /// </summary>
    public MissionObjectives()
    {
        AccidentHandler.ShowLevelObjective += Accident;
        AmbulanceHandler.ShowLevelObjective += Ambulance;
        BeatingInnocenthandler.ShowLevelObjective += Beating;
        HiestHandler.ShowLevelObjective += Heist;
        KidnapedSceneHandler.ShowLevelObjective += Kidnap;
        LionsFight.ShowLevelObjective += Lions;
        PersonHitHandler.ShowLevelObjective += PersonHit;
        petrolPumpBlastHandler.ShowLevelObjective += PetrolPump;
        PushPerson_RoofTop.ShowLevelObjective += Push;
        RobotBattleHandler.ShowLevelObjective += Battle;
        RoofTopFireHandler.ShowLevelObjective += Fire;
        TriosLevelHandler.ShowLevelObjective += Trio;
    }

    /// <summary>
    /// These handlers are named methods rather than lambdas so that Dispose can form an equal
    /// delegate, with the same target and method, for the removal to match.
    /// </summary>
    private void Accident() => raised.Add(nameof(AccidentHandler));
    private void Ambulance() => raised.Add(nameof(AmbulanceHandler));
    private void Beating() => raised.Add(nameof(BeatingInnocenthandler));
    private void Heist() => raised.Add(nameof(HiestHandler));
    private void Kidnap() => raised.Add(nameof(KidnapedSceneHandler));
    private void Lions() => raised.Add(nameof(LionsFight));
    private void PersonHit() => raised.Add(nameof(PersonHitHandler));
    private void PetrolPump() => raised.Add(nameof(petrolPumpBlastHandler));
    private void Push() => raised.Add(nameof(PushPerson_RoofTop));
    private void Battle() => raised.Add(nameof(RobotBattleHandler));
    private void Fire() => raised.Add(nameof(RoofTopFireHandler));
    private void Trio() => raised.Add(nameof(TriosLevelHandler));

    public void Dispose()
    {
        AccidentHandler.ShowLevelObjective -= Accident;
        AmbulanceHandler.ShowLevelObjective -= Ambulance;
        BeatingInnocenthandler.ShowLevelObjective -= Beating;
        HiestHandler.ShowLevelObjective -= Heist;
        KidnapedSceneHandler.ShowLevelObjective -= Kidnap;
        LionsFight.ShowLevelObjective -= Lions;
        PersonHitHandler.ShowLevelObjective -= PersonHit;
        petrolPumpBlastHandler.ShowLevelObjective -= PetrolPump;
        PushPerson_RoofTop.ShowLevelObjective -= Push;
        RobotBattleHandler.ShowLevelObjective -= Battle;
        RoofTopFireHandler.ShowLevelObjective -= Fire;
        TriosLevelHandler.ShowLevelObjective -= Trio;
    }
}
