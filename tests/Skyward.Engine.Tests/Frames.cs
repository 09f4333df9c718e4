namespace Skyward.Engine.Tests;

/// <summary>Runs a test world frame by frame, as the headless host does.</summary>
internal static class Frames
{
    public static World NewWorld() => World.Create(new WorldOptions { RethrowHookExceptions = true });

    public static void Run(World world, int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) world.Tick(frameSeconds);
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/>.</summary>
    public static void RunFor(World world, float seconds, float frameSeconds = 1f / 60f) =>
        Run(world, (int)MathF.Round(seconds / frameSeconds), frameSeconds);
}
