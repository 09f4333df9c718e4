namespace Skyward.Engine.Animations;

/// <summary>A motion evaluated for one frame: the weighted clips folded into one length, one root motion and
/// the clip that weighs most (whose pose is drawn and whose events fire, so a blend never fires twice).</summary>
internal struct MotionSample
{
    private float _dominantWeight;

    public float length;
    public Vector3 rootVelocity;
    public float rootTurnRate;
    public AnimationClip? dominant;

    public readonly bool loop => dominant?.isLooping ?? false;

    public void Add(AnimationClip clip, float weight)
    {
        length += clip.length * weight;
        rootVelocity += clip.rootVelocity * weight;
        rootTurnRate += clip.rootTurnRate * weight;
        if (dominant is not null && weight <= _dominantWeight) return;
        dominant = clip;
        _dominantWeight = weight;
    }
}
