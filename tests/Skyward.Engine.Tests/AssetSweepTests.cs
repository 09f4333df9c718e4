/*
 * Checks which assets Resources.UnloadUnusedAssets lets go, judged by isLoaded on small Thing
 * assets. The first test takes a key of Ways, runs its action to hang a Thing on a live Holder,
 * sweeps, destroys the object and sweeps again. The second test calls no sweep itself: it changes
 * scene in a running world and expects the old scene's asset to be gone after one frame.
 */
namespace Skyward.Engine.Tests;

public class AssetSweepTests
{
    private sealed class Thing(string name) : Asset(name);

    private class Holder : Behaviour
    {
        /// <summary>
        /// The tests attach a DerivedHolder, and Type.GetFields on that class does not return a
        /// private field declared here. A sweep by reflection finds this one by visiting the base
        /// class as well.
        /// </summary>
        private Thing? _kept;
        public Thing? field;
        public List<Thing> list = new();
        public Thing[] array = [];
        public object? anything;
        public GameObject? template;

        public void Keep(Thing thing) => _kept = thing;
    }

    private sealed class DerivedHolder : Holder;

    private static readonly Dictionary<string, Action<Holder, Thing>> Ways = new()
    {
        ["a field"] = (h, t) => h.field = t,
        ["a private field of the base class"] = (h, t) => h.Keep(t),
        ["a list"] = (h, t) => h.list.Add(t),
        ["an array"] = (h, t) => h.array = [t],
        ["a field of type object"] = (h, t) => h.anything = t,
        ["a template's component"] = (h, t) =>
        {
            // The asset is two steps away here: the holder points to the template, and the
            // template's own Holder points to the asset.
            h.template = GameObject.CreateTemplate("template");
            h.template.AddComponent<Holder>().field = t;
        },
    };

    public static TheoryData<string> Holds => new(Ways.Keys);

    [Theory]
    [MemberData(nameof(Holds))]
    public void AnAssetReachableFromALiveObjectStaysAndTheRestGo(string how)
    {
        var hold = Ways[how];
        Frames.NewWorld();
        // Twice, so the second sweep reads the fields as found by the first.
        for (var round = 0; round < 2; round++)
        {
            var holder = new GameObject("holder").AddComponent<DerivedHolder>();
            var used = new Thing("used");
            var unused = new Thing("unused");
            hold(holder, used);
            Resources.UnloadUnusedAssets();
            Assert.True(used.isLoaded, $"held in {how}, round {round}");
            Assert.False(unused.isLoaded);
            // DestroyImmediate removes the holder without a frame having to run. The local
            // variable still refers to the asset afterwards, so the next sweep shows that a plain
            // C# reference does not count as use.
            EngineObject.DestroyImmediate(holder.gameObject);
            Resources.UnloadUnusedAssets();
            Assert.False(used.isLoaded, $"held in {how} by a destroyed object, round {round}");
        }
    }

    [Fact]
    public void WhatOnlyTheLeftSceneUsedGoesWhenTheNextSceneIsIn()
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        Thing? leftOnly = null, kept = null, next = null;
        SceneManager.Register("Left", () =>
        {
            leftOnly = new Thing("left only");
            kept = new Thing("kept");
            new GameObject("prop").AddComponent<Holder>().field = leftOnly;
            var keeper = new GameObject("keeper").AddComponent<Holder>();
            keeper.field = kept;
            // The keeper outlives the scene that made it, so its asset stays reachable although it
            // was created beside leftOnly.
            EngineObject.DontDestroyOnLoad(keeper.gameObject);
        });
        SceneManager.Register("Next", () =>
        {
            next = new Thing("next");
            new GameObject("prop").AddComponent<Holder>().field = next;
        });
        world.LoadFirstScene("Left");

        SceneManager.LoadScene("Next");
        world.Tick(1f / 60f);

        Assert.False(leftOnly!.isLoaded);
        Assert.True(kept!.isLoaded);
        Assert.True(next!.isLoaded);
    }
}
