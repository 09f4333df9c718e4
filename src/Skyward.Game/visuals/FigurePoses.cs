/*
 * Answers which joint angles and hip offset a two-legged figure has for a pose name at a point of
 * its clip. FigureRig reaches it through Sample, which looks the name up in Table and runs the
 * matching function; a null or unknown name gets IdlePose instead of an error. The functions keep
 * no state between calls: they compute a fresh FigurePose from t, the PoseCurve shapes and the
 * fixed poses Stand, Kneel and Flat. Sample passes t on unclamped, and mixing two poses while the
 * animator changes state is left to PoseRig.
 */
using static Skyward.Game.Visuals.PoseCurve;

namespace Skyward.Game.Visuals;

/// <summary>
/// The pose table of two-legged figures (people, robots): a pose name and a point of its clip give where every
/// joint stands. Loops join up at t = 0 and 1; one-shots run from their first frame to their held last one.
/// Poses are drawn big on purpose: a figure is seen from a flying robot, tens of metres away.
/// </summary>
public static class FigurePoses
{
    /// <summary>
    /// These strings are the link to the animation side: FigureControllers names its clips with
    /// literals such as "Walk" and "Lie", and PoseRig hands the playing clip's name to Sample. A
    /// constant changed here without its clip raises no error; the figure merely stands idle during
    /// that state.
    /// </summary>
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Fly = "Fly";
    public const string Hover = "Hover";
    public const string Carry = "Carry";
    public const string FlyCarry = "FlyCarry";
    public const string Pickup = "Pickup";
    public const string Punch = "Punch";
    public const string Kick = "Kick";
    public const string Fall = "Fall";
    public const string Lie = "Lie";
    public const string Jump = "Jump";
    public const string Land = "Land";
    public const string Dance = "Dance";
    public const string Die = "Die";
    public const string StandUp = "StandUp";
    public const string Sit = "Sit";
    public const string HandsUp = "HandsUp";
    public const string Shoot = "Shoot";
    public const string Beg = "Beg";

    /// <summary>Lying limp in someone's arms.</summary>
    public const string Carried = "Carried";

    /// <summary>
    /// The limbs come out as swing 2, spread 6, bend 10 for the arms and 0, 3, 2 for the legs;
    /// hips, body, spine and head are zero. Poses built with "Stand with" inherit whatever they
    /// don't set, so a change here shows in idling, carrying, sitting, raised hands and the start
    /// of dying.
    /// </summary>
    private static readonly FigurePose Stand = new FigurePose().WithArms(new Limb(2f, 6f, 10f)).WithLegs(new Limb(0f, 3f, 2f));

    /// <summary>
    /// The halfway pose of DiePose, reached at t = 0.35. Both halves ease in and out separately, so
    /// the movement slows to a stop here before the fall backwards; at t = 0.175 the figure is
    /// midway between Stand and this pose.
    /// </summary>
    private static readonly FigurePose Kneel = new FigurePose(
        hips: new(0f, -0.32f, 0f), body: new(-10f, 0f, 0f), spine: default, head: new(20f, 0f, 0f),
        leftArm: new(40f, 20f, 20f), rightArm: new(40f, 20f, 20f), leftLeg: new(30f, 5f, 60f), rightLeg: new(30f, 5f, 60f));

    /// <summary>
    /// A body pitch of -90 lays the figure on its back, since positive pitch leans forward. The hip
    /// offset is scaled by hip height in FigureRig: with hips 1 m up, -0.85 leaves them 0.15 m
    /// above the ground. DiePose ends here and LiePose starts here, so changing one without the
    /// other makes a dead or fallen figure jump.
    /// </summary>
    private static readonly FigurePose Flat = new FigurePose(
        hips: new(0f, -0.85f, 0f), body: new(-90f, 0f, 0f), spine: default, head: default,
        leftArm: new(0f, 14f, 10f), rightArm: new(0f, 14f, 10f), leftLeg: new(0f, 4f, 3f), rightLeg: new(0f, 4f, 15f));

