namespace Skyward.Game.UI;

/// <summary>
/// The ads that go with the HUD's dialogues: a medium rectangle and the bottom banner while one is up, and
/// one interstitial on every way out of a result or pause dialogue. Like the router, the HUD works on when
/// a run has no ad facade (a scene opened straight from a test).
/// </summary>
public static class DialogueAds
{
    private static AdManager? Facade => AdManager.Find();

    public static void Show()
    {
        Facade?.ShowMrecView();
        Facade?.ShowBannerBottom();
    }

    public static void Hide()
    {
        Facade?.HideMrecView();
        Facade?.HideBanner();
    }

    /// <summary>
    /// The end-of-dialogue ads of Next, Restart and Home. The dialogue left closes first, which calls off its
    /// own ad if that is still due.
    /// </summary>
    public static void ShowHideAds(GameObject leftDialogue)
    {
        leftDialogue.SetActive(false);
        Facade?.ShowInterstitial();
        Hide();
    }

    public static void HideBanner() => Facade?.HideBanner();

    /// <summary>A screen opened over a dialogue takes the medium rectangle away while it is up; it fills the window.</summary>
    public static void HideMrec() => Facade?.HideMrecView();

    public static void ShowMrec() => Facade?.ShowMrecView();

    public static void ShowInterstitial() => Facade?.ShowInterstitial();

    public static void ShowRewardedVideo() => Facade?.ShowRewardedVideo();
}
