namespace Skyward.Game.Pilot;

/// <summary>
/// The scenarios' steer-to: the character on the screen goes to a named object through the controls. The
/// flying hero takes off, flies over the roofs and lands there; the fist fighter walks up to it. The character
/// is there once he stands within the object's trigger or 1.5 m of it, or once the pick-up the object is has
/// started.
/// </summary>
public sealed class SteerTo
{
    private const float WalkReach = 1f;
    private const float Reach = 1.5f;

    private readonly PilotWait _wait;
    private readonly Flight _flight;
    private readonly FootSteering _feet;

    public SteerTo(World world, AdsSdk ads)
    {
        var hands = new PilotHands(world, ads);
        _wait = new PilotWait(hands);
        _flight = new Flight(hands, _wait, world.input);
        _feet = new FootSteering(world.input);
    }

    /// <summary>Why the last steer did not arrive, or null when it did.</summary>
    public string? failure { get; private set; }

    public IEnumerable To(string name, float seconds)
    {
        failure = null;
        if (ScreenView.Player() is not { } player)
        {
            failure = "no character is on the screen";
            yield break;
        }
        if (GameObject.Find(name) is not { } goal)
        {
            failure = $"no active object '{name}'";
            yield break;
        }
        if (player.GetComponent<HeroCtrl>() is { } hero)
        {
            foreach (var frame in _flight.To(player, goal.transform.position, seconds, arrived: () => Arrived(player, goal, hero.Grounded)))
                yield return frame;
            failure = _flight.failure;
            if (failure is null && !Arrived(player, goal, hero.Grounded))
                failure = FormattableString.Invariant(
                    $"the hero came down at {player.position}, {Vector3.Distance(player.position, goal.transform.position):0.0} m from '{name}'");
            yield break;
        }
        foreach (var frame in _wait.Until(() => Arrived(player, goal, standing: true)
            || ScreenView.View() is { } view && _feet.Walk(player, view, goal.transform.position, WalkReach), seconds))
            yield return frame;
        _feet.Release();
        if (_wait.timedOut) failure = FormattableString.Invariant($"the character did not reach '{name}' in {seconds:0} s");
    }

    private static bool Arrived(Transform player, GameObject goal, bool standing)
    {
        if (goal.GetComponentInParent<PickUpHandler>() is { once: true } || goal.GetComponentInChildren<PickUpHandler>() is { once: true }) return true;
        if (!standing) return false;
        if (Vector3.Distance(player.position, goal.transform.position) <= Reach) return true;
        foreach (var trigger in goal.GetComponentsInChildren<Collider>())
            if (trigger is { isTrigger: true, enabled: true } && trigger.bounds.Contains(player.position)) return true;
        return false;
    }
}
