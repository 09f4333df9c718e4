
namespace Skyward.Desktop.Demo;

/// <summary>Drives a prop of the test scene along the street and brings it back at the other end.</summary>
internal sealed class DemoMover : Behaviour
{
    public Vector3 velocity;
    public float fromZ;
    public float toZ;

    protected override void Update()
    {
        var p = transform.position + velocity * Time.deltaTime;
        if (p.Z > toZ) p.Z = fromZ;
        else if (p.Z < fromZ) p.Z = toZ;
        transform.position = p;
    }
}
