namespace Skyward.Engine.Core;

public sealed record WorldOptions
{
    /// <summary>Seed of the random source; the same seed gives the same game.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The wall clock; tests pass a <see cref="ManualClock"/>.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Tests want a fault in a hook to fail loudly; the game logs it and goes on.</summary>
    public bool RethrowHookExceptions { get; init; }
}
