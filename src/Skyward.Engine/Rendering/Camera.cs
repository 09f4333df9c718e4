namespace Skyward.Engine.Rendering;

/// <summary>
/// A view into the world. The window draws from <see cref="viewing"/>: the enabled camera with the highest
/// <see cref="depth"/>. Screen points are pixels of the 1280x720 reference canvas, origin top-left, y down
/// (the same space as the pointer), with z the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const int pixelWidth = 1280;
    public const int pixelHeight = 720;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>Cameras with a higher depth draw over lower ones; only the highest is shown.</summary>
    public float depth;

    /// <summary>Width over height of the screen helpers; the window draws with its own aspect.</summary>
    public float aspect = (float)pixelWidth / pixelHeight;

    internal long enabledOrder;

    /// <summary>The highest enabled camera tagged "MainCamera", or else the viewing camera.</summary>
    public static Camera? main => RenderScene.Current.MainCamera;

    /// <summary>The camera the window draws from.</summary>
    public static Camera? viewing => RenderScene.Current.ViewingCamera;

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);

    /// <summary>World to view space: +X right, +Y up, +Z forward (scale of the camera object is ignored).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var camToWorld = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(camToWorld, out var view);
            return view;
        }
    }

    public Matrix4x4 projectionMatrix => GetProjectionMatrix(aspect);

    /// <summary>
    /// View space to clip space for OpenGL-style clip coordinates (depth -1 at the near plane, 1 at the far plane).
    /// View space already has +X right and +Z forward, so nothing is mirrored.
    /// </summary>
    public Matrix4x4 GetProjectionMatrix(float widthOverHeight)
    {
        var f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var n = nearClipPlane;
        var far = farClipPlane;
        return new Matrix4x4(
            f / widthOverHeight, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (far - n), 1,
            0, 0, -2f * far * n / (far - n), 0);
    }

    /// <summary>Canvas pixels (top-left origin, y down) and the distance in front; z &lt; 0 means behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = Vector3.Transform(worldPoint, worldToCameraMatrix);
        var vp = ViewToViewport(v);
        return new Vector3(vp.X * pixelWidth, (1f - vp.Y) * pixelHeight, v.Z);
    }

    /// <summary>The ray from the near plane through a canvas pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var dir = ViewDirection(screenPoint);
        var worldDir = Vector3.Transform(dir, transform.rotation);
        return new Ray(transform.position + worldDir * nearClipPlane, worldDir);
    }

    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The world point under a canvas pixel at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var dir = ViewDirection(new Vector2(screenPoint.X, screenPoint.Y));
        return transform.position + Vector3.Transform(dir * screenPoint.Z, transform.rotation);
    }

    private Vector2 ViewToViewport(Vector3 v)
    {
        var f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        var ndcX = v.X * f / aspect / z;
        var ndcY = v.Y * f / z;
        return new Vector2((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f);
    }

    // The view-space direction through a pixel, scaled so its z is 1.
    private Vector3 ViewDirection(Vector2 screenPoint)
    {
        var f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var ndcX = screenPoint.X / pixelWidth * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / pixelHeight * 2f;
        return new Vector3(ndcX * aspect / f, ndcY / f, 1f);
    }
}
