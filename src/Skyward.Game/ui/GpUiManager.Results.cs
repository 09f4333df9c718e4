using System.Globalization;

namespace Skyward.Game.UI;

// The level's results and the pause: the first result of a level wins, the other is ignored.
public partial class GpUiManager
{
    public const int CoinsPerLevel = 50;

    /// <summary>Game time the world runs at under the pause dialogue: all but stopped, never exactly still.</summary>
    public const float PausedTimeScale = 0.00001f;

    public void ShowLevelCompleteDialogue()
    {
        if (GameConstants.levelFailed || GameConstants.levelComplete) return;
        Sound.PlayWarningBeepSound(false);
        GameConstants.isShowingWarning = false;
        GameConstants.levelComplete = true;

        var unlocked = LevelSelectionScript.HighestOpenLevel();
        if (unlocked == levelNumber && unlocked < GameConstants.TotalLevels)
            PlayerPrefs.SetInt(MyPlayerPrefs.LevelsUnlocked, levelNumber + 1);
        var coins = CoinPurse.Earn(CoinsPerLevel);
        coinText.text = coins.ToString(CultureInfo.InvariantCulture);
        KeepBestTime();

        Sound.levelCompleted = true;
        EndPlay();
        Sound.PlayLevelCompleteSound();
        levelCompleteDialogue.SetActive(true);
        DialogueAds.Show();
        StartCoroutine(ShowCoins(true));
        StartCoroutine(CallAd());
    }

    // The level's clock has run down from full at its rate since play began, so what it used is the time played.
    private void KeepBestTime()
    {
        if (levelNumber > GameConstants.TotalLevels || timeDecreaseAmount <= 0f) return;
        var played = (1f - timerFiller.fillAmount) / timeDecreaseAmount;
        var key = MyPlayerPrefs.bestTime(levelNumber);
        if (!PlayerPrefs.HasKey(key) || played < PlayerPrefs.GetFloat(key)) PlayerPrefs.SetFloat(key, played);
    }

    public void ShowLevelFailDialogue()
    {
        if (GameConstants.levelFailed || GameConstants.levelComplete) return;
        Sound.PlayWarningBeepSound(false);
        GameConstants.isShowingWarning = false;
        GameConstants.levelFailed = true;
        Sound.playerDied = true;
        Sound.levelCompleted = true;

        EndPlay();
        Sound.PlayLevelFailSound();
        GameConstants.levelFailCount += 1;
        DialogueAds.Show();
        levelFailDialogue.SetActive(true);
        StartCoroutine(ShowReason());
        StartCoroutine(CallAd());
    }

    /// <summary>Bound to the pause button. The controls stay as they are under the dialogue.</summary>
    public void ShowPauseDialogue()
    {
        // The fighter would keep walking on a stick held down.
        thirdPersonJoystick.GetComponent<Joystick>()!.enabled = false;
        // The world stops as the pause comes up: a player pauses to stop the fight at once, not half a second on.
        Time.timeScale = PausedTimeScale;
        StartCoroutine(PauseAd());
        Sound.PlayWarningBeepSound(false);
        GameConstants.isShowingWarning = false;
        isGamePaused = true;
        pauseDialogue.SetActive(true);
        DialogueAds.Show();
    }

    public IEnumerator ShowCoins(bool val)
    {
        yield return new WaitForSeconds(2f);
        (val ? coinField : coinField2).SetActive(true);
        yield return new WaitForSeconds(0.3f);
        Sound.PlaycoinSound();
    }

    public IEnumerator ShowReason()
    {
        yield return new WaitForSeconds(2f);
        reasonsOfLevelFail[GameConstants.reasonOfFailure].SetActive(true);
        yield return new WaitForSeconds(0.3f);
        Sound.PlayStampSound();
    }

    public IEnumerator CallAd() => AdWhileOpen(levelCompleteDialogue.activeSelf ? levelCompleteDialogue : levelFailDialogue,
        new WaitForSeconds(AdDelay), DialogueAds.ShowRewardedVideo);

    // Half a second of real time: the world already stands still.
    public IEnumerator PauseAd() => AdWhileOpen(pauseDialogue, new WaitForSecondsRealtime(AdDelay), DialogueAds.ShowInterstitial);

    // A dialogue's own ad falls due half a second after it opens. Any way out of the dialogue within that time
    // has closed it: the ad is called off then, so it never comes up over the way out.
    private const float AdDelay = 0.5f;

    private static IEnumerator AdWhileOpen(GameObject dialogue, object wait, Action ad)
    {
        yield return wait;
        if (dialogue.activeSelf) ad();
    }

    // Both results stop play the same way: controls away, the hero off any pick-up spot, no pick-up button.
    private void EndPlay()
    {
        HideControls();
        ManagePickUp();
        rescueControls[0].SetActive(false);
    }
}
