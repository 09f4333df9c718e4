using System.Globalization;

namespace Skyward.Game.Menus;

/// <summary>
/// The daily reward's clock. It adds up play time and the time between runs across runs of the game, and
/// raises <see cref="OnClaimReward"/> on the first start and whenever the total reaches a whole day (the
/// total then starts again from zero). Dates come from the world's clock, never the machine's directly. The save
/// is read once a run; after that the run's count goes on from the moment it was last brought up to date.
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
        if (GameConstants.adjustTimer) CountToNow();
        else if (!StartCount()) return;
        Log.Write($"Difference of Days: {GameConstants.difference.Days}");
        if (GameConstants.difference.Days < 1) return;
        Log.Write("Claim Reward");
        GameConstants.difference = TimeSpan.Zero;
        StartCoroutine(ShowDailyAward());
        SetDetails();
    }

    protected override void OnApplicationQuit() => SetDetails();

    /// <summary>Counts the time up to now and stores the total with the time it was stored.</summary>
    public void SetDetails()
    {
        CountToNow();
        Log.Write($"Days towards the daily reward: {GameConstants.difference.Days}");
        PlayerPrefs.SetString(SysStringKey, DateValue.Encode(currentDate).ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.SetString(DifferenceKey, GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
    }

    // Once a run, the saved total and the time since it was saved give the count; the run goes on from there. False when
    // the save cannot be read: the count then starts afresh, and the save is left as it is until the next save.
    private bool StartCount()
    {
        GameConstants.adjustTimer = true;
        currentDate = Now();
        GameConstants.gameStartTime = DateValue.Encode(currentDate);
        var saved = PlayerPrefs.GetString(SysStringKey, DateValue.Encode(currentDate).ToString(CultureInfo.InvariantCulture));
        if (!DateValue.TryDecode(saved, out oldDate))
        {
            Log.Warning($"Daily reward: the saved time '{saved}' is not a date value; no reward is counted this time");
            return false;
        }
        var measured = DateValue.Between(oldDate, currentDate);
        var accumulated = PlayerPrefs.GetString(DifferenceKey, measured.ToString("c", CultureInfo.InvariantCulture));
        if (!TimeSpan.TryParseExact(accumulated, "c", CultureInfo.InvariantCulture, out var difference))
        {
            Log.Warning($"Daily reward: the saved span '{accumulated}' is not a time span; no reward is counted this time");
            return false;
        }
        GameConstants.difference = difference + measured;
        return true;
    }

    // The count holds the time up to the moment kept beside it; each stretch is added once, however often the game
    // scene loads or the total is saved.
    private void CountToNow()
    {
        currentDate = Now();
        oldDate = DateValue.Decode(GameConstants.gameStartTime);
        GameConstants.difference += DateValue.Between(oldDate, currentDate);
        GameConstants.gameStartTime = DateValue.Encode(currentDate);
    }

    public IEnumerator ShowDailyAward()
    {
        yield return new WaitForSeconds(1f);
        OnClaimReward?.Invoke();
    }

    private static DateTime Now() => World.Current.clock.Now;
}
