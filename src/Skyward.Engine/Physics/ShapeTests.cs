using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Skyward.Engine;

/// <summary>Exact tests between two built shapes, for the pairs Jitter's solver does not report.</summary>
internal static class ShapeTests
{
    public static bool Overlap(ColliderBinding a, ColliderBinding b)
    {
        var shapeA = a.shape!;
        var shapeB = b.shape!;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>True when the shapes overlap or are less than <paramref name="margin"/> apart; the normal points from a to b.</summary>
    public static bool Touch(ColliderBinding a, ColliderBinding b, float margin, out Vector3 point, out Vector3 normal)
    {
        RigidBodyShape shapeA = a.shape!;
        RigidBodyShape shapeB = b.shape!;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        var found = NarrowPhase.Collision(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB,
            out var pointA, out var pointB, out var n, out var penetration);
        point = ((Vector3)pointA + pointB) * 0.5f;
        normal = n;
        return found && penetration > -margin;
    }
}