    /// <summary>
    /// A new pose needs a row here as well as its constant, or Sample falls back to idling. Keys
    /// are case-sensitive. StandUp is DiePose played backwards: it starts at Flat, passes Kneel at
    /// about t = 0.65 and ends at Stand, so edits to DiePose change it too.
    /// </summary>
    private static readonly Dictionary<string, Func<float, FigurePose>> Table = new()
    {
        [Idle] = IdlePose,
        [Walk] = WalkPose,
        [Run] = RunPose,
        [Fly] = FlyPose,
        [Hover] = HoverPose,
        [Carry] = CarryPose,
        [FlyCarry] = FlyCarryPose,
        [Pickup] = PickupPose,
        [Punch] = PunchPose,
        [Kick] = KickPose,
        [Fall] = FallPose,
        [Lie] = LiePose,
        [Jump] = JumpPose,
        [Land] = LandPose,
        [Dance] = DancePose,
        [Die] = DiePose,
        [StandUp] = static t => DiePose(1f - t),
        [Sit] = SitPose,
        [HandsUp] = HandsUpPose,
        [Shoot] = ShootPose,
        [Beg] = BegPose,
        [Carried] = CarriedPose,
    };

    /// <summary>
    /// Reflects the rows of Table, so names that Sample merely tolerates by falling back to idle
    /// are absent.
    /// </summary>
    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>The pose at point <paramref name="t"/> (0..1) of its clip; a name the table lacks stands idle.</summary>
    public static FigurePose Sample(string? pose, float t) =>
        pose is not null && Table.TryGetValue(pose, out var sample) ? sample(t) : IdlePose(t);

    /// <summary>
    /// Breathing: the head pitches against the spine, 3.5 and -1.5 degrees at the top of the wave,
    /// so the two add up to 2 at any t and the gaze stays level. Called with t = 0 for a figure
    /// without any animation, it gives a still pose.
    /// </summary>
    private static FigurePose IdlePose(float t)
    {
        var s = Wave(t);
        return Stand with
        {
            hips = new(0f, 0.005f * s, 0f),
            spine = new(2f + 1.5f * s, 0f, 0f),
            head = new(-1.5f * s, 0f, 0f),
        };
    }

    /// <summary>
    /// One pass is two steps. The arms swing against the legs, and the yaw of body, spine and head
    /// (4, -7 and 3 times s) cancels to zero, so the face keeps pointing ahead while shoulders and
    /// hips turn. Change one of the three and the head starts to wag.
    /// </summary>
    private static FigurePose WalkPose(float t)
    {
        // The stride: at t = 0.25 the left leg is 28 degrees forward and the right 28 back. The
        // hips use its square, so they sink at both full strides and rise whenever the legs pass.
        var s = Wave(t);
        // A quarter cycle ahead of the stride, and positive while the left leg travels forward. It
        // bends that knee up to 48 degrees as the foot passes under the body, at t = 0; the right
        // knee takes the negative half.
        var c = Swing(t);
        return new FigurePose(
            hips: new(0f, -0.02f * s * s, 0f),
            body: new(3f, 4f * s, 0f),
            spine: new(0f, -7f * s, 0f),
            head: new(-2f, 3f * s, 0f),
            leftArm: new(-24f * s, 7f, 22f + 8f * MathF.Max(0f, -s)),
            rightArm: new(24f * s, 7f, 22f + 8f * MathF.Max(0f, s)),
            leftLeg: new(28f * s, 2f, 8f + 40f * MathF.Max(0f, c)),
            rightLeg: new(-28f * s, 2f, 8f + 40f * MathF.Max(0f, -c)));
    }

    /// <summary>
    /// Built like WalkPose with larger angles, elbows held at 85 degrees and a forward lean. The
    /// yaws again cancel (7, -12 and 5 times s). The hips go from 0.03 above rest when the legs
    /// pass to 0.03 below at full stride.
    /// </summary>
    private static FigurePose RunPose(float t)
    {
        var s = Wave(t);
        var c = Swing(t);
        return new FigurePose(
            hips: new(0f, 0.03f - 0.06f * s * s, 0f),
            body: new(12f, 7f * s, 0f),
            spine: new(4f, -12f * s, 0f),
            head: new(-10f, 5f * s, 0f),
            leftArm: new(-48f * s, 10f, 85f),
            rightArm: new(48f * s, 10f, 85f),
            leftLeg: new(48f * s, 3f, 20f + 85f * MathF.Max(0f, c)),
            rightLeg: new(-48f * s, 3f, 20f + 85f * MathF.Max(0f, -c)));
    }

    /// <summary>
    /// The body pitches 80 degrees, so the spine and head bend back by 4 and 65 to leave the face
    /// about 11 degrees below level, looking where the figure flies.
    /// </summary>
    private static FigurePose FlyPose(float t)
    {
        var s = Wave(t);
        // one fist forward, the other arm along the side, legs trailing
        return new FigurePose(
            hips: new(0f, 0.03f * s, 0f),
            body: new(80f, 0f, 2f * s),
            spine: new(-4f, 0f, 0f),
            head: new(-65f, 0f, 0f),
            leftArm: new(-12f, 14f, 5f),
            rightArm: new(172f, 8f, 0f),
            leftLeg: new(-6f, 4f, 10f),
            rightLeg: new(-10f + 3f * s, 4f, 26f + 6f * s));
    }

