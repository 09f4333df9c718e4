using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Skyward.Engine.Dynamics;

/// <summary>A <see cref="Rigidbody"/>'s body in the Jitter world, and the bookkeeping that keeps it and the transform in step.</summary>
internal sealed class BodyBinding
{
    // A kinematic body whose transform jumped further than this is placed there instead of sweeping there
    // (a respawn must not shove everything along the way).
    private const float TeleportDistance = 5f;

    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private bool _writeBack;

    public BodyBinding(PhysicsSystem system, Rigidbody rigidbody)
    {
        this.system = system;
        this.rigidbody = rigidbody;
    }

    public readonly PhysicsSystem system;
    public readonly Rigidbody rigidbody;
    public readonly List<ColliderBinding> colliders = new(2);

    /// <summary>Made at the next flush after the rigidbody was enabled.</summary>
    public JRigidBody? body;

    public bool removed;
    private bool _massDirty;

    /// <summary>What the step started from, so a collision reports the speed of the impact, not what was left of it.</summary>
    public Vector3 velocityBeforeStep;

    public bool isKinematic => rigidbody.isKinematic;

    public void Create(JWorld world)
    {
        var b = world.CreateRigidBody();
        body = b;
        b.Tag = this;
        // Gravity and drag are applied exactly by PushPose, not by Jitter's own per-step damping.
        b.AffectedByGravity = false;
        b.Damping = (0f, 0f);
        var t = rigidbody.transform;
        b.Position = t.position;
        b.Orientation = t.rotation;
        Remember(t);
        ApplyMotionType();
        ApplyConstraints();
        MarkMassDirty();
    }

    public void ApplyMotionType()
    {
        var b = body;
        if (b is null) return;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Fast dynamic bodies (missiles) must not pass through thin colliders between two steps; kinematic ones
        // go where they are sent anyway.
        b.EnableCcd = !isKinematic;
        // Jitter judged the shapes' pairs by the old motion; new shapes are judged afresh.
        foreach (var c in colliders) c.MarkDirty();
        if (!isKinematic) return;
        b.Velocity = JVector.Zero;
        b.AngularVelocity = JVector.Zero;
    }

    public void ApplyConstraints()
    {
        if (body is null) return;
        var c = rigidbody.constraints;
        var allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        body.AllowedMotion = allowed;
    }

    public void MarkMassDirty()
    {
        if (_massDirty || removed) return;
        _massDirty = true;
        system.QueueMass(this);
    }

    /// <summary>Mass from the rigidbody, inertia from its solid shapes (triggers weigh nothing).</summary>
    public void RefreshMass()
    {
        _massDirty = false;
        if (body is null || removed) return;
        var inertia = JSymmetricMatrix.Zero;
        var shapesMass = 0f;
        foreach (var c in colliders)
        {
            if (c.isTrigger || c.shape is null) continue;
            c.shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            shapesMass += shapeMass;
        }
        var mass = rigidbody.mass;
        if (shapesMass > 0f && (inertia * (mass / shapesMass)) is var scaled && scaled.Determinant() > 0f)
            body.SetMassInertia(in scaled, mass, false);
        else
            body.SetMassInertia(mass);
    }

    /// <summary>The transform was placed by hand (Rigidbody.position / rotation): the body follows at once.</summary>
    public void Teleport()
    {
        if (body is null) return;
        var t = rigidbody.transform;
        body.Position = t.position;
        body.Orientation = t.rotation;
        Remember(t);
    }

    /// <summary>Before the step: take over transform changes, moves, forces, gravity and drag.</summary>
    public void PushPose(float dt, Vector3 gravity)
    {
        var b = body!;
        var rb = rigidbody;
        var t = rb.transform;
        var position = t.position;
        var rotation = t.rotation;
        var moved = position != _syncedPosition;
        var turned = rotation != _syncedRotation;
        if (rb.isKinematic)
        {
            PushKinematic(b, rb, position, rotation, moved || turned, dt);
            return;
        }

        // Setting a pose clears Jitter's contact cache, so only what changed is set.
        if (moved) b.Position = position;
        if (turned) b.Orientation = rotation;
        if (rb.moveTarget is { } target) b.Position = target;
        if (rb.turnTarget is { } turn) b.Orientation = turn;
        rb.moveTarget = null;
        rb.turnTarget = null;

        var v = rb.velocity + rb.pendingVelocityChange;
        if (rb.useGravity) v += gravity * dt;
        v *= MathF.Max(0f, 1f - rb.drag * dt);
        rb.pendingVelocityChange = Vector3.Zero;
        b.Velocity = v;
        b.AngularVelocity = rb.angularVelocity * MathF.Max(0f, 1f - rb.angularDrag * dt);
        velocityBeforeStep = b.Velocity;
    }

    private void PushKinematic(JRigidBody b, Rigidbody rb, Vector3 position, Quaternion rotation, bool transformChanged, float dt)
    {
        Vector3 from = b.Position;
        Quaternion fromRotation = b.Orientation;
        var to = from;
        var toRotation = fromRotation;
        if (transformChanged)
        {
            if (Vector3.Distance(position, from) > TeleportDistance)
            {
                b.Position = position;
                b.Orientation = rotation;
                from = to = position;
                fromRotation = toRotation = rotation;
            }
            else
            {
                to = position;
                toRotation = rotation;
            }
        }
        if (rb.moveTarget is { } target)
        {
            to = target;
            _writeBack = true;
        }
        if (rb.turnTarget is { } turn)
        {
            toRotation = turn;
            _writeBack = true;
        }
        rb.moveTarget = null;
        rb.turnTarget = null;
        b.Velocity = (to - from) / dt;
        b.AngularVelocity = AngularVelocityBetween(fromRotation, toRotation, dt);
        velocityBeforeStep = b.Velocity;
    }

    /// <summary>After the step: a dynamic body's pose and velocity go back to the rigidbody and its transform.</summary>
    public void PullPose()
    {
        var b = body!;
        var rb = rigidbody;
        var t = rb.transform;
        if (!rb.isKinematic)
        {
            rb.velocity = b.Velocity;
            rb.angularVelocity = b.AngularVelocity;
            t.position = b.Position;
            // A body that may not turn keeps the rotation the game gives its transform.
            if ((rb.constraints & RigidbodyConstraints.FreezeRotation) != RigidbodyConstraints.FreezeRotation)
                t.rotation = b.Orientation;
        }
        else if (_writeBack)
        {
            t.position = b.Position;
            t.rotation = b.Orientation;
            _writeBack = false;
        }
        Remember(t);
    }

    private void Remember(Transform t)
    {
        _syncedPosition = t.position;
        _syncedRotation = t.rotation;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        if (sin < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(MathF.Min(delta.W, 1f));
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt);
    }
}
