/*
 * Checks the timer the ads SDK runs its work on. A manual timer stands still until Advance, which
 * runs the due work on the timer's own thread and has it finished when the call returns; a
 * real-time timer refuses Advance.
 */
namespace Skyward.Engine.Tests.Ads;

public sealed class AdsTimerTests
{
    [Fact]
    public void ManualTimeRunsWorkOnlyInsideAdvanceInDueOrderOnItsOwnThread()
    {
        using var timer = AdsTimer.Manual();
        var ran = new List<(string what, TimeSpan at, int thread)>();
        void Note(string what) => ran.Add((what, timer.Now, Environment.CurrentManagedThreadId));
        timer.Schedule(TimeSpan.FromSeconds(2), () => Note("b"));
        timer.Schedule(TimeSpan.FromSeconds(1), () =>
        {
            Note("a");
            // Work scheduled by work still runs in the same advance when it falls due inside it.
            timer.Schedule(TimeSpan.FromSeconds(0.5), () => Note("a+"));
        });
        // Queued last but due at time 0, so it runs first.
        timer.Post(() => Note("now"));
        Assert.Empty(ran);

        // Covers "a" at 1.0 and the "a+" it schedules for 1.0 + 0.5 = 1.5, but not "b" at 2. While
        // an action runs, Now is its due time and not the 1.7 being advanced to.
        timer.Advance(TimeSpan.FromSeconds(1.7));
        Assert.Equal(["now", "a", "a+"], ran.Select(r => r.what));
        Assert.Equal([0.0, 1.0, 1.5], ran.Select(r => r.at.TotalSeconds));
        Assert.Equal(TimeSpan.FromSeconds(1.7), timer.Now);

        // 1.7 + 0.3 reaches 2.0 exactly, and work due at the very end of an advance still runs.
        timer.Advance(TimeSpan.FromSeconds(0.3));
        Assert.Equal("b", ran[^1].what);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, ran.Select(r => r.thread));
    }

    [Fact]
    public void AFaultyActionDoesNotStopTheTimer()
    {
        // The timer writes the exception to the current world's log, which is read at the end.
        World.Create(new WorldOptions());
        using var timer = AdsTimer.Manual();
        var after = false;
        timer.Post(() => throw new InvalidOperationException("boom"));
        timer.Post(() => after = true);
        timer.Advance(TimeSpan.Zero);
        Assert.True(after);
        Assert.True(World.Current.log.Contains("boom"));
    }

    [Fact]
    public void OnlyAManualTimerCanBeAdvanced()
    {
        using var timer = AdsTimer.RealTime();
        Assert.Throws<InvalidOperationException>(() => timer.Advance(TimeSpan.FromSeconds(1)));
    }
}
