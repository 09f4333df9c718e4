/*
 * Builds the worlds and objects the physics tests run on. A test calls NewWorld first, because the
 * object helpers are not handed a world; Box, Sphere and Capsule then go through Add and set their
 * own dimensions, Body puts a Rigidbody on an existing object, and Steps advances time.
 */
namespace Skyward.Engine.Tests.PhysicsTests;

/// <summary>One-line objects for the physics tests, each test in a fresh world.</summary>
internal static class PhysicsScene
{
    public const float Step = World.FixedStep;

    /// <summary>
    /// Rethrowing makes an exception in a behaviour's hook fail the test instead of only being
    /// logged.
    /// </summary>
    public static World NewWorld() => World.Create(new WorldOptions { RethrowHookExceptions = true });

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Tick(Step);
    }

    public static T Add<T>(string name, Vector3 position, int layer = 0, bool trigger = false, Transform? parent = null)
        where T : Collider, new()
    {
        var go = new GameObject(name) { layer = layer };
        if (parent is not null) go.transform.SetParent(parent, false);
        // Set after parenting, so position means world space for children too.
        go.transform.position = position;
        var c = go.AddComponent<T>();
        c.isTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var c = Add<BoxCollider>(name, position, layer, trigger);
        c.size = size;
        return c;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var c = Add<SphereCollider>(name, position, layer, trigger);
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// The height includes both round ends: 4 reaches from y -2 to 2. Direction picks the long
    /// axis, 0 for X, 1 for Y, 2 for Z.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1, int layer = 0)
    {
        var c = Add<CapsuleCollider>(name, position, layer);
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>
    /// Takes any component, so a collider or a bare transform can name the object.
    /// </summary>
    public static Rigidbody Body(Component on, bool kinematic = false, bool gravity = true, Vector3 velocity = default)
    {
        var rb = on.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.useGravity = gravity;
        rb.velocity = velocity;
        return rb;
    }

    /// <summary>The ground: a static slab whose top is y = 0.</summary>
    public static BoxCollider Ground() => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}
