namespace Skyward.Engine;

public interface IMrecCallbacks : IAdsCallbacks
{
    void OnMrecLoaded(bool isPrecache);
    void OnMrecFailedToLoad();
    void OnMrecShown();
    void OnMrecShowFailed();
    void OnMrecClicked();
    void OnMrecExpired();
}
