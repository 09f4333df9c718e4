/*
 * Checks Physics raycasts, linecasts, sphere casts, overlaps and collider bounds against positions
 * worked out by hand. The query tests share the layout built by City, except the one that alters a
 * lone box between queries; the bounds tests place their own shapes. The Physics calls are static
 * and take no world, so City or NewWorld has to run first in a test. Moving or resizing an object
 * in City means recomputing the expected hits in Rays, Spheres and the inline rows.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class PhysicsQueryTests
{
    /// <summary>
    /// A layer index, not a mask: queries need 1 &lt;&lt; EnemyLayer, while the scene helpers take
    /// the plain index.
    /// </summary>
    private const int EnemyLayer = 8;
    /// <summary>
    /// Leaves the choice to Physics.queriesHitTriggers; the rows that pass this and expect "zone"
    /// need that setting to be on.
    /// </summary>
    private const QueryTriggerInteraction Global = QueryTriggerInteraction.UseGlobal;
    private const QueryTriggerInteraction NoTriggers = QueryTriggerInteraction.Ignore;
    private const QueryTriggerInteraction Triggers = QueryTriggerInteraction.Collide;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// wall (box z 9.5..10.5), ball (sphere r1 at z 20, enemy layer), zone (trigger box z 4..6), pillar (upright
    /// capsule at x 10, y -2..2), log (capsule along X at x -13..-7), tilted (cube turned 45° at y 10), ghost
    /// (Ignore Raycast layer, z -5.5..-4.5), hero (a body at x 20 whose sphere sits on a child at y 1).
    /// </summary>
    private static World City()
    {
        var world = NewWorld();
        Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        Sphere("ball", new Vector3(0, 0, 20), 1f, EnemyLayer);
        Box("zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2), trigger: true);
        Capsule("pillar", new Vector3(10, 0, 0), 0.5f, 4f);
        Capsule("log", new Vector3(-10, 0, 0), 0.5f, 6f, direction: 0);
        // The turn points an edge of the cube at -Z, so a ray along Z through its centre meets a
        // corner half a diagonal (√2) out, not a face 1 unit out.
        Box("tilted", new Vector3(0, 10, 0), new Vector3(2, 2, 2)).transform.rotation = Quat.Euler(0, 45, 0);
        Box("ghost", new Vector3(0, 0, -5), Vector3.One, layer: 2);
        var hero = new GameObject("hero");
        hero.transform.position = new Vector3(20, 0, 0);
        hero.AddComponent<Rigidbody>().useGravity = false;
        // The sphere sits on a child while the Rigidbody is on "hero", which lets a test tell the
        // collider that was hit from the body that owns it. The position is in world space, so the
        // child ends up 1 unit above its parent.
        Add<SphereCollider>("heroBody", new Vector3(20, 1, 0), parent: hero.transform);
        return world;
    }

    /// <summary>
    /// Columns: reason, origin, direction, maximum distance, layer mask, trigger handling, expected
    /// collider (null for a miss) and distance. Distances run to the near surface: the wall is 10 -
    /// 0.5 = 9.5 away, the ball 20 - 1 = 19, the zone 5 - 1 = 4. The log is 6 long around x = -10,
    /// so its end is at x = -7. A ray that starts inside a collider ignores it, so from z = 10 the
    /// ball is next, at 19 - 10 = 9.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, QueryTriggerInteraction, string?, float> Rays => new()
    {
        { "solid wall ahead", Vector3.Zero, Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "wall", 9.5f },
        { "trigger taken when asked", Vector3.Zero, Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, Triggers, "zone", 4f },
        { "triggers hit by default", Vector3.Zero, Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, Global, "zone", 4f },
        { "too short to reach", Vector3.Zero, Forward, 9f, Physics.DefaultRaycastLayers, NoTriggers, null, 0f },
        { "mask passes over the wall", Vector3.Zero, Forward, float.PositiveInfinity, 1 << EnemyLayer, Global, "ball", 19f },
        { "mask matches nothing", Vector3.Zero, Forward, float.PositiveInfinity, 1 << 9, Global, null, 0f },
        { "start inside the wall skips it", new Vector3(0, 0, 10), Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "ball", 9f },
        { "start inside the only collider", new Vector3(0, 0, 20), Forward, float.PositiveInfinity, Physics.AllLayers, NoTriggers, null, 0f },
        { "unnormalised direction", Vector3.Zero, Forward * 7f, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "wall", 9.5f },
        { "upright capsule side", Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "pillar", 9.5f },
        { "upright capsule cap", new Vector3(10, 5, 0), -Vector3.UnitY, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "pillar", 3f },
        { "lying capsule end", Vector3.Zero, -Vector3.UnitX, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "log", 7f },
        { "lying capsule top", new Vector3(-10, 5, 0), -Vector3.UnitY, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "log", 4.5f },
        { "turned cube corner", new Vector3(0, 10, -5), Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers, "tilted", 5f - MathF.Sqrt(2f) },
        { "Ignore Raycast left out by default", Vector3.Zero, -Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, Global, null, 0f },
        { "Ignore Raycast hit with all layers", Vector3.Zero, -Forward, float.PositiveInfinity, Physics.AllLayers, Global, "ghost", 4.5f },
        { "child shape of a body", new Vector3(20, 1, -5), Forward, float.PositiveInfinity, Physics.DefaultRaycastLayers, Global, "heroBody", 4.5f },
        { "zero direction", Vector3.Zero, Vector3.Zero, float.PositiveInfinity, Physics.AllLayers, Global, null, 0f },
    };

    /// <summary>
    /// The distance column has no meaning in rows that expect a miss, since the test returns before
    /// reading it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rays))]
    public void RaycastFindsTheNearestAcceptedCollider(string why, Vector3 origin, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction triggers, string? expected, float distance)
    {
        // The returned world is dropped because no step is needed: colliders can be queried as
        // soon as they are created.
        City();
        var found = Physics.Raycast(origin, direction, out var hit, maxDistance, mask, triggers);
        // "is" binds tighter than "==", so this compares (expected is not null) with found.
        Assert.True(expected is not null == found, why);
        // The overload without a hit result has to agree with the one that gives it.
        Assert.Equal(found, Physics.Raycast(origin, direction, maxDistance, mask, triggers));
        // Beyond this point a hit exists. On a miss hit.collider could not be checked, and
        // normalising the zero direction of the last row would give NaN.
        if (!found) return;
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 3);
        // Distance is in world units whatever the length of the direction. With Forward * 7 the
        // point is still 9.5 along the ray, hence the Normalize.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, hit.point) < 1e-3f, why);
        // A negative dot product means the normal points back against the ray, so the hit is on
        // the side the ray came from.
        Assert.True(Vector3.Dot(hit.normal, direction) < 0f, $"{why}: normal {hit.normal} faces away");
        Assert.Same(hit.collider.gameObject, hit.gameObject);
    }

    /// <summary>
    /// For a collider under a body, hit.transform is the body's transform while hit.collider stays
    /// the child shape. For a collider without a body, hit.rigidbody is null and hit.transform is
    /// the collider's own.
    /// </summary>
    [Fact]
    public void HitOnAChildShapeNamesTheBody()
    {
        City();
        Assert.True(Physics.Raycast(new Vector3(20, 1, -5), Forward, out var hit));
        Assert.Equal("hero", hit.transform.name);
        Assert.Same(hit.transform.gameObject.GetComponent<Rigidbody>(), hit.rigidbody);
        // Leaving out triggers lets the ray pass the zone and reach the wall, a solid with no
        // body.
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, NoTriggers));
        Assert.Null(hit.rigidbody);
        Assert.Same(hit.collider.transform, hit.transform);
    }

    [Fact]
    public void GlobalTriggerSettingIsFollowed()
    {
        City();
        // With the setting off, a call that names no trigger handling passes through the zone to
        // the wall. An explicit Collide still finds the zone, so the argument outranks the
        // setting.
        Physics.queriesHitTriggers = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Equal("wall", hit.collider.name);
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, Triggers));
        Assert.Equal("zone", hit.collider.name);
    }

    /// <summary>
    /// The line starts at z = 7, past the zone, and the wall's face is at 9.5, so a hit is 2.5
    /// away. Ending exactly on the face does not count as blocked. At y = 3 the line passes over
    /// the wall, whose top is at y = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, false)]
    [InlineData(0f, 0f, 12f, true)]
    [InlineData(0f, 0f, 9.5f, false)]
    [InlineData(0f, 3f, 12f, false)]
    public void LinecastStopsAtItsEnd(float x, float y, float endZ, bool blocked)
    {
        City();
        var start = new Vector3(x, y, 7f);
        var end = new Vector3(x, y, endZ);
        Assert.Equal(blocked, Physics.Linecast(start, end, out var hit));
        if (blocked) Assert.Equal(2.5f, hit.distance, 3);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        City();
        var hits = Physics.RaycastAll(Vector3.Zero, Forward, 100f, Physics.AllLayers, Triggers);
        Assert.Equal(["zone", "wall", "ball"], hits.Select(h => h.collider.name));
        // Rounding to three decimals allows an exact comparison of the whole sequence.
        Assert.Equal([4f, 9.5f, 19f], hits.Select(h => MathF.Round(h.distance, 3)));

        // Three colliders lie on this ray, so a buffer of two fills up, the count returned is its
        // length, and the wall takes the second slot as the second nearest.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Forward, two, 100f, Physics.AllLayers, Triggers));
        Assert.Equal("wall", two[1].collider.name);
        // Layer 9 holds nothing in City, and the result is then an empty array, not null.
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, Forward, 100f, 1 << 9));
        // A reach of 15 takes in the wall at 9.5 but not the ball at 19.
        Assert.Equal(["wall"], Physics.RaycastAll(Vector3.Zero, Forward, 15f, Physics.AllLayers, NoTriggers).Select(h => h.collider.name));
    }

    /// <summary>
    /// Columns: centre, radius, layer mask, trigger handling and expected names, which must be
    /// written in sorted order because the test sorts only what it finds. From z = 8.8 a radius of
    /// 1 reaches 9.8, past the wall's face at 9.5; from 8.4 it stops at 9.4 and finds nothing. A
    /// sphere wholly inside a collider still finds it, as with heroBody, but a radius of 0 finds
    /// nothing even inside the zone.
    /// </summary>
    public static TheoryData<Vector3, float, int, QueryTriggerInteraction, string[]> Spheres => new()
    {
        { new Vector3(0, 0, 5), 0.5f, Physics.AllLayers, Global, ["zone"] },
        { new Vector3(0, 0, 5), 0.5f, Physics.AllLayers, NoTriggers, [] },
        { new Vector3(0, 0, 8.8f), 1f, Physics.AllLayers, Global, ["wall"] },
        { new Vector3(0, 0, 8.4f), 1f, Physics.AllLayers, Global, [] },
        { new Vector3(0, 0, 7.5f), 3f, Physics.AllLayers, Global, ["wall", "zone"] },
        { new Vector3(0, 0, 7.5f), 3f, 1 << EnemyLayer, Global, [] },
        { new Vector3(20, 1, 0), 0.1f, Physics.AllLayers, Global, ["heroBody"] },
        { new Vector3(0, 0, 5), 0f, Physics.AllLayers, Global, [] },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void OverlapSphereFindsTouchingColliders(Vector3 center, float radius, int mask, QueryTriggerInteraction triggers, string[] expected)
    {
        City();
        Assert.Equal(expected, Physics.OverlapSphere(center, radius, mask, triggers).Select(c => c.name).Order());
        // Four slots are more than any row fills, so nothing is cut off; Take(n) then drops the
        // unused null slots.
        var room = new Collider[4];
        var n = Physics.OverlapSphereNonAlloc(center, radius, room, mask, triggers);
        Assert.Equal(expected, room.Take(n).Select(c => c.name).Order());
    }

    /// <summary>
    /// The last column is the z of the sphere's centre at contact, 9.5 - 0.5 = 9, from which the
    /// test subtracts the start at 7 to get a travel of 2. The wall ends at x = 2, so a centre at
    /// 2.6 clears it by 0.6, more than the radius. A radius of 0 hits nothing here, unlike a
    /// raycast.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, "wall", 9f)]
    [InlineData(1.9f, 0.5f, "wall", 9f)]
    [InlineData(2.6f, 0.5f, null, 0f)]
    [InlineData(0f, 0f, null, 0f)]
    public void SphereCastSweepsItsRadius(float x, float radius, string? expected, float distance)
    {
        City();
        // Mask 1 selects layer 0 alone, which leaves the ball out of the sweep.
        var found = Physics.SphereCast(new Vector3(x, 0, 7f), radius, Forward, out var hit, 50f, 1);
        Assert.Equal(expected is not null, found);
        if (!found) return;
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance - 7f, hit.distance, 2);
        Assert.Equal(9.5f, hit.point.Z, 2);
        Assert.True(hit.normal.Z < -0.9f, hit.normal.ToString());
    }

    /// <summary>
    /// Both queries start at the wall's centre, so the first collider they may report is the ball
    /// behind it.
    /// </summary>
    [Fact]
    public void SweepsAndAllHitsStartingInsideSkipThatCollider()
    {
        City();
        Assert.True(Physics.SphereCast(new Vector3(0, 0, 10), 0.5f, Forward, out var hit, 50f, Physics.AllLayers, NoTriggers));
        Assert.Equal("ball", hit.collider.name);
        Assert.Equal(["ball"], Physics.RaycastAll(new Vector3(0, 0, 10), Forward, 50f, Physics.AllLayers, NoTriggers).Select(h => h.collider.name));
    }

    /// <summary>
    /// Follows one box through its changes. Its near face is at 5 - 0.5 = 4.5, then 5 - 1.5 = 3.5
    /// once it is 3 deep, then 10 - 1.5 = 8.5 after the move. Resizing, disabling, enabling and
    /// deactivating show in the next query with no step between; only the transform move is given
    /// one.
    /// </summary>
    [Fact]
    public void QueriesSeeCollidersAddedResizedMovedAndRemoved()
    {
        var world = NewWorld();
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Equal(4.5f, hit.distance, 3);

        box.size = new Vector3(1, 1, 3);
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out hit));
        Assert.Equal(3.5f, hit.distance, 3);

        // A moved transform is seen from the next physics step on.
        box.transform.position = new Vector3(0, 0, 10);
        Steps(world, 1);
        Assert.True(Physics.Raycast(Vector3.Zero, Forward, out hit));
        Assert.Equal(8.5f, hit.distance, 3);

        box.enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Forward));
        box.enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Forward));
        box.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Forward));
    }

    /// <summary>
    /// Columns: reason, size, local centre, scale, yaw, expected bounds centre and size. In the
    /// third row the centre (1, 2, 0) scales to (2, 4, 0), a yaw of 90 turns it to (0, 4, -2), and
    /// the box's position (5, 0, 0) makes it (5, 4, -2).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, Vector3, Vector3> BoxBounds => new()
    {
        { "plain", Vector3.One, Vector3.Zero, Vector3.One, 0f, new Vector3(5, 0, 0), Vector3.One },
        { "scaled", new Vector3(1, 3, 4), Vector3.Zero, new Vector3(2), 0f, new Vector3(5, 0, 0), new Vector3(2, 6, 8) },
        { "centre scales and turns", Vector3.One, new Vector3(1, 2, 0), new Vector3(2), 90f, new Vector3(5, 4, -2), new Vector3(2) },
        { "turned 45 degrees", Vector3.One, Vector3.Zero, Vector3.One, 45f, new Vector3(5, 0, 0), new Vector3(MathF.Sqrt(2f), 1, MathF.Sqrt(2f)) },
    };

    [Theory]
    [MemberData(nameof(BoxBounds))]
    public void BoxBoundsFollowTheTransform(string why, Vector3 size, Vector3 center, Vector3 scale, float yaw, Vector3 expectedCenter, Vector3 expectedSize)
    {
        NewWorld();
        var box = Box("box", new Vector3(5, 0, 0), size);
        box.center = center;
        box.transform.localScale = scale;
        box.transform.rotation = Quat.Euler(0, yaw, 0);
        // No step has run, so bounds must be worked out from the current transform.
        Assert.True(Vector3.Distance(expectedCenter, box.bounds.center) < 1e-3f, $"{why}: centre {box.bounds.center}");
        Assert.True(Vector3.Distance(expectedSize, box.bounds.size) < 1e-3f, $"{why}: size {box.bounds.size}");
    }

    [Fact]
    public void CapsuleAndSphereBoundsCoverTheirShape()
    {
        NewWorld();
        // Direction 2 lays the capsule along Z: its height of 4 falls on Z and its diameter of 1
        // on X and Y, with the top at 1 + 0.5.
        var lying = Capsule("log", new Vector3(0, 1, 0), 0.5f, 4f, direction: 2);
        Assert.Equal(new Vector3(1, 1, 4), lying.bounds.size, new Vec3Tolerance(1e-3f));
        Assert.Equal(1.5f, lying.bounds.max.Y, 3);
        var ball = Sphere("ball", Vector3.Zero, 0.5f);
        // A sphere stays round under uneven scale and takes the largest axis: 0.5 * 3 gives a
        // radius of 1.5, so 3 on each side.
        ball.transform.localScale = new Vector3(1, 3, 1);
        Assert.Equal(new Vector3(3), ball.bounds.size, new Vec3Tolerance(1e-3f));
    }
}
