/*
 * Turns a pose name and a clip time into joint angles by formula, with no stored keyframes.
 * RobotRig calls Sample each frame for the state being played and, during a transition, again for
 * the next state, then blends the two results and writes them to the bones. Sample picks a formula
 * by name: swinging gaits start from Stride, others adjust the shared Crouch and Holding poses or
 * blend between them. Nothing here changes after start-up, so a result depends only on the two
 * arguments.
 */
namespace Skyward.Game.Content.Hero;

/// <summary>The robot's poses by the names its animator states draw, at a point of the clip (0..1).</summary>
public static class RobotPoses
{
    /// <summary>
    /// These strings are matched exactly, case included. Idle has no arm of its own in Sample and
    /// takes the fallback, so a new name added without an arm there would also just stand and sway.
    /// </summary>
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Sneak = "Sneak";
    public const string Carry = "Carry";
    public const string CarryWalk = "CarryWalk";
    public const string Pickup = "Pickup";
    public const string Fly = "Fly";
    public const string Hover = "Hover";
    public const string FlyCarry = "FlyCarry";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Jump = "Jump";
    public const string Dance = "Dance";
    public const string Pull = "Pull";
    public const string Push = "Push";
    public const string Throw = "Throw";
    public const string Evade = "Evade";
    public const string WallRun = "WallRun";
    public const string StandUp = "StandUp";
    public const string Swim = "Swim";
    public const string Climb = "Climb";

    /// <summary>Every pose the rig knows; anything else is drawn standing.</summary>
    public static readonly string[] All =
    [
        Idle, Walk, Run, Sneak, Carry, CarryWalk, Pickup, Fly, Hover, FlyCarry, Fall, Land, Jump, Dance, Pull, Push,
        Throw, Evade, WallRun, StandUp, Swim, Climb,
    ];

    /// <summary>
    /// Shared by Pickup, Land, Evade and StandUp, so a change here moves them together; Evade
    /// replaces the hips' drop and the arm swing with its own values.
    /// </summary>
    private static readonly RobotPose Crouch = new(hipsDrop: 0.32f, hipsPitch: 28f, chestPitch: 8f, leftArm: 35f,
        leftArmOut: 20f, rightArm: 35f, rightArmOut: 20f, leftLeg: 62f, leftKnee: 105f, rightLeg: 62f, rightKnee: 105f);

    /// <summary>
    /// The base of Carry, FlyCarry, Pull and Push and the end of Pickup. CarryWalk starts from
    /// Stride and repeats the 70 and 45 degree arms itself, so keep the two in step.
    /// </summary>
    private static readonly RobotPose Holding = new(leftArm: 70f, leftArmOut: 12f, leftElbow: 45f, rightArm: 70f,
        rightArmOut: 12f, rightElbow: 45f);

