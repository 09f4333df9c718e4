namespace Skyward.Engine.Ads;

/// <summary>How the ads SDK stand-in behaves. The host fills latency and fill rate from the game's settings.</summary>
public sealed record AdsSdkOptions
{
    /// <summary>Time from a load request to its answer.</summary>
    public TimeSpan LoadLatency { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Share of load requests that come back with an ad (0..1).</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seed of the fill draws; the same seed and the same calls give the same fills.</summary>
    public int Seed { get; init; } = 1;

    public TimeSpan InitLatency { get; init; } = TimeSpan.FromSeconds(0.25);

    /// <summary>After a failed load, the next load of that type waits at least this long.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A cached ad not shown within this time expires.</summary>
    public TimeSpan CacheLifetime { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>Countdown of a rewarded video; closing it earlier earns nothing.</summary>
    public TimeSpan RewardedVideoLength { get; init; } = TimeSpan.FromSeconds(15);

    public AdReward Reward { get; init; } = new(1, "coins");

    /// <summary>The demand the stand-in draws fills from.</summary>
    public IReadOnlyList<string> Networks { get; init; } = ["network-a", "network-m", "network-u", "network-v", "network-y"];

    public IReadOnlyList<string> Placements { get; init; } = ["default"];

    /// <summary>Writes every call into the SDK to the game log, prefixed "[ads] ".</summary>
    public bool VerboseLog { get; init; }
}
