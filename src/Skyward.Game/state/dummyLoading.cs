namespace Skyward.Game.State;

/// <summary>The loading screen: after 1 s it builds the game scene in the background, its bar following the build.</summary>
public class dummyLoading : Behaviour
{
    public Image progressBar = null!;

    private AsyncOperation? _load;

    protected override void Start() => StartCoroutine(DelayInLoading());

    protected override void Update()
    {
        if (_load is not null) progressBar.fillAmount = _load.progress;
    }

    private IEnumerator DelayInLoading()
    {
        yield return new WaitForSeconds(1f);
        _load = SceneManager.LoadSceneAsync(GameScenes.GamePlay);
    }
}
