/*
 * Checks the playback clock: clip events, jumps to a given time, loops, speed, cross-fades and a
 * controller swap in the middle of a step. State time is counted in clip lengths and keeps growing
 * past 1, while pose time wraps for a loop and stops at 1 for a one-shot. Clip events reach
 * behaviours on the animator's object by method name, so the helper methods must keep the names
 * used in the Event calls.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimatorPlaybackTests
{
    private sealed class StepCounter : Behaviour
    {
        public readonly List<string> steps = new();
        public void FootStep(string foot) => steps.Add(foot);
    }

    /// <summary>Swaps the controller from inside a clip event, as the hero's pick-up end does.</summary>
    private sealed class ModeSwitch : Behaviour
    {
        public AnimatorController? carrying;
        public int calls;

        /// <summary>
        /// PickUp is cleared before the swap because both controllers declare it and its value is
        /// carried over; calls shows that the event is not raised a second time.
        /// </summary>
        public void pickupAnimHandler()
        {
            calls++;
            var animator = GetComponent<Animator>()!;
            animator.SetBool("PickUp", false);
            animator.runtimeAnimatorController = carrying;
        }
    }

    /// <summary>
    /// The event time is a fraction of the clip. For a 0.1 second loop and a frame of a third of a
    /// second, it falls due at 0.05, 0.15 and 0.25; the next, at 0.35, lies beyond the frame. The
    /// last row covers about 2.99 seconds in small steps, which must neither skip nor repeat the
    /// events at 0.5, 1.5 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 1f / 60f, 180, 3)]
    [InlineData(1f, false, 1f / 60f, 180, 1)]
    [InlineData(0.1f, true, 1f / 3f, 1, 3)] // one long frame crosses three passes
    [InlineData(0.1f, false, 1f / 3f, 1, 1)]
    [InlineData(1f, true, 1f / 144f, 144 * 3 - 1, 3)]
    public void AnEventAtHalfTimeFiresOncePerPassOfALoopAndOnceForAOneShot(float length, bool loop,
        float frameSeconds, int frames, int expected)
    {
        var world = Frames.NewWorld();
        var go = new GameObject("walker");
        var counter = go.AddComponent<StepCounter>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Build("walker")
            .Layer("Base", l => l.State("Walk", s => s.Clip("Walk", length, loop).Event(0.5f, "FootStep", "left")))
            .Create();

        Frames.Run(world, frames, frameSeconds);

        Assert.Equal(Enumerable.Repeat("left", expected), counter.steps);
    }

    [Fact]
    public void PlayAtTimeOneLandsOnTheLastFrameOfAOneShotAndHoldsIt()
    {
        var world = Frames.NewWorld();
        var goat = new GameObject("WalkingGoat").AddComponent<Animator>();
        goat.runtimeAnimatorController = AnimatorController.Build("goat")
            .Layer("Base", l => l.State("Walk", s => s.Clip("Walk", 1f, loop: true)))
            .Layer("Hits", l => l
                .State("Empty", s => s.Clip("Idle", 1f, loop: true))
                .State("Hit Left", s => s.Clip("Lie", 0.8f).Tag("Hit")))
            .Create();
        Frames.Run(world, 5);
        Assert.Equal((2, 1, "Hits"), (goat.layerCount, goat.GetLayerIndex("Hits"), goat.GetLayerName(1)));
        // A state is looked up within the given layer only, by its plain name or with the layer's
        // name in front.
        Assert.True(goat.HasState(1, "Hits.Hit Left"));
        Assert.False(goat.HasState(0, "Hit Left"));

        goat.Play("Hit Left", 0, 1f); // not on the base layer: nothing happens
        Assert.True(goat.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        goat.Play("Hit Left", 1, 1f);
        Assert.True(goat.GetCurrentAnimatorStateInfo(1).IsName("Hits.Hit Left"));
        // The first frame after Play shows the requested time without advancing it, so exact
        // equality holds. Advancing by 1/60 second on this 0.8 second clip would give about 1.02.
        Frames.Run(world, 1);
        var info = goat.GetCurrentAnimatorStateInfo(1);
        Assert.True(info.IsName("Hit Left") && info.IsTag("Hit") && !info.loop);
        Assert.Equal(1f, info.normalizedTime);
        Assert.Equal(0.8f, info.length);
        Assert.Equal(new AnimationPose("Lie", 1f), goat.GetPose(1));

        // Half a second adds about 0.6 clip lengths to the state's time, but the pose stays at the
        // end. No transition leads out, so the state is kept.
        Frames.Run(world, 30);
        Assert.True(goat.GetCurrentAnimatorStateInfo(1).normalizedTime > 1f);
        Assert.Equal(1f, goat.GetPose(1).time);
        Assert.True(goat.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        // Layer -1 picks no layer; the full path is enough to find the state on the base layer.
        goat.Play("Base.Walk", -1, 0.25f);
        Frames.Run(world, 1);
        Assert.Equal(0.25f, goat.GetPose(0).time);
    }

    /// <summary>
    /// Three seconds of a two-second clip make 1.5 passes: the state's time keeps the whole number,
    /// the pose only the 0.5.
    /// </summary>
    [Fact]
    public void ALoopCountsItsPassesWhileItsPoseWraps()
    {
        var world = Frames.NewWorld();
        var animator = new GameObject("sign").AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Build("idle")
            .Layer("Base", l => l.State("Idle", s => s.Clip("Idle", 2f, loop: true)))
            .Create();

        Frames.RunFor(world, 3f);

        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 1.499f, 1.501f);
        Assert.InRange(animator.GetPose(0).time, 0.499f, 0.501f);
    }

    /// <summary>
    /// The expected value is 0.5 * speed * timeScale over a one-second clip, for example 0.5 * 1 *
    /// 0.3 = 0.15. The half second run is unscaled time, so with a scale of 0 the clip stays at its
    /// start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.3f, 0.15f)]
    public void PlaybackFollowsAnimatorSpeedAndScaledGameTime(float speed, float timeScale, float expected)
    {
        var world = Frames.NewWorld();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Build("idle")
            .Layer("Base", l => l.State("Idle", s => s.Clip("Idle", 1f, loop: true)))
            .Create();
        animator.speed = speed;
        Time.timeScale = timeScale;

        Frames.RunFor(world, 0.5f);

        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, expected - 1e-3f, expected + 1e-3f);
    }

    [Fact]
    public void CrossFadeBlendsIntoAStateOverSeconds()
    {
        var world = Frames.NewWorld();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Build("hero")
            .Layer("Base", l => l
                .State("Idle", s => s.Clip("Idle", 1f, loop: true))
                .State("Dance", s => s.Clip("Dance", 4f, loop: true)))
            .Create();

        // Fades over 0.5 seconds on layer 0, entering Dance at half its length. After 0.25 seconds
        // the blend is 0.5, and Dance has gone from 0.5 to 0.5 + 0.25 / 4 = 0.5625.
        animator.CrossFade("Dance", 0.5f, 0, 0.5f);
        Frames.RunFor(world, 0.25f);
        Assert.True(animator.IsInTransition(0));
        Assert.InRange(animator.GetPose(0).blend, 0.49f, 0.51f);
        Assert.InRange(animator.GetNextAnimatorStateInfo(0).normalizedTime, 0.56f, 0.57f);

        Frames.RunFor(world, 0.25f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dance"));

        // An unknown name is logged and starts no blend, so a caller gets no exception to notice
        // it by.
        animator.CrossFade("Nowhere", 0.2f);
        Assert.True(world.log.Contains("no state 'Nowhere'"));
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void AClipEventMaySwapTheControllerInTheMiddleOfAStep()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        var mode = go.AddComponent<ModeSwitch>();
        mode.carrying = AnimatorController.Build("baseCWithPersonInHand").Bool("PickUp")
            .Layer("Base", l => l.State("Carry", s => s.Clip("Carry", 1f, loop: true)))
            .Create();
        var animator = go.AddComponent<Animator>();
        // The event falls due 0.45 seconds into Pickup, while Base is being stepped. This
        // controller has a second layer and its replacement does not, so the rest of the step must
        // cope with the layer count shrinking from 2 to 1.
        animator.runtimeAnimatorController = AnimatorController.Build("baseC").Bool("PickUp")
            .Layer("Base", l => l
                .State("Idle", s => s.Clip("Idle", 1f, loop: true))
                .State("Pickup", s => s.Clip("Pickup", 0.5f).Event(0.9f, "pickupAnimHandler"))
                .Transition("Idle", "Pickup", t => t.When("PickUp").Blend(0f)))
            .Layer("Feet", l => l.State("Feet", s => s.Clip("Idle", 1f, loop: true)))
            .Create();
        animator.SetBool("PickUp", true);

        Frames.RunFor(world, 1f);

        Assert.Equal(1, mode.calls);
        Assert.Same(mode.carrying, animator.runtimeAnimatorController);
        Assert.Equal(1, animator.layerCount);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Carry"));
        Assert.False(animator.GetBool("PickUp"));
    }
}
