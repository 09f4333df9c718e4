
namespace Skyward.Desktop.Rendering;

/// <summary>The camera of the frame being drawn: its matrices for the window's shape, its axes and its view volume.</summary>
internal sealed class FrameView
{
    private readonly Plane[] _planes = new Plane[6];

    public Matrix4x4 view { get; private set; }
    public Matrix4x4 projection { get; private set; }
    public Matrix4x4 viewProjection { get; private set; }
    public Vector3 position { get; private set; }
    public Vector3 right { get; private set; }
    public Vector3 up { get; private set; }
    public Vector3 forward { get; private set; }
    /// <summary>Pixels a metre covers at a distance of one metre (divide by the distance for farther).</summary>
    public float pixelsPerMetre { get; private set; }

    public void Update(Camera camera, int width, int height)
    {
        var t = camera.transform;
        view = camera.worldToCameraMatrix;
        projection = camera.GetProjectionMatrix((float)width / Math.Max(1, height));
        viewProjection = view * projection;
        position = t.position;
        right = t.right;
        up = t.up;
        forward = t.forward;
        pixelsPerMetre = height * 0.5f / MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);

        // the six sides of the view volume from the clip matrix, pointing inwards
        var m = viewProjection;
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        _planes[0] = Side(w + x);
        _planes[1] = Side(w - x);
        _planes[2] = Side(w + y);
        _planes[3] = Side(w - y);
        _planes[4] = Side(w + z);
        _planes[5] = Side(w - z);
    }

    private static Plane Side(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>Whether a sphere reaches into the view volume.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var p in _planes)
            if (Plane.DotCoordinate(p, centre) < -radius) return false;
        return true;
    }
}
