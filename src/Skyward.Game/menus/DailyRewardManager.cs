using System.Globalization;

namespace Skyward.Game.Menus;

/// <summary>
/// The daily reward's clock. It adds up play time and the time between runs across runs of the game, and
/// raises <see cref="OnClaimReward"/> on the first start and whenever the total reaches a whole day (the
/// total then starts again from zero). Dates come from the world's clock, never the machine's directly.
/// </summary>
public class DailyRewardManager : Behaviour
{
    public const string SysStringKey = "sysString";
    public const string DifferenceKey = "differnce";

    public delegate void ClaimReward();

    public static event ClaimReward? OnClaimReward;

    public DateTime currentDate;
    public DateTime oldDate;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(MyPlayerPrefs.playingForTheFirstTime) == 0)
        {
            PlayerPrefs.SetInt(MyPlayerPrefs.playingForTheFirstTime, 1);
            StartCoroutine(ShowDailyAward());
        }
        if (!GameConstants.adjustTimer)
        {
            GameConstants.adjustTimer = true;
            GameConstants.gameStartTime = DateValue.Encode(Now());
        }
        currentDate = Now();
        var saved = PlayerPrefs.GetString(SysStringKey, DateValue.Encode(currentDate).ToString(CultureInfo.InvariantCulture));
        if (!DateValue.TryDecode(saved, out oldDate))
        {
            Log.Warning($"Daily reward: the saved time '{saved}' is not a date value; no reward is counted this time");
            return;
        }
        var measured = DateValue.Between(oldDate, currentDate);
        var accumulated = PlayerPrefs.GetString(DifferenceKey, measured.ToString("c", CultureInfo.InvariantCulture));
        if (!TimeSpan.TryParseExact(accumulated, "c", CultureInfo.InvariantCulture, out var difference))
        {
            Log.Warning($"Daily reward: the saved span '{accumulated}' is not a time span; no reward is counted this time");
            return;
        }
        GameConstants.difference = difference + measured;
        Log.Write($"Difference of Days: {GameConstants.difference.Days}");
        if (GameConstants.difference.Days < 1) return;
        Log.Write("Claim Reward");
        GameConstants.difference = TimeSpan.Zero;
        StartCoroutine(ShowDailyAward());
        SetDetails();
    }

    protected override void OnApplicationQuit() => SetDetails();

    /// <summary>Adds the time since this run started and stores the total with the time it was stored.</summary>
    public void SetDetails()
    {
        currentDate = Now();
        oldDate = DateValue.Decode(GameConstants.gameStartTime);
        GameConstants.difference += DateValue.Between(oldDate, currentDate);
        Log.Write($"Days towards the daily reward: {GameConstants.difference.Days}");
        PlayerPrefs.SetString(SysStringKey, DateValue.Encode(currentDate).ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.SetString(DifferenceKey, GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
    }

    public IEnumerator ShowDailyAward()
    {
        yield return new WaitForSeconds(1f);
        OnClaimReward?.Invoke();
    }

    private static DateTime Now() => World.Current.clock.Now;
}
