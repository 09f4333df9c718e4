namespace Skyward.Game.Content;

/// <summary>The one place the game's scenes are registered, with the settings the run was started with.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with; its name is never loaded by the game itself.</summary>
    public const string Splash = "Splash";
    public const string Consent = "Consent";
    public const string Loading = "Loading";
    public const string GamePlay = GamePlayScene.Name;

    public static void Register(GameSettings settings)
    {
        World.Current.GetSystem<RunSettings>().settings = settings;
        World.Current.GetSystem<MenuFocus>();
        SceneManager.Register(Splash, SplashScene.Build);
        SceneManager.Register(Consent, ConsentScene.Build);
        SceneManager.Register(Loading, LoadingScene.Build);
        SceneManager.Register(GamePlay, GamePlayScene.Build);
    }
}
