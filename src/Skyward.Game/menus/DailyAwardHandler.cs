namespace Skyward.Game.Menus;

/// <summary>The daily award panel: its claim button pays 50 coins and closes it; its animation calls the two sound hooks.</summary>
public class DailyAwardHandler : Behaviour
{
    public const int Award = 50;

    public void ClaimAwardClicked()
    {
        SoundManager.instance?.PlayClaimRewardSound();
        CoinPurse.Earn(Award);
        PlayerPrefs.DeleteKey(DailyAwardOpener.AwardOwedKey);
        gameObject.SetActive(false);
    }

    public void playStampSound() => SoundManager.instance?.PlayStampSound();

    public void playScrollSound() => SoundManager.instance?.PlayScrollSound();
}
