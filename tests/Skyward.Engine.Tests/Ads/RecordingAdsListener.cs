/*
 * Turns each SDK callback into a short text and queues it with the id of the calling thread. The
 * callbacks arrive on the timer's thread while a test reads from its own, hence the concurrent
 * queue. Tests compare these texts literally, so changing a wording here breaks their expected
 * lists.
 */
using System.Collections.Concurrent;

namespace Skyward.Engine.Tests.Ads;

/// <summary>Hears every callback and notes it with the thread it came on.</summary>
internal sealed class RecordingAdsListener : IInitializationCallbacks, IAdRevenueCallbacks, IInterstitialCallbacks,
    IBannerCallbacks, IMrecCallbacks, IRewardedVideoCallbacks
{
    private readonly ConcurrentQueue<(string call, int thread)> _calls = new();

    /// <summary>
    /// A copy in order of arrival, so a test can index or slice it while later callbacks are added
    /// to the queue.
    /// </summary>
    public string[] Calls => _calls.Select(c => c.call).ToArray();

    public int[] Threads => _calls.Select(c => c.thread).Distinct().ToArray();

    /// <summary>
    /// Matches the whole text, arguments included: "BannerLoaded(50)" finds a banner 50 high, while
    /// "BannerLoaded" alone finds nothing.
    /// </summary>
    public int Count(string call) => _calls.Count(c => c.call == call);

    /// <summary>
    /// The thread id has to be read here, inside the callback, because a reader would get its own.
    /// </summary>
    private void Note(string call) => _calls.Enqueue((call, Environment.CurrentManagedThreadId));

    /// <summary>
    /// No errors gives "Init()", and two errors give "Init(first; second)". An empty list also
    /// reads "Init()", so the text does not tell it from null.
    /// </summary>
    public void OnInitializationFinished(IReadOnlyList<string>? errors) =>
        Note(errors is null ? "Init()" : $"Init({string.Join("; ", errors)})");
    /// <summary>
    /// Keeps just the ad type; the other revenue details are not recorded.
    /// </summary>
    public void OnAdRevenueReceived(AdRevenue revenue) => Note($"Revenue({revenue.AdType})");
    /// <summary>
    /// The precache flag is dropped here and in the other loaded callbacks, so both kinds of load
    /// read the same.
    /// </summary>
    public void OnInterstitialLoaded(bool isPrecache) => Note("InterstitialLoaded");
    public void OnInterstitialFailedToLoad() => Note("InterstitialFailedToLoad");
    public void OnInterstitialShown() => Note("InterstitialShown");
    public void OnInterstitialShowFailed() => Note("InterstitialShowFailed");
    public void OnInterstitialClosed() => Note("InterstitialClosed");
    public void OnInterstitialClicked() => Note("InterstitialClicked");
    public void OnInterstitialExpired() => Note("InterstitialExpired");
    public void OnBannerLoaded(int height, bool isPrecache) => Note($"BannerLoaded({height})");
    public void OnBannerFailedToLoad() => Note("BannerFailedToLoad");
    public void OnBannerShown() => Note("BannerShown");
    public void OnBannerShowFailed() => Note("BannerShowFailed");
    public void OnBannerClicked() => Note("BannerClicked");
    public void OnBannerExpired() => Note("BannerExpired");
    public void OnMrecLoaded(bool isPrecache) => Note("MrecLoaded");
    public void OnMrecFailedToLoad() => Note("MrecFailedToLoad");
    public void OnMrecShown() => Note("MrecShown");
    public void OnMrecShowFailed() => Note("MrecShowFailed");
    public void OnMrecClicked() => Note("MrecClicked");
    public void OnMrecExpired() => Note("MrecExpired");
    public void OnRewardedVideoLoaded(bool isPrecache) => Note("RewardedLoaded");
    public void OnRewardedVideoFailedToLoad() => Note("RewardedFailedToLoad");
    public void OnRewardedVideoShown() => Note("RewardedShown");
    public void OnRewardedVideoShowFailed() => Note("RewardedShowFailed");
    /// <summary>
    /// The flag is written as True or False, for example "RewardedClosed(True)".
    /// </summary>
    public void OnRewardedVideoClosed(bool finished) => Note($"RewardedClosed({finished})");
    public void OnRewardedVideoFinished(double amount, string name) => Note($"RewardedFinished({amount} {name})");
    public void OnRewardedVideoClicked() => Note("RewardedClicked");
    public void OnRewardedVideoExpired() => Note("RewardedExpired");
}
