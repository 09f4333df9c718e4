/*
 * Turns a primitive's name into triangles at unit size, working everything out from the slice and
 * stack counts given to the constructor. Build makes a fresh mesh builder and hands it to one
 * method per shape; the round shapes are put together from shared pieces: bands of a sphere, open
 * tubes and flat discs, all placed through Around. The builder carries state between calls: the
 * part number and the two texture axes must be set before the triangles they apply to. The
 * instance itself keeps nothing but the two counts.
 */
namespace Skyward.Engine.Rendering;

/// <summary>Lays the triangles of each primitive into a <see cref="MeshBuilder"/> at one level of detail.</summary>
internal sealed class PrimitiveShapes(int slices, int stacks)
{
    /// <summary>How thick the tube of <see cref="PrimitiveMesh.Ring"/> is, at its outer diameter 1.</summary>
    public const float RingTube = 0.1f;

    public MeshData Build(PrimitiveMesh mesh)
    {
        // A new builder for each shape, so that no part number or axes linger from an earlier one.
        var b = new MeshBuilder();
        switch (mesh)
        {
            case PrimitiveMesh.Cube: Cube(b); break;
            case PrimitiveMesh.Sphere: Sphere(b); break;
            case PrimitiveMesh.Cylinder: Cylinder(b); break;
            case PrimitiveMesh.Capsule: Capsule(b); break;
            case PrimitiveMesh.Plane: Plane(b); break;
            case PrimitiveMesh.Cone: Cone(b); break;
            case PrimitiveMesh.Ring: Ring(b); break;
            // Takes Quad and also any value that has no case of its own.
            default: Quad(b); break;
        }
        return b.Build();
    }

    private void Cube(MeshBuilder b)
    {
        // (outward normal, the face's right as seen from outside); v runs up on the sides and along +Z on top
        (Vector3 n, Vector3 right, byte part)[] faces =
        [
            (-Vector3.UnitZ, Vector3.UnitX, 0),
            (Vector3.UnitZ, -Vector3.UnitX, 0),
            (Vector3.UnitX, Vector3.UnitZ, 0),
            (-Vector3.UnitX, -Vector3.UnitZ, 0),
            (Vector3.UnitY, Vector3.UnitX, 1),
            (-Vector3.UnitY, Vector3.UnitX, 1),
        ];
        foreach (var (n, right, part) in faces)
        {
            // The top runs v along +Z and the bottom along -Z; the sides have n.Y = 0 and run it
            // along +Y.
            var up = n.Y > 0 ? Vector3.UnitZ : n.Y < 0 ? -Vector3.UnitZ : Vector3.UnitY;
            b.part = part;
            // Only the extent along each axis matters here, so opposite faces, whose right vectors
            // differ in sign, get the same axes.
            b.uAxis = Vector3.Abs(right);
            b.vAxis = Vector3.Abs(up);
            var c = n * 0.5f;
            MeshBuilder.Vertex V(float u, float v) => new(c + right * (u - 0.5f) + up * (v - 0.5f), n, new Vector2(u, v));
            b.Quad(V(0, 0), V(1, 0), V(1, 1), V(0, 1));
        }
    }

    private void Sphere(MeshBuilder b)
    {
        // The axis lengths are surface distances at diameter 1: pi once round the equator, half of
        // that from pole to pole.
        b.uAxis = new Vector3(MathF.PI, 0, 0);
        b.vAxis = new Vector3(0, MathF.PI * 0.5f, 0);
        Band(b, 0.5f, 0f, -MathF.PI / 2, MathF.PI / 2, stacks);
    }

