namespace Skyward.Game.Visuals;

/// <summary>
/// Poses a figure's joints every frame from what its animation plays: the <see cref="Animator"/>'s layers
/// (layers above the base one lay their poses over it by their weight), or else the simple
/// <see cref="Animation"/> component of extras. It runs in LateUpdate, after the animation step, so the
/// picture always shows this frame's state. The joints (and the animation) are found by name below the rig
/// on its first pose, so content may add the animation after the rig.
/// </summary>
public abstract class PoseRig<TPose> : Behaviour where TPose : struct
{
    private Animator? _animator;
    private Animation? _animation;
    private bool _bound;

    protected override void LateUpdate()
    {
        // A copy of a live figure arrives bound already, with the original's rest pose.
        if (!_bound)
        {
            _animator = GetComponent<Animator>();
            _animation = GetComponent<Animation>();
            Bind();
            _bound = true;
        }
        Apply(Current());
    }

    /// <summary>Finds the joints and keeps what the rest pose needs.</summary>
    protected abstract void Bind();

    protected abstract TPose Sample(string? pose, float t);

    protected abstract TPose Lerp(TPose a, TPose b, float t);

    protected abstract void Apply(TPose pose);

    /// <summary>The first object of that name below the rig, depth first.</summary>
    protected Transform? Bone(string name) => BoneSearch.Below(transform, name);

    /// <summary>Sets a joint's rotation; a figure without that joint is left as it is.</summary>
    protected static void Turn(Transform? joint, Quaternion rotation)
    {
        if (joint is not null) joint.localRotation = rotation;
    }

    private TPose Current()
    {
        if (_animator is { runtimeAnimatorController: not null } animator)
        {
            var pose = Blend(animator.GetPose(0));
            for (var layer = 1; layer < animator.layerCount; layer++)
            {
                var over = animator.GetPose(layer);
                if (string.IsNullOrEmpty(over.pose) || over.weight <= 0f) continue;
                pose = Lerp(pose, Blend(over), over.weight);
            }
            return pose;
        }
        return _animation is not null ? Blend(_animation.GetPose()) : Sample(null, 0f);
    }

    private TPose Blend(AnimationPose pose)
    {
        var current = Sample(pose.pose, pose.time);
        return pose.nextPose is null ? current : Lerp(current, Sample(pose.nextPose, pose.nextTime), pose.blend);
    }
}
