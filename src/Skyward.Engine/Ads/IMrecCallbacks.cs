/*
 * Mirrors the banner callbacks for medium rectangles, except that loading reports no height.
 */
namespace Skyward.Engine.Ads;

public interface IMrecCallbacks : IAdsCallbacks
{
    void OnMrecLoaded(bool isPrecache);
    void OnMrecFailedToLoad();
    void OnMrecShown();
    void OnMrecShowFailed();
    void OnMrecClicked();
    void OnMrecExpired();
}
