using Skyward.Engine.Tests.PhysicsTests;

namespace Skyward.Engine.Tests;

/// <summary>Two runs side by side: each keeps its own physics, look, ads SDK and log, whatever the other does.</summary>
public class WorldIsolationTests
{
    private const int Frames = 50;

    [Fact]
    public void TwoWorldsSteppedInTurnNeitherDisturbsTheOther()
    {
        var alone = new Run("red", Color.red);
        alone.Step(Frames * 2);
        var aloneHeight = alone.ball.transform.position.Y;

        var first = new Run("red", Color.red);
        first.Step(Frames);
        var second = new Run("blue", Color.blue, dropFrom: 30f);
        Assert.Same(second.world, World.Current);
        first.Step(Frames);
        second.Step(Frames * 3);

        // The ball of the first run fell as it does alone, and its world still has its own settings.
        Assert.Equal(aloneHeight, first.ball.transform.position.Y);
        Assert.NotEqual(second.ball.transform.position.Y, first.ball.transform.position.Y);
        first.world.MakeCurrent();
        Assert.Equal(Color.red, RenderSettings.fogColor);
        Assert.Same(first.ads, AdsSdk.Current);
        Assert.False(first.ads.IsDisposed);
        Assert.Equal(Frames * 2, Time.frameCount);
        second.world.MakeCurrent();
        Assert.Equal(Color.blue, RenderSettings.fogColor);
        Assert.Same(second.ads, AdsSdk.Current);
        Assert.Equal(Frames * 3, Time.frameCount);

        // The SDKs' callbacks came on their own thread and reached the run that asked.
        Assert.Equal(["initialised in the red run"], first.world.log.Lines());
        Assert.Equal(["initialised in the blue run"], second.world.log.Lines());

        // Ending one run leaves the other running.
        first.world.Shutdown();
        Assert.True(first.ads.IsDisposed);
        second.Step(1);
        Assert.False(second.ads.IsDisposed);
        Assert.True(second.ball.transform.position.Y < 30f);
    }

    private sealed class Run
    {
        public readonly World world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        public readonly Rigidbody ball;
        public readonly AdsSdk ads = new(new AdsSdkOptions(), AdsTimer.Manual());

        public Run(string name, Color look, float dropFrom = 10f)
        {
            RenderSettings.fogColor = look;
            AdsSdk.Install(ads);
            world.GetSystem<AdsFrameClock>();
            ads.Initialize(string.Concat(Enumerable.Repeat("0123456789abcdef", 3)), AdType.Banner,
                new InitialisationNote($"initialised in the {name} run"));
            PhysicsScene.Ground();
            ball = PhysicsScene.Body(PhysicsScene.Sphere("ball", new Vector3(0, dropFrom, 0), 0.5f));
        }

        public void Step(int frames) => PhysicsScene.Steps(world, frames);
    }

    // Writes to the log of the world current where the callback runs, which must be the SDK's own thread.
    private sealed class InitialisationNote(string line) : IInitializationCallbacks
    {
        public void OnInitializationFinished(IReadOnlyList<string>? errors)
        {
            Log.Write(Thread.CurrentThread.Name == "ads-timer" ? line : "called on the wrong thread");
        }
    }
}
