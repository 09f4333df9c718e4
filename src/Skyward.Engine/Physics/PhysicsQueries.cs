/*
 * Answers spatial queries by refusing unusable input, flushing the physics system, and storing the
 * layer mask and trigger rule in fields that Accepts reads. Raycast and SphereCast leave the
 * search to Jitter's tree, which calls Accepts back as a filter. RaycastAll and OverlapSphere
 * gather candidates into a shared list and test each shape exactly. Because the settings and the
 * list are shared, one query must finish before the next begins on the same instance.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyward.Engine;

/// <summary>
/// Ray, line, sphere and overlap queries against the shapes as of the last physics step (plus colliders
/// enabled or resized since, which are built first). A ray or sweep that starts inside a collider does not
/// report that collider; it goes on to what lies beyond.
/// </summary>
internal sealed class PhysicsQueries
{
    // Jitter reports a start inside a shape as a hit at zero; those are not hits here.
    private static readonly DynamicTree.RayCastFilterPost OutsideStartRay = static r => r.Lambda > 0f;
    private static readonly DynamicTree.SweepCastFilterPost OutsideStartSweep = static r => r.Lambda > 0f;

    private readonly PhysicsSystem _system;
    private readonly DynamicTree.RayCastFilterPre _acceptRay;
    private readonly DynamicTree.SweepCastFilterPre _acceptSweep;
    private readonly List<ColliderBinding> _found = new(64);
    private int _mask;
    private bool _hitTriggers;

    public PhysicsQueries(PhysicsSystem system)
    {
        _system = system;
        // Made once and reused by the casts; the delegates see each query's settings through the
        // fields that Select writes.
        _acceptRay = Accepts;
        _acceptSweep = Accepts;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(direction, maxDistance, mask, triggers, out var dir)) return false;
        if (!_system.jitter.DynamicTree.RayCast(origin, dir, maxDistance, _acceptRay, OutsideStartRay, out var proxy, out var normal, out var lambda))
            return false;
        // dir has unit length, so lambda is the distance. The binding is not null because Accepts
        // turned away proxies without one.
        hit = new RaycastHit(_system.BindingOf(proxy!)!.collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, List<RaycastHit> into)
    {
        into.Clear();
        if (!Begin(direction, maxDistance, mask, triggers, out var dir)) return;
        JVector from = origin;
        JVector along = dir;
        _system.RayCandidates(ref from, ref along, _found);
        foreach (var c in _found)
        {
            if (!Accepts(c) || !c.shape!.RayCast(in from, in along, out var normal, out var lambda)) continue;
            // The candidates were gathered without a distance limit, so it is applied here; hits
            // at exactly 0 or maxDistance are left out.
            if (lambda > 0f && lambda < maxDistance) into.Add(new RaycastHit(c.collider, origin + dir * lambda, normal, lambda));
        }
        into.Sort(static (x, y) => x.distance.CompareTo(y.distance));
    }

    public void OverlapSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction triggers, List<Collider> into)
    {
        into.Clear();
        // Written as a negated test so that NaN is refused along with zero and negative radii.
        if (!(radius > 0f)) return;
        // With no direction to check, this does Begin's other two steps itself.
        _system.Flush();
        Select(mask, triggers);
        // The box only narrows the candidates; its corners reach beyond the sphere, so the exact
        // overlap test below decides.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _system.BoxCandidates(ref box, _found);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        JVector position = center;
        foreach (var c in _found)
        {
            if (!Accepts(c)) continue;
            var shape = c.shape!;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition))
                into.Add(c.collider);
        }
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!(radius > 0f) || !Begin(direction, maxDistance, mask, triggers, out var dir)) return false;
        JVector from = origin;
        JVector along = dir;
        if (!_system.jitter.DynamicTree.SweepCastSphere(radius, in from, in along, maxDistance, _acceptSweep, OutsideStartSweep,
                out var proxy, out _, out var pointOnHit, out var normal, out var lambda))
            return false;
        Vector3 n = normal;
        // Turns the normal against the sweep: moving along +Z, a normal of +Z becomes -Z.
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        hit = new RaycastHit(_system.BindingOf(proxy!)!.collider, pointOnHit, n, lambda);
        return true;
    }

    private bool Begin(Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out Vector3 dir)
    {
        var length = direction.Length();
        dir = length > 1e-12f ? direction / length : Vector3.Zero;
        // Too short a direction has no heading, and such a query ends before the flush.
        if (length <= 1e-12f || !(maxDistance > 0f)) return false;
        // Must come before the search, so that colliders enabled or resized since the last step
        // can be found.
        _system.Flush();
        Select(mask, triggers);
        return true;
    }

    private void Select(int mask, QueryTriggerInteraction triggers)
    {
        _mask = mask;
        // Any value but Collide and Ignore follows the system-wide setting, read anew at each
        // query.
        _hitTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => _system.queriesHitTriggers,
        };
    }

    private bool Accepts(IDynamicTreeProxy proxy) => _system.BindingOf(proxy) is { } c && Accepts(c);

    /// <summary>
    /// Bit n of the mask admits layer n: mask 8 (1 &lt;&lt; 3) accepts layer 3 alone.
    /// </summary>
    private bool Accepts(ColliderBinding c) => (_mask & (1 << c.layer)) != 0 && (_hitTriggers || !c.isTrigger);
}
