/*
 * Turns a clip name and a point in that clip into a full set of joint angles for a four-legged
 * animal. Sample looks the name up in Table and calls the function stored there, which builds a
 * new BeastPose from t alone. No state is kept between calls, so clips can be sampled in any
 * order. A null or unknown name falls back to the idle pose instead of throwing.
 */
using static Skyward.Game.Visuals.PoseCurve;

namespace Skyward.Game.Visuals;

/// <summary>The pose table of four-legged animals (the goat, the lions), read like <see cref="FigurePoses"/>.</summary>
public static class BeastPoses
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Lie = "Lie";
    public const string Fall = "Fall";
    public const string Die = "Die";
    public const string Carried = "Carried";

    /// <summary>Knocked over onto its side.</summary>
    public const string HitLeft = "HitLeft";

    /// <summary>Reared up on the hind legs, swiping with the front paws.</summary>
    public const string Attack = "Attack";

    private static readonly BeastPose Stand = new(default, default, default, default, 0f, 0f, 0f, 0f, 2f, new(-20f, 0f, 0f));

    /// <summary>
    /// End pose shared by Die and HitLeft: rolled 88 degrees, with the body lowered by 0.62 of its
    /// standing height.
    /// </summary>
    private static readonly BeastPose OnItsSide = new(
        body: new(0f, -0.62f, 0f), lean: new(0f, 0f, -88f), neck: new(-10f, 0f, 0f), head: new(10f, 0f, 0f),
        leftFront: 25f, rightFront: 10f, leftHind: -15f, rightHind: -30f, spread: 4f, tail: new(-70f, 0f, 0f));

    /// <summary>
    /// Keys match by exact case, so "walk" misses and gives the idle pose. Die and HitLeft blend
    /// between the same two poses and differ only in timing: HitLeft passes t through Span with the
    /// bounds 0 and 0.6 before easing.
    /// </summary>
    private static readonly Dictionary<string, Func<float, BeastPose>> Table = new()
    {
        [Idle] = IdlePose,
        [Walk] = WalkPose,
        [Run] = RunPose,
        [Lie] = LiePose,
        [Fall] = FallPose,
        [Die] = static t => BeastPose.Lerp(Stand, OnItsSide, Ease(t)),
        [Carried] = CarriedPose,
        [HitLeft] = static t => BeastPose.Lerp(Stand, OnItsSide, Ease(Span(t, 0f, 0.6f))),
        [Attack] = AttackPose,
    };

    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>The pose at point <paramref name="t"/> (0..1) of its clip; a name the table lacks stands idle.</summary>
    public static BeastPose Sample(string? pose, float t) =>
        pose is not null && Table.TryGetValue(pose, out var sample) ? sample(t) : IdlePose(t);

    /// <summary>
    /// Only head and tail change with t; the legs and their spread of 2 come from Stand.
    /// </summary>
    private static BeastPose IdlePose(float t) => Stand with
    {
        head = new(4f * Wave(t), 8f * Wave(t, 0.5f), 0f),
        tail = new(-25f, 18f * Wave(t, 2f), 0f),
    };

    // diagonal pairs step together
    private static BeastPose WalkPose(float t)
    {
        // One value drives the whole step. At s = 1 the left front and right hind legs are at 24
        // degrees and the other two at -24; the absolute value in the body's rise keeps it from
        // dipping below standing height.
        var s = Wave(t);
        return new BeastPose(
            body: new(0f, 0.02f * MathF.Abs(s), 0f),
            lean: new(0f, 0f, 2f * s),
            neck: new(3f * Wave(t, 2f), 0f, 0f),
            head: new(4f * Wave(t, 2f), 0f, 0f),
            leftFront: 24f * s, rightFront: -24f * s, leftHind: -24f * s, rightHind: 24f * s,
            spread: 2f,
            tail: new(-15f, 15f * s, 0f));
    }

    // a bounding gallop: front legs together, then hind legs together
    private static BeastPose RunPose(float t)
    {
        // Front and hind legs take opposite signs of s. Within a pair the angles differ slightly,
        // 45 against 38 in front at s = 1, so the two legs don't move as one.
        var s = Wave(t);
        return new BeastPose(
            body: new(0f, 0.06f * Swing(t), 0f),
            lean: new(-8f * s, 0f, 0f),
            neck: new(-6f * s, 0f, 0f),
            head: new(6f * s, 0f, 0f),
            leftFront: 45f * s, rightFront: 38f * s, leftHind: -42f * s, rightHind: -36f * s,
            spread: 3f,
            tail: new(10f, 0f, 0f));
    }

    /// <summary>
    /// Only the head's nod depends on t.
    /// </summary>
    private static BeastPose LiePose(float t) => new(
        body: new(0f, -0.7f, 0f),
        lean: default,
        neck: new(15f, 0f, 0f),
        head: new(10f + 3f * Wave(t), 10f, 0f),
        leftFront: 85f, rightFront: 85f, leftHind: 80f, rightHind: 80f,
        spread: 12f,
        tail: new(-85f, 30f, 0f));

    private static BeastPose FallPose(float t)
    {
        // Opposite signs within each pair make the legs paddle, while the 25 degree roll stays
        // constant.
        var s = Wave(t, 2f);
        return new BeastPose(
            body: default,
            lean: new(10f * s, 0f, 25f),
            neck: new(-20f, 0f, 0f),
            head: new(-15f, 0f, 0f),
            leftFront: 40f * s, rightFront: -35f * s, leftHind: -40f * s, rightHind: 35f * s,
            spread: 25f,
            tail: new(20f, 20f * s, 0f));
    }

    /// <summary>
    /// The legs hang still at slightly uneven angles; only the tail sways.
    /// </summary>
    private static BeastPose CarriedPose(float t) => new(
        body: default,
        lean: default,
        neck: new(35f, 0f, 0f),
        head: new(30f, 0f, 0f),
        leftFront: 8f, rightFront: 2f, leftHind: -6f, rightHind: 4f,
        spread: 6f,
        tail: new(-80f, 6f * Wave(t), 0f));

    private static BeastPose AttackPose(float t)
    {
        // The front paws swipe in turn around 75 degrees: s = 1 gives 110 left and 40 right, and s
        // = -1 swaps them. The hind legs, lean and raised body stay fixed.
        var s = Wave(t);
        return new BeastPose(
            body: new(0f, 0.35f, -0.2f),
            lean: new(-42f, 0f, 0f),
            neck: new(18f, 0f, 0f),
            head: new(20f, 10f * s, 0f),
            leftFront: 75f + 35f * s, rightFront: 75f - 35f * s, leftHind: 38f, rightHind: 30f,
            spread: 14f,
            tail: new(20f, 25f * s, 0f));
    }
}
