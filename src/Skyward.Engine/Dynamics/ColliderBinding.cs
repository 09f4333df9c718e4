using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Skyward.Engine.Dynamics;

/// <summary>
/// A <see cref="Collider"/>'s shape in the Jitter world. A static collider has a static body of its own placed at
/// the collider's centre; a collider of a rigidbody is a shape on that body, offset when it sits elsewhere than
/// the body's origin (its centre, or a child object).
/// </summary>
internal sealed class ColliderBinding
{
    private JRigidBody? _staticBody;
    private TransformedShape? _placed;
    private bool _onChild;

    // The transform pose (static) or the pose relative to the body (child) last given to Jitter.
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;

    public ColliderBinding(PhysicsSystem system, Collider collider, int id)
    {
        this.system = system;
        this.collider = collider;
        this.id = id;
    }

    public readonly PhysicsSystem system;
    public readonly Collider collider;
    public readonly int id;

    /// <summary>The body carrying this shape; null when the collider is static.</summary>
    public BodyBinding? body;

    /// <summary>Kept after the shape leaves its body, so a last exit still reaches the body's object.</summary>
    public Rigidbody? lastRigidbody;

    /// <summary>The shape at the origin, as the collider made it.</summary>
    public RigidBodyShape? primitive;

    /// <summary>The object's scale when the primitive was made.</summary>
    public Vector3 builtScale;

    /// <summary>What is attached to the Jitter body: the primitive, or the primitive offset within the body.</summary>
    public RigidBodyShape? shape;

    public bool isTrigger;
    public bool isBuilt;
    public bool dirty;
    public bool removed;

    public int layer => collider.gameObject.layer;

    public bool isStatic => body is null;

    public bool isDynamic => body is { isKinematic: false };

    public JRigidBody jitterBody => shape!.RigidBody;

    public void MarkDirty()
    {
        if (dirty || removed) return;
        dirty = true;
        system.QueueBuild(this);
    }

    /// <summary>Makes the shape afresh, on <paramref name="owner"/> or, without one, on a static body of its own.</summary>
    public void Build(JWorld world, BodyBinding? owner)
    {
        Detach();
        dirty = false;
        // Known before the shape goes on: Jitter judges its pairs as it is attached.
        isTrigger = collider.isTrigger;
        body = owner;
        lastRigidbody = owner?.rigidbody;
        var t = collider.transform;
        builtScale = Vector3.Abs(t.lossyScale);
        var made = collider.CreateShape(builtScale);
        primitive = made;
        if (owner is null)
        {
            if (_staticBody is null)
            {
                _staticBody = world.CreateRigidBody();
                _staticBody.MotionType = MotionType.Static;
                _staticBody.Tag = this;
            }
            // Placed before the shape goes on, so the broad phase takes it where it is.
            PlaceStatic(t);
            shape = made;
            system.MapShape(this);
            _staticBody.AddShape(made, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            ReleaseStaticBody(world);
            _onChild = t != owner.rigidbody.transform;
            LocalPose(owner, out var position, out var rotation);
            if (_onChild || position != Vector3.Zero || rotation != Quaternion.Identity)
            {
                _placed = new TransformedShape(made, position, JMatrix.CreateFromQuaternion(rotation));
                shape = _placed;
            }
            else
            {
                shape = made;
            }
            _syncedPosition = position;
            _syncedRotation = rotation;
            system.MapShape(this);
            owner.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Add(this);
            owner.MarkMassDirty();
        }
        isBuilt = true;
    }

    /// <summary>Takes the shape off its body (the static body stays for a rebuild).</summary>
    public void Detach()
    {
        if (shape?.RigidBody is { } carrier) carrier.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Forget();
    }

    /// <summary>The body was removed from the world with the shape on it: nothing to take off.</summary>
    public void Forget()
    {
        if (shape is not null) system.UnmapShape(shape);
        if (body is not null)
        {
            body.colliders.Remove(this);
            body.MarkMassDirty();
        }
        body = null;
        shape = null;
        primitive = null;
        _placed = null;
        isBuilt = false;
    }

    public void Release(JWorld world)
    {
        Detach();
        ReleaseStaticBody(world);
    }

    /// <summary>Before the step: a static collider follows its transform.</summary>
    public void PushStaticPose()
    {
        var t = collider.transform;
        if (t.position != _syncedPosition || t.rotation != _syncedRotation) PlaceStatic(t);
    }

    /// <summary>Before the step: a collider on a child object follows the child within the body.</summary>
    public void PushLocalPose()
    {
        if (!_onChild || body is null) return;
        LocalPose(body, out var position, out var rotation);
        if (position == _syncedPosition && rotation == _syncedRotation) return;
        _syncedPosition = position;
        _syncedRotation = rotation;
        _placed!.Translation = position;
        _placed.Transformation = JMatrix.CreateFromQuaternion(rotation);
    }

    private void PlaceStatic(Transform t)
    {
        _syncedPosition = t.position;
        _syncedRotation = t.rotation;
        _staticBody!.Position = t.TransformPoint(collider.center);
        _staticBody.Orientation = _syncedRotation * collider.axisRotation;
    }

    private void LocalPose(BodyBinding owner, out Vector3 position, out Quaternion rotation)
    {
        var bodyTransform = owner.rigidbody.transform;
        var t = collider.transform;
        if (t == bodyTransform)
        {
            position = collider.center * t.lossyScale;
            rotation = collider.axisRotation;
            return;
        }
        var inverse = Quaternion.Inverse(bodyTransform.rotation);
        position = Vector3.Transform(t.TransformPoint(collider.center) - bodyTransform.position, inverse);
        rotation = Quaternion.Normalize(inverse * t.rotation * collider.axisRotation);
    }

    private void ReleaseStaticBody(JWorld world)
    {
        if (_staticBody is null) return;
        world.Remove(_staticBody);
        _staticBody = null;
    }
}
