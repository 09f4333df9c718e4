namespace Skyward.Engine.Ads;

public interface IInitializationCallbacks : IAdsCallbacks
{
    /// <summary><paramref name="errors"/> is null when the initialisation went through.</summary>
    void OnInitializationFinished(IReadOnlyList<string>? errors);
}
