namespace Skyward.Engine.Tests.PhysicsTests;

/// <summary>Moves its object at a constant velocity each FixedUpdate, by transform or by MovePosition.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 velocity;
    public bool byMovePosition;

    protected override void FixedUpdate()
    {
        var target = transform.position + velocity * Time.deltaTime;
        if (byMovePosition) GetComponent<Rigidbody>()!.MovePosition(target);
        else transform.position = target;
    }
}
