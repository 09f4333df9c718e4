namespace Skyward.Game.Menus;

/// <summary>Brings up the daily award panel whenever the daily reward clock says a reward is due.</summary>
public class DailyAwardOpener : Behaviour
{
    public GameObject dailyAwardPanel = null!;

    protected override void OnEnable() => DailyRewardManager.OnClaimReward += ShowAward;

    protected override void OnDisable() => DailyRewardManager.OnClaimReward -= ShowAward;

    private void ShowAward() => dailyAwardPanel.SetActive(true);
}
