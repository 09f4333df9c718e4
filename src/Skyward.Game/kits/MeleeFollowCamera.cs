namespace Skyward.Game.Kits;

/// <summary>
/// The fist fighter's camera: it trails the fighter at a fixed height and distance from the direction it
/// starts in, and the look pad swings it round the fighter.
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

    private float _yaw;

    protected override void Start()
    {
        _yaw = Quat.ToEuler(target.rotation).Y;
        transform.position = Placement();
        LookAtTarget();
    }

    protected override void LateUpdate()
    {
        if (!IsLive(target)) return;
        _yaw += Input.GetAxis(orbitAxis) * orbitSpeed * Time.deltaTime;
        transform.position = Vector3.Lerp(transform.position, Placement(), Mathf.Clamp01(follow * Time.deltaTime));
        LookAtTarget();
    }

    private Vector3 Placement() =>
        target.position + Vector3.Transform(new Vector3(0f, height, -distance), Quat.Euler(0f, _yaw, 0f));

    private void LookAtTarget() => transform.LookAt(target.position + new Vector3(0f, lookHeight, 0f));
}
