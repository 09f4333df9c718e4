namespace Skyward.Game.Kits;

/// <summary>
/// A criminal with a gun. It stands, or walks its patrol points in a loop, until it sees the hero within
/// <see cref="sightRange"/> with nothing solid in between (or is shot at); then it turns to face the hero and,
/// once facing it, fires bursts through its <see cref="NPCAttack"/>. Out of sight for <see cref="forgetAfter"/>
/// seconds, it goes back to its rounds. Its simple animation plays "idle", "walk" and "shoot", and lets the
/// damage component's "hit" flinch play out.
/// </summary>
public class ShooterEnemy : Behaviour
{
    public const string PlayerTag = "Player";

    public Transform[] patrolPoints = [];
    public float walkSpeed = 1.8f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 240f;

    public float sightRange = 45f;
    public float eyeHeight = 1.6f;

    /// <summary>Height above the hero's origin the enemy aims at.</summary>
    public float targetHeight = 1f;

    /// <summary>It fires only while facing the hero within this many degrees.</summary>
    public float aimTolerance = 10f;

    public int burstShots = 3;
    public float shotInterval = 0.15f;
    public float burstPause = 1.6f;

    /// <summary>Degrees a shot may stray from the aim.</summary>
    public float aimSpread = 2f;

    public float forgetAfter = 3f;

    public Transform muzzle = null!;
    public NPCAttack attack = null!;

    private const float ArrivalDistance = 0.2f;
    private const float PoseBlend = 0.25f;

    private Animation _animation = null!;
    private Transform? _target;
    private float _lastNoticed = float.NegativeInfinity;
    private int _nextPoint;
    private bool _bursting;
    private WaitForSeconds _shotWait = null!;
    private WaitForSeconds _pauseWait = null!;

    /// <summary>The hero has been seen or has shot at it lately.</summary>
    public bool engaged => Time.time - _lastNoticed <= forgetAfter;

    protected override void Awake()
    {
        _animation = GetComponent<Animation>()!;
        _shotWait = new WaitForSeconds(shotInterval);
        _pauseWait = new WaitForSeconds(burstPause);
    }

    protected override void Update()
    {
        if (_target is null || !IsLive(_target) || !_target.gameObject.activeInHierarchy)
            _target = GameObject.FindWithTag(PlayerTag)?.transform;
        var sees = _target is not null && Sees(_target);
        if (sees) _lastNoticed = Time.time;

        if (engaged && _target is not null) Engage(_target, sees);
        else Patrol();
    }

    /// <summary>Being shot at gives the hero away.</summary>
    public void Notice() => _lastNoticed = Time.time;

    /// <summary>The enemy is down: it stops walking, aiming and firing for good.</summary>
    public void StandDown()
    {
        StopAllCoroutines();
        _bursting = false;
        enabled = false;
    }

    private void Engage(Transform target, bool sees)
    {
        Pose("shoot");
        var toTarget = (target.position - transform.position).Flat();
        if (toTarget.LengthSquared() < 1e-6f) return;
        var facing = Quat.LookRotation(Vector3.Normalize(toTarget));
        transform.rotation = Quat.RotateTowards(transform.rotation, facing, turnSpeed * Time.deltaTime);
        if (sees && !_bursting && Quat.Angle(transform.rotation, facing) <= aimTolerance) StartCoroutine(Burst(target));
    }

    private IEnumerator Burst(Transform target)
    {
        _bursting = true;
        for (var shot = 0; shot < burstShots; shot++)
        {
            if (!IsLive(target) || !Sees(target)) break;
            attack.Shoot(muzzle.position, Stray(AimPoint(target) - muzzle.position));
            yield return _shotWait;
        }
        yield return _pauseWait;
        _bursting = false;
    }

    private Vector3 Stray(Vector3 direction)
    {
        var off = GameRandom.insideUnitCircle * aimSpread;
        var aim = Quat.LookRotation(Vector3.Normalize(direction)) * Quat.Euler(off.Y, off.X, 0f);
        return Vector3.Transform(Vector3.UnitZ, aim);
    }

    private void Patrol()
    {
        if (patrolPoints.Length == 0)
        {
            Pose("idle");
            return;
        }
        Pose("walk");
        var goal = patrolPoints[_nextPoint].position;
        goal.Y = transform.position.Y;
        var toGoal = goal - transform.position;
        if (toGoal.Length() <= ArrivalDistance)
        {
            _nextPoint = (_nextPoint + 1) % patrolPoints.Length;
            return;
        }
        var heading = Quat.LookRotation(Vector3.Normalize(toGoal));
        transform.rotation = Quat.RotateTowards(transform.rotation, heading, turnSpeed * Time.deltaTime);
        transform.position = Vec3.MoveTowards(transform.position, goal, walkSpeed * Time.deltaTime);
    }

    private Vector3 AimPoint(Transform target) => target.position + new Vector3(0f, targetHeight, 0f);

    private bool Sees(Transform target)
    {
        var eye = transform.position + new Vector3(0f, eyeHeight, 0f);
        var aim = AimPoint(target);
        if (Vector3.Distance(eye, aim) > sightRange) return false;
        return !Physics.Linecast(eye, aim, out var hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || hit.transform.IsChildOf(target) || hit.transform.IsChildOf(transform);
    }

    // The flinch of the damage component plays to its end before the enemy takes up its pose again.
    private void Pose(string clip)
    {
        var flinch = _animation["hit"];
        if (flinch is { enabled: true } && flinch.normalizedTime < 1f) return;
        _animation[clip]!.wrapMode = WrapMode.Loop;
        _animation.CrossFade(clip, PoseBlend);
    }
}
