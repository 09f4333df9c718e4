/*
 * Checks the meshes that PrimitiveGeometry returns for a shape and detail level: index layout,
 * size, normals, winding, texture direction and triangle count. Most tests read the arrays
 * directly. The winding and cube-side tests project vertices through a camera instead, so they
 * also depend on its screen mapping being right. RingMiddle gives the ring its own inner reference
 * points, because the origin lies in its hole and not within its tube.
 */
namespace Skyward.Engine.Tests.Rendering;

public class PrimitiveGeometryTests
{
    /// <summary>
    /// The radius reaches from the origin to the farthest vertex. A unit cube's corner (0.5, 0.5,
    /// 0.5) gives √0.75 ≈ 0.866; a cylinder of radius 0.5 and half height 1 gives √1.25 ≈ 1.118;
    /// the 10 by 10 plane's corner (5, 0, 5) gives √50 ≈ 7.071.
    /// </summary>
    public static TheoryData<PrimitiveMesh, int, float> Shapes => new()
    {
        // shape, parts, bounding radius
        { PrimitiveMesh.Cube, 2, MathF.Sqrt(0.75f) },
        { PrimitiveMesh.Sphere, 1, 0.5f },
        { PrimitiveMesh.Cylinder, 2, MathF.Sqrt(1.25f) },
        { PrimitiveMesh.Capsule, 1, 1f },
        { PrimitiveMesh.Plane, 1, MathF.Sqrt(50f) },
        { PrimitiveMesh.Cone, 2, MathF.Sqrt(0.5f) },
        { PrimitiveMesh.Quad, 1, MathF.Sqrt(0.5f) },
        { PrimitiveMesh.Ring, 1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesHaveTheirSizeAndParts(PrimitiveMesh shape, int parts, float radius)
    {
        var m = PrimitiveGeometry.Get(shape);
        Assert.Equal(0, m.Indices.Length % 3);
        Assert.Equal(parts, m.partCount);
        Assert.Equal(radius, m.boundingRadius, 3);
        // Running totals over the parts. Each part must begin where the one before it ended, and
        // the totals must finally equal the whole mesh, so no vertex or index is left over or
        // claimed twice.
        int nextVertex = 0, nextIndex = 0;
        for (var p = 0; p < parts; p++)
        {
            var part = m.Part(p);
            Assert.Equal(nextVertex, part.firstVertex);
            Assert.Equal(nextIndex, part.firstIndex);
            Assert.True(part.indexCount > 0 && part.indexCount % 3 == 0);
            // Indices count from the start of the mesh, not of the part, yet must stay among the
            // part's own vertices.
            for (var i = part.firstIndex; i < part.firstIndex + part.indexCount; i++)
                Assert.InRange(m.Indices[i], part.firstVertex, part.firstVertex + part.vertexCount - 1);
            nextVertex += part.vertexCount;
            nextIndex += part.indexCount;
        }
        Assert.Equal(m.vertexCount, nextVertex);
        Assert.Equal(m.Indices.Length, nextIndex);
        foreach (var uv in m.Uvs)
        {
            Assert.InRange(uv.X, -1e-4f, 1.0001f);
            Assert.InRange(uv.Y, -1e-4f, 1.0001f);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NormalsAreUnitAndPointOutwards(PrimitiveMesh shape, int parts, float radius)
    {
        // The table is shared with the size test, so its other two columns arrive here and are
        // discarded.
        _ = parts;
        _ = radius;
        var m = PrimitiveGeometry.Get(shape);
        var pos = m.Positions;
        var nor = m.Normals;
        for (var i = 0; i < m.vertexCount; i++)
        {
            Assert.Equal(1f, nor[i].Length(), 3);
            // every shape is convex around its origin, flat ones face their normal, the ring's tube bulges out of
            // the circle through its middle
            if (shape is PrimitiveMesh.Plane or PrimitiveMesh.Quad) continue;
            var inside = shape == PrimitiveMesh.Ring ? RingMiddle(pos[i]) : Vector3.Zero;
            // A positive dot product means less than 90 degrees between the normal and the line
            // from the inner point out to the vertex.
            Assert.True(Vector3.Dot(nor[i], pos[i] - inside) > 0, $"{shape} vertex {i} normal {nor[i]} at {pos[i]}");
        }
    }

    [Fact]
    public void TheRingIsAHoopOpenInTheMiddle()
    {
        var ring = PrimitiveGeometry.Get(PrimitiveMesh.Ring);
        foreach (var p in ring.Positions)
        {
            // A tube of radius 0.05 around a circle of radius 0.45 spans 0.4 to 0.5 from the axis
            // and 0.05 up and down.
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0.4f - 1e-4f, 0.5f + 1e-4f);
            Assert.InRange(p.Y, -0.05f - 1e-4f, 0.05f + 1e-4f);
            Assert.Equal(0.05f, (p - RingMiddle(p)).Length(), 4);
        }
    }

    // The point of the circle through the ring's tube nearest to p.
    private static Vector3 RingMiddle(Vector3 p) => Vector3.Normalize(p with { Y = 0f }) * 0.45f;

    public static TheoryData<PrimitiveMesh, int, float, float> ShapesAndViews()
    {
        var data = new TheoryData<PrimitiveMesh, int, float, float>();
        foreach (var shape in Enum.GetValues<PrimitiveMesh>())
            for (var detail = 0; detail < PrimitiveGeometry.DetailLevels; detail++)
                foreach (var (yaw, pitch) in new[] { (0f, 0f), (90f, 20f), (180f, -30f), (250f, 60f), (45f, -80f) })
                    data.Add(shape, detail, yaw, pitch);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndViews))]
    public void FacesTowardsTheCameraRunCounterClockwiseOnScreen(PrimitiveMesh shape, int detail, float yaw, float pitch)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var go = new GameObject("cam");
        go.transform.rotation = Quat.Euler(pitch, yaw, 0);
        // Backing off along forward leaves the camera looking at the origin, where the shape's
        // vertices are centred.
        go.transform.position = -go.transform.forward * 30f;
        var cam = go.AddComponent<Camera>();
        var m = PrimitiveGeometry.Get(shape, detail);
        var pos = m.Positions;
        var nor = m.Normals;
        var idx = m.Indices;
        var checkedFaces = 0;
        for (var t = 0; t < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            var centre = (pos[i0] + pos[i1] + pos[i2]) / 3f;
            // the triangle's plane, turned to the side its normals call outside
            var outside = Vector3.Normalize(Vector3.Cross(pos[i1] - pos[i0], pos[i2] - pos[i0]));
            // The cross product's sign follows the index order, which is what is being tested, so
            // the normals decide which side is outside. A triangle wound the wrong way therefore
            // still counts as facing the camera and fails below, where it would otherwise be
            // skipped.
            if (Vector3.Dot(outside, nor[i0] + nor[i1] + nor[i2]) < 0) outside = -outside;
            var toCamera = Vector3.Normalize(go.transform.position - centre);
            // Skips triangles that face away, and those turned more than about 84 degrees from the
            // camera, whose projected area is too thin for its sign to be relied on.
            if (Vector3.Dot(outside, toCamera) < 0.1f) continue;
            var a = cam.WorldToScreenPoint(pos[i0]);
            var b = cam.WorldToScreenPoint(pos[i1]);
            var c = cam.WorldToScreenPoint(pos[i2]);
            // canvas y runs down: flip it for the usual counter-clockwise-positive area
            var area = (b.X - a.X) * (a.Y - c.Y) - (a.Y - b.Y) * (c.X - a.X);
            Assert.True(area > 0, $"{shape} triangle {t / 3} runs clockwise on screen");
            checkedFaces++;
        }
        // A flat shape can turn its back or edge to the view and leave nothing to check; a solid
        // one must show at least one face.
        Assert.True(checkedFaces > 0 || shape is PrimitiveMesh.Plane or PrimitiveMesh.Quad);
    }

