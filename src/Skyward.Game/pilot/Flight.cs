namespace Skyward.Game.Pilot;

/// <summary>
/// A trip through the air: take off with the fly button, climb above the roofs on the way, cross over to the
/// point, come down onto it and land with the fly button again.
/// </summary>
public sealed class Flight
{
    public const string FlyButton = "flyButton";

    private const float RoofClearance = 6f;
    private const float ArrivalTolerance = 1.2f;
    private const float HoverHeight = 1.5f;
    private const float TakeOffPatience = 5f;
    // Rise over run of the climb and the descent: steep, but within the view's tilt.
    private const float ClimbSlope = 1f;
    private const float GroundedPause = 1.5f;
    // A full bar carries the hero about 20 s; he climbs at some 4.5 m/s, slower than he flies level. Before
    // taking off he waits for enough of it to reach the point with some to spare, and never for less than a
    // short stretch (standing is dangerous under fire).
    private const float BarPerSecond = 1f / 20f;
    private const float ClimbSpeed = 4.5f;
    private const float SpareStamina = 1.5f;
    private const float LeastStamina = 0.4f;
    private const float FullBar = 0.99f;

    private readonly PilotHands _hands;
    private readonly PilotWait _wait;
    private readonly FlightSteering _steering;
    private bool _replan;

    public Flight(PilotHands hands, PilotWait wait, InputState input)
    {
        _hands = hands;
        _wait = wait;
        _steering = new FlightSteering(input);
    }

    /// <summary>Why the last trip did not end where it should, or null.</summary>
    public string? failure { get; private set; }

    /// <summary>
    /// Flies the hero to <paramref name="target"/>; with <paramref name="land"/> it ends standing there. The
    /// trip ends early once <paramref name="arrived"/> holds (a spot that takes the hero down itself).
    /// </summary>
    public IEnumerable To(Transform hero, Vector3 target, float seconds, bool land = true, Func<bool>? arrived = null)
    {
        arrived ??= static () => false;
        failure = null;
        var end = Time.realtimeSinceStartup + seconds;
        var ctrl = hero.GetComponent<HeroCtrl>()!;
        if (!ctrl.PlayerState())
        {
            // Off with a bar that carries the hero a good way, not one that drops him again at once.
            foreach (var frame in _wait.Until(() => ScreenView.Stamina() >= StaminaFor(hero.position, target) || arrived(), seconds)) yield return frame;
            if (arrived()) yield break;
            foreach (var frame in Press(FlyButton, () => ctrl.PlayerState(), TakeOffPatience)) yield return frame;
            if (!ctrl.PlayerState())
            {
                Fail(PilotHands.Shown(FlyButton) ? "the hero did not take off with the fly button" : "the fly button is not shown");
                yield break;
            }
        }

        // Brought down and off again, the hero is somewhere else: the way on is planned afresh from there.
        do
        {
            _replan = false;
            foreach (var frame in Legs(hero, ctrl, Route(hero.position, target), end, arrived)) yield return frame;
        } while (_replan && failure is null);
        _steering.Release();
        if (failure is not null || !land || arrived()) yield break;
        foreach (var frame in Press(FlyButton, () => !ctrl.PlayerState() && ctrl.Grounded, TakeOffPatience)) yield return frame;
        if (!ctrl.Grounded) Fail("the hero did not land with the fly button");
    }

    // Up along the way at the steepest the view allows, across above the roofs, and down at that slope to
    // hang just above the point: the hero can neither rise nor sink straight.
    private static Vector3[] Route(Vector3 from, Vector3 to)
    {
        var cruise = Math.Max(RoofsBetween(from, to), Math.Max(from.Y, to.Y)) + RoofClearance;
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        var length = flat.Length();
        var along = length > 0.1f ? flat / length : Vec3.forward;
        var hover = to + new Vector3(0f, HoverHeight, 0f);
        var rise = Math.Min(Math.Max(cruise - from.Y, 2f) / ClimbSlope, Math.Max(length - 1f, 2f) * 0.5f);
        var fall = Math.Min(Math.Max(cruise - hover.Y, 0f) / ClimbSlope, Math.Max(length - rise, 1f));
        return [(from + along * rise) with { Y = cruise }, (hover - along * fall) with { Y = cruise }, hover];
    }

    private IEnumerable Legs(Transform hero, HeroCtrl ctrl, Vector3[] legs, float end, Func<bool> arrived)
    {
        var downSince = float.MaxValue;
        for (var i = 0; i < legs.Length && !arrived(); i++)
        {
            var last = i == legs.Length - 1;
            var leg = legs[i];
            var tolerance = last ? ArrivalTolerance : ArrivalTolerance * 3f;
            foreach (var frame in _wait.Until(() => _replan || arrived() || ScreenView.View() is { } view && _steering.Steer(hero, view, leg, tolerance, stop: last)
                || Time.realtimeSinceStartup >= end, end - Time.realtimeSinceStartup, () => TakeOffAgain(ctrl, legs[^1], ref downSince)))
                yield return frame;
            if (_replan) yield break;
            if (Time.realtimeSinceStartup >= end)
            {
                Fail(FormattableString.Invariant($"the hero did not reach {legs[^1]} in time (stuck at {hero.position})"));
                yield break;
            }
        }
    }

    // Brought down on the way (the stamina ran out): the hero stands until the bar has filled up enough for
    // a good stretch of flight, then off again.
    private void TakeOffAgain(HeroCtrl ctrl, Vector3 target, ref float downSince)
    {
        if (ctrl.PlayerState())
        {
            downSince = float.MaxValue;
            return;
        }
        _steering.Release();
        downSince = Math.Min(downSince, Time.realtimeSinceStartup);
        if (Time.realtimeSinceStartup - downSince > GroundedPause && ScreenView.Stamina() >= StaminaFor(ctrl.transform.position, target)
            && _hands.Tap(FlyButton))
        {
            downSince = float.MaxValue;
            _replan = true;
        }
    }

    private static float StaminaFor(Vector3 from, Vector3 to) =>
        Math.Clamp(Vector3.Distance(from, to) / ClimbSpeed * BarPerSecond * SpareStamina, LeastStamina, FullBar);

    /// <summary>Lets go of every axis the flight held.</summary>
    public void Release() => _steering.Release();

    // Taps the button, then waits for what it should do; taps again if it did not.
    private IEnumerable Press(string button, Func<bool> done, float patience)
    {
        for (var attempt = 0; attempt < 3 && !done(); attempt++)
        {
            foreach (var frame in _wait.Until(() => _hands.Tap(button), patience)) yield return frame;
            foreach (var frame in _wait.Until(done, patience)) yield return frame;
        }
    }

    // The highest roof under the straight way there, as the player sees the skyline.
    private static float RoofsBetween(Vector3 from, Vector3 to)
    {
        var highest = float.MinValue;
        for (var i = 0; i <= 20; i++)
        {
            var at = Vector3.Lerp(from, to, i / 20f) with { Y = 400f };
            if (Physics.Raycast(at, -Vec3.up, out var hit, 500f, Physics.AllLayers & ~(1 << Content.Hero.HeroKit.HeroLayer), QueryTriggerInteraction.Ignore))
                highest = Math.Max(highest, hit.point.Y);
        }
        return highest;
    }

    private void Fail(string why) => failure ??= why;
}
