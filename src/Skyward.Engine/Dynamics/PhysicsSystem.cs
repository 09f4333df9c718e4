using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Skyward.Engine.Dynamics;

/// <summary>
/// The world's physics: a Jitter world holding a body per rigidbody and per static collider. Each fixed step
/// (after every FixedUpdate) it takes over transform changes, steps Jitter, writes dynamic poses back, then
/// finds trigger overlaps and new contacts and delivers them.
/// Triggers are tested here rather than by Jitter's solver: a pair reports when at least one side is a trigger
/// and at least one side has a rigidbody (dynamic or kinematic). Collisions of dynamic bodies come from Jitter's
/// contacts; those of kinematic bodies with static or kinematic ones, which Jitter does not make, are tested here.
/// A collider that is disabled, deactivated or destroyed while touching gives the other side an exit at the
/// next step (the gone side's behaviours no longer run, so they hear nothing).
/// </summary>
internal sealed class PhysicsSystem : EngineSystem, IBroadPhaseFilter, INarrowPhaseFilter
{
    // Shapes this close count as touching, so a kinematic body resting on the ground does not flicker in and out.
    private const float ContactOffset = 0.01f;

    // A touching pair lets go only when this far apart: Jitter drops a contact whose points drift a little
    // apart (a body caught just above the ground settles onto it a step later), which is no new collision.
    private const float LetGoDistance = 0.05f;

    // From this speed on (0.1 units a step) a dynamic body is swept through the step.
    private const float CcdSpeed = 5f;

    private readonly List<BodyBinding> _bodies = new();
    private readonly List<BodyBinding> _bodiesToCreate = new();
    private readonly List<ColliderBinding> _colliders = new();
    private readonly List<ColliderBinding> _toBuild = new();
    private readonly List<BodyBinding> _massToRefresh = new();
    private readonly Dictionary<ulong, ColliderBinding> _byShape = new();
    private readonly List<IDynamicTreeProxy> _proxies = new(64);
    private readonly List<ColliderBinding> _candidates = new(64);
    private readonly List<(ColliderBinding a, ColliderBinding b)> _ended = new();
    private readonly List<ArbiterKey> _droppedContacts = new();
    private readonly PairTracker _triggers = new();
    private readonly PairTracker _collisions = new();
    private readonly PhysicsEventDispatcher _events = new();
    private int _nextId;

    public PhysicsSystem()
    {
        jitter.Gravity = JVector.Zero;
        jitter.AllowDeactivation = false;
        // The sweep is for bodies that travel a good part of their size in one step, not for ones at rest
        // (whose velocity at the start of a step holds that step's gravity).
        jitter.CcdVelocityThreshold = CcdSpeed;
        jitter.DynamicTree.Filter = MayPair;
        jitter.BroadPhaseFilter = this;
        jitter.NarrowPhaseFilter = this;
        queries = new PhysicsQueries(this);
    }

    public static PhysicsSystem Current => World.Current.GetSystem<PhysicsSystem>();

    public readonly JWorld jitter = new();
    public readonly LayerSettings layers = new();
    public readonly PhysicsQueries queries;
    public Vector3 gravity = new(0f, -9.81f, 0f);
    public bool queriesHitTriggers = true;

    public int bodyCount => _bodies.Count;
    public int colliderCount => _colliders.Count;

    // ---- registration ------------------------------------------------------------------------

    public void Register(Collider collider)
    {
        var b = new ColliderBinding(this, collider, ++_nextId);
        collider.Bind(b);
        _colliders.Add(b);
        b.MarkDirty();
    }

    public void Unregister(Collider collider)
    {
        if (collider.binding is not { } b) return;
        b.removed = true;
        b.Release(jitter);
        _colliders.Remove(b);
        collider.Bind(null);
    }

    public void Register(Rigidbody rigidbody)
    {
        var b = new BodyBinding(this, rigidbody);
        rigidbody.Bind(b);
        _bodies.Add(b);
        _bodiesToCreate.Add(b);
    }

