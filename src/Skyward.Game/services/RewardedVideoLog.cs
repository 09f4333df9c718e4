/*
 * Writes each rewarded-video callback to the game log through MonetaLog and does nothing else. The
 * methods are virtual, so a subclass can add its own reaction and call the base method to keep the
 * line.
 */
namespace Skyward.Game.Services;

/// <summary>The rewarded-video callbacks answered with log lines, as both facades answer them.</summary>
public class RewardedVideoLog : IRewardedVideoCallbacks
{
    public virtual void OnRewardedVideoLoaded(bool isPrecache)
    {
        MonetaLog.Callback($"OnRewardedVideoLoaded(bool isPrecache:{isPrecache})");
        MonetaLog.PredictedEcpm(AdType.RewardedVideo);
    }

    /// <summary>
    /// The $ is needed even without values, because Callback takes a FormattableString and a plain
    /// string does not convert to one.
    /// </summary>
    public virtual void OnRewardedVideoFailedToLoad() => MonetaLog.Callback($"OnRewardedVideoFailedToLoad()");

    public virtual void OnRewardedVideoShown() => MonetaLog.Callback($"OnRewardedVideoShown()");

    public virtual void OnRewardedVideoShowFailed() => MonetaLog.Callback($"OnRewardedVideoShowFailed()");

    public virtual void OnRewardedVideoClosed(bool finished) => MonetaLog.Callback($"OnRewardedVideoClosed(bool finished:{finished})");

    public virtual void OnRewardedVideoFinished(double amount, string name) =>
        MonetaLog.Callback($"OnRewardedVideoFinished(double amount:{amount}, string name:{name})");

    public virtual void OnRewardedVideoClicked() => MonetaLog.Callback($"OnRewardedVideoClicked()");

    public virtual void OnRewardedVideoExpired() => MonetaLog.Callback($"OnRewardedVideoExpired()");
}
