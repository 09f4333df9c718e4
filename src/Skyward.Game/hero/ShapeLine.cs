namespace Skyward.Game.Hero;

/// <summary>
/// Whether a straight line passes through a drawn shape, or a point comes close to it, the shape taken as the box
/// round it in its own turn and scale.
/// </summary>
public static class ShapeLine
{
    private static readonly Dictionary<PrimitiveMesh, (Vector3 min, Vector3 max)> ShapeBounds = new();

    /// <summary>The line from <paramref name="from"/> to <paramref name="to"/> passes through the renderer's shape.</summary>
    public static bool Crosses(Renderer shape, Vector3 from, Vector3 to)
    {
        if (!Matrix4x4.Invert(shape.transform.localToWorldMatrix, out var toLocal)) return false;
        var (min, max) = BoundsOf(shape.mesh);
        return Crosses(Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal), min, max);
    }

    /// <summary>How far <paramref name="point"/> is from the renderer's shape, in metres; 0 inside it.</summary>
    public static float Distance(Renderer shape, Vector3 point)
    {
        var toWorld = shape.transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return float.MaxValue;
        var (min, max) = BoundsOf(shape.mesh);
        var nearest = Vector3.Clamp(Vector3.Transform(point, toLocal), min, max);
        return Vector3.Distance(Vector3.Transform(nearest, toWorld), point);
    }

    // The shape's own box, before its object's scale and turn.
    private static (Vector3 min, Vector3 max) BoundsOf(PrimitiveMesh mesh)
    {
        if (ShapeBounds.TryGetValue(mesh, out var known)) return known;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in PrimitiveGeometry.Get(mesh).Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        ShapeBounds[mesh] = (min, max);
        return (min, max);
    }

    // A segment against a box along the axes: the slabs' entry and exit along it overlap within the segment.
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        var way = to - from;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = Axis(from, axis);
            var along = Axis(way, axis);
            var low = Axis(min, axis);
            var high = Axis(max, axis);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            var a = (low - start) / along;
            var b = (high - start) / along;
            if (a > b) (a, b) = (b, a);
            enter = Math.Max(enter, a);
            leave = Math.Min(leave, b);
            if (enter > leave) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
