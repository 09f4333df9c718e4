/*
 * Checks that StepInput carries key taps, button taps and look movement from frames to physics
 * steps without losing or repeating them, at several frame rates. Reader collects in Update, takes
 * at the start of each FixedUpdate and adds up what the steps saw. The tests compare those sums
 * with what they fed in.
 */
namespace Skyward.Game.Tests.Hero;

public class StepInputTests
{
    /// <summary>Reads a step input as the hero controller does: every frame and every physics step.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly StepInput input = new(() => true, "Jump", "Horizontal_Touch", KeyCode.X);
        public int presses;
        public int jumps;
        public float look;

        protected override void Update() => input.Collect();

        protected override void FixedUpdate()
        {
            // Comes before the reads, so that all three see the input handed to this step.
            input.Take();
            if (input.Pressed(KeyCode.X)) presses++;
            if (input.buttonDown) jumps++;
            look += input.look;
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(500)]
    public void EveryTapReachesExactlyOnePhysicsStep(int hz)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        var reader = new GameObject("reader").AddComponent<Reader>();
        var frame = 1f / hz;
        // A tenth of a second between taps: 3 frames at 30, 6 at 60, 14 at 144 (14.4 rounded) and
        // 50 at 500.
        var framesBetweenTaps = (int)MathF.Round(0.1f * hz);

        for (var tap = 0; tap < 10; tap++)
        {
            // X is counted through its key code and Space through the Jump button, so both ways of
            // reading are covered.
            world.input.TapKey(KeyCode.X);
            world.input.TapKey(KeyCode.Space);
            for (var i = 0; i < framesBetweenTaps; i++) world.Tick(frame);
        }

        Assert.Equal(10, reader.presses);
        Assert.Equal(10, reader.jumps);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void EveryFramesLookMovementReachesTheSteps(int hz)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        var reader = new GameObject("reader").AddComponent<Reader>();
        world.input.SetAxis("Horizontal_Touch", 0.25f);
        for (var i = 0; i < hz; i++) world.Tick(1f / hz);
        // With the axis back at zero, the two extra frames add no movement and only give a step
        // the chance to take what is still waiting.
        world.input.SetAxis("Horizontal_Touch", 0f);
        world.Tick(1f / hz);
        world.Tick(1f / hz);

        // One second of frames, each moving by 0.25: all of it, once.
        Assert.Equal(0.25f * hz, reader.look, 3);
    }
}
