namespace Skyward.Engine.Animations;

/// <summary>
/// What the renderer draws for one layer (or one simple animation): the pose name at a point of its clip
/// (0..1), and while a blend runs the pose being blended in with its weight.
/// </summary>
public readonly record struct AnimationPose(
    string pose,
    float time,
    string? nextPose = null,
    float nextTime = 0f,
    float blend = 0f,
    float weight = 1f);
