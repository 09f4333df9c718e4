namespace Skyward.Game.Hosting;

/// <summary>What the process tells its caller.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>A scenario's expectation failed, or a run could not finish what it was asked.</summary>
    public const int Failure = 1;

    /// <summary>Bad input: an unknown flag, a bad value, a script that does not read, no display.</summary>
    public const int Usage = 2;
}
