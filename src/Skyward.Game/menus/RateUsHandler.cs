/*
 * Answers the four buttons of the rate-us dialogue, each handler working alone and hiding the
 * object last. RateUsClicked and DislikeClicked ask for an interstitial, NotNowClicked for a
 * rewarded video, and NeverClicked for no ad.
 */
namespace Skyward.Game.Menus;

/// <summary>The rate-us dialogue; every choice closes it.</summary>
public class RateUsHandler : Behaviour
{
    public void RateUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowInterstitial();
        Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);
        gameObject.SetActive(false);
    }

    public void NotNowClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowRewardedVideo();
        gameObject.SetActive(false);
    }

    public void DislikeClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowInterstitial();
        gameObject.SetActive(false);
    }

    public void NeverClicked()
    {
        // Only this answer stores the flag here; the other three leave it untouched.
        PlayerPrefs.SetInt(MainMenuHandler.RateUsKey, 1);
        SoundManager.instance?.PlayButtonClickSound();
        gameObject.SetActive(false);
    }
}
