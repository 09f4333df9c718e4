/*
 * Checks the name, path, tag and type lookups against a plain walk of the hierarchy while a world
 * is changed at random. The theory sets up one surviving object, keeper, and a table of named
 * changes, then applies a randomly picked change per step. After each step AssertLookupsMatchWalk
 * works out the expected answers from Walk and compares them with the engine's, order included.
 * The seed fixes the sequence of picks, and the step number and change name in the messages point
 * to where the two first disagree.
 */
namespace Skyward.Engine.Tests;

public class LookupTests
{
    /// <summary>
    /// Left unsealed because SubMarker derives from it: a lookup for Marker has to return both
    /// kinds, one for SubMarker only the derived kind.
    /// </summary>
    private class Marker : Behaviour
    {
    }

    private sealed class SubMarker : Marker
    {
    }

    /// <summary>
    /// Three names shared by many objects make duplicates common, so the tests depend on which
    /// match comes first.
    /// </summary>
    private static readonly string[] Names = ["a", "b", "c"];
    private static readonly string[] Tags = [GameObject.Untagged, "Player", "Enemy"];

    // Every lookup answered by a plain walk of the hierarchy: surviving objects first, depth first.
    private static List<GameObject> Walk(World world, GameObject keeper)
    {
        var all = new List<GameObject>();
        void Visit(GameObject go)
        {
            // Adding the object before its children gives parent-first order, which the list
            // comparisons rely on.
            all.Add(go);
            foreach (var child in go.transform.children) Visit(child.gameObject);
        }
        // keeper must be alive here, since its scene is how the walk reaches the surviving
        // objects.
        foreach (var scene in new[] { keeper.Scene!, world.ActiveScene })
            foreach (var root in scene.rootObjects) Visit(root);
        return all;
    }

    private static void AssertLookupsMatchWalk(World world, GameObject keeper, string step)
    {
        var all = Walk(world, keeper);
        var active = all.Where(go => go.activeInHierarchy).ToList();
        foreach (var name in Names)
        {
            // FirstOrDefault yields null when nothing matches, so misses are compared as well as
            // hits.
            Assert.True(active.FirstOrDefault(go => go.name == name) == GameObject.Find(name), $"Find({name}) after {step}");
            Assert.True(all.FirstOrDefault(go => go.name == name) == world.FindByName(name, activeOnly: false), $"any {name} after {step}");
            foreach (var child in Names)
            {
                // The search goes on past a matching parent that has no active child of the wanted
                // name. With two active objects "a" of which only the second has an active "b",
                // "a/b" is the second one's child.
                var expected = active.Where(go => go.name == name)
                    .Select(go => go.transform.Find(child))
                    .FirstOrDefault(t => t is not null && t.gameObject.activeInHierarchy)?.gameObject;
                Assert.True(expected == GameObject.Find($"{name}/{child}"), $"Find({name}/{child}) after {step}");
            }
        }
        // The list starts filled and is reused for the next tag, so the overload must replace its
        // contents; appending would leave extra entries and fail the comparison.
        var tagged = new List<GameObject> { keeper };
        foreach (var tag in Tags)
        {
            Assert.True(active.FirstOrDefault(go => go.tag == tag) == GameObject.FindWithTag(tag), $"FindWithTag({tag}) after {step}");
            Assert.Equal(active.Where(go => go.tag == tag), GameObject.FindGameObjectsWithTag(tag));
            GameObject.FindGameObjectsWithTag(tag, tagged);
            Assert.Equal(active.Where(go => go.tag == tag), tagged);
        }
        Assert.True(active.Select(go => go.GetComponent<Marker>()).FirstOrDefault(m => m is not null) == EngineObject.FindObjectOfType<Marker>(),
            $"FindObjectOfType after {step}");
        Assert.Equal(active.SelectMany(go => go.GetComponents<Marker>()), EngineObject.FindObjectsOfType<Marker>());
        var markers = new List<Marker>();
        EngineObject.FindObjectsOfType(markers);
        Assert.Equal(active.SelectMany(go => go.GetComponents<Marker>()), markers);
        Assert.Equal(all.SelectMany(go => go.GetComponents<SubMarker>()), world.FindObjectsOfType<SubMarker>(includeInactive: true));
        Assert.Equal(all, world.AllObjects());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void LookupsAgreeWithAWalkThroughAnyMixOfChanges(int seed)
    {
        var world = Frames.NewWorld();
        SceneManager.Register("Next", () => new GameObject("a"));
        var random = new Random(seed);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var template = GameObject.CreateTemplate("b");
        new GameObject("c").transform.SetParent(template.transform);
        template.transform.GetChild(0).gameObject.AddComponent<SubMarker>();

        GameObject Any()
        {
            // The list can't be empty, because no change destroys keeper.
            var all = Walk(world, keeper);
            return all[random.Next(all.Count)];
        }
        string Pick(string[] from) => from[random.Next(from.Length)];

        var changes = new (string name, Action change)[]
        {
            ("create", () =>
            {
                var parent = random.Next(3) == 0 ? null : Any().transform;
                new GameObject(Pick(Names)) { tag = Pick(Tags) }.transform.SetParent(parent);
            }),
            ("rename", () => Any().name = Pick(Names)),
            ("retag", () => Any().tag = Pick(Tags)),
            ("reparent", () =>
            {
                var (child, parent) = (Any(), Any());
                // keeper stays a root, otherwise destroying its parent would take it along. A
                // parent from inside the moved subtree is refused because it would close a cycle.
                if (child != keeper && !parent.transform.IsChildOf(child.transform)) child.transform.SetParent(random.Next(4) == 0 ? null : parent.transform);
            }),
            ("activate", () => Any().SetActive(random.Next(2) == 0)),
            ("add component", () =>
            {
                var go = Any();
                if (random.Next(2) == 0) go.AddComponent<Marker>();
                else go.AddComponent<SubMarker>();
            }),
            ("remove component", () => EngineObject.DestroyImmediate(Any().GetComponent<Marker>())),
            ("destroy", () =>
            {
                var go = Any();
                if (go != keeper) EngineObject.DestroyImmediate(go);
            }),
            ("destroy at the frame's end", () =>
            {
                var go = Any();
                if (go != keeper) EngineObject.Destroy(go);
                // Destroy is deferred, so the frame has to run before the lookups are compared.
                world.Tick(World.FixedStep);
            }),
            ("copy", () => EngineObject.Instantiate(template, Any().transform)),
            ("keep across loads", () => EngineObject.DontDestroyOnLoad(Any())),
            ("load a scene", () =>
            {
                // Only about one pick in ten really loads, as a load discards the active scene's
                // objects and frequent loads would keep the hierarchy small.
                if (random.Next(10) != 0) return;
                SceneManager.LoadScene("Next");
                world.Tick(World.FixedStep);
            }),
        };
        for (var i = 0; i < 600; i++)
        {
            var (name, change) = changes[random.Next(changes.Length)];
            change();
            AssertLookupsMatchWalk(world, keeper, $"step {i}: {name}");
        }
    }
}
