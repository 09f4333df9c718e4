/*
 * Reports a banner's load, show, click and expiry; unlike the full-screen ads, it has no close
 * callback.
 */
namespace Skyward.Engine.Ads;

/// <summary>Banners and banner views share these.</summary>
public interface IBannerCallbacks : IAdsCallbacks
{
    void OnBannerLoaded(int height, bool isPrecache);
    void OnBannerFailedToLoad();
    void OnBannerShown();
    void OnBannerShowFailed();
    void OnBannerClicked();
    void OnBannerExpired();
}
