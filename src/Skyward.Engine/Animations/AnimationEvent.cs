namespace Skyward.Engine.Animations;

/// <summary>A marked frame of a clip: at <see cref="time"/> (normalised, 0..1) the method is called by name
/// on the behaviours of the animated object.</summary>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
