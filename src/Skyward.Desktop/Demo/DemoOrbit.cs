
namespace Skyward.Desktop.Demo;

/// <summary>Flies a prop of the test scene round a circle, facing the way it goes.</summary>
internal sealed class DemoOrbit : Behaviour
{
    public Vector3 centre;
    public float radius = 10f;
    public float degreesPerSecond = 30f;

    protected override void Update()
    {
        var a = Time.time * degreesPerSecond * Mathf.Deg2Rad;
        var offset = new Vector3(MathF.Cos(a), 0.15f * MathF.Sin(2f * a), MathF.Sin(a)) * radius;
        var ahead = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
        transform.position = centre + offset;
        transform.rotation = Quat.LookRotation(degreesPerSecond >= 0 ? ahead : -ahead);
    }
}
