namespace Skyward.Game.Content;

/// <summary>The short loading screen every way into the game scene goes through.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var canvas = UiKit.Canvas("LoadingCanvas");
        var screen = UiKit.FullScreen(canvas, "Loading");
        var loading = screen.AddComponent<dummyLoading>();
        loading.progressBar = UiKit.LoadingLook(screen.transform, "Loading...");
    }
}
