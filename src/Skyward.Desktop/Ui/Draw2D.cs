using Raylib_cs;
using Skyward.Desktop.Rendering;
using EngineColor = Skyward.Engine.Maths.Color;
using Rect = Skyward.Engine.UI.Rect;

namespace Skyward.Desktop.Ui;

/// <summary>The flat drawing the canvas and the ad overlay share: colours, rounded boxes, triangles in any winding, clipping.</summary>
internal static class Draw2D
{
    private const int CornerSegments = 8;

    private static readonly Stack<Rect> Clips = new();

    public static Raylib_cs.Color Rgba(EngineColor c) => WorldRenderer.ToRaylib(c);

    public static Rectangle ToRectangle(Rect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>A box with corners of the given radius (clamped to half its shorter side).</summary>
    public static void RoundedBox(Rect r, float radius, Raylib_cs.Color color)
    {
        if (r.width <= 0 || r.height <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRounded(ToRectangle(r), Roundness(r, radius), CornerSegments, color);
    }

    public static void RoundedOutline(Rect r, float radius, float thickness, Raylib_cs.Color color)
    {
        if (r.width <= 0 || r.height <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), Roundness(r, radius), CornerSegments, thickness, color);
    }

    // Raylib's roundness: the corner radius as a share of half the shorter side, at most all of it.
    private static float Roundness(Rect r, float radius) => Math.Clamp(2f * radius / MathF.Min(r.width, r.height), 0f, 1f);

    /// <summary>A filled triangle whatever the order of its corners (Raylib wants them anticlockwise on screen).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A convex polygon, as a fan from its first corner.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> corners, Raylib_cs.Color color)
    {
        for (var i = 1; i + 1 < corners.Length; i++) Triangle(corners[0], corners[i], corners[i + 1], color);
    }

    /// <summary>Clips what follows to the rect (inside any clip already in force) until <see cref="PopClip"/>.</summary>
    public static void PushClip(Rect r)
    {
        if (Clips.TryPeek(out var outer)) r = r.Intersect(outer);
        Clips.Push(r);
        Scissor(r);
    }

    public static void PopClip()
    {
        Clips.Pop();
        if (Clips.TryPeek(out var outer)) Scissor(outer);
        else Raylib.EndScissorMode();
    }

    private static void Scissor(Rect r)
    {
        var x = (int)MathF.Floor(r.x);
        var y = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }
}
