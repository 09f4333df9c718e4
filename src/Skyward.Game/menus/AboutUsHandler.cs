namespace Skyward.Game.Menus;

/// <summary>
/// The about screen: the maker's social pages, more apps, the privacy policy and the way back. Pages come
/// only from the settings; the settings name no social pages, so those buttons say so and open nothing.
/// </summary>
public class AboutUsHandler : Behaviour
{
    public void Fb() => SocialPage(nameof(Fb));

    public void Yt() => SocialPage(nameof(Yt));

    public void Gplus() => SocialPage(nameof(Gplus));

    public void Tw() => SocialPage(nameof(Tw));

    public void MoreAppsButton()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Application.OpenURL(GameSettings.Current.DeveloperPage.AbsoluteUri);
    }

    public void PrivacyPolicy()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Application.OpenURL(GameSettings.Current.PrivacyPolicyPage.AbsoluteUri);
    }

    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SceneFlow.ReloadThroughLoading();
    }

    private static void SocialPage(string button)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Log.Write($"About: no page is set for {button}");
    }
}
