namespace Skyward.Game.Pilot;

/// <summary>Walks a character on foot with the stick, whose up is the way the view looks.</summary>
public sealed class FootSteering
{
    private readonly InputState _input;

    public FootSteering(InputState input) => _input = input;

    /// <summary>One frame of walking towards <paramref name="point"/>; true (and the stick let go) once within <paramref name="reach"/>.</summary>
    public bool Walk(Transform walker, Transform view, Vector3 point, float reach)
    {
        var way = point - walker.position;
        way = new Vector3(way.X, 0f, way.Z);
        if (way.Length() <= reach)
        {
            Release();
            return true;
        }
        var forward = new Vector3(view.forward.X, 0f, view.forward.Z);
        forward = forward.Length() > 1e-4f ? Vector3.Normalize(forward) : Vec3.forward;
        var right = Vector3.Cross(Vec3.up, forward);
        var stick = Vector3.Normalize(way);
        _input.SetAxis(FlightSteering.MoveX, Vector3.Dot(stick, right));
        _input.SetAxis(FlightSteering.MoveY, Vector3.Dot(stick, forward));
        return false;
    }

    public void Release()
    {
        _input.SetAxis(FlightSteering.MoveX, 0f);
        _input.SetAxis(FlightSteering.MoveY, 0f);
    }
}
