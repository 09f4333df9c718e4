/*
 * Turns a radius, an end-to-end height and an axis into a Jitter capsule. The shape is always
 * built along Y, and axisRotation separately supplies the turn onto X or Z, so both must read the
 * same direction.
 */
using Jitter2.Collision.Shapes;

namespace Skyward.Engine.Dynamics;

/// <summary>A cylinder with round caps; <see cref="height"/> counts the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    /// <summary>End to end, caps included.</summary>
    public float height
    {
        get => _height;
        set => SetShapeValue(ref _height, value);
    }

    /// <summary>The local axis the capsule lies along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            // The cast wraps negative values to huge ones, so one comparison rejects both ends of
            // the range.
            ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)value, 2u, nameof(direction));
            SetShapeValue(ref _direction, value);
        }
    }

    internal override Quaternion axisRotation => _direction switch
    {
        0 => YToX,
        2 => YToZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var along = _direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        // The round section cannot stretch unevenly, so the larger of the two cross-axis scales
        // sets the radius.
        var across = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var r = MathF.Max(MathF.Abs(_radius) * across, MinimumExtent);
        // Jitter's length excludes the caps: height 2 and radius 0.5 at scale 1 leave 1. A height
        // below the diameter leaves 0, a sphere.
        var length = MathF.Max(MathF.Abs(_height) * along - 2f * r, 0f);
        return new CapsuleShape(r, length);
    }
}
