namespace Skyward.Engine.Animations;

/// <summary>Where the IK pass wants a hand or foot, and how strongly.</summary>
internal struct IKGoal
{
    public Vector3 position;
    public Quaternion rotation;
    public float positionWeight;
    public float rotationWeight;
}
