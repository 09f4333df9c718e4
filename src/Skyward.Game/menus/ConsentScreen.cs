namespace Skyward.Game.Menus;

/// <summary>The consent screen shown at start until the player accepts; declining asks again at the next start.</summary>
public class ConsentScreen : Behaviour
{
    public void ConsentAccept()
    {
        PlayerPrefs.SetInt(SplashScript.ConsentKey, 1);
        SceneManager.LoadScene(GameScenes.Loading);
    }

    public void ConsentDecline() => SceneManager.LoadScene(GameScenes.Loading);

    public void pirvacypolicy() => Application.OpenURL(GameSettings.Current.PrivacyPolicyPage.AbsoluteUri);
}
