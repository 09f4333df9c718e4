/*
 * Checks that loading a scene replaces the old one's objects while those marked with
 * DontDestroyOnLoad live on. NewWorldWithScenes registers two scenes and loads the first; the
 * tests then load the second, either directly or in the background, and tick the world until the
 * swap. Objects are compared by name and in order. Registrar.instance shows which scene's manager
 * is the current one.
 */
namespace Skyward.Engine.Tests;

public class SceneLoadTests
{
    private static World NewWorldWithScenes()
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        SceneManager.Register("Old", () =>
        {
            var keeper = new GameObject("keeper");
            keeper.AddComponent<Loader>();
            EngineObject.DontDestroyOnLoad(keeper);
            // The child is attached after the keeper was marked, yet survives with it, so survival
            // follows the hierarchy at the time of the load.
            new GameObject("keeper child").transform.SetParent(keeper.transform);
            var manager = new GameObject("old manager");
            manager.AddComponent<Registrar>();
            new GameObject("old prop").transform.SetParent(manager.transform);
        });
        SceneManager.Register("New", NewSceneInSteps);
        world.LoadFirstScene("Old");
        return world;
    }

    /// <summary>
    /// Builds the scene in steps, handing back 1/3, 2/3 and then 1 as progress. The new manager is
    /// made after the last yield, so the enumerator must be run to its end and not stopped when
    /// progress reaches 1.
    /// </summary>
    private static IEnumerable<float> NewSceneInSteps()
    {
        for (var i = 0; i < 3; i++)
        {
            new GameObject($"block {i}");
            yield return (i + 1) / 3f;
        }
        new GameObject("new manager").AddComponent<Registrar>();
    }

    private static string Names(World world) => string.Join(", ", world.AllObjects().Select(go => go.name));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadKeepsSurvivingObjectsAndNothingElse(bool background)
    {
        var world = NewWorldWithScenes();
        world.Tick(1f / 60f);
        // Kept so that the old objects can be tested after the load, when a search by name would
        // no longer find them.
        var oldManager = Registrar.instance;
        Assert.Equal("old manager", oldManager?.name);
        var oldProp = GameObject.Find("old prop");

        if (background)
        {
            var loader = GameObject.Find("keeper")!.GetComponent<Loader>()!;
            loader.StartCoroutine(loader.LoadAndWait("New"));
            // The limit of ten frames keeps a load that never finishes from hanging the test.
            for (var i = 0; i < 10 && !loader.resumed; i++) world.Tick(1f / 60f);
            Assert.True(loader.resumed);
            Assert.Equal(1f, loader.progress[^1]);
            Assert.True(loader.progress.Count >= 4, "the load should spread over several frames");
            // Equal to its own sorted copy, so the progress never goes backwards.
            Assert.Equal(loader.progress.Order(), loader.progress);
        }
        else
        {
            SceneManager.LoadScene("New");
            Assert.Equal("Old", SceneManager.GetActiveScene().name); // it changes at the end of the frame
            world.Tick(1f / 60f);
        }

        Assert.Equal("New", SceneManager.GetActiveScene().name);
        Assert.Equal("keeper, keeper child, block 0, block 1, block 2, new manager", Names(world));
        Assert.False(EngineObject.IsLive(oldManager));
        Assert.False(EngineObject.IsLive(oldProp));
        // The old manager must not leave the instance empty or pointing at itself when it goes.
        Assert.Equal("new manager", Registrar.instance?.name);
    }

    [Fact]
    public void ABackgroundLoadLeavesTheOldSceneRunningUntilTheSwap()
    {
        var world = NewWorldWithScenes();
        world.Tick(1f / 60f);
        var op = SceneManager.LoadSceneAsync("New");
        world.Tick(1f / 60f);

        Assert.False(op.isDone);
        // Above zero, so building has begun, but held at 0.9 or less while the swap is still to
        // come.
        Assert.InRange(op.progress, 0.01f, 0.9f);
        Assert.NotNull(GameObject.Find("old manager"));
        Assert.Null(GameObject.Find("block 0")); // built, but not part of the running game yet
    }

    [Fact]
    public void LoadingAnUnregisteredSceneIsRefusedAtTheCall()
    {
        NewWorldWithScenes();
        // The error must come from the call itself, where the wrong name can be traced, and not
        // from a later tick.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
