namespace Skyward.Engine.Platform;

/// <summary>The wall clock. Game code reads dates only through it, so tests can move time.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
