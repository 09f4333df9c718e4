namespace Skyward.Engine.Tests.PhysicsTests;

/// <summary>Sets its body's horizontal velocity every FixedUpdate, as a character controller does.</summary>
internal sealed class Pusher : Behaviour
{
    public Vector3 velocity;

    protected override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(velocity.X, rb.velocity.Y + velocity.Y, velocity.Z);
    }
}
