namespace Skyward.Game.Pilot;

/// <summary>How the pilot's play of one level ended, and the game time it took from the level's start.</summary>
public sealed record PilotOutcome(int level, bool complete, string? reason, float gameSeconds)
{
    /// <summary>"level N: complete" or "level N: failed (why)".</summary>
    public string status => complete ? $"level {level}: complete" : $"level {level}: failed ({reason})";

    public override string ToString() => FormattableString.Invariant($"{status}, game time {gameSeconds:0.0} s");
}