    private void Capsule(MeshBuilder b)
    {
        b.uAxis = new Vector3(MathF.PI, 0, 0);
        b.vAxis = new Vector3(0, 2f, 0);
        // The ends are half spheres centred at y = -0.5 and 0.5, so they meet the tube at its
        // radius and the whole spans -1 to 1. Texture v follows height: each end is 0.5 of 2,
        // hence a quarter. The halving is integer division, so an odd stack count would lose a
        // ring.
        Band(b, 0.5f, -0.5f, -MathF.PI / 2, 0f, stacks / 2, 0f, 0.25f);
        Tube(b, 0.5f, 0.5f, -0.5f, 0.5f, 0.25f, 0.75f);
        Band(b, 0.5f, 0.5f, 0f, MathF.PI / 2, stacks / 2, 0.75f, 1f);
    }

    // Rings of a sphere of radius r centred at height cy, latitudes lat0..lat1, texture v from v0 to v1.
    private void Band(MeshBuilder b, float r, float cy, float lat0, float lat1, int rings, float v0 = 0f, float v1 = 1f)
    {
        for (var j = 0; j < rings; j++)
        {
            var ta = (float)j / rings;
            var tb = (float)(j + 1) / rings;
            var la = lat0 + (lat1 - lat0) * ta;
            var lb = lat0 + (lat1 - lat0) * tb;
            for (var i = 0; i < slices; i++)
            {
                var ua = (float)i / slices;
                var ub = (float)(i + 1) / slices;
                MeshBuilder.Vertex V(float u, float lat, float t)
                {
                    // The unit direction from the centre serves as the normal and, scaled by r, as
                    // the position. At a pole the cosine is nearly 0, so the two corners there all
                    // but coincide.
                    var n = Around(u, MathF.Cos(lat)) + Vector3.UnitY * MathF.Sin(lat);
                    return new MeshBuilder.Vertex(n * r + Vector3.UnitY * cy, n, new Vector2(u, v0 + (v1 - v0) * t));
                }
                b.Quad(V(ua, la, ta), V(ub, la, ta), V(ub, lb, tb), V(ua, lb, tb));
            }
        }
    }

    // An open tube of radius r from y0 to y1.
    private void Tube(MeshBuilder b, float r0, float r1, float y0, float y1, float v0 = 0f, float v1 = 1f)
    {
        // Tilts the normal to stand square to a sloping side: the cone, 0.5 to 0 over height 1,
        // gets 0.5 up for each 1 outward; a cylinder gets 0.
        var slope = (r0 - r1) / (y1 - y0);
        for (var i = 0; i < slices; i++)
        {
            var ua = (float)i / slices;
            var ub = (float)(i + 1) / slices;
            MeshBuilder.Vertex V(float u, float r, float y, float v) =>
                new(Around(u, r) + Vector3.UnitY * y, Around(u, 1f) + Vector3.UnitY * slope, new Vector2(u, v));
            // With no top radius the upper edge is a single point, so each slice is one triangle
            // whose tip takes the normal and u of the slice's middle.
            if (r1 <= 0f)
            {
                var mid = (ua + ub) * 0.5f;
                b.Triangle(V(ua, r0, y0, v0), V(ub, r0, y0, v0), new MeshBuilder.Vertex(
                    Vector3.UnitY * y1, Around(mid, 1f) + Vector3.UnitY * slope, new Vector2(mid, v1)));
            }
            else
            {
                b.Quad(V(ua, r0, y0, v0), V(ub, r0, y0, v0), V(ub, r1, y1, v1), V(ua, r1, y1, v1));
            }
        }
    }

    // A flat disc at height y facing up (+1) or down (-1).
    private void Disc(MeshBuilder b, float r, float y, float facing)
    {
        // Replaces the axes the side used, so a shape must lay its side before its discs.
        b.uAxis = Vector3.UnitX * (2f * r);
        b.vAxis = Vector3.UnitZ * (2f * r);
        var n = Vector3.UnitY * facing;
        var centre = new MeshBuilder.Vertex(Vector3.UnitY * y, n, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < slices; i++)
        {
            MeshBuilder.Vertex V(float u)
            {
                var p = Around(u, r);
                // Maps the disc's bounding square onto 0..1: with r = 0.5 the rim point on +X
                // lands at (1, 0.5).
                return new MeshBuilder.Vertex(p + Vector3.UnitY * y, n, new Vector2(0.5f + p.X / (2f * r), 0.5f + p.Z / (2f * r)));
            }
            b.Triangle(centre, V((float)i / slices), V((float)(i + 1) / slices));
        }
    }

