namespace Skyward.Game.Content;

/// <summary>The short loading screen every way into the game scene goes through.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var canvas = UiKit.Canvas("LoadingCanvas");
        var screen = UiKit.FullScreen(canvas, "Loading");
        var loading = screen.AddComponent<dummyLoading>();
        UiKit.DuskSky(screen.transform);
        UiKit.Label(screen.transform, "Title", "SKYWARD", new Vector2(0, 80), new Vector2(900, 110), 90, bold: true);
        UiKit.Label(screen.transform, "Status", "Loading...", new Vector2(0, -60), new Vector2(600, 50), 30, color: UiPalette.TextDim);
        loading.progressBar = UiKit.Bar(screen.transform, "progressBar", new Vector2(0, -120), new Vector2(640, 28));
        loading.progressBar.fillAmount = 0f;
    }
}
