namespace Skyward.Game.Pilot;

/// <summary>
/// Playing a level once its objective is confirmed, from what the screen shows: the pick-up marker and the
/// pick-up button of a rescue, until the level's result dialogue comes up.
/// </summary>
public sealed class LevelPlay
{
    public const string PickUpButton = "pickUpButton";
    public const string CompleteDialogue = "levelCompleteDialogue";
    public const string FailDialogue = "levelFailDialogue";

    private const float TripSeconds = 120f;
    private const float PickUpPatience = 8f;

    private readonly PilotHands _hands;
    private readonly PilotWait _wait;
    private readonly Flight _flight;

    public LevelPlay(PilotHands hands, PilotWait wait, InputState input)
    {
        _hands = hands;
        _wait = wait;
        _flight = new Flight(hands, wait, input);
    }

    public string? failure { get; private set; }

    public static bool ResultShown => PilotHands.Showing(CompleteDialogue) || PilotHands.Showing(FailDialogue);

    public IEnumerable Play(float seconds)
    {
        var end = Time.realtimeSinceStartup + seconds;
        while (!ResultShown && failure is null)
        {
            if (Time.realtimeSinceStartup >= end)
            {
                failure = FormattableString.Invariant($"no result after {seconds:0} s of play");
                break;
            }
            var hero = GameObject.FindWithTag("Player");
            if (hero is { activeInHierarchy: true } && PickUpMarker() is { } spot)
                foreach (var frame in Rescue(hero.transform, spot)) yield return frame;
            else
                yield return null;
        }
        _flight.Release();
    }

    // Where the minimap marks the pick-up spot.
    private static Vector3? PickUpMarker() =>
        LevelHandler.instance is { } level && EngineObject.IsLive(level) && level.pickUpPosition is { } spot && EngineObject.IsLive(spot)
            ? spot.position
            : null;

    private IEnumerable Rescue(Transform hero, Vector3 spot)
    {
        foreach (var frame in _flight.To(hero, spot, TripSeconds)) yield return frame;
        if (_flight.failure is { } why)
        {
            failure = $"on the way to the pick-up spot: {why}";
            yield break;
        }
        foreach (var frame in _wait.Until(() => _hands.Tap(PickUpButton) || ResultShown, PickUpPatience)) yield return frame;
        if (_wait.timedOut) failure = "the pick-up button did not show at the pick-up spot";
    }
}