    private void Cylinder(MeshBuilder b)
    {
        b.uAxis = new Vector3(MathF.PI, 0, 0);
        b.vAxis = new Vector3(0, 2f, 0);
        Tube(b, 0.5f, 0.5f, -1f, 1f);
        // Must come after the tube, which belongs to part 0, and before the caps.
        b.part = 1;
        Disc(b, 0.5f, 1f, 1f);
        Disc(b, 0.5f, -1f, -1f);
    }

    private void Cone(MeshBuilder b)
    {
        b.uAxis = new Vector3(MathF.PI, 0, 0);
        // Roughly the slant length of the side, the square root of 1.25, about 1.118.
        b.vAxis = new Vector3(0, 1.1f, 0);
        Tube(b, 0.5f, 0f, -0.5f, 0.5f);
        b.part = 1;
        Disc(b, 0.5f, -0.5f, -1f);
    }

    private void Plane(MeshBuilder b)
    {
        b.uAxis = Vector3.UnitX * 10f;
        b.vAxis = Vector3.UnitZ * 10f;
        MeshBuilder.Vertex V(float u, float v) => new(new Vector3((u - 0.5f) * 10f, 0, (v - 0.5f) * 10f), Vector3.UnitY, new Vector2(u, v));
        b.Quad(V(0, 0), V(1, 0), V(1, 1), V(0, 1));
    }

    // The tube round the hoop takes twice the slices of a round shape, and as many round its own section as a
    // sphere has stacks.
    private void Ring(MeshBuilder b)
    {
        const float Tube = RingTube / 2f;
        // The hoop's centre line lies at 0.45, so adding the tube's radius of 0.05 puts the outer
        // edge at exactly 0.5.
        const float Centre = 0.5f - Tube;
        var around = slices * 2;
        b.uAxis = new Vector3(MathF.PI * 2f * Centre, 0, 0);
        b.vAxis = new Vector3(0, MathF.PI * 2f * Tube, 0);
        for (var i = 0; i < around; i++)
        {
            var ua = (float)i / around;
            var ub = (float)(i + 1) / around;
            for (var j = 0; j < stacks; j++)
            {
                var va = (float)j / stacks;
                var vb = (float)(j + 1) / stacks;
                MeshBuilder.Vertex V(float u, float v)
                {
                    var a = v * MathF.PI * 2f;
                    // v = 0 is the outer edge, 0.25 the top and 0.5 the inner edge, at 0.4 from
                    // the axis.
                    var n = Around(u, MathF.Cos(a)) + Vector3.UnitY * MathF.Sin(a);
                    return new MeshBuilder.Vertex(Around(u, Centre) + n * Tube, n, new Vector2(u, v));
                }
                b.Quad(V(ua, va), V(ub, va), V(ub, vb), V(ua, vb));
            }
        }
    }

    private void Quad(MeshBuilder b)
    {
        // Sets no axes, so the ones a new builder starts with apply.
        MeshBuilder.Vertex V(float u, float v) => new(new Vector3(u - 0.5f, v - 0.5f, 0), -Vector3.UnitZ, new Vector2(u, v));
        b.Quad(V(0, 0), V(1, 0), V(1, 1), V(0, 1));
    }

    // A point on the circle of radius r at fraction u of the way round (u = 0 on +X, turning towards +Z).
    private static Vector3 Around(float u, float r)
    {
        // A quarter turn, u = 0.25, gives +Z. Neighbouring slices compute their shared edge from
        // the same fraction, so their positions agree; the last slice ends at u = 1, not 0, which
        // keeps the texture from running backwards across the seam.
        var a = u * MathF.PI * 2f;
        return new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }
}
