namespace Skyward.Game.State;

/// <summary>Every way out of the game scene goes through the loading screen, so the scene always starts fresh and routes anew.</summary>
public static class SceneFlow
{
    /// <summary>Releases what nothing uses any more and reloads the game scene through the loading screen.</summary>
    public static void ReloadThroughLoading()
    {
        Resources.UnloadUnusedAssets();
        SceneManager.LoadScene(GameScenes.Loading);
    }
}
