namespace Skyward.Game.Menus;

/// <summary>
/// Brings up the daily award panel when the daily reward clock says a reward is due, on the main menu: a reward that
/// falls due once the player has left it (Play pressed in the first second, or a level loading) waits until the main
/// menu is up again, so the panel never drops over a list being scrolled or a level being played. The reward is owed
/// in the save until it is claimed, so a run that ends before then offers it at the next start.
/// </summary>
public class DailyAwardOpener : Behaviour
{
    public const string AwardOwedKey = "dailyAwardOwed";

    public GameObject dailyAwardPanel = null!;
    public GameObject mainMenu = null!;

    protected override void OnEnable() => DailyRewardManager.OnClaimReward += AwardDue;

    protected override void OnDisable() => DailyRewardManager.OnClaimReward -= AwardDue;

    protected override void Update() => ShowOwedAward();

    private void AwardDue()
    {
        PlayerPrefs.SetInt(AwardOwedKey, 1);
        ShowOwedAward();
    }

    private void ShowOwedAward()
    {
        if (!mainMenu.activeInHierarchy || dailyAwardPanel.activeSelf || PlayerPrefs.GetInt(AwardOwedKey) == 0) return;
        dailyAwardPanel.SetActive(true);
    }
}
