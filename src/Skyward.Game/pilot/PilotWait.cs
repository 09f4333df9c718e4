namespace Skyward.Game.Pilot;

/// <summary>
/// Waiting the way a player waits: frame after frame until something shows on the screen, closing any
/// full-screen ad and confirming any objective that comes up meanwhile. Timed on the game's real clock, so
/// a stopped world still times out.
/// </summary>
public sealed class PilotWait
{
    private readonly PilotHands _hands;

    public PilotWait(PilotHands hands) => _hands = hands;

    /// <summary>Whether the last wait ended because its time ran out.</summary>
    public bool timedOut { get; private set; }

    /// <summary>One yield per frame until <paramref name="condition"/> holds or <paramref name="seconds"/> have passed.</summary>
    public IEnumerable Until(Func<bool> condition, float seconds, Action? eachFrame = null)
    {
        var end = Time.realtimeSinceStartup + seconds;
        timedOut = false;
        while (!condition())
        {
            if (Time.realtimeSinceStartup >= end)
            {
                timedOut = true;
                yield break;
            }
            _hands.Tend();
            eachFrame?.Invoke();
            yield return null;
        }
    }
}
