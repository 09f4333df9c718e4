namespace Skyward.Game.Content;

/// <summary>The first scene: the title over a dusk sky, and the two ad facades that stay for the whole run.</summary>
public static class SplashScene
{
    public static void Build()
    {
        new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        new GameObject(WatchVideo.ObjectName).AddComponent<WatchVideo>();

        var canvas = UiKit.Canvas("SplashCanvas");
        var screen = UiKit.FullScreen(canvas, "Splash");
        screen.AddComponent<SplashScript>();
        UiKit.DuskSky(screen.transform);
        UiKit.Icon(screen.transform, "Hero", SpriteShape.Robot, new Vector2(0, 120), new Vector2(170, 170), UiPalette.Accent);
        UiKit.Label(screen.transform, "Title", "SKYWARD", new Vector2(0, -30), new Vector2(1000, 140), 120, bold: true);
        UiKit.Label(screen.transform, "Tagline", "The city needs a hero. Fly.", new Vector2(0, -120), new Vector2(900, 50), 30,
            color: UiPalette.TextDim);
    }
}
