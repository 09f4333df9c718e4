namespace Skyward.Game.Content.Hero;

/// <summary>
/// Poses the robot's limbs every frame from what its animator's base layer plays, then applies the IK pass:
/// the body lowered by foot placement and each leg moved so its foot reaches its goal's height. It runs before
/// the hero controller's late step, which leans the root bone on top of this pose.
/// </summary>
public sealed class RobotRig : Behaviour
{
    private static readonly HumanBodyBones[] Joints =
    [
        HumanBodyBones.Hips, HumanBodyBones.Chest, HumanBodyBones.Head,
        HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm,
        HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg,
    ];

    /// <summary>The bone the hero leans; set back to its rest each frame so the lean never adds up.</summary>
    public Transform root = null!;

    private Animator _animator = null!;
    private Transform[] _bones = [];
    private Vector3[] _restPositions = [];
    private Quaternion[] _restRotations = [];
    private Quaternion _rootRest;

    /// <summary>The pose drawn this frame.</summary>
    public RobotPose pose { get; private set; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _bones = Array.ConvertAll(Joints, j => _animator.GetBoneTransform(j)!);
        _restPositions = Array.ConvertAll(_bones, b => b.localPosition);
        _restRotations = Array.ConvertAll(_bones, b => b.localRotation);
        _rootRest = root.localRotation;
    }

    protected override void LateUpdate()
    {
        root.localRotation = _rootRest;
        var layer = _animator.GetPose(0);
        var now = RobotPoses.Sample(layer.pose, layer.time);
        pose = layer.nextPose is { } next ? RobotPose.Lerp(now, RobotPoses.Sample(next, layer.nextTime), layer.blend) : now;
        var p = pose;
        Set(0, Quat.Euler(p.hipsPitch, 0f, 0f), new Vector3(0f, -p.hipsDrop, 0f));
        Set(1, Quat.Euler(p.chestPitch, 0f, 0f));
        Set(2, Quat.Euler(p.headPitch, 0f, 0f));
        Set(3, Quat.Euler(-p.leftArm, 0f, -p.leftArmOut));
        Set(4, Quat.Euler(-p.leftElbow, 0f, 0f));
        Set(5, Quat.Euler(-p.rightArm, 0f, p.rightArmOut));
        Set(6, Quat.Euler(-p.rightElbow, 0f, 0f));
        Set(7, Quat.Euler(-p.leftLeg, 0f, 0f));
        Set(8, Quat.Euler(p.leftKnee, 0f, 0f));
        Set(9, Quat.Euler(-p.rightLeg, 0f, 0f));
        Set(10, Quat.Euler(p.rightKnee, 0f, 0f));
        ApplyIK();
    }

    private void Set(int bone, Quaternion turn, Vector3 shift = default)
    {
        _bones[bone].localRotation = _restRotations[bone] * turn;
        _bones[bone].localPosition = _restPositions[bone] + shift;
    }

    private void ApplyIK()
    {
        var hips = _bones[0];
        if (_animator.bodyOffset != Vector3.Zero)
            hips.localPosition += hips.parent!.InverseTransformDirection(_animator.bodyOffset);
        Reach(AvatarIKGoal.LeftFoot, _bones[7], HumanBodyBones.LeftFoot);
        Reach(AvatarIKGoal.RightFoot, _bones[9], HumanBodyBones.RightFoot);
    }

    private void Reach(AvatarIKGoal goal, Transform leg, HumanBodyBones footBone)
    {
        var weight = _animator.GetIKPositionWeight(goal);
        if (weight <= 0f || _animator.GetBoneTransform(footBone) is not { } foot) return;
        var rise = (_animator.GetIKPosition(goal).Y - foot.position.Y) * weight;
        leg.localPosition += leg.parent!.InverseTransformDirection(new Vector3(0f, rise, 0f));
    }
}
