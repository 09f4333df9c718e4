/*
 * Forwards scene registration and loading to the current World and keeps no state itself.
 */
namespace Skyward.Engine.Core;

/// <summary>Named scene builders and scene changes, applied at the end of the frame.</summary>
public static class SceneManager
{
    public static void Register(string name, SceneBuilder builder) => World.Current.RegisterScene(name, builder);

    public static void Register(string name, Action build) => World.Current.RegisterScene(name, () => Once(build));

    public static bool IsRegistered(string name) => World.Current.HasScene(name);

    public static void LoadScene(string name) => World.Current.RequestLoad(name, null);

    public static AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation(name);
        // The caller and the world hold the same operation object; LoadScene passes none.
        World.Current.RequestLoad(name, op);
        return op;
    }

    public static Scene GetActiveScene() => World.Current.activeScene;

    /// <summary>
    /// Being an iterator, it runs the build only when the first step is requested, then reports
    /// full progress.
    /// </summary>
    private static IEnumerable<float> Once(Action build)
    {
        build();
        yield return 1f;
    }
}