    public void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.binding is not { } b) return;
        b.removed = true;
        // Its colliders fall to the next body up, or become static, at the next flush.
        for (var i = b.colliders.Count - 1; i >= 0; i--)
        {
            var c = b.colliders[i];
            c.Forget();
            c.MarkDirty();
        }
        if (b.body is not null) jitter.Remove(b.body);
        _bodies.Remove(b);
        rigidbody.Bind(null);
    }

    public void QueueBuild(ColliderBinding c) => _toBuild.Add(c);

    public void QueueMass(BodyBinding b) => _massToRefresh.Add(b);

    /// <summary>Sets a layer pair apart (or back together); contacts already made between them are dropped at once.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        layers.Ignore(layerA, layerB, ignore);
        if (!ignore) return;
        _droppedContacts.Clear();
        foreach (ref var contact in jitter.RawData.Contacts)
        {
            if (_byShape.TryGetValue(contact.Key.Key1, out var a) && _byShape.TryGetValue(contact.Key.Key2, out var b)
                && layers.IsIgnored(a.layer, b.layer))
                _droppedContacts.Add(contact.Key);
        }
        foreach (var key in _droppedContacts)
            if (jitter.GetArbiter(key.Key1, key.Key2, out var arbiter)) jitter.Remove(arbiter);
    }

    /// <summary>Makes the bodies and shapes of everything enabled or changed since the last flush.</summary>
    public void Flush()
    {
        if (_bodiesToCreate.Count > 0) CreatePendingBodies();
        if (_toBuild.Count > 0) BuildPendingShapes();
        if (_massToRefresh.Count == 0) return;
        foreach (var b in _massToRefresh) b.RefreshMass();
        _massToRefresh.Clear();
    }

    private void CreatePendingBodies()
    {
        foreach (var b in _bodiesToCreate)
        {
            if (b.removed) continue;
            b.Create(jitter);
            // Colliders already on the object or below it move onto the new body.
            foreach (var c in b.rigidbody.GetComponentsInChildren<Collider>(true)) c.binding?.MarkDirty();
        }
        _bodiesToCreate.Clear();
    }

    private void BuildPendingShapes()
    {
        for (var i = 0; i < _toBuild.Count; i++)
        {
            var c = _toBuild[i];
            if (c.removed || !c.dirty) continue;
            c.Build(jitter, c.collider.FindRigidbody()?.binding);
        }
        _toBuild.Clear();
    }

    public void MapShape(ColliderBinding c) => _byShape[c.shape!.ShapeId] = c;

    public void UnmapShape(RigidBodyShape shape) => _byShape.Remove(shape.ShapeId);

    public ColliderBinding? BindingOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape s && _byShape.TryGetValue(s.ShapeId, out var c) ? c : null;

    /// <summary>Jitter's native memory goes with the world (an unreachable world's goes when it is collected).</summary>
    public override void OnShutdown() => jitter.Dispose();

    // ---- the step ----------------------------------------------------------------------------

    public override void OnFixedStep(float dt)
    {
        Flush();
        foreach (var b in _bodies) b.PushPose(dt, gravity);
        foreach (var c in _colliders)
        {
            if (!c.isBuilt) continue;
            if (c.isStatic) c.PushStaticPose();
            else c.PushLocalPose();
        }
        jitter.Step(dt, false);
        foreach (var b in _bodies) b.PullPose();
        FindTriggers();
        FindCollisions();
        _events.Deliver(world);
    }

    private void FindTriggers()
    {
        _triggers.Begin();
        foreach (var c in _colliders)
        {
            if (!c.isTrigger || !c.isBuilt) continue;
            var box = c.shape!.WorldBoundingBox;
            BoxCandidates(ref box, _candidates);
            foreach (var o in _candidates)
            {
                // Two triggers are met from both sides: take the pair once. Static pairs and a body's own
                // shapes never report.
                if (o == c || (o.isTrigger && o.id < c.id) || o.body == c.body) continue;
                if (layers.IsIgnored(c.layer, o.layer) || !ShapeTests.Overlap(c, o)) continue;
                if (_triggers.Add(c, o, out var isNew))
                    _events.Add(new PhysicsEvent(isNew ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, c, o, default, default));
            }
        }
        // emptied after use, so that it holds nothing of a scene once the scene goes
        _candidates.Clear();
        _triggers.CollectEnded(_ended);
        foreach (var (a, b) in _ended) _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, a, b, default, default));
        _ended.Clear();
    }

    private void FindCollisions()
    {
        _collisions.Begin();
        foreach (ref var contact in jitter.RawData.ActiveContacts) TakeContact(ref contact);
        foreach (var b in _bodies)
        {
            if (!b.isKinematic) continue;
            foreach (var c in b.colliders)
                if (!c.isTrigger) FindKinematicContacts(b, c);
        }
        _collisions.CollectEnded(_ended);
        foreach (var (a, b) in _ended)
        {
            if (a.isBuilt && b.isBuilt && !layers.IsIgnored(a.layer, b.layer) && ShapeTests.Touch(a, b, LetGoDistance, out _, out _))
                _collisions.Add(a, b, out _);
        }
        _ended.Clear();
    }

    /// <summary>A Jitter contact counts from the step its solver first pushed, until the contact ends.</summary>
    private void TakeContact(ref ContactData contact)
    {
        if ((contact.UsageMask & SlotsInUse) == 0) return;
        if (!_byShape.TryGetValue(contact.Key.Key1, out var a) || !_byShape.TryGetValue(contact.Key.Key2, out var b)) return;
        var pushed = PushedSlot(ref contact);
        if (pushed < 0 && !_collisions.WasTouching(a, b)) return;
        if (!_collisions.Add(a, b, out var isNew) || !isNew) return;
        // Jitter keeps the shape with the smaller id first; its normal pushes the second body along it.
        ref var slot = ref Slot(ref contact, pushed);
        Vector3 point = a.jitterBody.Position + slot.RelativePosition1;
        _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, point, slot.Normal));
    }

    private void FindKinematicContacts(BodyBinding body, ColliderBinding c)
    {
        var box = c.shape!.WorldBoundingBox;
        BoxCandidates(ref box, _candidates);
        foreach (var o in _candidates)
        {
            // Dynamic partners come through Jitter's contacts; two kinematic bodies are met from both sides.
            if (o.isTrigger || o.body == body || o.body is { isKinematic: false } || (o.body is not null && o.id < c.id)) continue;
            if (layers.IsIgnored(c.layer, o.layer) || !ShapeTests.Touch(c, o, ContactOffset, out var point, out var normal)) continue;
            if (_collisions.Add(c, o, out var isNew) && isNew)
                _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, c, o, point, normal));
        }
        _candidates.Clear();
    }

    // Bits 0-3 mark the contact points valid now, bits 4-7 those the solver used this step (a resting body's
    // points may be solved and then drift a hair apart).
    private const uint SlotsInUse = ContactData.MaskContactAll | (ContactData.MaskContactAll << 4);

    private static int PushedSlot(ref ContactData contact)
    {
        for (var i = 0; i < 4; i++)
            if ((contact.UsageMask & ((1u << i) | (1u << (i + 4)))) != 0 && Slot(ref contact, i).Impulse > 0f) return i;
        return -1;
    }

    private static ref ContactData.Contact Slot(ref ContactData contact, int index)
    {
        switch (index)
        {
            case 0: return ref contact.Contact0;
            case 1: return ref contact.Contact1;
            case 2: return ref contact.Contact2;
            default: return ref contact.Contact3;
        }
    }

    // ---- broad phase helpers -----------------------------------------------------------------

    public void BoxCandidates(ref JBoundingBox box, List<ColliderBinding> into)
    {
        _proxies.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_proxies);
        jitter.DynamicTree.Query(ref sink, in box);
        Collect(into);
    }

    public void RayCandidates(ref JVector origin, ref JVector direction, List<ColliderBinding> into)
    {
        _proxies.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_proxies);
        jitter.DynamicTree.Query(ref sink, in origin, in direction);
        Collect(into);
    }

    private void Collect(List<ColliderBinding> into)
    {
        into.Clear();
        foreach (var p in _proxies)
            if (BindingOf(p) is { } c) into.Add(c);
        _proxies.Clear();
    }

    // The pairs Jitter watches at all: never a trigger, never two bodies of which none is dynamic (Jitter would
    // test them every step and then not solve them). A body turning kinematic or dynamic rebuilds its shapes,
    // so their pairs are judged again.
    private bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        JWorld.DefaultDynamicTreeFilter(proxyA, proxyB)
        && BindingOf(proxyA) is { isTrigger: false } a && BindingOf(proxyB) is { isTrigger: false } b && (a.isDynamic || b.isDynamic);

    // Jitter asks these for every pair it considers: triggers, ignored layer pairs and pairs with no dynamic body
    // (which Jitter would test and then not solve) never make contacts.
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        BindingOf(proxyA) is { isTrigger: false } a && BindingOf(proxyB) is { isTrigger: false } b
        && (a.isDynamic || b.isDynamic) && !layers.IsIgnored(a.layer, b.layer);

    // Asked again per contact, so a layer pair ignored while touching lets go at once.
    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        BindingOf(shapeA) is { } a && BindingOf(shapeB) is { } b && !layers.IsIgnored(a.layer, b.layer);
}
