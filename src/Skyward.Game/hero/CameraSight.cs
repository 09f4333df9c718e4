namespace Skyward.Game.Hero;

/// <summary>
/// What a view shows of a thing: how far off the view's heading it lies, whether it is on the screen, and
/// whether anything solid that does not fade stands in front of it. It only looks; nothing is changed.
/// </summary>
public static class CameraSight
{
    private static readonly RaycastHit[] Hits = new RaycastHit[32];
    private static readonly Collider[] Touching = new Collider[1];

    /// <summary>Degrees (0 to 180) between the view's heading and the way to the point, both seen from above.</summary>
    public static float DegreesOff(Transform view, Vector3 point) =>
        MathF.Abs(Mathf.DeltaAngle(Heading(view.forward), Heading(point - view.position)));

    /// <summary>The compass heading of a direction, in degrees about up (0 north, 90 east).</summary>
    public static float Heading(Vector3 way) => MathF.Atan2(way.X, way.Z) * Mathf.Rad2Deg;

    /// <summary>Where a thing is looked at: the middle of its body, or its place when it has none.</summary>
    public static Vector3 Middle(Transform thing) =>
        thing.GetComponent<Collider>() is { enabled: true } body ? body.bounds.center : thing.position;

    /// <summary>The point lies in front of the view and inside the screen.</summary>
    public static bool OnScreen(Camera view, Vector3 point)
    {
        var p = view.WorldToScreenPoint(point);
        return p.Z > view.nearClipPlane && p.X >= 0f && p.X <= Camera.pixelWidth && p.Y >= 0f && p.Y <= Camera.pixelHeight;
    }

    /// <summary>The thing's middle is on the screen and nothing solid that does not fade lies between the view and it.</summary>
    public static bool Sees(Camera view, Transform thing)
    {
        var point = Middle(thing);
        if (!OnScreen(view, point)) return false;
        var eye = view.transform.position;
        var way = point - eye;
        var length = way.Length();
        if (length < 0.01f) return true;
        var count = Physics.RaycastNonAlloc(eye, way / length, Hits, length, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var hit = Hits[i].transform;
            if (!hit.IsChildOf(thing) && hit.GetComponentInParent<SeeThrough>() is null) return false;
        }
        return true;
    }

    /// <summary>How far the corners of the view's near plane lie from its eye: a ball that size keeps walls off the screen.</summary>
    public static float NearRoom(Camera view)
    {
        var tan = MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad);
        return view.nearClipPlane * MathF.Sqrt(1f + tan * tan * (1f + view.aspect * view.aspect));
    }

    /// <summary>The near plane's reach of a camera with the engine's default lens.</summary>
    public const float DefaultNearRoom = 0.3f;

    /// <summary>
    /// How far back from <paramref name="pivot"/> along <paramref name="back"/> (at most <paramref name="distance"/>) a
    /// camera whose near plane reaches <paramref name="room"/> can stand without that ball touching anything solid.
    /// </summary>
    public static float Clearance(Vector3 pivot, Vector3 back, float distance, float room, int mask)
    {
        if (distance > 0f && Physics.SphereCast(pivot, room, back, out var hit, distance, mask, QueryTriggerInteraction.Ignore))
            distance = Math.Max(hit.distance, 0f);
        while (distance > 0f && Physics.OverlapSphereNonAlloc(pivot + back * distance, room, Touching, mask, QueryTriggerInteraction.Ignore) > 0)
            distance = Math.Max(distance - ClearanceStep, 0f);
        return distance;
    }

    private const float ClearanceStep = 0.25f;

    /// <summary>Something solid (not the hero himself) comes closer to the view's eye than its near plane's corners.</summary>
    public static bool InsideSolid(Camera view) =>
        Physics.OverlapSphereNonAlloc(view.transform.position, NearRoom(view), Touching, NotTheHero, QueryTriggerInteraction.Ignore) > 0;

    private const int NotTheHero = Physics.AllLayers & ~(1 << Content.Hero.HeroKit.HeroLayer);
}