    public static TheoryData<float> Headings => new() { 0, 90, 180, 270 };

    [Theory]
    [MemberData(nameof(Headings))]
    public void CubeSidesReadLeftToRightFromOutside(float yaw)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var go = new GameObject("cam");
        go.transform.rotation = Quat.Euler(0, yaw, 0);
        go.transform.position = -go.transform.forward * 10f;
        var cam = go.AddComponent<Camera>();
        var m = PrimitiveGeometry.Get(PrimitiveMesh.Cube);
        var pos = m.Positions;
        var uvs = m.Uvs;
        var seen = 0;
        for (var i = 0; i < m.vertexCount; i++)
        {
            // Keeps only vertices of the side that looks straight back at the camera; 0.99 leaves
            // room for rounding.
            if (Vector3.Dot(m.Normals[i], -go.transform.forward) < 0.99f) continue;
            for (var j = 0; j < m.vertexCount; j++)
            {
                // Pairs each vertex with those on the same side whose u is larger by more than
                // half a texture. These must appear further right, or pictures on the cube would
                // be mirrored.
                if (Vector3.Dot(m.Normals[j], m.Normals[i]) < 0.99f || uvs[j].X <= uvs[i].X + 0.5f) continue;
                Assert.True(cam.WorldToScreenPoint(pos[j]).X > cam.WorldToScreenPoint(pos[i]).X);
                seen++;
            }
        }
        Assert.True(seen > 0);
    }

    public static TheoryData<PrimitiveMesh> RoundShapes => new() { PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule, PrimitiveMesh.Cone, PrimitiveMesh.Ring };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void FinerDetailMeansMoreTrianglesOfTheSameSize(PrimitiveMesh shape)
    {
        // Starts at 1 because each level is compared with the next coarser one.
        for (var detail = 1; detail < PrimitiveGeometry.DetailLevels; detail++)
        {
            var coarse = PrimitiveGeometry.Get(shape, detail - 1);
            var fine = PrimitiveGeometry.Get(shape, detail);
            Assert.True(fine.triangleCount > coarse.triangleCount);
            Assert.Equal(coarse.boundingRadius, fine.boundingRadius, 2);
        }
    }

    /// <summary>
    /// The rows 13 and 20 enclose the change from level 0 to 1, and 80 and 200 that from 1 to 2;
    /// where exactly the change falls is left open.
    /// </summary>
    public static TheoryData<float, int> PixelSizes => new() { { 2, 0 }, { 13, 0 }, { 20, 1 }, { 80, 1 }, { 200, 2 }, { 5000, 2 } };

    [Theory]
    [MemberData(nameof(PixelSizes))]
    public void BiggerOnScreenMeansFinerDetail(float pixels, int detail) => Assert.Equal(detail, PrimitiveGeometry.DetailFor(pixels));

    [Fact]
    public void WorldTilingAxesSpanTheFaces()
    {
        var cube = PrimitiveGeometry.Get(PrimitiveMesh.Cube);
        // An axis's length is the distance its face covers as u or v goes from 0 to 1: one unit on
        // the cube, ten on the plane.
        foreach (var axis in cube.UAxes) Assert.Equal(1f, axis.Length(), 4);
        var plane = PrimitiveGeometry.Get(PrimitiveMesh.Plane);
        Assert.Equal(new Vector3(10, 0, 0), plane.UAxes[0]);
        Assert.Equal(new Vector3(0, 0, 10), plane.VAxes[0]);
    }
}
