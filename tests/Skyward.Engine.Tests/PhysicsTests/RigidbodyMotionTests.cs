/*
 * Checks how a Rigidbody moves: gravity, drag, forces, frozen axes, kinematic moves, teleports,
 * and colliders that join or leave a body. Each test sets up a world through the PhysicsScene
 * helpers, runs a known number of fixed steps and compares the transform or velocity with a value
 * worked out by hand. A step lasts 0.02 s, so 50 steps make one second, and the expected numbers
 * depend on that length.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class RigidbodyMotionTests
{
    /// <summary>
    /// A drag of 60 gives 1 - 60 * 0.02 = -0.2, which must be clamped to 0; otherwise the body
    /// would reverse on each step.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    [InlineData(60f, true)]
    public void GravityAndDragOverOneSecondFollowTheFormula(float drag, bool useGravity)
    {
        var world = NewWorld();
        var ball = Sphere("ball", new Vector3(0, 100, 0), 0.5f);
        var rb = Body(ball, gravity: useGravity, velocity: new Vector3(3, 4, 0));
        rb.drag = drag;

        var v = new Vector3(3, 4, 0);
        var p = ball.transform.position;
        var g = useGravity ? Physics.gravity : Vector3.Zero;
        for (var i = 0; i < 50; i++)
        {
            // Repeats the engine's order: gravity is added, drag scales the sum, and the position
            // then moves by the new velocity. Swapping any of these gives other numbers after 50
            // steps.
            v = (v + g * Step) * MathF.Max(0f, 1f - drag * Step);
            p += v * Step;
        }
        Steps(world, 50);

        // The tolerance grows with speed, because rounding error does too.
        Assert.True(Vector3.Distance(v, rb.velocity) < 1e-4f * (1f + v.Length()), $"velocity {rb.velocity}, expected {v}");
        Assert.True(Vector3.Distance(p, ball.transform.position) < 1e-3f, $"position {ball.transform.position}, expected {p}");
    }

    /// <summary>
    /// A push of 10 on a mass of 2 gives 10 / 2 * 0.02 = 0.1 for Force, 10 * 0.02 = 0.2 for
    /// Acceleration, 10 / 2 = 5 for Impulse and 10 for VelocityChange. Only the first and third
    /// depend on mass, only the first two on step length.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityAtTheNextStep(ForceMode mode, float expected)
    {
        var world = NewWorld();
        var rb = Body(Sphere("ball", Vector3.Zero, 0.5f), gravity: false);
        rb.mass = 2f;
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // AddForce only queues the push, so velocity is still zero before the step.
        Assert.Equal(0f, rb.velocity.X);
        Steps(world, 1);
        Assert.Equal(expected, rb.velocity.X, 4);
        // A second step must not apply it again: the push is used up by the first.
        Steps(world, 1);
        Assert.Equal(expected, rb.velocity.X, 4);

        // A kinematic body ignores the push in all four modes and stays at x = 5.
        var still = Body(Sphere("still", new Vector3(5, 0, 0), 0.5f), kinematic: true);
        still.AddForce(new Vector3(10, 0, 0), mode);
        Steps(world, 1);
        Assert.Equal(5f, still.transform.position.X, 4);
    }

    [Fact]
    public void FrozenAxesDoNotMove()
    {
        var world = NewWorld();
        var rb = Body(Box("box", new Vector3(0, 5, 0), Vector3.One), velocity: new Vector3(1, 0, 0));
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.angularVelocity = new Vector3(0, 3, 0);
        Assert.True(rb.freezeRotation);
        // 25 steps are half a second, so the free X axis covers 0.5 units at speed 1 while gravity
        // and the spin set above have no effect on the frozen axes.
        Steps(world, 25);
        Assert.Equal(5f, rb.transform.position.Y, 4);
        Assert.Equal(0.5f, rb.transform.position.X, 3);
        Assert.Equal(Quaternion.Identity, rb.transform.rotation);

        // Clears the rotation flags alone; the frozen Y position has to survive.
        rb.freezeRotation = false;
        Assert.Equal(RigidbodyConstraints.FreezePositionY, rb.constraints);
        // π radians per second for half a second is a quarter turn. Angular drag is set to zero so
        // that nothing slows it.
        rb.angularVelocity = new Vector3(0, MathF.PI, 0);
        rb.angularDrag = 0f;
        Steps(world, 25);
        Assert.Equal(90f, Quat.Angle(Quaternion.Identity, rb.transform.rotation), 0);
    }

    [Fact]
    public void KinematicMovePositionArrivesInOneStep()
    {
        var world = NewWorld();
        var rb = Body(Capsule("capsule", Vector3.Zero, 0.5f, 2f), kinematic: true);
        rb.MovePosition(new Vector3(0.3f, 0, 0.1f));
        rb.MoveRotation(Quat.Euler(0, 30, 0));
        Steps(world, 1);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0, 0.1f), rb.position) < 1e-5f, rb.position.ToString());
        Assert.Equal(30f, Quat.Angle(Quaternion.Identity, rb.rotation), 2);
        // Further steps show that the move leaves no velocity behind to carry the body on.
        Steps(world, 3);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0, 0.1f), rb.position) < 1e-5f, "a kinematic body stays where it was moved");
    }

    /// <summary>
    /// The pusher covers 2 units/s * 2 s = 4, from x = -2 to 2. Its radius of 0.5 plus the box's
    /// half width of 0.5 keeps a dynamic box about 1 unit ahead. A kinematic box is not pushed, so
    /// it stays at x = 0 and the pusher passes through.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void KinematicBodyPushesADynamicBoxAlong(bool byMovePosition, bool boxIsDynamic)
    {
        var world = NewWorld();
        Ground();
        var pusher = Capsule("pusher", new Vector3(-2, 1, 0), 0.5f, 2f);
        Body(pusher, kinematic: true);
        var mover = pusher.gameObject.AddComponent<Mover>();
        mover.velocity = new Vector3(2, 0, 0);
        mover.byMovePosition = byMovePosition;
        var box = Box("box", new Vector3(0, 0.5f, 0), Vector3.One);
        Body(box, kinematic: !boxIsDynamic);
        Steps(world, 100);

        // The pusher moved 4 units; the box in front of it keeps ahead of it.
        Assert.Equal(2f, pusher.transform.position.X, 2);
        var ahead = box.transform.position.X - pusher.transform.position.X;
        if (boxIsDynamic) Assert.InRange(ahead, 0.95f, 1.1f);
        else Assert.Equal(0f, box.transform.position.X, 3);
    }

    [Fact]
    public void MovingTheTransformOfADynamicBodyTeleportsIt()
    {
        var world = NewWorld();
        var rb = Body(Sphere("ball", Vector3.Zero, 0.5f), gravity: false, velocity: new Vector3(1, 0, 0));
        Steps(world, 1);
        rb.transform.position = new Vector3(0, 10, 0);
        Steps(world, 1);
        // The teleport replaces the position but keeps the velocity, so the next step adds 1 *
        // 0.02 to the new x of 0.
        Assert.True(Vector3.Distance(new Vector3(0.02f, 10, 0), rb.transform.position) < 1e-4f, rb.transform.position.ToString());
        // Unlike a transform move, setting rb.position shows in queries without a step: from y =
        // -5 the ball's top at -10 + 0.5 is 4.5 away.
        rb.position = new Vector3(0, -10, 0);
        Assert.Equal(new Vector3(0, -10, 0), rb.position);
        Assert.True(Physics.Raycast(new Vector3(0, -5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(new Vector3(1, 0, 0), rb.velocity);
    }

    [Fact]
    public void CollidersJoinABodyAddedLaterAndFollowIt()
    {
        var world = NewWorld();
        var root = Box("root", new Vector3(0, 10, 0), Vector3.One);
        var child = Add<SphereCollider>("child", new Vector3(3, 10, 0), parent: root.transform);
        // With no body yet both colliders are static, so gravity leaves them exactly where they
        // are.
        Steps(world, 5);
        Assert.Equal(10f, root.transform.position.Y);

        var rb = Body(root);
        // One second of free fall is about 5 units, which takes the root from 10 to about 5, below
        // the limit of 6.
        Steps(world, 50);
        Assert.True(root.transform.position.Y < 6f, root.transform.position.ToString());
        Assert.True(Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, out var hit));
        // The child is found at x = 3 under its new height, so its shape moved along with the
        // root's body.
        Assert.Same(child, hit.collider);
        Assert.Same(rb, hit.rigidbody);
        Assert.Equal(child.transform.position.Y + 0.5f, hit.point.Y, 2);

        // Without its body the shapes stand still again, where they are.
        rb.enabled = false;
        var y = root.transform.position.Y;
        Steps(world, 10);
        Assert.Equal(y, root.transform.position.Y);
        // A disabled body no longer counts as attached, though the component is still on the root.
        Assert.Null(child.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, out hit));
        Assert.Same(child, hit.collider);
    }

    [Fact]
    public void ChildColliderMovedWithinTheBodyIsFollowed()
    {
        var world = NewWorld();
        var root = new GameObject("root");
        Body(root.transform, kinematic: true);
        var arm = Add<BoxCollider>("arm", new Vector3(1, 0, 0), parent: root.transform);
        Steps(world, 1);
        // Moves the shape relative to a body that itself stays put. The ray at the new place must
        // hit and the one at the old place must miss, so no stale copy may remain.
        arm.transform.localPosition = new Vector3(0, 0, 4);
        Steps(world, 1);
        Assert.True(Physics.Raycast(new Vector3(0, 5, 4), -Vector3.UnitY, out var hit));
        Assert.Same(arm, hit.collider);
        Assert.False(Physics.Raycast(new Vector3(1, 5, 0), -Vector3.UnitY));
    }

    [Fact]
    public void SwitchingBetweenKinematicAndDynamicKeepsContactsRight()
    {
        var world = NewWorld();
        Ground();
        var box = Box("box", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = Body(box, kinematic: true);
        var log = box.gameObject.AddComponent<ContactLog>();
        Steps(world, 10);
        Assert.Equal(0.5f, box.transform.position.Y);

        // Resting on the ground as a kinematic body, then let go: it must land on the ground, not fall through.
        rb.isKinematic = false;
        Steps(world, 50);
        // The lower bound leaves room for the box to sink slightly into the ground while it rests.
        Assert.InRange(box.transform.position.Y, 0.47f, 0.505f);
        Assert.Equal(1, log.Count("collision"));

        rb.isKinematic = true;
        // Back under kinematic control, the box must hang at y = 3; 20 steps of gravity would have
        // dropped it by about 0.8.
        box.transform.position = new Vector3(0, 3, 0);
        Steps(world, 20);
        Assert.Equal(3f, box.transform.position.Y);
    }
}
