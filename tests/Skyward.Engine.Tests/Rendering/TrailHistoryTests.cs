/*
 * Checks how TrailHistory turns the positions of a moving TrailRenderer into a list of aged
 * points, newest first. Each step moves the object and then calls Step by hand with a chosen time,
 * so ages can be worked out exactly and no frame has to run. The history learns about the trail's
 * settings, and about a Clear, through the trail passed to Step.
 */
namespace Skyward.Engine.Tests.Rendering;

public class TrailHistoryTests
{
    private readonly TrailRenderer _trail;
    private readonly TrailHistory _history = new();

    public TrailHistoryTests()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        _trail = new GameObject("rocket").AddComponent<TrailRenderer>();
        // A point lives 0.5 s, which is five steps of the default 0.1 s, and a move counts as a
        // new point from 0.1 units on.
        _trail.time = 0.5f;
        _trail.minVertexDistance = 0.1f;
    }

    private void MoveAndStep(float x, float dt = 0.1f)
    {
        // The position must be set before Step, which reads it from the trail's transform.
        _trail.transform.position = new Vector3(x, 0, 0);
        _history.Step(_trail, dt);
    }

    [Fact]
    public void KeepsWhereTheObjectWasNewestFirst()
    {
        for (var i = 0; i < 4; i++) MoveAndStep(i);
        Assert.Equal([3f, 2f, 1f, 0f], _history.points.Select(p => p.position.X));
        Assert.Equal(0f, _history.points[0].age);
        // The first point has aged through the three later steps, 3 x 0.1 s; comparing to four
        // decimals allows for float rounding.
        Assert.Equal(0.3f, _history.points[^1].age, 4);
    }

    [Fact]
    public void PointsOlderThanTheTrailsTimeGo()
    {
        for (var i = 0; i < 10; i++) MoveAndStep(i);
        Assert.All(_history.points, p => Assert.True(p.age < 0.5f));
        Assert.Equal(9f, _history.points[0].position.X);
    }

    [Fact]
    public void SmallMovesOnlyMoveTheHead()
    {
        MoveAndStep(0);
        MoveAndStep(1);
        MoveAndStep(1.02f);
        MoveAndStep(1.04f);
        // The head follows to 1.04, but the point at 1 stays because 1.04 is only 0.04 away from
        // it, under the 0.1 minimum.
        Assert.Equal([1.04f, 1f, 0f], _history.points.Select(p => p.position.X));
    }

    [Fact]
    public void NotEmittingShrinksAwayAndClearDropsAtOnce()
    {
        for (var i = 0; i < 4; i++) MoveAndStep(i);
        _trail.emitting = false;
        // Six steps take 0.6 s, longer than the 0.5 s a point lives, so the old points run out;
        // the large moves to 10 and beyond must add none.
        for (var i = 0; i < 6; i++) MoveAndStep(10 + i);
        Assert.Empty(_history.points);
        _trail.emitting = true;
        for (var i = 0; i < 3; i++) MoveAndStep(i);
        _trail.Clear();
        MoveAndStep(7);
        // The step after Clear drops the three older points and starts again with the one at 7.
        Assert.Single(_history.points);
    }
}
