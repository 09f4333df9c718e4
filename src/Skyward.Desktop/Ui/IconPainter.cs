/*
 * Turns a sprite shape into flat triangles, rounded boxes, discs, rings and lines. The static Draw
 * is the way in: it builds a short-lived value holding the square's top left corner, its side and
 * two colours, then calls the one method that draws the icon. Icon methods place everything in
 * shares of that square, u to the right and v downwards, mostly between 0 and 1, and small helpers
 * turn the shares into window pixels. Later pieces cover earlier ones, so details come after the
 * body they sit on. The stamp alone skips the square and uses the whole rect.
 */
using Raylib_cs;
using Rect = Skyward.Engine.UI.Rect;
using RColor = Raylib_cs.Color;

namespace Skyward.Desktop.Ui;

/// <summary>
/// The procedural icons of <see cref="SpriteShape"/>, drawn from flat shapes in the square centred in the
/// rect, in the image's colour; inner details (eyes, key hole, coin rim) take a dark shade of it.
/// </summary>
internal readonly struct IconPainter
{
    private readonly float _x;
    private readonly float _y;
    private readonly float _s;
    private readonly RColor _color;
    private readonly RColor _detail;

    /// <summary>
    /// The square's side is the rect's shorter side: a 100 by 60 rect at the origin gives side 60
    /// with its corner at (20, 0).
    /// </summary>
    private IconPainter(Rect rect, RColor color)
    {
        _s = MathF.Min(rect.width, rect.height);
        _x = rect.center.X - _s / 2;
        _y = rect.center.Y - _s / 2;
        _color = color;
        // Blue keeps a larger share plus 20, so even black gets a bluish detail. White gives (63,
        // 63, 96), the highest values possible, so the byte casts can't overflow. Alpha is kept,
        // and details fade with the icon.
        _detail = new RColor((byte)(color.R * 0.25f), (byte)(color.G * 0.25f), (byte)(color.B * 0.3f + 20), color.A);
    }

    public static void Draw(SpriteShape shape, Rect rect, RColor color)
    {
        if (rect.width <= 0 || rect.height <= 0 || color.A == 0) return;
        // Handled before the square is built, because the frame follows the rect's own
        // proportions.
        if (shape == SpriteShape.Stamp)
        {
            Stamp(rect, color);
            return;
        }
        var p = new IconPainter(rect, color);
        // A shape without a case draws nothing.
        switch (shape)
        {
            case SpriteShape.Fly: p.Fly(); break;
            case SpriteShape.Rocket: p.Rocket(); break;
            case SpriteShape.Gun: p.Gun(); break;
            case SpriteShape.Hand: p.Hand(); break;
            case SpriteShape.Pause: p.Pause(); break;
            case SpriteShape.Coin: p.Coin(); break;
            case SpriteShape.Star: p.Star(0.5f, 0.52f, 0.48f); break;
            case SpriteShape.Lock: p.Lock(); break;
            case SpriteShape.Robot: p.Robot(); break;
            case SpriteShape.ArrowLeft: p.Arrow(-1, 0); break;
            case SpriteShape.ArrowRight: p.Arrow(1, 0); break;
            case SpriteShape.ArrowUp: p.Arrow(0, -1); break;
            case SpriteShape.ArrowDown: p.Arrow(0, 1); break;
            case SpriteShape.Close: p.Cross(); break;
            case SpriteShape.HitTicks: p.HitTicks(); break;
            case SpriteShape.Heart: p.Heart(); break;
            case SpriteShape.Shield: p.Shield(); break;
        }
    }

    private Vector2 P(float u, float v) => new(_x + u * _s, _y + v * _s);

    /// <summary>
    /// Give the smaller u and v first: RoundedBox drops a box whose width or height isn't above
    /// zero.
    /// </summary>
    private Rect Box(float u0, float v0, float u1, float v1) => Rect.MinMax(_x + u0 * _s, _y + v0 * _s, _x + u1 * _s, _y + v1 * _s);

    /// <summary>
    /// Corners may come in any order, since Draw2D.Triangle sorts out the winding; the mirrored
    /// arrows rely on this.
    /// </summary>
    private void Tri(float u0, float v0, float u1, float v1, float u2, float v2, RColor c) =>
        Draw2D.Triangle(P(u0, v0), P(u1, v1), P(u2, v2), c);

    /// <summary>
    /// The rounding is a share of the bar's shorter side, so 0.5 gives fully round ends and 0
    /// square ones. A pause bar is 0.18 wide: in a 100 pixel square its radius is 0.3 * 100 * 0.18
    /// = 5.4 pixels.
    /// </summary>
    private void Bar(float u0, float v0, float u1, float v1, RColor c, float round = 0.3f) =>
        Draw2D.RoundedBox(Box(u0, v0, u1, v1), round * _s * MathF.Min(u1 - u0, v1 - v0), c);

    private void Disc(float u, float v, float r, RColor c) => Draw2D.Circle(P(u, v), r * _s, c);

    private void Line(float u0, float v0, float u1, float v1, float width, RColor c) =>
        Raylib.DrawLineEx(P(u0, v0), P(u1, v1), width * _s, c);

    // A rising hero: a swept wing on each side of an upward point.
    private void Fly()
    {
        Tri(0.5f, 0.06f, 0.36f, 0.62f, 0.64f, 0.62f, _color);
        Tri(0.42f, 0.42f, 0.04f, 0.74f, 0.4f, 0.62f, _color);
        Tri(0.58f, 0.42f, 0.96f, 0.74f, 0.6f, 0.62f, _color);
        Tri(0.4f, 0.66f, 0.6f, 0.66f, 0.5f, 0.96f, _color);
    }

    private void Rocket()
    {
        Bar(0.4f, 0.22f, 0.6f, 0.72f, _color, 0.1f);
        Tri(0.4f, 0.24f, 0.6f, 0.24f, 0.5f, 0.02f, _color);
        Tri(0.4f, 0.5f, 0.4f, 0.74f, 0.24f, 0.8f, _color);
        Tri(0.6f, 0.5f, 0.6f, 0.74f, 0.76f, 0.8f, _color);
        Disc(0.5f, 0.38f, 0.055f, _detail);
        // The flame has 60% of the icon's alpha (255 becomes 153) and starts at 0.76, below the
        // body's end at 0.72, so the two don't blend.
        var flame = _color with { A = (byte)(_color.A * 0.6f) };
        Tri(0.42f, 0.76f, 0.58f, 0.76f, 0.5f, 0.98f, flame);
    }

    // The minigun: a bundle of barrels, its body and a grip.
    private void Gun()
    {
        Bar(0.3f, 0.34f, 0.96f, 0.42f, _color, 0.5f);
        Bar(0.3f, 0.46f, 0.96f, 0.54f, _color, 0.5f);
        Bar(0.06f, 0.3f, 0.42f, 0.58f, _color, 0.25f);
        // A band across both barrels near the muzzle, tall enough to bridge the gap between them.
        Bar(0.84f, 0.3f, 0.9f, 0.58f, _color, 0.2f);
        Draw2D.Polygon([P(0.14f, 0.56f), P(0.3f, 0.56f), P(0.24f, 0.86f), P(0.08f, 0.86f)], _color);
    }

    // An open hand, fingers up.
    private void Hand()
    {
        Bar(0.26f, 0.46f, 0.74f, 0.92f, _color, 0.35f);
        for (var i = 0; i < 4; i++)
        {
            // Fingers are 0.1 wide and 0.12 apart, so they run from 0.27 to 0.73, just inside the
            // palm. The middle two start 0.07 higher, and all four end at 0.6, well below the
            // palm's top at 0.46, which leaves no seam.
            var u = 0.27f + i * 0.12f;
            Bar(u, 0.12f + (i is 1 or 2 ? 0 : 0.07f), u + 0.1f, 0.6f, _color, 0.5f);
        }
        Draw2D.Polygon([P(0.27f, 0.62f), P(0.08f, 0.4f), P(0.14f, 0.34f), P(0.34f, 0.52f)], _color);
    }

    private void Pause()
    {
        Bar(0.24f, 0.18f, 0.42f, 0.82f, _color);
        Bar(0.58f, 0.18f, 0.76f, 0.82f, _color);
    }

    private void Coin()
    {
        Disc(0.5f, 0.5f, 0.46f, _color);
        // The rim lies inside the disc's 0.46 radius, and the star's 0.22 stays clear of the rim's
        // inner edge at 0.32.
        Draw2D.Ring(P(0.5f, 0.5f), 0.32f * _s, 0.38f * _s, 0, 360, Draw2D.CircleSegments, _detail);
        Star(0.5f, 0.5f, 0.22f, _detail);
    }

    private void Star(float cu, float cv, float radius, RColor? color = null)
    {
        var c = color ?? _color;
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and steps 36 degrees. Even points lie at
            // the full radius and odd ones at 45% of it: 48 and 21.6 pixels for radius 0.48 in a
            // 100 pixel square.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = (i % 2 == 0 ? radius : radius * 0.45f) * _s;
            points[i] = P(cu, cv) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // A fan from the centre, because a star isn't convex and Draw2D.Polygon's fan from a
        // corner would spill outside it. The modulo joins the last point to the first.
        for (var i = 0; i < 10; i++) Draw2D.Triangle(P(cu, cv), points[i], points[(i + 1) % 10], c);
    }

    private void Lock()
    {
        // Angles run clockwise on screen from the right, so 180 to 360 is the upper half. Its ends
        // meet the body through the flat bar drawn next.
        Draw2D.Ring(P(0.5f, 0.42f), 0.16f * _s, 0.25f * _s, 180, 360, 24, _color);
        Bar(0.25f, 0.4f, 0.75f, 0.44f, _color, 0f);
        Bar(0.18f, 0.42f, 0.82f, 0.92f, _color, 0.15f);
        Disc(0.5f, 0.6f, 0.07f, _detail);
        Bar(0.47f, 0.62f, 0.53f, 0.8f, _detail, 0.3f);
    }

    private void Robot()
    {
        Line(0.5f, 0.16f, 0.5f, 0.06f, 0.05f, _color);
        Disc(0.5f, 0.06f, 0.05f, _color);
        Bar(0.26f, 0.14f, 0.74f, 0.48f, _color, 0.25f);
        Bar(0.33f, 0.25f, 0.45f, 0.35f, _detail, 0.4f);
        Bar(0.55f, 0.25f, 0.67f, 0.35f, _detail, 0.4f);
        Bar(0.42f, 0.48f, 0.58f, 0.54f, _color, 0f);
        Bar(0.2f, 0.54f, 0.8f, 0.96f, _color, 0.2f);
        Bar(0.06f, 0.56f, 0.17f, 0.86f, _color, 0.4f);
        Bar(0.83f, 0.56f, 0.94f, 0.86f, _color, 0.4f);
        Disc(0.5f, 0.72f, 0.08f, _detail);
    }

    // An arrow along one axis, its head to the right (1, 0), the left (-1, 0), the bottom (0, 1) or the top (0, -1).
    private void Arrow(int across, int down)
    {
        var flip = across < 0 || down < 0;
        // Mirrors a distance along the axis for left and up: the tip at 0.92 moves to 0.08. The
        // sideways positions need no mirroring, being even about 0.5.
        float Along(float t) => flip ? 1f - t : t;
        (float u, float v) At(float along, float side) => across != 0 ? (Along(along), side) : (side, Along(along));
        var (headU, headV) = At(0.92f, 0.5f);
        var (leftU, leftV) = At(0.48f, 0.1f);
        var (rightU, rightV) = At(0.48f, 0.9f);
        Tri(headU, headV, leftU, leftV, rightU, rightV, _color);
        // Takes the smaller end so the box keeps a positive size. Pointing left, 0.1 and 0.52
        // become 0.9 and 0.48, and the shaft runs from 0.48 to 0.9, overlapping the head's base at
        // 0.52.
        var tail = MathF.Min(Along(0.1f), Along(0.52f));
        if (across != 0) Bar(tail, 0.37f, tail + 0.42f, 0.63f, _color, 0.2f);
        else Bar(0.37f, tail, 0.63f, tail + 0.42f, _color, 0.2f);
    }

    private void Cross()
    {
        Line(0.2f, 0.2f, 0.8f, 0.8f, 0.14f, _color);
        Line(0.8f, 0.2f, 0.2f, 0.8f, 0.14f, _color);
    }

    private void HitTicks()
    {
        // The ticks stop at 0.28 and 0.72, leaving the middle clear.
        Line(0.1f, 0.1f, 0.28f, 0.28f, 0.07f, _color);
        Line(0.9f, 0.1f, 0.72f, 0.28f, 0.07f, _color);
        Line(0.1f, 0.9f, 0.28f, 0.72f, 0.07f, _color);
        Line(0.9f, 0.9f, 0.72f, 0.72f, 0.07f, _color);
    }

    private void Heart()
    {
        Disc(0.31f, 0.36f, 0.22f, _color);
        Disc(0.69f, 0.36f, 0.22f, _color);
        // Fills between and below the two discs; its corners must stay convex for the fan.
        Draw2D.Polygon([P(0.1f, 0.45f), P(0.5f, 0.92f), P(0.9f, 0.45f), P(0.5f, 0.3f)], _color);
    }

    private void Shield()
    {
        Draw2D.Polygon([P(0.5f, 0.04f), P(0.88f, 0.18f), P(0.82f, 0.6f), P(0.5f, 0.96f), P(0.18f, 0.6f), P(0.12f, 0.18f)], _color);
        // Shades the left half at half the detail's alpha, so the icon's colour shows through.
        Draw2D.Polygon([P(0.5f, 0.16f), P(0.5f, 0.82f), P(0.28f, 0.56f), P(0.24f, 0.26f)], _detail with { A = (byte)(_detail.A / 2) });
    }

    // A rubber stamp's frame over the whole rect, with room for the word printed in it.
    private static void Stamp(Rect rect, RColor color)
    {
        var shorter = MathF.Min(rect.width, rect.height);
        // A 200 by 50 rect gets radius 10 and a 4 pixel line; when the shorter side is under 25,
        // the line stays at 2.
        Draw2D.RoundedOutline(rect, 0.2f * shorter, MathF.Max(2f, 0.08f * shorter), color);
    }
}
