namespace Skyward.Engine.Dynamics;

/// <summary>
/// Puts its object (and the colliders on it and below it) under the physics step. A dynamic body moves by its
/// velocity, gravity, forces and contacts, and its pose is written to the transform after each step; a kinematic
/// body is moved by <see cref="MovePosition"/> or by its transform and pushes dynamic bodies out of its way.
/// Each fixed step: v' = (v + gravity * dt + forces) * max(0, 1 - drag * dt), likewise ω' = ω * max(0, 1 - angularDrag * dt).
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private BodyBinding? _binding;

    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;

    public Vector3 velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 angularVelocity { get; set; }

    // Applied and cleared by the next fixed step.
    internal Vector3 pendingVelocityChange;
    internal Vector3? moveTarget;
    internal Quaternion? turnTarget;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            binding?.MarkMassDirty();
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            binding?.ApplyMotionType();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            binding?.ApplyConstraints();
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value
            ? _constraints | RigidbodyConstraints.FreezeRotation
            : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Moves body and transform at once (a teleport: no sweep, no pushing).</summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            binding?.Teleport();
        }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            binding?.Teleport();
        }
    }

    // A copied object carries the original's binding in its fields; only the owner's own binding counts.
    internal BodyBinding? binding => _binding is { } b && b.rigidbody == this ? b : null;

    internal void Bind(BodyBinding? b) => _binding = b;

    /// <summary>Changes the velocity at the next fixed step; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        pendingVelocityChange += mode switch
        {
            ForceMode.Force => force / _mass * Time.fixedDeltaTime,
            ForceMode.Acceleration => force * Time.fixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>
    /// A kinematic body travels to <paramref name="target"/> during the next step, pushing what is in its way;
    /// a dynamic one is placed there before the step.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (binding is null) transform.position = target;
        else moveTarget = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (binding is null) transform.rotation = target;
        else turnTarget = Quaternion.Normalize(target);
    }

    protected override void OnEnable() => PhysicsSystem.Current.Register(this);

    protected override void OnDisable()
    {
        if (binding is { } b && !b.system.jitter.IsDisposed) b.system.Unregister(this);
    }
}
