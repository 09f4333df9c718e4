namespace Skyward.Game.State;

/// <summary>
/// The session state: lives from process start to exit and is never written to disk. It carries the level
/// being played, the flags that tell the next load of the game scene what to open, the running level's
/// result and the daily reward's timers.
/// </summary>
public static class GameConstants
{
    public static int currentLevel;
    public static int TotalLevels;
    public static bool PlayLevel;
    public static bool TakeToSs;
    public static bool takeToMm;
    public static bool isWatchVideoLevel;
    public static bool levelComplete;
    public static bool levelFailed;
    public static int currentRobot;
    public static int reasonOfFailure;
    public static bool isShowingWarning;
    /// <summary>The moment the daily reward's count (<see cref="difference"/>) runs up to: the run's start, then each time it is brought up to date.</summary>
    public static long gameStartTime;
    public static TimeSpan difference;
    public static bool adjustTimer;
    public static int levelFailCount;
    public static bool shield_check;

    static GameConstants() => StartRun();

    /// <summary>The values a new run of the game starts with; the headless host starts each run with them.</summary>
    internal static void StartRun()
    {
        currentLevel = 0;
        TotalLevels = 15;
        PlayLevel = false;
        TakeToSs = false;
        takeToMm = false;
        isWatchVideoLevel = false;
        levelComplete = false;
        levelFailed = false;
        currentRobot = 0;
        reasonOfFailure = 0;
        isShowingWarning = false;
        gameStartTime = 0;
        difference = TimeSpan.Zero;
        adjustTimer = false;
        levelFailCount = 0;
        shield_check = false;
    }
}
