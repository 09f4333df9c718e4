namespace Skyward.Game.Pilot;

/// <summary>
/// Flies the hero to a point with the stick and the look pad only, the way a player does it: the stick picks
/// the direction over the ground (the hero flies at one speed whenever it is held), the look pad turns the
/// hero and tips the view up or down, which is what climbs and dives. Near the point the stick is let go in
/// time for the flight drag to bring the hero to a stop there.
/// </summary>
public sealed class FlightSteering
{
    public const string MoveX = "Horizontal";
    public const string MoveY = "Vertical";
    public const string LookX = "Horizontal_Touch";
    public const string LookY = "Vertical_Touch";

    // How the hero feels in the air: the drag it coasts under, and the view's tilt limits while flying.
    private const float CoastDrag = 1.4f;
    private const float HighestLook = -50f;
    private const float LowestLook = 60f;
    // Degrees the view tips per frame with the look pad fully over.
    private const float LookPerFrame = 4f;
    private const float SightSpan = 0.07f;
    private const float FlySpeed = 7.5f;
    private const float FullSpeed = FlySpeed * 0.85f;
    private const float StillSpeed = 0.4f;
    private const float TurnInPlace = 35f;
    // Degrees off the way for a full look while flying on.
    private const float GentleTurn = 800f;
    // A little inside the view's tilt limits: a point steeper above or below than this cannot be flown at.
    private const float SteepestClimb = -HighestLook - 5f;
    private const float SteepestDive = LowestLook - 5f;

    private readonly InputState _input;
    private Vector3 _lastPosition;
    private float _lastTime = -1f;
    private bool _coasting;
    private float _coastSeconds = 1f / CoastDrag;
    private Vector3 _releasedAt;
    private float _releaseSpeed = 1f;
    private bool _backingOff;

    public FlightSteering(InputState input) => _input = input;

    /// <summary>Where the hero goes as the last frames showed it, in metres per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// One frame of steering towards <paramref name="target"/>; true once the hero hangs still within
    /// <paramref name="tolerance"/> of it with the stick let go, or (when it need not <paramref name="stop"/>)
    /// as soon as it passes within it.
    /// </summary>
    public bool Steer(Transform hero, Transform view, Vector3 target, float tolerance, bool stop = true)
    {
        Watch(hero.position);
        var way = target - hero.position;
        var distance = way.Length();
        if (!stop)
        {
            _coasting = _backingOff = false;
            Drive(hero, view, way);
            return distance <= tolerance;
        }
        var speed = velocity.Length();
        if (_coasting)
        {
            Hold(0f, 0f, 0f, 0f);
            if (speed > StillSpeed) return false;
            // How far a coast really carries, learnt from the last one, as a player gets the feel of it.
            _coastSeconds = Vector3.Distance(_releasedAt, hero.position) / _releaseSpeed;
            if (distance <= tolerance) return true;
            _coasting = false;
            _backingOff = distance < FlySpeed * _coastSeconds;
        }

        // The hero only ever flies at full speed, and it stops a coasting length after the stick is let go:
        // so the stick goes when the coast ends on the point, and from too close it first backs away.
        var atSpeed = speed > FullSpeed;
        if (atSpeed && Vector3.Distance(hero.position + velocity * _coastSeconds, target) <= tolerance * 0.7f)
        {
            _coasting = true;
            _releasedAt = hero.position;
            _releaseSpeed = speed;
            Hold(0f, 0f, 0f, 0f);
            return false;
        }
        var coast = FlySpeed * _coastSeconds;
        if (atSpeed && !_backingOff && distance < coast - tolerance) _backingOff = true;
        if (_backingOff && distance >= coast * 2f) _backingOff = false;
        if (_backingOff) BackOff(view, way);
        else Drive(hero, view, way);
        return false;
    }

    // Straight back or ahead along the view, level, whichever goes away from the point: no turning needed.
    private void BackOff(Transform view, Vector3 way)
    {
        var away = Vector3.Dot(Flat(view.forward), new Vector3(-way.X, 0f, -way.Z)) >= 0f ? 1f : -1f;
        Hold(0f, away, 0f, Tilt(view, 0f));
    }

