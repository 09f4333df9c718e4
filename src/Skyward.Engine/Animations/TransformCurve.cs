namespace Skyward.Engine.Animations;

/// <summary>
/// Keyed local position, rotation (Euler degrees, so a sign can spin past 360) and scale of one transform,
/// for props such as doors, wheels and spinning signs. <see cref="path"/> names a child below the animated
/// object ("Door", "Body/Wheel"); empty means the object itself.
/// </summary>
public sealed class TransformCurve(string path = "")
{
    public string path { get; } = path;
    public Vector3Curve? localPosition { get; init; }
    public Vector3Curve? localEulerAngles { get; init; }
    public Vector3Curve? localScale { get; init; }

    internal void Apply(Transform target, float seconds)
    {
        if (localPosition is not null) target.localPosition = localPosition.Evaluate(seconds);
        if (localEulerAngles is not null) target.localRotation = Quat.Euler(localEulerAngles.Evaluate(seconds));
        if (localScale is not null) target.localScale = localScale.Evaluate(seconds);
    }
}
