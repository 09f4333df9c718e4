namespace Skyward.Game.Content.Environments;

/// <summary>A named path of points in order: a traffic loop or a pedestrian walk, built as waypoint objects.</summary>
public sealed record Route(string name, Vector3[] points)
{
    /// <summary>
    /// A loop round a rectangle with its corners cut <paramref name="corner"/> metres short, so followers
    /// turn instead of spinning on a point. Clockwise (seen from above) runs west side north, then east.
    /// </summary>
    public static Route Around(string name, float x0, float z0, float x1, float z1, bool clockwise, float y, float corner)
    {
        Vector3[] corners = clockwise
            ? [new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0)]
            : [new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1)];
        var points = new Vector3[corners.Length * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var c = corners[i];
            var before = corners[(i + corners.Length - 1) % corners.Length];
            var after = corners[(i + 1) % corners.Length];
            points[2 * i] = c + Vector3.Normalize(before - c) * corner;
            points[2 * i + 1] = c + Vector3.Normalize(after - c) * corner;
        }
        return new Route(name, points);
    }
}
