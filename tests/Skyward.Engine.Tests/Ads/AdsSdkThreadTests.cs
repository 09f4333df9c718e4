/*
 * Checks which thread the SDK's callbacks arrive on. One test uses the real clock and blocks on an
 * event until a load is reported; the other uses SdkRig's manual time and compares the recorded
 * thread ids with its own.
 */
namespace Skyward.Engine.Tests.Ads;

public sealed class AdsSdkThreadTests
{
    private sealed class LoadedSignal : IInterstitialCallbacks
    {
        public readonly ManualResetEventSlim loaded = new();
        public int thread;
        public void OnInterstitialLoaded(bool isPrecache)
        {
            // Stored before the event is set, so the waiting test reads the finished value.
            thread = Environment.CurrentManagedThreadId;
            loaded.Set();
        }
        public void OnInterstitialFailedToLoad() { }
        public void OnInterstitialShown() { }
        public void OnInterstitialShowFailed() { }
        public void OnInterstitialClosed() { }
        public void OnInterstitialClicked() { }
        public void OnInterstitialExpired() { }
    }

    [Fact]
    public void OnTheRealClockCallbacksComeOnTheSdksOwnThread()
    {
        World.Create(new WorldOptions());
        using var sdk = new AdsSdk(new AdsSdkOptions
        {
            InitLatency = TimeSpan.FromMilliseconds(5),
            LoadLatency = TimeSpan.FromMilliseconds(10),
        });
        var signal = new LoadedSignal();
        // The listener and auto caching are in place before Initialize, so the first load cannot
        // be missed.
        sdk.AddCallbacks(signal);
        sdk.SetAutoCache(AdType.Interstitial, true);
        sdk.Initialize(SdkRig.WellFormedKey, AdType.Interstitial);
        // Thirty seconds is a limit for slow machines; the configured latencies add up to about 15
        // milliseconds.
        Assert.True(signal.loaded.Wait(TimeSpan.FromSeconds(30)), "the interstitial never loaded");
        Assert.NotEqual(Environment.CurrentManagedThreadId, signal.thread);
        Assert.True(sdk.IsLoaded(AdType.Interstitial));
    }

    [Fact]
    public void ShowingReportsOnTheTimerThreadNeverInsideTheCall()
    {
        using var rig = new SdkRig().Initialised(AdType.Interstitial);
        rig.Advance(1);
        var before = rig.Listener.Calls.Length;
        rig.Sdk.Show(ShowStyle.Interstitial);
        // Show must return before its callback is noted, so callers are not re-entered from their
        // own call.
        Assert.Equal(before, rig.Listener.Calls.Length);
        rig.Advance(0);
        Assert.Equal("InterstitialShown", rig.Listener.Calls[before]);
        // Manual time also delivers from a separate thread, even though the test thread calls
        // Advance.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, rig.Listener.Threads);
    }
}
