namespace Skyward.Game.Services;

/// <summary>The ad facades exist once per run: the first one survives scene loads, a later one removes its own object.</summary>
internal static class SurvivingFacade
{
    public static void Register<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (!EngineObject.IsLive(instance))
        {
            instance = candidate;
            EngineObject.DontDestroyOnLoad(candidate.gameObject);
            return;
        }
        EngineObject.Destroy(candidate.gameObject);
    }
}
