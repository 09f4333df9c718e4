using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyward.Engine.Dynamics;

/// <summary>
/// A shape on an object that takes part in contacts, triggers and ray casts. It belongs to the nearest
/// enabled <see cref="Rigidbody"/> on its object or above it and moves with that body; without one it is static.
/// Size and centre are read in the object's local space, scaled by the object's scale when the shape is built
/// (on enable and whenever a size property changes).
/// </summary>
public abstract class Collider : Behaviour
{
    // Jitter refuses shapes of zero size; a flattened collider keeps this much.
    protected const float MinimumExtent = 1e-4f;

    private bool _isTrigger;
    private Vector3 _center;
    private ColliderBinding? _binding;

    /// <summary>A trigger reports overlaps and is never pushed or pushes anything.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set => SetShapeValue(ref _isTrigger, value);
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set => SetShapeValue(ref _center, value);
    }

    public Rigidbody? attachedRigidbody => binding is { isBuilt: true } b ? b.body?.rigidbody : FindRigidbody();

    /// <summary>The world-space box around the shape where its transform is now.</summary>
    public Bounds bounds
    {
        get
        {
            var scale = Vector3.Abs(transform.lossyScale);
            var shape = binding is { primitive: { } built } b && b.builtScale == scale ? built : CreateShape(scale);
            JQuaternion orientation = transform.rotation * axisRotation;
            JVector position = transform.TransformPoint(center);
            shape.CalculateBoundingBox(in orientation, in position, out var box);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    // A copied object carries the original's binding in its fields; only the owner's own binding counts.
    internal ColliderBinding? binding => _binding is { } b && b.collider == this ? b : null;

    internal void Bind(ColliderBinding? b) => _binding = b;

    /// <summary>A fresh shape of this collider's size at <paramref name="scale"/>, centred on the origin (capsules along Y).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Turns the shape's own axes into the collider's (a capsule lying along X or Z).</summary>
    internal virtual Quaternion axisRotation => Quaternion.Identity;

    internal Rigidbody? FindRigidbody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is { isActiveAndEnabled: true }) return rb;
        }
        return null;
    }

    /// <summary>Sets a field the shape is made from; a real change rebuilds the shape at the next flush.</summary>
    protected void SetShapeValue<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        binding?.MarkDirty();
    }

    protected override void OnEnable() => PhysicsSystem.Current.Register(this);

    // A collider of an earlier world (a test's) leaves that world's physics, whichever world is current.
    protected override void OnDisable()
    {
        if (binding is { } b && !b.system.jitter.IsDisposed) b.system.Unregister(this);
    }
}
