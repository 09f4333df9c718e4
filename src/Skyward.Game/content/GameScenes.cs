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
        // The splash, consent and loading screens come with the scene flow; until then they are empty.
        SceneManager.Register(Splash, static () => { });
        SceneManager.Register(Consent, static () => { });
        SceneManager.Register(Loading, static () => { });
        SceneManager.Register(GamePlay, GamePlayScene.Build);
    }
}
