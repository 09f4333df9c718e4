namespace Skyward.Engine.Platform;

/// <summary>The machine's clock: the one place that reads the wall clock, for the runs that play on real time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the clock system itself
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
