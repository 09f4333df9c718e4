namespace Skyward.Game.UI;

/// <summary>
/// Where a world point shows on a root canvas, for the HUD's marks that follow things in the world. The
/// camera is drawn with the window's own aspect, so the point is projected with the canvas's shape rather
/// than the reference one; the result is in layout units from the canvas's centre, y up.
/// </summary>
public static class CanvasProjection
{
    /// <summary>
    /// False when the point is behind the camera (or at it); <paramref name="position"/> then still lies on the side
    /// of the point (left or right, up or down), as if it were mirrored to the front.
    /// </summary>
    public static bool TryProject(Camera camera, Vector3 world, RectTransform canvas, out Vector2 position)
    {
        var half = Size(canvas) * 0.5f;
        var view = Vector3.Transform(world, camera.worldToCameraMatrix);
        var focal = 1f / MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var depth = MathF.Max(MathF.Abs(view.Z), 1e-4f);
        var ndc = new Vector2(view.X * focal * half.Y / half.X / depth, view.Y * focal / depth);
        position = ndc * half;
        return view.Z > 1e-3f;
    }

    /// <summary>The canvas's size in layout units.</summary>
    public static Vector2 Size(RectTransform canvas)
    {
        var rect = canvas.GetCanvasRect();
        var scale = canvas.canvasScale;
        return new Vector2(rect.width / MathF.Max(scale.X, 1e-4f), rect.height / MathF.Max(scale.Y, 1e-4f));
    }

    /// <summary>True when a projected point lies inside the canvas, less <paramref name="margin"/> layout units.</summary>
    public static bool OnCanvas(Vector2 position, RectTransform canvas, float margin = 0f)
    {
        var half = Size(canvas) * 0.5f - new Vector2(margin, margin);
        return MathF.Abs(position.X) <= half.X && MathF.Abs(position.Y) <= half.Y;
    }
}
