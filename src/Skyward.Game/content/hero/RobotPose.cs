namespace Skyward.Game.Content.Hero;

/// <summary>
/// Where the robot's joints stand in one pose, in degrees from the rest pose (arms and legs forward positive,
/// knees and elbows bent positive, body and head leaning forward positive) and the hips' drop in metres.
/// </summary>
public readonly record struct RobotPose(
    float hipsDrop = 0f,
    float hipsPitch = 0f,
    float chestPitch = 0f,
    float headPitch = 0f,
    float leftArm = 0f,
    float leftArmOut = 8f,
    float leftElbow = 10f,
    float rightArm = 0f,
    float rightArmOut = 8f,
    float rightElbow = 10f,
    float leftLeg = 0f,
    float leftKnee = 0f,
    float rightLeg = 0f,
    float rightKnee = 0f)
{
    public static RobotPose Lerp(in RobotPose a, in RobotPose b, float t) => new(
        Mathf.Lerp(a.hipsDrop, b.hipsDrop, t),
        Mathf.Lerp(a.hipsPitch, b.hipsPitch, t),
        Mathf.Lerp(a.chestPitch, b.chestPitch, t),
        Mathf.Lerp(a.headPitch, b.headPitch, t),
        Mathf.Lerp(a.leftArm, b.leftArm, t),
        Mathf.Lerp(a.leftArmOut, b.leftArmOut, t),
        Mathf.Lerp(a.leftElbow, b.leftElbow, t),
        Mathf.Lerp(a.rightArm, b.rightArm, t),
        Mathf.Lerp(a.rightArmOut, b.rightArmOut, t),
        Mathf.Lerp(a.rightElbow, b.rightElbow, t),
        Mathf.Lerp(a.leftLeg, b.leftLeg, t),
        Mathf.Lerp(a.leftKnee, b.leftKnee, t),
        Mathf.Lerp(a.rightLeg, b.rightLeg, t),
        Mathf.Lerp(a.rightKnee, b.rightKnee, t));
}
