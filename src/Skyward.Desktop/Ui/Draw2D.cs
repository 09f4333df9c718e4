using Raylib_cs;
using Skyward.Desktop.Rendering;
using EngineColor = Skyward.Engine.Maths.Color;
using Rect = Skyward.Engine.UI.Rect;

namespace Skyward.Desktop.Ui;

/// <summary>The flat drawing the canvas and the ad overlay share: colours, rounded boxes, triangles in any winding, clipping.</summary>
internal static class Draw2D
{
    private const int CornerSegments = 8;

    /// <summary>Sides of a full circle at most: what the canvas drew every circle with.</summary>
    public const int CircleSegments = 36;

    // A side of a round shape strays at most this far (in pixels) from the true curve. A small curve gets
    // fewer sides: it covers the same pixels but for one here and there, and the software rasterizer pays
    // for every triangle of the canvas on the main thread.
    private const float CurveTolerance = 0.1f;

    // Raylib works out its own (coarser) sides for a rounded box asked for fewer than this per corner.
    private const int FewestCornerSegments = 4;

    private static readonly Stack<Rect> Clips = new();

    public static Raylib_cs.Color Rgba(EngineColor c) => WorldRenderer.ToRaylib(c);

    public static Rectangle ToRectangle(Rect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>A box with corners of the given radius (clamped to half its shorter side).</summary>
    public static void RoundedBox(Rect r, float radius, Raylib_cs.Color color)
    {
        if (r.width <= 0 || r.height <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRounded(ToRectangle(r), Roundness(r, radius), Even(CornerSegmentsFor(r, radius)), color);
    }

    public static void RoundedOutline(Rect r, float radius, float thickness, Raylib_cs.Color color)
    {
        if (r.width <= 0 || r.height <= 0 || color.A == 0) return;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), Roundness(r, radius), CornerSegmentsFor(r, radius), thickness, color);
    }

    /// <summary>A filled circle, with as many sides as its size needs.</summary>
    public static void Circle(Vector2 centre, float radius, Raylib_cs.Color color) =>
        Raylib.DrawCircleSector(centre, radius, 0, 360, Even(ArcSegments(radius, 360f, CircleSegments)), color);

    /// <summary>A ring from one angle to another, with as many sides as its outer edge needs, at most <paramref name="most"/>.</summary>
    public static void Ring(Vector2 centre, float inner, float outer, float from, float to, int most, Raylib_cs.Color color) =>
        Raylib.DrawRing(centre, inner, outer, from, to, ArcSegments(outer, to - from, most), color);

    // Raylib fills a circle or a box's corner two sides to a quad: an odd count costs as much as the even one above it.
    private static int Even(int segments) => segments + (segments & 1);

    private static int CornerSegmentsFor(Rect r, float radius) =>
        Math.Max(FewestCornerSegments, ArcSegments(MathF.Min(radius, MathF.Min(r.width, r.height) / 2f), 90f, CornerSegments));

    /// <summary>How many straight sides an arc of this radius (pixels) and angle needs, so none strays from it by more than the tolerance; at most <paramref name="most"/>.</summary>
    public static int ArcSegments(float radius, float degrees, int most)
    {
        if (radius <= CurveTolerance) return 1;
        var perSide = 2f * MathF.Acos(1f - CurveTolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(degrees) * (MathF.PI / 180f) / perSide), 1, most);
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
