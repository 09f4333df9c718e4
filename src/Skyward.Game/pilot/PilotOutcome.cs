namespace Skyward.Game.Pilot;

/// <summary>How the pilot's play of one level ended, and the game time it took from the level's start.</summary>
public sealed record PilotOutcome(int level, bool complete, string? reason, float gameSeconds)
{
    public override string ToString() => FormattableString.Invariant(
        $"level {level}: {(complete ? "complete" : $"failed ({reason})")} in {gameSeconds:0.0} s");
}
