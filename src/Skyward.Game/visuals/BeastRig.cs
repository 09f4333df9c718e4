namespace Skyward.Game.Visuals;

/// <summary>
/// Poses a four-legged animal from the <see cref="BeastPoses"/> table. The animal is built standing with its
/// joints unrotated: "body" (its height is the standing height) with "neck" and its "head", the legs
/// "leftFrontLeg", "rightFrontLeg", "leftHindLeg", "rightHindLeg" hanging below it, and a "tail".
/// </summary>
public sealed class BeastRig : PoseRig<BeastPose>
{
    public const string Body = "body";
    public const string Neck = "neck";
    public const string Head = "head";
    public const string LeftFrontLeg = "leftFrontLeg";
    public const string RightFrontLeg = "rightFrontLeg";
    public const string LeftHindLeg = "leftHindLeg";
    public const string RightHindLeg = "rightHindLeg";
    public const string Tail = "tail";

    private Transform? _body, _neck, _head, _tail;
    private Transform? _leftFront, _rightFront, _leftHind, _rightHind;
    private Vector3 _bodyRest;

    protected override void Bind()
    {
        _body = Bone(Body);
        _neck = Bone(Neck);
        _head = Bone(Head);
        _tail = Bone(Tail);
        _leftFront = Bone(LeftFrontLeg);
        _rightFront = Bone(RightFrontLeg);
        _leftHind = Bone(LeftHindLeg);
        _rightHind = Bone(RightHindLeg);
        _bodyRest = _body?.localPosition ?? Vector3.Zero;
    }

    protected override BeastPose Sample(string? pose, float t) => BeastPoses.Sample(pose, t);

    protected override BeastPose Lerp(BeastPose a, BeastPose b, float t) => BeastPose.Lerp(a, b, t);

    protected override void Apply(BeastPose pose)
    {
        if (_body is not null)
        {
            _body.localPosition = _bodyRest + pose.body * _bodyRest.Y;
            _body.localRotation = Quat.Euler(pose.lean);
        }
        Turn(_neck, Quat.Euler(pose.neck));
        Turn(_head, Quat.Euler(pose.head));
        Turn(_tail, Quat.Euler(pose.tail));
        Turn(_leftFront, Quat.Euler(-pose.leftFront, 0f, -pose.spread));
        Turn(_rightFront, Quat.Euler(-pose.rightFront, 0f, pose.spread));
        Turn(_leftHind, Quat.Euler(-pose.leftHind, 0f, -pose.spread));
        Turn(_rightHind, Quat.Euler(-pose.rightHind, 0f, pose.spread));
    }
}
