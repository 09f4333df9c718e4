
/*
 * Turns the recorded points of trails into quads that face the camera. Step advances the history
 * kept for each trail, and Append reads those histories, taking only trails whose additive flag
 * matches. Append neither begins nor flushes the batch, so that stays with the caller.
 */
namespace Skyward.Desktop.Rendering;

/// <summary>Samples where every trail's object has been and draws the ribbon, turned to face the camera.</summary>
internal sealed class TrailPainter
{
    private readonly KeptState<TrailRenderer, TrailHistory> _trails = new();

    public void Step(RenderScene scene, float dt) => _trails.Step(scene.Trails, dt, static (trail, history, t) => history.Step(trail, t));

    public void Append(MeshBatch batch, FrameView view, bool additive)
    {
        foreach (var (trail, (history, _)) in _trails)
            if (trail.additive == additive) Ribbon(batch, view, trail, history.points);
    }

    private static void Ribbon(MeshBatch batch, FrameView view, TrailRenderer trail, IReadOnlyList<TrailPoint> points)
    {
        if (points.Count < 2) return;
        // The floor keeps Edge from dividing an age by zero.
        var life = MathF.Max(trail.time, 1e-3f);
        var (prevLeft, prevRight, prevColor) = Edge(view, trail, points, 0, life);
        for (var i = 1; i < points.Count; i++)
        {
            var (left, right, color) = Edge(view, trail, points, i, life);
            batch.AddQuad(left, right, prevRight, prevLeft, color, prevColor);
            (prevLeft, prevRight, prevColor) = (left, right, color);
        }
    }

    // The ribbon's two edges at point i: it narrows and fades with the point's age.
    private static (Vector3 left, Vector3 right, uint color) Edge(FrameView view, TrailRenderer trail, IReadOnlyList<TrailPoint> points, int i, float life)
    {
        var p = points[i].position;
        // The direction comes from the neighbours, clamped at the ends: of 5 points, i = 2 uses 3
        // and 1, i = 0 uses 1 and 0.
        var along = points[Math.Min(i + 1, points.Count - 1)].position - points[Math.Max(i - 1, 0)].position;
        var side = Vector3.Cross(along, view.position - p);
        // Coinciding neighbours or a trail running straight at the camera leave no sideways
        // direction to normalize.
        side = side.LengthSquared() < 1e-10f ? view.right : Vector3.Normalize(side);
        // Age 0.5 of life 2 gives 0.75, so width 4 reaches 1.5 to each side.
        var youth = 1f - Math.Clamp(points[i].age / life, 0f, 1f);
        var half = side * (trail.width * 0.5f * youth);
        var color = trail.color with { a = trail.color.a * youth };
        return (p - half, p + half, MeshBatch.Pack(color));
    }
}
