namespace Skyward.Engine.Core;

/// <summary>Builds a scene's objects; yields its progress (0..1) between steps so a load can spread over frames.</summary>
public delegate IEnumerable<float> SceneBuilder();
