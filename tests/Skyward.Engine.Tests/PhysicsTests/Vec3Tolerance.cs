/*
 * Treats vectors at most the tolerance apart as equal.
 */
namespace Skyward.Engine.Tests.PhysicsTests;

internal sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Constant, since vectors that compare equal must share a hash.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
