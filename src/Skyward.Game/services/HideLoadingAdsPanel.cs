namespace Skyward.Game.Services;

/// <summary>The loading-ads panel between the main menu and the level selection: it closes 6 s after it first runs, whatever the ad did.</summary>
public sealed class HideLoadingAdsPanel : Behaviour
{
    public GameObject LevelSelection = null!;

    protected override void Start() => StartCoroutine(CloseLater());

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(6f);
        AdManager.Find()?.HideMrecView();
        gameObject.SetActive(false);
        LevelSelection.SetActive(true);
    }
}
