namespace Skyward.Game.Tests.City;

/// <summary>A world holding one built environment, switched on and run a frame so its colliders are in the physics.</summary>
internal sealed class CityStage
{
    private CityStage(GameObject root) => Root = root;

    public GameObject Root { get; }

    public static CityStage City() => Start(CityEnvironment.Build);

    public static CityStage Jungle() => Start(JungleEnvironment.Build);

    private static CityStage Start(Func<GameObject> build)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var root = build();
        root.SetActive(true);
        World.Current.Tick(1f / 60f);
        return new CityStage(root);
    }

    public IEnumerable<Transform> All() => Walk(Root.transform);

    public Transform Named(string name) => All().Single(t => t.gameObject.name == name);

    /// <summary>Every building: an object with a facade body and a box collider of its own.</summary>
    public IEnumerable<(GameObject building, BoxCollider box)> Buildings() =>
        All().Where(t => t.Find("body") is not null && t.Find("cornice") is not null)
            .Select(t => (t.gameObject, t.gameObject.GetComponent<BoxCollider>()!));

    /// <summary>The ground plan (x and z, min and max) of every stretch of asphalt: roads and crossings.</summary>
    public IEnumerable<(string name, Vector2 min, Vector2 max)> Carriageways() =>
        All().Where(t => t.gameObject.name == "asphalt" || t.gameObject.name.StartsWith("Crossing_", StringComparison.Ordinal))
            .Select(t => (t.parent!.gameObject.name, Plan(t).min, Plan(t).max));

    /// <summary>The ground plan of a drawn part (a unit shape scaled and turned).</summary>
    public static (Vector2 min, Vector2 max) Plan(Transform part)
    {
        var m = part.localToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            {
                var p = Vector3.Transform(new Vector3(x, 0f, z), m);
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        return (min, max);
    }

    public static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b, float margin = 0.01f) =>
        a.min.X < b.max.X - margin && b.min.X < a.max.X - margin && a.min.Y < b.max.Y - margin && b.min.Y < a.max.Y - margin;

    public static bool Inside(Vector3 p, (Vector2 min, Vector2 max) r) => p.X >= r.min.X && p.X <= r.max.X && p.Z >= r.min.Y && p.Z <= r.max.Y;

    public static (Vector2 min, Vector2 max) Plan(Bounds b) => (new(b.min.X, b.min.Z), new(b.max.X, b.max.Z));

    /// <summary>What a ray straight down from high above a point hits first.</summary>
    public static RaycastHit Below(Vector3 point)
    {
        Assert.True(Physics.Raycast(point with { Y = 300f }, -Vector3.UnitY, out var hit, queryTriggers: QueryTriggerInteraction.Ignore), $"nothing under {point}");
        return hit;
    }

    private static IEnumerable<Transform> Walk(Transform t)
    {
        yield return t;
        foreach (var child in t.children)
            foreach (var below in Walk(child)) yield return below;
    }
}
