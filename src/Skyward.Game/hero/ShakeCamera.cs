namespace Skyward.Game.Hero;

/// <summary>
/// Shakes the camera once, its intensity decaying every frame. It shakes the camera about its place on the
/// rig that follows the hero, so the shake adds to the following and ends where it started.
/// </summary>
public class ShakeCamera : Behaviour
{
    public bool shakePosition;
    public bool shakeRotation;
    public float shakeIntensity = 0.5f;
    public float shakeDecay = 0.02f;
    public Vector3 OriginalPos;
    public Quaternion OriginalRot = Quaternion.Identity;
    public bool isShakeRunning;

    /// <summary>Starts a shake of <see cref="shakeIntensity"/>; a request while one runs does nothing.</summary>
    public void DoShake()
    {
        if (isShakeRunning) return;
        OriginalPos = transform.localPosition;
        OriginalRot = transform.localRotation;
        StartCoroutine(Shake());
    }

    private IEnumerator Shake()
    {
        isShakeRunning = true;
        var i = shakeIntensity;
        while (i > 0f)
        {
            if (shakePosition) transform.localPosition = OriginalPos + GameRandom.insideUnitSphere * i;
            if (shakeRotation)
            {
                transform.localRotation = new Quaternion(
                    OriginalRot.X + Jolt(i), OriginalRot.Y + Jolt(i), OriginalRot.Z + Jolt(i), OriginalRot.W + Jolt(i));
            }
            i -= shakeDecay;
            yield return null;
        }
        transform.localPosition = OriginalPos;
        transform.localRotation = OriginalRot;
        isShakeRunning = false;
    }

    private static float Jolt(float intensity) => GameRandom.Range(-intensity, intensity) * 0.2f;
}
