using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyward.Engine.Dynamics;

/// <summary>
/// Ray, line, sphere and overlap queries against the shapes as of the last physics step (plus colliders
/// enabled or resized since, which are built first). A ray or sweep that starts inside a collider does not
/// report that collider; it goes on to what lies beyond.
/// </summary>
internal sealed class PhysicsQueries
{
    // Jitter reports a start inside a shape as a hit at zero; those are not hits here.
    private static readonly DynamicTree.SweepCastFilterPost OutsideStartSweep = static r => r.Lambda > 0f;

    private readonly PhysicsSystem _system;
    private readonly DynamicTree.SweepCastFilterPre _acceptSweep;
    private readonly List<ColliderBinding> _found = new(64);
    private (int node, float enter)[] _stack = new (int, float)[64];
    private int _mask;
    private bool _hitTriggers;

    public PhysicsQueries(PhysicsSystem system)
    {
        _system = system;
        _acceptSweep = Accepts;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(direction, maxDistance, mask, triggers, out var dir)) return false;
        if (!NearestRayHit(origin, dir, maxDistance, out var collider, out var normal, out var distance)) return false;
        hit = new RaycastHit(collider.collider, origin + dir * distance, normal, distance);
        return true;
    }

    /// <summary>
    /// Walks Jitter's tree nearest box first and stops at the first box beyond the best hit so far (Jitter's own
    /// ray cast visits every box along the whole ray, which in a city of blocks is most of them).
    /// </summary>
    private bool NearestRayHit(JVector origin, JVector direction, float maxDistance, out ColliderBinding found, out Vector3 normal, out float distance)
    {
        found = null!;
        normal = default;
        distance = maxDistance;
        var tree = _system.jitter.DynamicTree;
        var nodes = tree.Nodes;
        Vector3 from = origin;
        var inverse = Vector3.One / NoZero(direction);
        if (tree.Root == DynamicTree.NullNode || !Enters(nodes[tree.Root].ExpandedBox, from, inverse, distance, out var rootEnter)) return false;
        var top = 0;
        Push(ref top, tree.Root, rootEnter);
        while (top > 0)
        {
            var (index, enter) = _stack[--top];
            if (enter >= distance) continue;
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                if (_system.BindingOf(node.Proxy) is { } c && Accepts(c)
                    && c.shape!.RayCast(in origin, in direction, out var n, out var lambda) && lambda > 0f && lambda < distance)
                {
                    found = c;
                    normal = n;
                    distance = lambda;
                }
                continue;
            }
            var hitsLeft = Enters(nodes[node.Left].ExpandedBox, from, inverse, distance, out var enterLeft);
            var hitsRight = Enters(nodes[node.Right].ExpandedBox, from, inverse, distance, out var enterRight);
            // The nearer child goes on last, so it is taken first.
            if (hitsLeft && hitsRight && enterLeft < enterRight)
            {
                Push(ref top, node.Right, enterRight);
                Push(ref top, node.Left, enterLeft);
            }
            else
            {
                if (hitsLeft) Push(ref top, node.Left, enterLeft);
                if (hitsRight) Push(ref top, node.Right, enterRight);
            }
        }
        return found is not null;
    }

    /// <summary>Where the ray enters the box, if it does before <paramref name="limit"/> (slab test).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Enters(in TreeBox box, Vector3 origin, Vector3 inverseDirection, float limit, out float enter)
    {
        var a = ((Vector3)box.Min - origin) * inverseDirection;
        var b = ((Vector3)box.Max - origin) * inverseDirection;
        var near = Vector3.MinNative(a, b);
        var far = Vector3.MaxNative(a, b);
        // The native forms skip the care for NaN and signed zeros, which costs here and is not needed.
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        var exit = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        return enter <= exit && enter < limit;
    }

    // A ray along an axis would divide by zero in the slab test; a hair off the axis gives the same boxes.
    private static Vector3 NoZero(Vector3 d) => new(
        d.X == 0f ? 1e-20f : d.X,
        d.Y == 0f ? 1e-20f : d.Y,
        d.Z == 0f ? 1e-20f : d.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Push(ref int top, int node, float enter)
    {
        if (top == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[top++] = (node, enter);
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
            if (lambda > 0f && lambda < maxDistance) into.Add(new RaycastHit(c.collider, origin + dir * lambda, normal, lambda));
        }
        // emptied after use, so that it holds nothing of a scene once the scene goes
        _found.Clear();
        into.Sort(static (x, y) => x.distance.CompareTo(y.distance));
    }

    public void OverlapSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction triggers, List<Collider> into)
    {
        into.Clear();
        if (!(radius > 0f)) return;
        _system.Flush();
        Select(mask, triggers);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _system.BoxCandidates(ref box, _found);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        JVector position = center;
        foreach (var c in _found)
        {
            if (!Accepts(c)) continue;
            var shape = ShapeTests.Placed(c, out var orientation, out var bodyPosition);
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in position, in bodyPosition))
                into.Add(c.collider);
        }
        _found.Clear();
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
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        hit = new RaycastHit(_system.BindingOf(proxy)!.collider, pointOnHit, n, lambda);
        return true;
    }

    private bool Begin(Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, out Vector3 dir)
    {
        var length = direction.Length();
        dir = length > 1e-12f ? direction / length : Vector3.Zero;
        if (length <= 1e-12f || !(maxDistance > 0f)) return false;
        _system.Flush();
        Select(mask, triggers);
        return true;
    }

    private void Select(int mask, QueryTriggerInteraction triggers)
    {
        _mask = mask;
        _hitTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => _system.queriesHitTriggers,
        };
    }

    private bool Accepts(IDynamicTreeProxy proxy) => _system.BindingOf(proxy) is { } c && Accepts(c);

    private bool Accepts(ColliderBinding c) => (_mask & (1 << c.layer)) != 0 && (_hitTriggers || !c.isTrigger);
}
