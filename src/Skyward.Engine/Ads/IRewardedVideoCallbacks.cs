namespace Skyward.Engine.Ads;

public interface IRewardedVideoCallbacks : IAdsCallbacks
{
    void OnRewardedVideoLoaded(bool isPrecache);
    void OnRewardedVideoFailedToLoad();
    void OnRewardedVideoShown();
    void OnRewardedVideoShowFailed();

    /// <summary><paramref name="finished"/>: the video ran to its end before it was closed.</summary>
    void OnRewardedVideoClosed(bool finished);

    /// <summary>The video ran to its end; raised before it is closed.</summary>
    void OnRewardedVideoFinished(double amount, string name);
    void OnRewardedVideoClicked();
    void OnRewardedVideoExpired();
}