    /// <summary>
    /// The legs drift in opposite phase around slightly different angles, which keeps them from
    /// moving as a pair.
    /// </summary>
    private static FigurePose HoverPose(float t)
    {
        var s = Wave(t);
        return new FigurePose(
            hips: new(0f, 0.025f * s, 0f),
            body: new(6f, 0f, 0f),
            spine: new(-2f, 0f, 0f),
            head: new(10f, 0f, 0f),
            leftArm: new(12f, 28f + 4f * s, 22f),
            rightArm: new(12f, 28f + 4f * s, 22f),
            leftLeg: new(8f + 5f * s, 6f, 22f),
            rightLeg: new(4f - 5f * s, 6f, 30f));
    }

    /// <summary>
    /// The fourth arm value is the twist. Limb.Upper mirrors it by side, so the same -10 turns the
    /// two upper arms in opposite directions around the load.
    /// </summary>
    private static FigurePose CarryPose(float t) => Stand with
    {
        hips = new(0f, 0.005f * Wave(t), 0f),
        spine = new(-7f, 0f, 0f),
        head = new(12f, 0f, 0f),
        leftArm = new(62f, 10f, 48f, -10f),
        rightArm = new(62f, 10f, 48f, -10f),
        leftLeg = new(4f, 4f, 8f),
        rightLeg = new(-4f, 4f, 8f),
    };

    /// <summary>
    /// Same arm twist and nearly the same bend as CarryPose, but swung further forward to make up
    /// for the 55 degree body pitch.
    /// </summary>
    private static FigurePose FlyCarryPose(float t)
    {
        var s = Wave(t);
        return new FigurePose(
            hips: new(0f, 0.03f * s, 0f),
            body: new(55f, 0f, 0f),
            spine: new(-6f, 0f, 0f),
            head: new(-42f, 0f, 0f),
            leftArm: new(95f, 10f, 45f, -10f),
            rightArm: new(95f, 10f, 45f, -10f),
            leftLeg: new(-12f, 4f, 18f),
            rightLeg: new(-6f + 4f * s, 4f, 30f));
    }

    /// <summary>
    /// Bell is zero at both ends, so the figure begins and finishes upright with Stand's arm
    /// angles, and is deepest at t = 0.5 with knees at 95 degrees. There is no pause at the bottom.
    /// </summary>
    private static FigurePose PickupPose(float t)
    {
        var b = Bell(t);
        return new FigurePose(
            hips: new(0f, -0.32f * b, -0.05f * b),
            body: new(22f * b, 0f, 0f),
            spine: new(28f * b, 0f, 0f),
            head: new(-18f * b, 0f, 0f),
            leftArm: new(2f + 70f * b, 6f + 6f * b, 10f + 10f * b),
            rightArm: new(2f + 70f * b, 6f + 6f * b, 10f + 10f * b),
            leftLeg: new(58f * b, 6f, 95f * b),
            rightLeg: new(58f * b, 6f, 95f * b));
    }

    private static FigurePose PunchPose(float t)
    {
        // wind up, a straight right, and back to the guard
        var e = Keys(t, (0f, 0f), (0.3f, 0f), (0.48f, 1f), (0.62f, 1f), (1f, 0f));
        // With e at 0 the trunk is wound up and the fist is at the guard; at 1 the arm is out.
        // Midway through the strike, t = 0.39, the right arm has swing 65 and bend 62. The head
        // turns against body and spine to stay near the target.
        return new FigurePose(
            hips: new(0f, -0.04f, 0f),
            body: new(6f, Mathf.LerpUnclamped(12f, -22f, e), 0f),
            spine: new(4f, Mathf.LerpUnclamped(8f, -18f, e), 0f),
            head: new(4f, Mathf.LerpUnclamped(-15f, 30f, e), 0f),
            leftArm: new(48f, 12f, 115f),
            rightArm: new(Mathf.LerpUnclamped(38f, 92f, e), Mathf.LerpUnclamped(16f, 2f, e), Mathf.LerpUnclamped(120f, 4f, e)),
            leftLeg: new(18f, 6f, 16f),
            rightLeg: new(-14f, 6f, 12f));
    }

