namespace Skyward.Engine.Rendering;

/// <summary>Where a trail's object was, and how old that point is in seconds.</summary>
public readonly record struct TrailPoint(Vector3 position, float age);
