namespace Skyward.Game.Hosting;

/// <summary>A scenario line that does not read; the message names the file and the line.</summary>
public sealed class ScenarioSyntaxException(string source, int line, string reason)
    : FormatException($"{source}:{line}: {reason}")
{
    public int line { get; } = line;

    public string reason { get; } = reason;
}
