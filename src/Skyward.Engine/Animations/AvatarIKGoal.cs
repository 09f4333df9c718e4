/*
 * Numbers the two feet and two hands from 0 to 3.
 */
namespace Skyward.Engine.Animations;

public enum AvatarIKGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