    private static FigurePose KickPose(float t)
    {
        // chamber the knee, snap the shin out, bring it back down
        var swing = Keys(t, (0f, 0f), (0.3f, 62f), (0.5f, 96f), (0.65f, 90f), (1f, 0f));
        // Keyed apart from the thigh so the shin snaps late: at t = 0.3 the knee is folded to 95
        // with the thigh at 62, and by 0.5 it is nearly straight. Keep the key times of both in
        // step.
        var bend = Keys(t, (0f, 0f), (0.3f, 95f), (0.5f, 4f), (0.65f, 10f), (1f, 0f));
        // Leans the body back furthest at t = 0.5, the moment the kicking leg is highest.
        var lean = Keys(t, (0f, 0f), (0.5f, -18f), (1f, 0f));
        return new FigurePose(
            hips: new(0f, -0.03f, 0f),
            body: new(lean, 0f, 0f),
            spine: new(4f, 0f, 0f),
            head: new(10f, 0f, 0f),
            leftArm: new(30f, 38f, 65f),
            rightArm: new(24f, 42f, 60f),
            leftLeg: new(-4f, 4f, 14f),
            rightLeg: new(swing, 2f, bend));
    }

    /// <summary>
    /// Flailing at two whole cycles a pass; a fractional count would break the loop. Swing follows
    /// the sine and spread the cosine, so the arms circle instead of waving, left and right in
    /// opposite phase.
    /// </summary>
    private static FigurePose FallPose(float t)
    {
        var s = Wave(t, 2f);
        var c = Swing(t, 2f);
        return new FigurePose(
            hips: default,
            body: new(-25f, 0f, 6f * s),
            spine: new(-8f, 0f, 0f),
            head: new(-22f, 0f, 0f),
            leftArm: new(150f + 22f * s, 42f + 15f * c, 30f),
            rightArm: new(150f - 22f * s, 42f - 15f * c, 30f),
            leftLeg: new(30f + 26f * s, 8f, 45f + 20f * c),
            rightLeg: new(30f - 26f * s, 8f, 45f - 20f * c));
    }

    /// <summary>
    /// The wave is zero at t = 0, so this begins exactly on DiePose's last frame.
    /// </summary>
    private static FigurePose LiePose(float t) => Flat with { spine = new(1.5f * Wave(t), 0f, 0f) };

    /// <summary>
    /// Crouches until t = 0.2, straightens by 0.35, then tucks the legs unevenly. The hips never
    /// rise above rest height, so the pose adds no upward travel of its own.
    /// </summary>
    private static FigurePose JumpPose(float t) => new(
        hips: new(0f, Keys(t, (0f, 0f), (0.2f, -0.22f), (0.35f, 0f)), 0f),
        body: new(Keys(t, (0f, 0f), (0.2f, 18f), (0.4f, -4f), (1f, 2f)), 0f, 0f),
        spine: default,
        head: new(Keys(t, (0f, 0f), (0.2f, -10f), (0.5f, -12f), (1f, 0f)), 0f, 0f),
        leftArm: new(Keys(t, (0f, 2f), (0.2f, -38f), (0.4f, 160f), (0.7f, 140f), (1f, 40f)), 22f, 20f),
        rightArm: new(Keys(t, (0f, 2f), (0.2f, -38f), (0.4f, 160f), (0.7f, 140f), (1f, 40f)), 22f, 20f),
        leftLeg: new(Keys(t, (0f, 0f), (0.2f, 42f), (0.35f, 0f), (0.6f, 38f), (1f, 10f)), 4f,
            Keys(t, (0f, 0f), (0.2f, 72f), (0.35f, 0f), (0.6f, 65f), (1f, 15f))),
        rightLeg: new(Keys(t, (0f, 0f), (0.2f, 42f), (0.35f, 0f), (0.6f, 50f), (1f, 14f)), 4f,
            Keys(t, (0f, 0f), (0.2f, 72f), (0.35f, 0f), (0.6f, 80f), (1f, 20f))));

    private static FigurePose LandPose(float t)
    {
        // Starts at 0.3 because the knees already give on contact, peaks at 0.15 and fades out.
        // With k at 0 the angles below equal Stand, so the clip ends upright.
        var k = Keys(t, (0f, 0.3f), (0.15f, 1f), (1f, 0f));
        return new FigurePose(
            hips: new(0f, -0.3f * k, 0f),
            body: new(26f * k, 0f, 0f),
            spine: new(8f * k, 0f, 0f),
            head: new(-20f * k, 0f, 0f),
            leftArm: new(2f + 30f * k, 6f + 34f * k, 10f + 25f * k),
            rightArm: new(2f + 30f * k, 6f + 34f * k, 10f + 25f * k),
            leftLeg: new(62f * k, 3f + 8f * k, 2f + 100f * k),
            rightLeg: new(56f * k, 3f + 8f * k, 2f + 92f * k));
    }

