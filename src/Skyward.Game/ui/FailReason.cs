namespace Skyward.Game.UI;

/// <summary>Why a level was lost: the value of <c>GameConstants.reasonOfFailure</c> and the index of the fail dialogue's stamp.</summary>
public static class FailReason
{
    public const int TimeOver = 0;
    public const int RobotDestroyed = 1;

    /// <summary>The fist fighter went down; its death handling sets this before it opens the fail dialogue.</summary>
    public const int KnockedOut = 2;
}
