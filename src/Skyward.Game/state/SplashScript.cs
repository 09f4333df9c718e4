namespace Skyward.Game.State;

/// <summary>The title screen: asks for the ads while it shows, then after 4 s goes on to the consent screen until the player has accepted it.</summary>
public class SplashScript : Behaviour
{
    public const string ConsentKey = "ConsentDialouge";

    protected override void Start()
    {
        AdManager.Find()?.LoadAllAds();
        StartCoroutine(LoadingScene());
    }

    private IEnumerator LoadingScene()
    {
        yield return new WaitForSeconds(4f);
        SceneManager.LoadScene(PlayerPrefs.GetInt(ConsentKey) == 1 ? GameScenes.Loading : GameScenes.Consent);
    }
}
