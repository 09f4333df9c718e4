namespace Skyward.Game.Hosting;

/// <summary>How a scenario ended: every step done, or the line that failed and why.</summary>
public sealed record ScenarioOutcome(bool passed, int line, string reason, int expectationsMet)
{
    public int exitCode => passed ? ExitCode.Success : ExitCode.Failure;
}
