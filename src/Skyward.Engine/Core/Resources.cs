namespace Skyward.Engine.Core;

public static class Resources
{
    /// <summary>Drops every cached asset that no live object (or template it holds) uses.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        World.Current.assets.UnloadUnused(World.Current);
        return new AsyncOperation("UnloadUnusedAssets") { progress = 1f, isDone = true };
    }
}
