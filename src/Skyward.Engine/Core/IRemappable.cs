namespace Skyward.Engine.Core;

/// <summary>A field value that holds references to scene objects and must follow them when a tree is copied.</summary>
public interface IRemappable
{
    /// <summary>A copy whose object references are passed through <paramref name="map"/>.</summary>
    object CloneRemapped(Func<EngineObject, EngineObject> map);
}
