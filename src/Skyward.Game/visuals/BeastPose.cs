namespace Skyward.Game.Visuals;

/// <summary>
/// Where a four-legged animal's joints stand at one moment. Angles in degrees; <see cref="body"/> moves the body
/// in units of its own standing height, legs swing forward by positive angles and spread out by <see cref="spread"/>.
/// </summary>
public readonly record struct BeastPose(
    Vector3 body,
    Vector3 lean,
    Vector3 neck,
    Vector3 head,
    float leftFront,
    float rightFront,
    float leftHind,
    float rightHind,
    float spread,
    Vector3 tail)
{
    public static BeastPose Lerp(BeastPose a, BeastPose b, float t) => new(
        Vector3.Lerp(a.body, b.body, t),
        Vector3.Lerp(a.lean, b.lean, t),
        Vector3.Lerp(a.neck, b.neck, t),
        Vector3.Lerp(a.head, b.head, t),
        Mathf.LerpUnclamped(a.leftFront, b.leftFront, t),
        Mathf.LerpUnclamped(a.rightFront, b.rightFront, t),
        Mathf.LerpUnclamped(a.leftHind, b.leftHind, t),
        Mathf.LerpUnclamped(a.rightHind, b.rightHind, t),
        Mathf.LerpUnclamped(a.spread, b.spread, t),
        Vector3.Lerp(a.tail, b.tail, t));
}
