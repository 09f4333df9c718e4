using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyward.Engine.Dynamics;

/// <summary>Exact tests between two built shapes, for the pairs Jitter's solver does not report.</summary>
internal static class ShapeTests
{
    /// <summary>The cheap test first: the shapes' world boxes, grown by <paramref name="margin"/>, meet.</summary>
    public static bool BoxesMeet(ColliderBinding a, ColliderBinding b, float margin)
    {
        var boxA = a.shape!.WorldBoundingBox;
        var boxB = b.shape!.WorldBoundingBox;
        return boxA.Min.X - margin <= boxB.Max.X && boxB.Min.X - margin <= boxA.Max.X
            && boxA.Min.Y - margin <= boxB.Max.Y && boxB.Min.Y - margin <= boxA.Max.Y
            && boxA.Min.Z - margin <= boxB.Max.Z && boxB.Min.Z - margin <= boxA.Max.Z;
    }

    public static bool Overlap(ColliderBinding a, ColliderBinding b)
    {
        if (!BoxesMeet(a, b, 0f)) return false;
        var shapeA = Placed(a, out var orientationA, out var positionA);
        var shapeB = Placed(b, out var orientationB, out var positionB);
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>True when the shapes overlap or are less than <paramref name="margin"/> apart; the normal points from a to b.</summary>
    public static bool Touch(ColliderBinding a, ColliderBinding b, float margin, out Vector3 point, out Vector3 normal)
    {
        point = normal = Vector3.Zero;
        if (!BoxesMeet(a, b, margin)) return false;
        var shapeA = Placed(a, out var orientationA, out var positionA);
        var shapeB = Placed(b, out var orientationB, out var positionB);
        var found = NarrowPhase.Collision(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB,
            out var pointA, out var pointB, out var n, out var penetration);
        point = ((Vector3)pointA + pointB) * 0.5f;
        normal = n;
        return found && penetration > -margin;
    }

    /// <summary>A built shape and where its body stands now.</summary>
    public static RigidBodyShape Placed(ColliderBinding c, out JQuaternion orientation, out JVector position)
    {
        var shape = c.shape!;
        var body = shape.RigidBody;
        orientation = body.Orientation;
        position = body.Position;
        return shape;
    }
}
