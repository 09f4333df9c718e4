/*
 * Checks that a copied Rigidbody gets physics state of its own, whether it comes from a template
 * or from a body already moving. Positions after a few steps show that the bodies move apart from
 * each other, and raycasts show which object owns the shape at a place.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class CopiedBodyTests
{
    [Fact]
    public void CopiesOfATemplateAreBodiesOfTheirOwn()
    {
        var world = NewWorld();
        Ground();
        var template = GameObject.CreateTemplate("crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>();
        var low = EngineObject.Instantiate(template, new Vector3(0, 0.5f, 0), Quaternion.Identity);
        var high = EngineObject.Instantiate(template, new Vector3(5, 6, 0), Quaternion.Identity);
        // Within 0.4 s the low crate stays on the ground while the high one is still falling, so
        // each follows its own motion.
        Steps(world, 20);

        Assert.InRange(low.transform.position.Y, 0.47f, 0.51f);
        Assert.True(high.transform.position.Y < 5.5f && high.transform.position.Y > 1f, high.transform.position.ToString());
        Assert.Equal(0f, template.transform.position.Y);
    }

    [Fact]
    public void CopyOfALiveBodyLeavesTheOriginalAlone()
    {
        var world = NewWorld();
        var original = Sphere("ball", Vector3.Zero, 0.5f);
        var rb = Body(original, gravity: false, velocity: new Vector3(1, 0, 0));
        Steps(world, 5);

        // The copy's fields hold the original's physics state; it must get its own.
        var copy = EngineObject.Instantiate(original.gameObject, new Vector3(0, 10, 0), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        copyBody.velocity = new Vector3(0, 0, -2);
        Steps(world, 5);

        // Ten steps of 0.02 s make 0.2 s: the original has gone 0.2 along X, while the copy did
        // 0.1 s at -2 along Z.
        Assert.True(Vector3.Distance(new Vector3(0.2f, 0, 0), rb.position) < 1e-4f, rb.position.ToString());
        Assert.True(Vector3.Distance(new Vector3(0, 10, -0.2f), copyBody.position) < 1e-4f, copyBody.position.ToString());
        var atCopy = new Vector3(-5, 10, -0.2f);
        Assert.True(Physics.Raycast(atCopy, Vector3.UnitX, out var hit));
        Assert.Same(copy, hit.gameObject);

        EngineObject.Destroy(copy);
        Steps(world, 2);
        Assert.False(Physics.Raycast(atCopy, Vector3.UnitX));
        // Cast down through the copy's former place, so the ray reaches the original only if the
        // copy's shape is gone and the original's is still there.
        Assert.True(Physics.Raycast(new Vector3(0.2f, 20, 0), -Vector3.UnitY, out hit));
        Assert.Same(original, hit.collider);
    }
}
