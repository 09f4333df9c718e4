namespace Skyward.Game.State;

/// <summary>
/// The keys under which progress and settings are stored. The key strings are stored data: players' saves
/// use them, so they never change.
/// </summary>
public static class MyPlayerPrefs
{
    public static string musicValue;
    public static string fxValue;
    public static string LevelsUnlocked;
    public static string coins;
    public static string totalCoinsEarned;
    public static string doubleTime;
    public static string doubleStamina;
    public static string doubleHealth;
    public static string RobotSelectionFirstTime;
    public static string playingForTheFirstTime;
    public static string robot1;
    public static string robot2;
    public static string robot3;
    public static string robot4;
    public static string prev_robot;

    /// <summary>The fastest win of a story level, in seconds of play (from the objective to the win).</summary>
    public static string bestTime(int level) => $"bestTime{level}";

    static MyPlayerPrefs()
    {
        musicValue = "musicValue";
        fxValue = "fxValue";
        LevelsUnlocked = "LevelsUnlocked";
        coins = "coins";
        totalCoinsEarned = "totalCoinsEarned";
        doubleTime = "doubleTime";
        doubleStamina = "doubleStamina";
        doubleHealth = "doubleHealth";
        RobotSelectionFirstTime = "RobotSelectionFirstTime";
        playingForTheFirstTime = "playingForTheFirstTime";
        robot1 = "robot1";
        robot2 = "robot2";
        robot3 = "robot3";
        robot4 = "robot4";
        prev_robot = "robot";
    }
}
