/*
 * Subscribes one handler to each of six static events of HeroCtrl and HeroControllerExtension and
 * appends an entry for each raise to a list that tests read back by name. The events belong to the
 * classes, so raises from any hero arrive here until Dispose removes the same handlers. Create the
 * log before the action under test, as earlier raises are not replayed.
 */
namespace Skyward.Game.Tests.Hero;

/// <summary>Records the hero's class-level events with the game time they came at, until disposed.</summary>
internal sealed class HeroEventLog : IDisposable
{
    private readonly HeroCtrl? _ctrl;

    public HeroEventLog(HeroCtrl? ctrl)
    {
        _ctrl = ctrl;
        HeroCtrl.RobotFlyingStopped += FlyingStopped;
        HeroControllerExtension.NormalizedHealthLeft += Health;
        HeroControllerExtension.HasPickedUpPerson += PickedUp;
        HeroControllerExtension.SwitchPersons += Switched;
        HeroControllerExtension.OnLandingEffect += Landed;
        HeroControllerExtension.OnSetPosition += Placed;
    }

    public readonly List<(string name, float time, bool flying)> events = new();
    public readonly List<float> health = new();

    public IEnumerable<string> names => events.Select(e => e.name);

    public (string name, float time, bool flying)[] Of(string name) => events.Where(e => e.name == name).ToArray();

    /// <summary>
    /// The flying flag is the controller's PlayerState at the moment of the raise. Without a
    /// controller it is false and says nothing about flight.
    /// </summary>
    private void Add(string name) => events.Add((name, Time.time, _ctrl?.PlayerState() ?? false));

    private void FlyingStopped() => Add("RobotFlyingStopped");

    private void Health(float fraction)
    {
        // Each raise adds to both lists, so the nth value here belongs to the nth
        // NormalizedHealthLeft entry in events.
        health.Add(fraction);
        Add("NormalizedHealthLeft");
    }

    private void PickedUp() => Add("HasPickedUpPerson");

    private void Switched() => Add("SwitchPersons");

    private void Landed() => Add("OnLandingEffect");

    private void Placed() => Add("OnSetPosition");

    public void Dispose()
    {
        HeroCtrl.RobotFlyingStopped -= FlyingStopped;
        HeroControllerExtension.NormalizedHealthLeft -= Health;
        HeroControllerExtension.HasPickedUpPerson -= PickedUp;
        HeroControllerExtension.SwitchPersons -= Switched;
        HeroControllerExtension.OnLandingEffect -= Landed;
        HeroControllerExtension.OnSetPosition -= Placed;
    }
}
