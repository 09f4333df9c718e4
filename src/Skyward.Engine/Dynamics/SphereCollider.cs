using Jitter2.Collision.Shapes;

namespace Skyward.Engine.Dynamics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>In the object's local space; the largest axis of the object's scale applies.</summary>
    public float radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinimumExtent));
}
