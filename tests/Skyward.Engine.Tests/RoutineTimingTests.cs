/*
 * Checks when coroutines and invokes resume: against scaled game time, against real time, on zero
 * waits, and when their object goes away or they are cancelled. A Timer component records what
 * happened, with NaN in its done times and -1 in its frame numbers until something runs. The tests
 * drive the world by calling Tick with a fixed real delta, so each frame's time is known in
 * advance. World.Create has to come first, as Time and new objects work on the current world.
 */
namespace Skyward.Engine.Tests;

public class RoutineTimingTests
{
    private static Timer NewTimer()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        return new GameObject("timer").AddComponent<Timer>();
    }

    /// <summary>
    /// The last row moves game time by about 0.0000033 s a frame, so two seconds take some 600,000
    /// frames and tiny rounding errors in the summed time would show.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(0.3f, 1f / 60f)]
    [InlineData(1f, 1f / 144f)]
    [InlineData(0.00001f, 1f / 3f)]
    public void TwoSecondWaitsEndAfterTwoSecondsOfGameTime(float scale, float realDelta)
    {
        var t = NewTimer();
        var world = World.Current;
        Time.timeScale = scale;
        // One frame first, so the waits begin at a time other than zero and must be measured from
        // start.
        world.Tick(realDelta);
        var start = world.time;
        t.StartCoroutine(t.WaitThenNote(new WaitForSeconds(2f)));
        t.Invoke(nameof(Timer.NoteInvoke), 2f);

        var frameGameTime = realDelta * scale;
        // Two seconds at 1/60 s and scale 1 are about 120 frames; the ten spare ones let a late
        // wait be reported while the loop still ends if a wait never does.
        var limit = (int)(2.0 / frameGameTime) + 10;
        for (var i = 0; i < limit && (double.IsNaN(t.routineDoneAt) || double.IsNaN(t.invokeDoneAt)); i++)
        {
            // Time passed before this frame. If a wait ends in this frame, the previous frame must
            // not have reached two seconds yet, or the wait was late. As the loop runs until both
            // are done, this also holds the slower of the two to that frame.
            var before = world.time - start;
            world.Tick(realDelta);
            if (!double.IsNaN(t.routineDoneAt) || !double.IsNaN(t.invokeDoneAt))
                Assert.True(before < 2.0, $"ended a frame late: {before} s had already passed");
        }

        foreach (var done in new[] { t.routineDoneAt, t.invokeDoneAt })
        {
            Assert.False(double.IsNaN(done), "never ended");
            var elapsed = done - start;
            // A wait can overshoot by at most one frame: at 1/60 s and scale 1 it ends between 2
            // and about 2.0167 s. The 1e-6 on both sides is for rounding.
            Assert.InRange(elapsed, 2.0 - 1e-6, 2.0 + frameGameTime + 1e-6);
        }
    }

    [Fact]
    public void AtTimeScaleZeroGameTimeStandsStillButFramesAndRealTimeGoOn()
    {
        var t = NewTimer();
        var world = World.Current;
        Time.timeScale = 0f;
        t.StartCoroutine(t.WaitThenNote(new WaitForSeconds(2f)));
        t.Invoke(nameof(Timer.NoteInvoke), 2f);
        t.StartCoroutine(t.Ticking());
        // A second Timer, so the real-time wait notes its frame apart from the scaled waits, which
        // must stay unfinished.
        var realWaiter = new GameObject("real").AddComponent<Timer>();
        realWaiter.StartCoroutine(realWaiter.WaitThenNote(new WaitForSecondsRealtime(2f)));

        for (var i = 0; i < 600; i++) world.Tick(1f / 60f);

        Assert.Equal(0f, Time.time);
        Assert.True(double.IsNaN(t.routineDoneAt));
        Assert.True(double.IsNaN(t.invokeDoneAt));
        // A routine that waits for no time resumes once in each of the 600 frames, even with game
        // time stopped.
        Assert.Equal(600, t.ticks);
        Assert.Equal(120, realWaiter.resumedFrame); // started before frame 1: 120 frames of 1/60 s
    }

    /// <summary>
    /// The strings are labels for the switch in the test below. The row with scale 0 shows that a
    /// zero wait still ends when game time stands still.
    /// </summary>
    public static TheoryData<string, float> ZeroWaits => new()
    {
        { "null", 1f },
        { "WaitForSeconds(0)", 1f },
        { "WaitForSeconds(0)", 0f },
        { "WaitForSecondsRealtime(0)", 1f },
        { "Invoke(0)", 1f },
    };

    [Theory]
    [MemberData(nameof(ZeroWaits))]
    public void AZeroWaitResumesOnTheNextFrameNeverTheSame(string wait, float scale)
    {
        var t = NewTimer();
        var world = World.Current;
        Time.timeScale = scale;
        world.Tick(1f / 60f);
        var startFrame = Time.frameCount;
        switch (wait)
        {
            case "null": t.StartCoroutine(t.WaitThenNote(null)); break;
            case "WaitForSeconds(0)": t.StartCoroutine(t.WaitThenNote(new WaitForSeconds(0f))); break;
            case "WaitForSecondsRealtime(0)": t.StartCoroutine(t.WaitThenNote(new WaitForSecondsRealtime(0f))); break;
            case "Invoke(0)": t.Invoke(nameof(Timer.NoteInvoke), 0f); break;
        }
        // Started outside a frame: the routines and invokes of this frame's pass must not pick it up either.
        world.Routines.ResumeDue();
        world.Invokes.FireDue();
        // Each case sets one of the two fields and leaves the other at -1, so the larger one is
        // the frame in which it ran, and -1 means it has not run.
        Assert.Equal(-1, Math.Max(t.resumedFrame, t.calledFrame));

        world.Tick(1f / 60f);

        Assert.Equal(startFrame + 1, Math.Max(t.resumedFrame, t.calledFrame));
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("destroy parent")]
    public void ARoutineEndsWhenItsObjectIsDeactivatedOrDestroyed(string how)
    {
        var world = World.Create(new WorldOptions { RethrowHookExceptions = true });
        var parent = new GameObject("parent");
        var go = new GameObject("child");
        go.transform.SetParent(parent.transform);
        var t = go.AddComponent<Timer>();
        var routine = t.StartCoroutine(t.Ticking());
        world.Tick(1f / 60f);
        Assert.Equal(1, t.ticks);

        // The two parent rows check that ending reaches down the hierarchy: the Timer sits on the
        // child, which is itself left untouched.
        switch (how)
        {
            case "deactivate object": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(go); break;
            case "destroy parent": EngineObject.Destroy(parent); break;
        }
        // Deactivating ends the routine at once, so the count stays at 1. With a destroy it still
        // runs in the coming frame and reaches 2.
        var ticksAfterFrame = how.StartsWith("destroy", StringComparison.Ordinal) ? 2 : 1; // a destroy lands at the frame's end
        world.Tick(1f / 60f);
        // Switching the objects on again must not bring the routine back, so the count is checked
        // after five more frames.
        go.SetActive(true);
        parent.SetActive(true);
        for (var i = 0; i < 5; i++) world.Tick(1f / 60f);

        Assert.Equal(ticksAfterFrame, t.ticks);
        Assert.True(routine.isFinished);
        // The ended routine must also have left the world's list, not just be marked as finished.
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void AnInvokeCancelledByAnotherDueInTheSameFrameDoesNotRun()
    {
        var t = NewTimer();
        // Both are due in the same frame and this one was queued first. The second is therefore
        // already due when it is cancelled, and must be looked at again before it is called.
        t.Invoke(nameof(Timer.CancelTheOther), 1f);
        t.Invoke(nameof(Timer.Cancelled), 1f);

        for (var i = 0; i < 120; i++) World.Current.Tick(1f / 60f);

        Assert.Equal(0, t.cancelledCalls);
    }
}
