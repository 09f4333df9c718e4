namespace Skyward.Game.Visuals;

/// <summary>
/// One arm or leg of a pose, in degrees, written the same way for both sides so poses read symmetrically:
/// swing forward, spread out from the body, twist, and bend at the elbow (forearm forward) or knee (shin back).
/// </summary>
public readonly record struct Limb(float swing = 0f, float spread = 0f, float bend = 0f, float twist = 0f)
{
    public static Limb Lerp(Limb a, Limb b, float t) => new(
        Mathf.LerpUnclamped(a.swing, b.swing, t),
        Mathf.LerpUnclamped(a.spread, b.spread, t),
        Mathf.LerpUnclamped(a.bend, b.bend, t),
        Mathf.LerpUnclamped(a.twist, b.twist, t));

    /// <summary>The upper joint's rotation on the left (sign -1) or right (sign 1) side.</summary>
    public Quaternion Upper(float side) => Quat.Euler(-swing, side * twist, side * spread);
}
