/*
 * Prepares the world, then the SDK on a manual timer, then the listener, so a test can start from
 * Initialised and drive time through Advance. Disposing the rig disposes the SDK.
 */
namespace Skyward.Engine.Tests.Ads;

/// <summary>An SDK on manual time with a listener, in a fresh world.</summary>
internal sealed class SdkRig : IDisposable
{
    /// <summary>
    /// Sixteen hex digits repeated three times, 48 characters in all.
    /// </summary>
    public static readonly string WellFormedKey = string.Concat(Enumerable.Repeat("0123456789abcdef", 3));

    public SdkRig(AdsSdkOptions? options = null)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Sdk = new AdsSdk(options ?? new AdsSdkOptions { LoadLatency = TimeSpan.FromSeconds(1) }, AdsTimer.Manual());
        Sdk.AddCallbacks(Listener);
    }

    public AdsSdk Sdk { get; }

    public RecordingAdsListener Listener { get; } = new();

    public void Advance(double seconds) => Sdk.Timer.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Initialises the types and lets the initialisation finish.</summary>
    public SdkRig Initialised(AdType types, bool autoCache = true)
    {
        // Auto caching must be chosen before Initialize, or loads could start under the wrong
        // setting.
        Sdk.SetAutoCache(types, autoCache);
        Sdk.Initialize(WellFormedKey, types);
        // Must cover the initialisation latency yet stay below the one second load, so tests start
        // with nothing loaded.
        Advance(0.25);
        return this;
    }

    public void Dispose() => Sdk.Dispose();
}