    private void Drive(Transform hero, Transform view, Vector3 way)
    {
        var flat = new Vector3(way.X, 0f, way.Z);
        var slope = MathF.Atan2(way.Y, Math.Max(flat.Length(), 0.01f)) * (180f / MathF.PI);

        // Too steep above or below to fly at: on ahead at the steepest tilt until it is not (going at it
        // straight, the hero would only rock to and fro under it), then round and in.
        if (slope > SteepestClimb || slope < -SteepestDive)
        {
            Hold(0f, 1f, 0f, Tilt(view, -slope));
            return;
        }

        // Far off the view's heading, let go of the stick: the view then swings round freely with the look
        // pad, and the hero turns to it as soon as the stick is held again. Only what is ahead can be climbed to.
        var off = Mathf.DeltaAngle(Yaw(view.forward), Yaw(flat));
        if (flat.Length() > 1f && MathF.Abs(off) > TurnInPlace)
        {
            Hold(0f, 0f, Math.Clamp(off / LookPerFrame * 0.5f, -1f, 1f), Tilt(view, -slope));
            return;
        }

        var (h, v) = Split(flat, Flat(hero.right), Flat(view.forward));
        // Keep the hero turning towards the way so that the view (which trails him) stays on it: gently, for the
        // look turns the flying hero as fast as it turns the view, and the view would be left behind.
        var lookX = Math.Clamp(Mathf.DeltaAngle(Yaw(hero.forward), Yaw(flat)) / GentleTurn, -1f, 1f);
        if (flat.Length() < 0.5f) (h, v) = (0f, 1f);
        // Climbing or diving comes from the view's tilt along the forward part of the stick.
        Hold(h, v, lookX, Tilt(view, v < 0f ? slope : -slope));
    }

    // The look pad's up or down that brings the view's tilt to the wanted one.
    private static float Tilt(Transform view, float wanted) =>
        Math.Clamp((Pitch(view.forward) - Math.Clamp(wanted, HighestLook, LowestLook)) / LookPerFrame, -1f, 1f);

    /// <summary>Lets go of the stick and the look pad.</summary>
    public void Release()
    {
        Hold(0f, 0f, 0f, 0f);
        _coasting = false;
        _backingOff = false;
    }

    /// <summary>Follows the hero's motion from frame to frame, as the eye does; over a few physics steps.</summary>
    public void Watch(Vector3 position)
    {
        var now = Time.time;
        // Frames come faster than the physics moves the hero, so motion is read over a few of its steps.
        if (_lastTime >= 0f && now - _lastTime < SightSpan) return;
        if (_lastTime >= 0f) velocity = (position - _lastPosition) / (now - _lastTime);
        _lastPosition = position;
        _lastTime = now;
    }

    private void Hold(float h, float v, float lookX, float lookY)
    {
        _input.SetAxis(MoveX, h);
        _input.SetAxis(MoveY, v);
        _input.SetAxis(LookX, lookX);
        _input.SetAxis(LookY, lookY);
    }

    // The stick along the hero's right and the view's forward that points over the ground along the way.
    private static (float h, float v) Split(Vector3 way, Vector3 right, Vector3 ahead)
    {
        var det = right.X * ahead.Z - right.Z * ahead.X;
        if (MathF.Abs(det) < 1e-4f) return (0f, 1f);
        var h = (way.X * ahead.Z - way.Z * ahead.X) / det;
        var v = (right.X * way.Z - right.Z * way.X) / det;
        var most = Math.Max(MathF.Abs(h), MathF.Abs(v));
        return most < 1e-5f ? (0f, 0f) : (h / most, v / most);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.Length() > 1e-5f ? Vector3.Normalize(flat) : Vec3.forward;
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * (180f / MathF.PI);

    // Positive looks down, as the view counts it.
    private static float Pitch(Vector3 forward) => -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * (180f / MathF.PI);
}
