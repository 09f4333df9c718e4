/*
 * Checks when transitions between animator states start, how long they take and what they use up.
 * Each test builds a small state graph, sets parameters, steps frames and then asks which state is
 * current or whether a blend is running. Conditions are evaluated while a frame runs, so a
 * parameter write needs at least one frame before its effect shows. The frame that takes a
 * transition does not advance its blend, which the exact frame counts depend on; a blend of 0
 * switches within that same frame.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The object joins the current world, so a test must create its world before calling this.
    /// Assigning the controller puts the animator in the first state declared on the layer.
    /// </summary>
    private static Animator Spawn(AnimatorController controller)
    {
        var animator = new GameObject("walker").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void ABoolSwitchesStateAfterItsBlend()
    {
        var world = Frames.NewWorld();
        var animator = Spawn(AnimatorController.Build("walker").Bool("Walking")
            .Layer("Base", l => l
                .State("Idle", s => s.Clip("Idle", 2f, loop: true))
                .State("Walk", s => s.Clip("Walk", 1f, loop: true))
                .Transition("Idle", "Walk", t => t.When("Walking").Blend(0.25f))
                .Transition("Walk", "Idle", t => t.When("Walking", false).Blend(0.25f)))
            .Create());
        Frames.Run(world, 3);
        Assert.False(animator.IsInTransition(0));

        animator.SetBool("Walking", true);
        // This frame only takes the transition. The 0.25 second blend then needs 15 more frames of
        // 1/60 second, and until it ends the old state stays current and the new one is reported
        // as next.
        Frames.Run(world, 1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));

        Frames.Run(world, 14); // 14 of the 15 frames the blend takes
        Assert.True(animator.IsInTransition(0));
        var pose = animator.GetPose(0);
        Assert.Equal(("Idle", "Walk"), (pose.pose, pose.nextPose));
        // After 14 of 15 frames the blend is about 0.93.
        Assert.InRange(pose.blend, 0.9f, 0.99f);

        Frames.Run(world, 1);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // Walk has been playing since the blend began, so it is already 0.25 seconds into its
        // one-second clip and does not restart on becoming current.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.24f, 0.26f);

        animator.SetBool("Walking", false);
        // One frame to take the transition and 15 to blend.
        Frames.Run(world, 16);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base.Idle"));
    }

    /// <summary>
    /// Threshold and value travel as floats for all three types: Bool treats a value above 0 as
    /// true and ignores the threshold, and Int casts both. The rows where value equals threshold
    /// show that Greater and Less are strict, so 0.5 is neither above nor below 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    public void ConditionsReadTheirParameter(AnimatorControllerParameterType type, AnimatorConditionMode mode,
        float threshold, float value, bool taken)
    {
        var world = Frames.NewWorld();
        var builder = AnimatorController.Build("test");
        builder = type switch
        {
            AnimatorControllerParameterType.Bool => builder.Bool("P"),
            AnimatorControllerParameterType.Float => builder.Float("P"),
            _ => builder.Int("P"),
        };
        // No Blend is set, and the final check needs the transition to be still running after one
        // frame, so this relies on the builder's default blend not ending at once. The discard
        // makes the switch expression an assignment, a form allowed as the body of a lambda that
        // returns nothing.
        var animator = Spawn(builder.Layer("Base", l => l
                .State("A", s => s.Clip("Idle", 1f, loop: true))
                .State("B", s => s.Clip("Run", 1f, loop: true))
                .Transition("A", "B", t => _ = mode switch
                {
                    AnimatorConditionMode.If => t.When("P"),
                    AnimatorConditionMode.IfNot => t.When("P", false),
                    AnimatorConditionMode.Greater => t.WhenGreater("P", threshold),
                    AnimatorConditionMode.Less => t.WhenLess("P", threshold),
                    AnimatorConditionMode.Equals => t.WhenEquals("P", (int)threshold),
                    _ => t.WhenNotEqual("P", (int)threshold),
                }))
            .Create());
        switch (type)
        {
            case AnimatorControllerParameterType.Bool: animator.SetBool("P", value > 0f); break;
            case AnimatorControllerParameterType.Float: animator.SetFloat("P", value); break;
            default: animator.SetInteger("P", (int)value); break;
        }
        Frames.Run(world, 1);
        Assert.Equal(taken, animator.IsInTransition(0));
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionItFires()
    {
        var world = Frames.NewWorld();
        var animator = Spawn(AnimatorController.Build("enemy").Trigger("Hit")
            .Layer("Base", l => l
                .State("Idle", s => s.Clip("Idle", 1f, loop: true))
                .State("Hit", s => s.Clip("Fall", 0.5f))
                .Transition("Idle", "Hit", t => t.When("Hit").Blend(0f))
                .Transition("Hit", "Idle", t => t.ExitTime(1f).Blend(0f)))
            .Create());

        // Set and reset before a frame runs, so no transition gets to see the trigger.
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        Frames.Run(world, 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Hit");
        // A trigger can be read like a bool: true from SetTrigger until the transition using it
        // fires, false afterwards.
        Assert.True(animator.GetBool("Hit"));
        Frames.Run(world, 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hit"));
        Assert.False(animator.GetBool("Hit"));

        // Hit is a 0.5 second one-shot that leaves at exit time 1, its end, so 0.6 seconds is
        // enough to be back in Idle. A trigger that was still set would fire again during the
        // second that follows.
        Frames.RunFor(world, 0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Frames.RunFor(world, 1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ExitTimeOnALoopWaitsForTheExitPointOfAPassWhileAOneShotLeavesOnceItIsPast()
    {
        var world = Frames.NewWorld();
        var animator = Spawn(AnimatorController.Build("hero").Bool("Go")
            .Layer("Base", l => l
                .State("Loop", s => s.Clip("Idle", 1f, loop: true))
                .State("Land", s => s.Clip("Land", 1f))
                .State("End", s => s.Clip("Idle", 1f, loop: true))
                .Transition("Loop", "Land", t => t.When("Go").ExitTime(0.5f).Blend(0f))
                .Transition("Land", "End", t => t.When("Go").ExitTime(0.5f).Blend(0f)))
            .Create());

        Frames.RunFor(world, 0.7f);
        animator.SetBool("Go", true); // past this pass's exit point: waits for the next one
        // This ends at 1.4 seconds, short of the second pass's exit point at 1.5; the next 0.2
        // seconds cross it.
        Frames.RunFor(world, 0.7f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        Frames.RunFor(world, 0.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Land"));

        // Land was entered near 1.5 seconds and is only about 0.1 in. Clearing Go now keeps it
        // from leaving at its own exit point, so that it is at about 0.8, well past 0.5, when Go
        // is set again.
        animator.SetBool("Go", false);
        Frames.RunFor(world, 0.7f);
        animator.SetBool("Go", true); // a one-shot past its exit time leaves at once
        Frames.Run(world, 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("End"));
    }

    /// <summary>
    /// Falling stays true for the whole run, so the condition holds on each frame and the two
    /// animators differ only in whether the transition may enter the state it is already in.
    /// </summary>
    [Fact]
    public void AnAnyStateTransitionDoesNotRestartItsOwnStateUnlessAllowed()
    {
        var world = Frames.NewWorld();
        AnimatorController Make(bool toSelf) => AnimatorController.Build("hero").Bool("Falling")
            .Layer("Base", l => l
                .State("Idle", s => s.Clip("Idle", 1f, loop: true))
                .State("Fall", s => s.Clip("Fall", 1f, loop: true).Tag("Fall"))
                .AnyState("Fall", t => (toSelf ? t.ToSelf() : t).When("Falling").Blend(0f)))
            .Create();

        var kept = Spawn(Make(false));
        var restarted = Spawn(Make(true));
        kept.SetBool("Falling", true);
        restarted.SetBool("Falling", true);
        Frames.RunFor(world, 0.5f);

        Assert.True(kept.GetCurrentAnimatorStateInfo(0).IsTag("Fall"));
        // The first frame enters Fall and the other 29 advance it: 29 / 60 is about 0.48.
        Assert.InRange(kept.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.5f);
        Assert.True(restarted.GetCurrentAnimatorStateInfo(0).IsTag("Fall"));
        // Re-entered on each frame, so its time is back at 0 when the frame ends.
        Assert.Equal(0f, restarted.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }
}
