namespace Skyward.Game.Visuals;

/// <summary>
/// Poses a two-legged figure (a person, the hero, an enemy robot) from the <see cref="FigurePoses"/> table.
/// The figure is built standing in its rest pose with every joint unrotated and the parts hanging below their
/// joints, the joints named as the animator's bones: "hips" (its height is the hip height), "spine", "head",
/// "leftUpperArm" / "leftLowerArm", "leftUpperLeg" / "leftLowerLeg" and the same on the right. Missing joints
/// are left alone, so a figure without forearms still poses its upper arms.
/// </summary>
public sealed class FigureRig : PoseRig<FigurePose>
{
    private Transform? _hips, _spine, _head;
    private Transform? _leftUpperArm, _leftLowerArm, _rightUpperArm, _rightLowerArm;
    private Transform? _leftUpperLeg, _leftLowerLeg, _rightUpperLeg, _rightLowerLeg;
    private Vector3 _hipsRest;

    public static string BoneName(HumanBodyBones bone)
    {
        var name = bone.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    protected override void Bind()
    {
        _hips = Bone(BoneName(HumanBodyBones.Hips));
        _spine = Bone(BoneName(HumanBodyBones.Spine));
        _head = Bone(BoneName(HumanBodyBones.Head));
        _leftUpperArm = Bone(BoneName(HumanBodyBones.LeftUpperArm));
        _leftLowerArm = Bone(BoneName(HumanBodyBones.LeftLowerArm));
        _rightUpperArm = Bone(BoneName(HumanBodyBones.RightUpperArm));
        _rightLowerArm = Bone(BoneName(HumanBodyBones.RightLowerArm));
        _leftUpperLeg = Bone(BoneName(HumanBodyBones.LeftUpperLeg));
        _leftLowerLeg = Bone(BoneName(HumanBodyBones.LeftLowerLeg));
        _rightUpperLeg = Bone(BoneName(HumanBodyBones.RightUpperLeg));
        _rightLowerLeg = Bone(BoneName(HumanBodyBones.RightLowerLeg));
        _hipsRest = _hips?.localPosition ?? Vector3.Zero;
    }

    protected override FigurePose Sample(string? pose, float t) => FigurePoses.Sample(pose, t);

    protected override FigurePose Lerp(FigurePose a, FigurePose b, float t) => FigurePose.Lerp(a, b, t);

    protected override void Apply(FigurePose pose)
    {
        if (_hips is not null)
        {
            _hips.localPosition = _hipsRest + pose.hips * _hipsRest.Y;
            _hips.localRotation = Quat.Euler(pose.body);
        }
        Turn(_spine, Quat.Euler(pose.spine));
        Turn(_head, Quat.Euler(pose.head));
        Turn(_leftUpperArm, pose.leftArm.Upper(-1f));
        Turn(_rightUpperArm, pose.rightArm.Upper(1f));
        // elbows fold the forearm forward, knees fold the shin back
        Turn(_leftLowerArm, Quat.Euler(-pose.leftArm.bend, 0f, 0f));
        Turn(_rightLowerArm, Quat.Euler(-pose.rightArm.bend, 0f, 0f));
        Turn(_leftUpperLeg, pose.leftLeg.Upper(-1f));
        Turn(_rightUpperLeg, pose.rightLeg.Upper(1f));
        Turn(_leftLowerLeg, Quat.Euler(pose.leftLeg.bend, 0f, 0f));
        Turn(_rightLowerLeg, Quat.Euler(pose.rightLeg.bend, 0f, 0f));
    }
}
