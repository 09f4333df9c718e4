namespace Skyward.Game.Kits;

/// <summary>
/// The fist fighter's camera: it trails the fighter at a fixed height and distance from the direction it
/// starts in, and the look pad swings it round the fighter. It comes in closer where a wall (anything solid that
/// does not move) would stand between it and the fighter or its near plane would cut one; the fighters themselves
/// never push it in.
/// </summary>
public class MeleeFollowCamera : Behaviour
{
    public Transform target = null!;
    public float distance = 6f;
    public float height = 3f;

    /// <summary>Height above the fighter's feet the camera looks at.</summary>
    public float lookHeight = 1.2f;

    /// <summary>Degrees per second at full look-pad deflection.</summary>
    public float orbitSpeed = 120f;

    public string orbitAxis = "Horizontal_Touch";

    /// <summary>How quickly the camera catches up with the fighter (per second).</summary>
    public float follow = 8f;

    private const float WallStep = 0.25f;

    private float _yaw;
    private Camera? _view;
    private readonly List<RaycastHit> _hits = new();
    private readonly List<Collider> _touching = new();

    protected override void Start()
    {
        _view = GetComponent<Camera>();
        _yaw = Quat.ToEuler(target.rotation).Y;
        transform.position = Placement();
        LookAtTarget();
    }

    protected override void LateUpdate()
    {
        if (!IsLive(target)) return;
        _yaw += Input.GetAxis(orbitAxis) * orbitSpeed * Time.deltaTime;
        transform.position = Vector3.Lerp(transform.position, Placement(), Mathf.Clamp01(follow * Time.deltaTime));
        transform.position = ClearOfWalls(transform.position);
        LookAtTarget();
    }

    private Vector3 ClearOfWalls(Vector3 wanted)
    {
        var pivot = target.position + new Vector3(0f, lookHeight, 0f);
        var back = wanted - pivot;
        var reach = back.Length();
        if (reach < 1e-3f) return wanted;
        back /= reach;
        var room = _view is null ? CameraSight.DefaultNearRoom : CameraSight.NearRoom(_view);
        Physics.RaycastAll(pivot, back, _hits, reach + room, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        foreach (var hit in _hits)
            if (IsWall(hit.collider)) reach = MathF.Min(reach, MathF.Max(hit.distance - room, 0f));
        while (reach > 0f && TouchesWall(pivot + back * reach, room)) reach = MathF.Max(reach - WallStep, 0f);
        return pivot + back * reach;
    }

    private bool TouchesWall(Vector3 at, float room)
    {
        Physics.OverlapSphere(at, room, _touching, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        foreach (var collider in _touching)
            if (IsWall(collider)) return true;
        return false;
    }

    // Buildings, walls and props stand still without a body; the fighters and the cars move on theirs.
    private static bool IsWall(Collider collider) => collider.attachedRigidbody is null;

    private Vector3 Placement() =>
        target.position + Vector3.Transform(new Vector3(0f, height, -distance), Quat.Euler(0f, _yaw, 0f));

    private void LookAtTarget() => transform.LookAt(target.position + new Vector3(0f, lookHeight, 0f));
}
