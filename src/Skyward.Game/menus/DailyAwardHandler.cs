namespace Skyward.Game.Menus;

/// <summary>The daily award panel: its claim button pays 50 coins and closes it; its animation calls the two sound hooks.</summary>
public class DailyAwardHandler : Behaviour
{
    public const int Award = 50;

    public void ClaimAwardClicked()
    {
        SoundManager.instance?.PlayClaimRewardSound();
        PlayerPrefs.SetInt(MyPlayerPrefs.coins, PlayerPrefs.GetInt(MyPlayerPrefs.coins, 0) + Award);
        PlayerPrefs.SetInt(MyPlayerPrefs.totalCoinsEarned, PlayerPrefs.GetInt(MyPlayerPrefs.totalCoinsEarned, 0) + Award);
        gameObject.SetActive(false);
    }

    public void playStampSound() => SoundManager.instance?.PlayStampSound();

    public void playScrollSound() => SoundManager.instance?.PlayScrollSound();
}