    /// <summary>
    /// An unknown or null name falls through to the standing sway instead of throwing.
    /// </summary>
    public static RobotPose Sample(string pose, float t)
    {
        // One full wave per clip: 0 at t = 0, 1 at 0.25, -1 at 0.75 and 0 again at 1, so looping
        // poses join without a jump.
        var s = MathF.Sin(t * MathF.Tau);
        // Walk at t = 0.25 has s = 1: left leg 28 with knee 25, right leg -28 with knee 5. Pickup
        // sinks until 0.4, holds until 0.6, then rises into Holding; at 0.8 the arms are halfway,
        // at 52.5. Land is deepest at 0.2 and back to zero at 1. Joints left out of a constructor
        // call get its defaults (arms 8 out, elbows 10), while default is zero throughout.
        return pose switch
        {
            Walk => Stride(s, 28f, 20f, 22f),
            Run => Stride(s, 45f, 35f, 40f) with { hipsPitch = 12f, chestPitch = 6f, leftElbow = 70f, rightElbow = 70f },
            Sneak => Stride(s, 20f, 50f, 10f) with { hipsDrop = 0.2f, hipsPitch = 20f },
            Carry => Holding with { chestPitch = -4f + s },
            CarryWalk => Stride(s, 24f, 18f, 0f) with
            {
                leftArm = 70f, leftElbow = 45f, rightArm = 70f, rightElbow = 45f, chestPitch = -4f,
            },
            Pickup => t < 0.4f ? RobotPose.Lerp(default, Crouch, t / 0.4f)
                : t < 0.6f ? Crouch
                : RobotPose.Lerp(Crouch, Holding, (t - 0.6f) / 0.4f),
            Fly => new RobotPose(leftArm: -20f, leftArmOut: 18f, rightArm: -20f, rightArmOut: 18f, leftLeg: -12f + 3f * s,
                leftKnee: 15f, rightLeg: -12f - 3f * s, rightKnee: 15f),
            Hover => new RobotPose(leftArmOut: 28f, leftElbow: 25f, rightArmOut: 28f, rightElbow: 25f, leftLeg: 6f + 3f * s,
                leftKnee: 22f, rightLeg: 4f - 3f * s, rightKnee: 18f),
            FlyCarry => Holding with { leftLeg = -12f, leftKnee = 15f, rightLeg = -12f, rightKnee = 15f },
            Fall => new RobotPose(leftArm: 20f * s, leftArmOut: 120f, leftElbow: 30f, rightArm: -20f * s, rightArmOut: 120f,
                rightElbow: 30f, leftLeg: 15f * s, leftKnee: 30f, rightLeg: -15f * s, rightKnee: 30f),
            Land => RobotPose.Lerp(default, Crouch, t < 0.2f ? t / 0.2f : 1f - (t - 0.2f) / 0.8f),
            Jump => new RobotPose(leftArm: 60f, leftArmOut: 20f, rightArm: 60f, rightArmOut: 20f, leftLeg: 40f,
                leftKnee: 70f, rightLeg: 40f, rightKnee: 70f),
            Dance => new RobotPose(chestPitch: 8f * s, headPitch: -10f * s, leftArmOut: 140f + 30f * s, leftElbow: 40f,
                rightArmOut: 140f - 30f * s, rightElbow: 40f, leftKnee: 30f * MathF.Max(s, 0f),
                rightKnee: 30f * MathF.Max(-s, 0f)),
            Pull => Holding with { hipsPitch = -10f, leftElbow = 20f + 70f * t, rightElbow = 20f + 70f * t },
            Push => Holding with { hipsPitch = 12f, leftArm = 90f, rightArm = 90f, leftElbow = 70f * (1f - t), rightElbow = 70f * (1f - t) },
            Throw => new RobotPose(chestPitch: 25f * t - 10f, rightArm: -150f + 230f * t, rightElbow: 40f, leftArm: 30f),
            Evade => Crouch with { hipsDrop = 0.22f, leftArm = 30f, rightArm = 30f },
            WallRun => Stride(MathF.Sin(t * MathF.Tau * 2f), 45f, 35f, 0f) with { leftArmOut = 40f, rightArmOut = 40f },
            StandUp => RobotPose.Lerp(Crouch, default, t),
            Swim => new RobotPose(hipsPitch: 10f, leftArm: 150f * s, leftElbow: 20f, rightArm: -150f * s, rightElbow: 20f,
                leftLeg: 15f * s, rightLeg: -15f * s),
            Climb => new RobotPose(leftArm: 160f + 20f * s, leftElbow: 30f, rightArm: 160f - 20f * s, rightElbow: 30f,
                leftLeg: 30f + 20f * s, leftKnee: 60f, rightLeg: 30f - 20f * s, rightKnee: 60f),
            _ => new RobotPose(chestPitch: 1.5f * s),
        };
    }

    /// <summary>Legs swinging against the arms, the leg that swings forward bending its knee.</summary>
    private static RobotPose Stride(float s, float legSwing, float knee, float armSwing) => new(
        hipsDrop: 0.03f * MathF.Abs(s),
        leftArm: -armSwing * s,
        leftElbow: 20f,
        rightArm: armSwing * s,
        rightElbow: 20f,
        leftLeg: legSwing * s,
        leftKnee: knee * MathF.Max(s, 0f) + 5f,
        rightLeg: -legSwing * s,
        rightKnee: knee * MathF.Max(-s, 0f) + 5f);
}
