namespace Skyward.Game.UI;

/// <summary>
/// What firing the minigun looks like: a flash at the barrels and a tracer to the point the rounds strike,
/// each flickering from frame to frame while the gun fires and gone when it stops. It reads the gun and never
/// touches it; the flicker follows the frame count, so it draws on nothing the game's dice decide.
/// </summary>
public class MinigunFireEffects : Behaviour
{
    /// <summary>Thickness of the tracer, in metres.</summary>
    public const float TracerWidth = 0.035f;

    public MiniGun_FireScript_Handler gun = null!;
    public Transform muzzle = null!;
    public GameObject flash = null!;
    public GameObject tracer = null!;

    protected override void LateUpdate()
    {
        var frame = Time.frameCount;
        var firing = gun.firing && gun.hit.collider is not null;
        flash.SetActive(firing && frame % 3 != 2);
        tracer.SetActive(firing && frame % 2 == 0);
        if (!firing) return;

        // Three sizes and turns of the flash in turn read as a flicker.
        var size = 0.22f + 0.08f * (frame % 3);
        flash.transform.localScale = WorldSized(flash.transform, new Vector3(size, size, size * 1.6f));
        flash.transform.localRotation = Quat.Euler(0f, 0f, frame * 47f % 360f);

        var from = muzzle.position;
        var line = gun.hit.point - from;
        var length = line.Length();
        if (length < 0.05f)
        {
            tracer.SetActive(false);
            return;
        }
        // A short streak racing along the line rather than one solid beam.
        var streak = MathF.Min(length, 2.5f);
        var along = (frame * 0.37f % 1f) * (length - streak);
        var direction = line / length;
        tracer.transform.SetPositionAndRotation(from + direction * (along + streak * 0.5f), Quat.LookRotation(direction));
        tracer.transform.localScale = WorldSized(tracer.transform, new Vector3(TracerWidth, TracerWidth, streak));
    }

    // The effects ride on the hero's rig, whose scale is the robot's own.
    private static Vector3 WorldSized(Transform part, Vector3 size) =>
        part.parent is { } parent ? size / parent.lossyScale : size;
}
