/*
 * Maps an ad type and an event to one call on a listener's typed interface. AdsSdk.RaiseAd posts
 * to the SDK's timer and calls Deliver once per registered listener; Deliver picks the type, and
 * that type's private method picks the event. No state is kept here. The closed, finished and
 * revenue callbacks bypass this path and go through AdsSdk.Raise.
 */
namespace Skyward.Engine.Ads;

/// <summary>Turns "this event for that ad type" into the listener method of that type.</summary>
internal static class AdCallbackRouter
{
    public static void Deliver(IAdsCallbacks listener, AdType type, AdEvent e, bool isPrecache, int bannerHeight)
    {
        // The type must be a single flag: a combination such as Banner | Mrec (2 | 8 = 10) equals
        // no case and is dropped silently, as is an event whose interface the listener lacks.
        switch (type)
        {
            case AdType.Interstitial when listener is IInterstitialCallbacks l:
                Interstitial(l, e, isPrecache);
                break;
            case AdType.Banner when listener is IBannerCallbacks l:
                Banner(l, e, isPrecache, bannerHeight);
                break;
            case AdType.RewardedVideo when listener is IRewardedVideoCallbacks l:
                RewardedVideo(l, e, isPrecache);
                break;
            case AdType.Mrec when listener is IMrecCallbacks l:
                Mrec(l, e, isPrecache);
                break;
        }
    }

    private static void Interstitial(IInterstitialCallbacks l, AdEvent e, bool isPrecache)
    {
        switch (e)
        {
            case AdEvent.Loaded: l.OnInterstitialLoaded(isPrecache); break;
            case AdEvent.FailedToLoad: l.OnInterstitialFailedToLoad(); break;
            case AdEvent.Shown: l.OnInterstitialShown(); break;
            case AdEvent.ShowFailed: l.OnInterstitialShowFailed(); break;
            case AdEvent.Clicked: l.OnInterstitialClicked(); break;
            case AdEvent.Expired: l.OnInterstitialExpired(); break;
        }
    }

    private static void Banner(IBannerCallbacks l, AdEvent e, bool isPrecache, int height)
    {
        switch (e)
        {
            // The height was read when the event was raised (50, or 90 with tablet banners), so a
            // later SetTabletBanners does not alter a callback already queued.
            case AdEvent.Loaded: l.OnBannerLoaded(height, isPrecache); break;
            case AdEvent.FailedToLoad: l.OnBannerFailedToLoad(); break;
            case AdEvent.Shown: l.OnBannerShown(); break;
            case AdEvent.ShowFailed: l.OnBannerShowFailed(); break;
            case AdEvent.Clicked: l.OnBannerClicked(); break;
            case AdEvent.Expired: l.OnBannerExpired(); break;
        }
    }

    private static void RewardedVideo(IRewardedVideoCallbacks l, AdEvent e, bool isPrecache)
    {
        switch (e)
        {
            // True arrives here only if SetTriggerOnLoadedOnPrecache was on for the type;
            // otherwise CompleteLoad raises no Loaded for a precache ad.
            case AdEvent.Loaded: l.OnRewardedVideoLoaded(isPrecache); break;
            case AdEvent.FailedToLoad: l.OnRewardedVideoFailedToLoad(); break;
            case AdEvent.Shown: l.OnRewardedVideoShown(); break;
            case AdEvent.ShowFailed: l.OnRewardedVideoShowFailed(); break;
            case AdEvent.Clicked: l.OnRewardedVideoClicked(); break;
            case AdEvent.Expired: l.OnRewardedVideoExpired(); break;
        }
    }

    private static void Mrec(IMrecCallbacks l, AdEvent e, bool isPrecache)
    {
        switch (e)
        {
            case AdEvent.Loaded: l.OnMrecLoaded(isPrecache); break;
            case AdEvent.FailedToLoad: l.OnMrecFailedToLoad(); break;
            case AdEvent.Shown: l.OnMrecShown(); break;
            case AdEvent.ShowFailed: l.OnMrecShowFailed(); break;
            case AdEvent.Clicked: l.OnMrecClicked(); break;
            // Not raised while the ad is on screen: Expire reschedules itself until the view is
            // hidden.
            case AdEvent.Expired: l.OnMrecExpired(); break;
        }
    }
}
