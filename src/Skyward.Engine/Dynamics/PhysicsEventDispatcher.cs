/*
 * Queues the trigger and collision events found during a fixed step and turns them into behaviour
 * hook calls. PhysicsSystem fills the queue through Add and calls Deliver last, so handlers run
 * only after its pair searches have finished. Each event goes out twice, to side a and then to
 * side b, and an exception from one handler is reported without stopping the others.
 */
namespace Skyward.Engine.Dynamics;

/// <summary>
/// Delivers a step's trigger and collision events to every running behaviour on both objects, and on the
/// object of the body a child collider belongs to. A handler may destroy or disable anything: each receiver
/// is checked as it is reached.
/// </summary>
internal sealed class PhysicsEventDispatcher
{
    private readonly List<PhysicsEvent> _events = new(64);
    private Behaviour[] _receivers = new Behaviour[8];

    public void Add(in PhysicsEvent e) => _events.Add(e);

    public void Deliver(World world)
    {
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                // Each side gets the normal that points towards itself: with ground as a, a box as
                // b and normal (0,1,0), the ground receives (0,-1,0).
                DeliverSide(world, e, e.a, e.b, -e.normal);
                DeliverSide(world, e, e.b, e.a, e.normal);
            }
        }
        finally
        {
            _events.Clear();
        }
    }

    private void DeliverSide(World world, in PhysicsEvent e, ColliderBinding self, ColliderBinding other, Vector3 normal)
    {
        var collision = e.kind == PhysicsEventKind.CollisionEnter
            ? new Collision
            {
                collider = other.collider,
                point = e.point,
                normal = normal,
                relativeVelocity = VelocityOf(other) - VelocityOf(self),
            }
            : null;
        var own = self.collider.gameObject;
        DeliverTo(world, own, e.kind, other.collider, collision);
        var bodyObject = self.lastRigidbody?.gameObject;
        // When the collider sits on the body's own object, this check keeps its behaviours from
        // being called twice.
        if (bodyObject is not null && bodyObject != own) DeliverTo(world, bodyObject, e.kind, other.collider, collision);
    }

    private void DeliverTo(World world, GameObject target, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        var components = target.components;
        if (_receivers.Length < components.Count) _receivers = new Behaviour[components.Count * 2];
        var n = 0;
        // Handlers may change the component list, so the running behaviours are copied out before
        // any is called.
        foreach (var c in components)
            if (c is Behaviour { running: true } b) _receivers[n++] = b;
        for (var i = 0; i < n; i++)
        {
            var b = _receivers[i];
            // Emptying the slot keeps the reused array from holding on to behaviours after
            // delivery.
            _receivers[i] = null!;
            if (!b.running) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter:
                        b.CallOnTriggerEnter(other);
                        break;
                    case PhysicsEventKind.TriggerStay:
                        b.CallOnTriggerStay(other);
                        break;
                    case PhysicsEventKind.TriggerExit:
                        b.CallOnTriggerExit(other);
                        break;
                    default:
                        b.CallOnCollisionEnter(collision!);
                        break;
                }
            }
            catch (Exception ex)
            {
                world.ReportHookException(ex, b, HookName(kind));
            }
        }
    }

    /// <summary>
    /// A side without a body counts as still: a box falling at (0,-5,0) onto static ground sees
    /// relativeVelocity (0,5,0).
    /// </summary>
    private static Vector3 VelocityOf(ColliderBinding side) => side.body?.velocityBeforeStep ?? Vector3.Zero;

    private static string HookName(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.TriggerEnter => "OnTriggerEnter",
        PhysicsEventKind.TriggerStay => "OnTriggerStay",
        PhysicsEventKind.TriggerExit => "OnTriggerExit",
        _ => "OnCollisionEnter",
    };
}
