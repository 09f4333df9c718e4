namespace Skyward.Game.Hosting;

/// <summary>Whether a scenario condition holds, and what was seen (for the failure message).</summary>
public readonly record struct ConditionOutcome(bool holds, string seen);
