namespace Skyward.Engine.Rendering;

/// <summary>
/// The points of one <see cref="TrailRenderer"/>, newest first, sampled by the renderer once per drawn frame.
/// The head always follows the object, so the ribbon never lags behind it.
/// </summary>
public sealed class TrailHistory
{
    private const int MaxPoints = 256;

    private readonly List<TrailPoint> _points = new(32);
    private int _seenClears;

    /// <summary>Newest (the object) first.</summary>
    public IReadOnlyList<TrailPoint> points => _points;

    public void Step(TrailRenderer trail, float dt)
    {
        if (trail.clearCount != _seenClears)
        {
            _seenClears = trail.clearCount;
            _points.Clear();
        }
        for (var i = 0; i < _points.Count; i++) _points[i] = _points[i] with { age = _points[i].age + dt };
        var life = MathF.Max(trail.time, 1e-3f);
        while (_points.Count > 0 && _points[^1].age >= life) _points.RemoveAt(_points.Count - 1);
        if (!trail.emitting) return;

        var here = trail.transform.position;
        var moved = _points.Count < 2 || Vector3.Distance(_points[1].position, here) >= trail.minVertexDistance;
        if (_points.Count == 0 || moved)
        {
            _points.Insert(0, new TrailPoint(here, 0f));
            if (_points.Count > MaxPoints) _points.RemoveAt(_points.Count - 1);
        }
        else
        {
            _points[0] = new TrailPoint(here, 0f);
        }
    }
}
