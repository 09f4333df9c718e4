/*
 * Makes a box shape from a local size times the scale, with each edge made positive and held to
 * the minimum separately.
 */
using Jitter2.Collision.Shapes;

namespace Skyward.Engine.Dynamics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents in the object's local space.</summary>
    public Vector3 size
    {
        get => _size;
        set => SetShapeValue(ref _size, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinimumExtent)));
}
