namespace Skyward.Game.Visuals;

/// <summary>
/// Where a two-legged figure's joints stand at one moment. Angles in degrees; <see cref="hips"/> moves the hips
/// in units of the figure's own hip height (y -0.85 lays it on the ground), so one pose fits a child and a robot.
/// </summary>
public readonly record struct FigurePose(
    Vector3 hips,
    Vector3 body,
    Vector3 spine,
    Vector3 head,
    Limb leftArm,
    Limb rightArm,
    Limb leftLeg,
    Limb rightLeg)
{
    /// <summary>Both arms alike.</summary>
    public FigurePose WithArms(Limb arm) => this with { leftArm = arm, rightArm = arm };

    /// <summary>Both legs alike.</summary>
    public FigurePose WithLegs(Limb leg) => this with { leftLeg = leg, rightLeg = leg };

    public static FigurePose Lerp(FigurePose a, FigurePose b, float t) => new(
        Vector3.Lerp(a.hips, b.hips, t),
        Vector3.Lerp(a.body, b.body, t),
        Vector3.Lerp(a.spine, b.spine, t),
        Vector3.Lerp(a.head, b.head, t),
        Limb.Lerp(a.leftArm, b.leftArm, t),
        Limb.Lerp(a.rightArm, b.rightArm, t),
        Limb.Lerp(a.leftLeg, b.leftLeg, t),
        Limb.Lerp(a.rightLeg, b.rightLeg, t));
}
