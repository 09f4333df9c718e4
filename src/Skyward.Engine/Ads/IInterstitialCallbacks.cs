/*
 * Reports an interstitial from load to close; closing carries no finished flag, since only
 * rewarded videos have a countdown.
 */
namespace Skyward.Engine.Ads;

public interface IInterstitialCallbacks : IAdsCallbacks
{
    void OnInterstitialLoaded(bool isPrecache);
    void OnInterstitialFailedToLoad();
    void OnInterstitialShown();
    void OnInterstitialShowFailed();
    void OnInterstitialClosed();
    void OnInterstitialClicked();
    void OnInterstitialExpired();
}