    private static FigurePose DancePose(float t)
    {
        var s = Wave(t);
        // The absolute value of two cycles gives four dips of the hips in a pass.
        var bounce = MathF.Abs(Wave(t, 2f));
        // Maps the wave to 0..1 to trade the sides: at 1 the left arm is at 160 and the right at
        // 30, at 0 the reverse.
        var up = (s + 1f) * 0.5f;
        return new FigurePose(
            hips: new(0.05f * s, -0.04f * bounce, 0f),
            body: new(0f, 12f * s, -8f * s),
            spine: new(0f, 0f, 10f * s),
            head: new(0f, 0f, -10f * s),
            leftArm: new(Mathf.LerpUnclamped(30f, 160f, up), 30f, 60f),
            rightArm: new(Mathf.LerpUnclamped(160f, 30f, up), 30f, 60f),
            leftLeg: new(10f * up, 6f, 10f + 30f * up),
            rightLeg: new(10f * (1f - up), 6f, 10f + 30f * (1f - up)));
    }

    // buckles at the knees, then goes over backwards and stays down
    private static FigurePose DiePose(float t) => t < 0.35f
        ? FigurePose.Lerp(Stand, Kneel, Ease(Span(t, 0f, 0.35f)))
        : FigurePose.Lerp(Kneel, Flat, Ease(Span(t, 0.35f, 1f)));

    /// <summary>
    /// Thigh swing and knee bend are both 86 and cancel, because FigureRig turns the shin the
    /// opposite way, so the shins hang straight down. Change them together.
    /// </summary>
    private static FigurePose SitPose(float t) => Stand with
    {
        hips = new(0f, -0.48f, -0.06f),
        spine = new(4f + 1.5f * Wave(t), 0f, 0f),
        leftArm = new(28f, 8f, 50f),
        rightArm = new(28f, 8f, 50f),
        leftLeg = new(86f, 7f, 86f),
        rightLeg = new(86f, 7f, 86f),
    };

    private static FigurePose HandsUpPose(float t)
    {
        // A tremble of 3 degrees, added to one arm and taken from the other so they don't move as
        // one.
        var shake = 3f * Wave(t, 2f);
        return Stand with
        {
            head = new(-6f, 0f, 0f),
            leftArm = new(165f + shake, 22f, 25f),
            rightArm = new(165f - shake, 22f, 25f),
        };
    }

    private static FigurePose ShootPose(float t)
    {
        // a kick of recoil at the start of every shot
        var recoil = MathF.Max(0f, 1f - 4f * t);
        // Recoil is 1 at t = 0 and gone by 0.25, so each new pass jerks the right arm from 88 to
        // 98 degrees at once. The negative spread brings the left arm across towards the right
        // one.
        return new FigurePose(
            hips: new(0f, -0.03f, 0f),
            body: new(-3f * recoil, -12f, 0f),
            spine: new(0f, 8f, 0f),
            head: new(6f, 6f, 0f),
            leftArm: new(80f + 8f * recoil, -20f, 24f),
            rightArm: new(88f + 10f * recoil, 4f, 0f),
            leftLeg: new(12f, 6f, 12f),
            rightLeg: new(-10f, 6f, 8f));
    }

    /// <summary>
    /// Kneeling upright: the thighs stay vertical and the knees bend 90, laying the shins back,
    /// while the lowered hips bring the knees down. The head tips back as the spine bows, keeping
    /// the face raised.
    /// </summary>
    private static FigurePose BegPose(float t)
    {
        var s = Wave(t);
        return new FigurePose(
            hips: new(0f, -0.47f, 0f),
            body: default,
            spine: new(10f + 6f * s, 0f, 0f),
            head: new(-22f - 4f * s, 0f, 0f),
            leftArm: new(72f + 8f * s, -14f, 62f),
            rightArm: new(72f + 8f * s, -14f, 62f),
            leftLeg: new(0f, 5f, 90f),
            rightLeg: new(0f, 5f, 90f));
    }

    /// <summary>
    /// Unlike Flat, the hips stay at rest height, so whoever carries the figure has to place it.
    /// </summary>
    private static FigurePose CarriedPose(float t) => new(
        hips: default,
        body: new(-78f, 0f, 0f),
        spine: new(1.5f * Wave(t), 0f, 0f),
        head: new(-25f, 0f, 0f),
        leftArm: new(-25f, 18f, 25f),
        rightArm: new(-25f, 18f, 25f),
        leftLeg: new(72f, 4f, 82f),
        rightLeg: new(66f, 4f, 88f));
}
