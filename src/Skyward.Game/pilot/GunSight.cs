namespace Skyward.Game.Pilot;

/// <summary>
/// Aiming by looking: with the stick let go the view orbits freely, so the look pad alone swings it until the
/// target sits on the line through the middle of the screen, which is the line the gun fires along.
/// </summary>
public sealed class GunSight
{
    // Degrees the view swings per frame with the look pad fully over, sideways and up or down.
    private const float SwingPerFrame = 4f;
    // How far the view tips up and down in flight, a little inside its limits.
    private const float HighestAim = 45f;
    private const float LowestAim = 55f;

    private readonly InputState _input;

    public GunSight(InputState input) => _input = input;

    /// <summary>One frame of aiming; returns how many degrees the target still is off the line.</summary>
    public float Aim(Transform view, Vector3 target)
    {
        var way = target - view.position;
        var flat = new Vector3(way.X, 0f, way.Z);
        var forward = view.forward;
        var yawOff = Mathf.DeltaAngle(Degrees(MathF.Atan2(forward.X, forward.Z)), Degrees(MathF.Atan2(way.X, way.Z)));
        var pitchNow = -Degrees(MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
        var pitchWanted = -Degrees(MathF.Atan2(way.Y, Math.Max(flat.Length(), 0.01f)));
        var pitchOff = pitchWanted - pitchNow;
        _input.SetAxis(FlightSteering.MoveX, 0f);
        _input.SetAxis(FlightSteering.MoveY, 0f);
        _input.SetAxis(FlightSteering.LookX, Math.Clamp(yawOff / SwingPerFrame * 0.5f, -1f, 1f));
        _input.SetAxis(FlightSteering.LookY, Math.Clamp(-pitchOff / SwingPerFrame * 0.5f, -1f, 1f));
        return MathF.Sqrt(yawOff * yawOff + pitchOff * pitchOff);
    }

    /// <summary>The view can tip far enough to look from <paramref name="eye"/> at <paramref name="target"/>.</summary>
    public static bool CanTipTo(Vector3 eye, Vector3 target)
    {
        var way = target - eye;
        var down = -Degrees(MathF.Atan2(way.Y, MathF.Sqrt(way.X * way.X + way.Z * way.Z)));
        return down >= -HighestAim && down <= LowestAim;
    }

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
