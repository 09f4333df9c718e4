/*
 * Checks that a look rotation turns +Z onto the wanted unit direction while the rotated +Y still
 * points above the horizon.
 */
namespace Skyward.Engine.Tests;

public class QuatTests
{
    [Theory]
    [InlineData(1f, 0.5f, -2f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-3f, 0f, 0f)]
    public void LookRotationPointsForwardAlongTheDirectionWithUpKeptUp(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = Quat.LookRotation(dir);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(f, dir) < 1e-4f, f.ToString());
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0);
    }
}
