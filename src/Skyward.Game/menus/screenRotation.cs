namespace Skyward.Game.Menus;

/// <summary>Turns its object (a camera) about the vertical axis with the touch pad's horizontal axis; right turns it left.</summary>
public class screenRotation : Behaviour
{
    public float horizontalAimingSpeed = 40f;
    public float angleH;
    public Transform cam = null!;

    protected override void Awake() => cam = transform;

    protected override void LateUpdate()
    {
        var a = Mathf.Clamp(Input.GetAxis("Horizontal_Touch"), -1f, 1f);
        angleH += a * horizontalAimingSpeed * Time.deltaTime;
        cam.rotation = Quat.Euler(0f, -angleH, 0f);
    }
}
