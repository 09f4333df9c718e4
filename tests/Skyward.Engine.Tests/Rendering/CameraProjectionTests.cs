/*
 * Checks the camera's projection onto a canvas of 1280 by 720 pixels. MakeCamera gives each test a
 * posed camera in a new world; the tests then go from world to screen, from screen back to a ray
 * or point, and through the raw matrices. Exact pixel tables are used for a camera at the origin,
 * while turned cameras are checked by side, by round trip or by agreement between the two routes.
 */
namespace Skyward.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// Half the view's width at depth 10 with a vertical field of view of 60 degrees: tan 30° × 10
    /// ≈ 5.774, times the aspect 16:9 ≈ 10.264. A point that far right must land on the canvas
    /// edge.
    /// </summary>
    private static readonly float EdgeX = MathF.Tan(30f * Mathf.Deg2Rad) * 10f * (1280f / 720f);
    private static readonly float EdgeY = MathF.Tan(30f * Mathf.Deg2Rad) * 10f;

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var go = new GameObject("cam");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Doubling the depth halves the offset from the centre: EdgeX at depth 10 lies 640 pixels to
    /// the right, at depth 20 only 320, hence x = 960.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> LookingAlongZ => new()
    {
        // world point -> canvas pixel (top-left origin, y down) and depth
        { 0, 0, 10, 640, 360, 10 },
        { EdgeX, 0, 10, 1280, 360, 10 },
        { -EdgeX, 0, 10, 0, 360, 10 },
        { 0, EdgeY, 10, 640, 0, 10 },
        { 0, -EdgeY, 10, 640, 720, 10 },
        { EdgeX / 2, -EdgeY / 2, 10, 960, 540, 10 },
        { 0, 0, 20, 640, 360, 20 },
        { EdgeX, 0, 20, 960, 360, 20 },
    };

    [Theory]
    [MemberData(nameof(LookingAlongZ))]
    public void WorldToScreenPointLookingAlongZ(float x, float y, float z, float sx, float sy, float depth)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        Assert.Equal(depth, s.Z, 3);
    }

    [Fact]
    public void PointsBehindTheCameraHaveNegativeDepth()
    {
        var cam = MakeCamera(new Vector3(0, 0, 5), Vector3.Zero);
        // The camera stands at z = 5 and looks along +Z, so the origin is 5 units behind it.
        Assert.True(cam.WorldToScreenPoint(Vector3.Zero).Z < 0);
    }

    public static TheoryData<float, float> Headings => new() { { 0, 0 }, { 90, 0 }, { 180, 0 }, { 270, 0 }, { 37, 20 }, { 200, -30 } };

    [Theory]
    [MemberData(nameof(Headings))]
    public void ObjectsToTheRightShowOnTheRightAndAboveShowAbove(float yaw, float pitch)
    {
        var cam = MakeCamera(new Vector3(3, 2, -4), new Vector3(pitch, yaw, 0));
        var t = cam.transform;
        // Offsets follow the camera's own axes from a point straight ahead, so one expectation
        // around the centre (640, 360) serves all headings.
        var ahead = t.position + t.forward * 10f;
        var right = cam.WorldToScreenPoint(ahead + t.right * 2f);
        var left = cam.WorldToScreenPoint(ahead - t.right * 2f);
        var above = cam.WorldToScreenPoint(ahead + t.up * 2f);
        Assert.True(right.X > 640 && left.X < 640, $"right {right}, left {left}");
        Assert.True(above.Y < 360, $"above {above}");
    }

    [Fact]
    public void WorldPlusXIsOnTheRightWhenLookingAlongPlusZ()
    {
        var cam = MakeCamera(new Vector3(0, 2, -10), Vector3.Zero);
        Assert.True(cam.WorldToScreenPoint(new Vector3(3, 2, 0)).X > 640);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-3, 2, 0)).X < 640);
    }

    public static TheoryData<float, float, float> WorldPoints => new()
    {
        { 0, 0, 10 }, { 4, -2, 7 }, { -8, 5, 30 }, { 1, 1, 1 }, { 20, 3, 60 },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void RayThroughAPointsPixelPassesThroughThePoint(float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1, 3, -2), new Vector3(10, 25, 0));
        // The table's points are in camera space with positive z, so each lies in front of the
        // camera however it is turned.
        var p = cam.transform.TransformPoint(new Vector3(x, y, z));
        var s = cam.WorldToScreenPoint(p);
        var ray = cam.ScreenPointToRay(s);
        // With a unit direction this is the distance along the ray at which it passes closest to
        // p; what remains between the two points is the miss.
        var along = Vector3.Dot(p - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), p) < 1e-3f, $"{ray} misses {p}");
        // The depth kept in s.Z picks the one point on the pixel's ray that should be p again.
        Assert.True(Vector3.Distance(cam.ScreenToWorldPoint(s), p) < 1e-3f);
    }

    [Fact]
    public void RayStartsOnTheNearPlane()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(cam.nearClipPlane, ray.origin.Z, 4);
        Assert.Equal(1f, ray.direction.Z, 4);
    }

    [Fact]
    public void ProjectionMatrixAgreesWithTheScreenHelpers()
    {
        var cam = MakeCamera(new Vector3(5, 1, 2), new Vector3(15, -40, 0));
        var p = cam.transform.TransformPoint(new Vector3(-2, 1.5f, 12));
        // System.Numerics treats vectors as rows, so the view matrix stands first and the
        // projection second.
        var clip = Vector4.Transform(new Vector4(p, 1), cam.worldToCameraMatrix * cam.projectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var s = cam.WorldToScreenPoint(p);
        // Maps -1..1 onto the canvas; y is subtracted from 1 because rows count downwards, so ndc
        // y = 1 gives row 0.
        Assert.Equal((ndc.X + 1) / 2 * 1280, s.X, 2);
        Assert.Equal((1 - ndc.Y) / 2 * 720, s.Y, 2);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void DepthRangeMapsNearToMinusOneAndFarToOne()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var proj = cam.projectionMatrix;
        // The camera sits unturned at the origin, so a point z units ahead can go straight into
        // the projection without the view matrix.
        float Ndc(float z)
        {
            var c = Vector4.Transform(new Vector4(0, 0, z, 1), proj);
            return c.Z / c.W;
        }
        Assert.Equal(-1f, Ndc(cam.nearClipPlane), 4);
        Assert.Equal(1f, Ndc(cam.farClipPlane), 3);
    }
}
