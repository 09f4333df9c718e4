/*
 * Checks moves started with Tween.MoveTo: where they are at a given time, when they end and
 * whether their callback runs. Each test starts a move, runs the world for part of its time, looks
 * at the object, then runs it to the end. Callbacks come either as a lambda or as a target object
 * with a method name, and Launcher serves the second form by starting another move from inside its
 * callback. Cancelled, replaced and orphaned moves must end without calling back.
 */
namespace Skyward.Engine.Tests.Movement;

public class TweenTests
{
    /// <summary>The two legs of a homing missile: the first calls back by name and starts the second.</summary>
    private sealed class Launcher : Behaviour
    {
        /// <summary>
        /// Has to be set before the first leg ends, because onCompletePart1 passes it on to the
        /// next move.
        /// </summary>
        public GameObject missile = null!;
        public Vector3 target;
        public int firstLegs;
        public int secondLegs;

        public void onCompletePart1()
        {
            firstLegs++;
            Tween.MoveTo(missile, target, 1f, () => secondLegs++);
        }
    }

    /// <summary>
    /// Each row's frame count is half its rate, which matches the 0.5 s move: 30 Hz gives 15
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(30f, 15)]
    [InlineData(60f, 30)]
    [InlineData(144f, 72)]
    public void AMoveEndsOnThePointWithOneCallbackWhenItsTimeIsUp(float hz, int frames)
    {
        var world = Frames.NewWorld();
        var missile = new GameObject("missile");
        var calls = 0;
        Tween.MoveTo(missile, new Vector3(0, 0, 10), 0.5f, () => calls++);

        Frames.Run(world, frames / 2, 1f / hz);
        // The integer division has to match the frames just run: 15 / 2 is 7, so the missile is
        // expected at 10 * 7 / 15, about 4.67.
        var along = 10f * (frames / 2) / frames;
        Assert.True(Vector3.Distance(missile.transform.position, new Vector3(0, 0, along)) < 1e-3f, missile.transform.position.ToString());
        // Stops one frame short of the end, 7 + 7 = 14 of 15, to show that the callback doesn't
        // come early.
        Frames.Run(world, frames - frames / 2 - 1, 1f / hz);
        Assert.Equal(0, calls);
        Assert.True(Tween.IsMoving(missile));

        Frames.Run(world, 1, 1f / hz);
        Assert.Equal(1, calls);
        Assert.Equal(new Vector3(0, 0, 10), missile.transform.position);
        Assert.False(Tween.IsMoving(missile));

        Frames.Run(world, 30, 1f / hz);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The expected values are the eased fraction at a quarter of the time, times 10 units. InQuad
    /// gives 0.25² = 0.0625 and so 0.625, OutQuad 1 - 0.75² = 0.4375 and so 4.375, InOutSine (1 -
    /// cos 45°) / 2 and so 1.4645.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 2.5f)]
    [InlineData(Ease.InQuad, 0.625f)]
    [InlineData(Ease.OutQuad, 4.375f)]
    [InlineData(Ease.InOutQuad, 1.25f)]
    [InlineData(Ease.InOutSine, 1.4645f)]
    public void AnEaseShapesTheWayButNotItsEnds(Ease ease, float atQuarter)
    {
        var world = Frames.NewWorld();
        var box = new GameObject("box");
        Tween.MoveTo(box, new Vector3(10, 0, 0), 1f, null, ease);
        Frames.RunFor(world, 0.25f);
        Assert.InRange(box.transform.position.X, atQuarter - 1e-3f, atQuarter + 1e-3f);
        Frames.RunFor(world, 0.75f);
        Assert.Equal(10f, box.transform.position.X);
    }

    [Fact]
    public void AMoveStandsStillWhileTimeIsStopped()
    {
        var world = Frames.NewWorld();
        var box = new GameObject("box");
        var calls = 0;
        Tween.MoveTo(box, new Vector3(4, 0, 0), 0.5f, () => calls++);
        Frames.RunFor(world, 0.25f);
        var halfway = box.transform.position;

        Time.timeScale = 0f;
        // 3 s would be far more than the move has left, so any progress made on unscaled time
        // would show.
        Frames.RunFor(world, 3f);
        Assert.Equal(halfway, box.transform.position);
        Assert.Equal(0, calls);

        Time.timeScale = 1f;
        Frames.RunFor(world, 0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheSecondLegStartsFromTheFirstLegsCallbackByName()
    {
        var world = Frames.NewWorld();
        var launcher = new GameObject("Launcher").AddComponent<Launcher>();
        launcher.missile = new GameObject("missile");
        launcher.target = new Vector3(5, 0, 10);
        Tween.MoveTo(launcher.missile, new Vector3(0, 0, 10), 0.5f, launcher, nameof(Launcher.onCompletePart1));

        Frames.RunFor(world, 0.5f);
        Assert.Equal((1, 0), (launcher.firstLegs, launcher.secondLegs));
        // The second leg was started within the first one's callback, so finishing the first must
        // not remove it.
        Assert.True(Tween.IsMoving(launcher.missile));
        Frames.RunFor(world, 1f);
        Assert.Equal((1, 1), (launcher.firstLegs, launcher.secondLegs));
        Assert.Equal(launcher.target, launcher.missile.transform.position);

        // A method name the target lacks is rejected by the MoveTo call itself, not when the move
        // ends.
        Assert.Throws<ArgumentException>(() => Tween.MoveTo(launcher.missile, Vector3.Zero, 1f, launcher, "onCompletePart2"));
    }

    [Fact]
    public void AMoveOfADestroyedObjectOrForADestroyedTargetEndsSilently()
    {
        var world = Frames.NewWorld();
        var missile = new GameObject("missile");
        var calls = 0;
        Tween.MoveTo(missile, new Vector3(0, 0, 10), 0.5f, () => calls++);
        var shell = new GameObject("shell");
        var launcher = new GameObject("Launcher").AddComponent<Launcher>();
        launcher.missile = shell;
        // The shell outlives the launcher it reports to: its move must still reach the end, only
        // without the call.
        Tween.MoveTo(shell, new Vector3(0, 0, 10), 0.5f, launcher, nameof(Launcher.onCompletePart1));

        Frames.RunFor(world, 0.2f);
        EngineObject.Destroy(missile);
        EngineObject.Destroy(launcher.gameObject);
        Frames.RunFor(world, 1f);

        Assert.Equal(0, calls);
        Assert.Equal(0, launcher.firstLegs);
        Assert.Equal(new Vector3(0, 0, 10), shell.transform.position);
        // The missile's move has to leave the system as well, although its object died before the
        // move was over.
        Assert.Equal(0, world.GetSystem<TweenSystem>().count);
    }

    [Fact]
    public void CancelStopsWhereItIsAndANewMoveReplacesTheRunningOne()
    {
        var world = Frames.NewWorld();
        var box = new GameObject("box");
        var first = 0;
        var second = 0;
        Tween.MoveTo(box, new Vector3(10, 0, 0), 1f, () => first++);
        Frames.RunFor(world, 0.5f);
        // Takes over at the halfway point (5, 0, 0), and the first move's callback must never run.
        Tween.MoveTo(box, new Vector3(5, 0, 10), 1f, () => second++);
        Frames.RunFor(world, 1f);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(new Vector3(5, 0, 10), box.transform.position);

        Tween.MoveTo(box, Vector3.Zero, 1f, () => first++);
        Frames.RunFor(world, 0.5f);
        Tween.Cancel(box);
        var stopped = box.transform.position;
        Frames.RunFor(world, 1f);
        Assert.Equal(stopped, box.transform.position);
        // The cancelled move also counts into first, so this one check covers both the replaced
        // and the cancelled callback.
        Assert.Equal(0, first);
    }
}
