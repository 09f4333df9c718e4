namespace Skyward.Game.Services;

/// <summary>The rewarded-video facade's handlers: the log lines, the grant when a video finishes, a new load after a failed one.</summary>
public sealed class WatchVideoCallbacks : RewardedVideoLog
{
    public override void OnRewardedVideoFinished(double amount, string name)
    {
        LevelSelectionScript.VideoCompleted = true;
        base.OnRewardedVideoFinished(amount, name);
    }

    public override void OnRewardedVideoFailedToLoad()
    {
        base.OnRewardedVideoFailedToLoad();
        AdsSdk.Current.Cache(AdType.RewardedVideo);
    }
}
