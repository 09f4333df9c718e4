namespace Skyward.Engine.Tweens;

/// <summary>
/// Moves its object along waypoints at a steady speed, for cut-scene actors and traffic. It moves in
/// Update by the scaled frame time: it stands still while the game is paused, follows slow motion, and
/// moves smoothly at any display rate (the renderer draws frames, not fixed steps). Distance left over at
/// a waypoint carries on along the next leg, so a long frame does not slow it down.
/// </summary>
public sealed class PathFollower : Behaviour
{
    public Transform[] waypoints = [];

    /// <summary>Units per second.</summary>
    public float speed = 5f;

    /// <summary>Goes on from the last waypoint to the first.</summary>
    public bool loop;

    /// <summary>Faces along the leg it is on.</summary>
    public bool rotateAlongPath = true;

    /// <summary>Starts moving when the object starts, as a car set up to drive on its own does.</summary>
    public bool moveOnStart;

    /// <summary>Raised once on every arrival at the last waypoint.</summary>
    public SceneEvent OnLastWaypoint = new();

    private int _target;
    private bool _moving;
    private bool _paused;
    private float _pauseLeft;

    public bool isMoving => _moving && !_paused;

    /// <summary>Moves on towards the waypoint it was heading for; after the end of a path, from the first again.</summary>
    public void StartMoving()
    {
        if (waypoints.Length == 0) return;
        _moving = true;
        _paused = false;
    }

    public void Stop()
    {
        _moving = false;
        _paused = false;
    }

    /// <summary>Holds for <paramref name="seconds"/> of game time, or with 0 (or less) until <see cref="Resume"/>.</summary>
    public void Pause(float seconds)
    {
        _paused = true;
        _pauseLeft = seconds;
    }

    public void Resume() => _paused = false;

    protected override void Start()
    {
        if (moveOnStart) StartMoving();
    }

    protected override void Update()
    {
        if (!_moving) return;
        var dt = Time.deltaTime;
        if (_paused)
        {
            if (_pauseLeft <= 0f) return;
            _pauseLeft -= dt;
            if (_pauseLeft > 1e-6f) return;
            _paused = false;
            dt = MathF.Max(0f, -_pauseLeft);
        }
        Travel(speed * dt);
    }

    private void Travel(float distance)
    {
        // One pass over the path at most per frame, so a path of coincident points cannot spin forever.
        for (var legs = 0; legs <= waypoints.Length && distance > 0f && isMoving; legs++)
        {
            var here = transform.position;
            var leg = waypoints[_target].position - here;
            var length = leg.Length();
            if (rotateAlongPath && length > 1e-4f) transform.rotation = Quat.LookRotation(leg);
            if (length > distance)
            {
                transform.position = here + leg * (distance / length);
                return;
            }
            transform.position = waypoints[_target].position;
            distance -= length;
            Arrive();
        }
    }

    private void Arrive()
    {
        if (_target < waypoints.Length - 1)
        {
            _target++;
            return;
        }
        _target = 0;
        if (!loop || waypoints.Length < 2) _moving = false;
        OnLastWaypoint.Invoke();
    }
}
