/*
 * Checks how a PathFollower walks its waypoints: speed, arrival events, looping, pausing, stopping
 * and starting by itself. Path builds a follower at the origin with a speed of 10 and binds its
 * last-waypoint event to a Mission that counts arrivals. The tests then run the world for a set
 * time and compare the position with speed times time, so the expected numbers depend on that
 * speed and on the waypoint spacing.
 */
namespace Skyward.Engine.Tests.Movement;

public class PathFollowerTests
{
    private sealed class Mission : Behaviour
    {
        public int arrivals;
        /// <summary>
        /// Bound by name through nameof, so it is reached from the follower's event and not by a
        /// direct call.
        /// </summary>
        public void last_waypoint_event() => arrivals++;
    }

    /// <summary>A follower at the origin with waypoints 10 apart along +X, then +Z.</summary>
    private static (PathFollower follower, Mission mission) Path(params Vector3[] points)
    {
        var path = new GameObject("Path");
        var mission = new GameObject("Mission").AddComponent<Mission>();
        var follower = new GameObject("bomber").AddComponent<PathFollower>();
        follower.speed = 10f;
        follower.waypoints = points.Select((p, i) =>
        {
            var w = new GameObject($"Waypoint{i}");
            w.transform.SetParent(path.transform, false);
            // Sets the world position after parenting, so the points given by a test are world
            // coordinates.
            w.transform.position = p;
            return w.transform;
        }).ToArray();
        follower.OnLastWaypoint.Bind(mission, nameof(Mission.last_waypoint_event));
        return (follower, mission);
    }

    /// <summary>
    /// Two legs of 10 units each from the origin, which take 1 s apiece at speed 10.
    /// </summary>
    private static readonly Vector3[] Corner = [new(10, 0, 0), new(10, 0, 10)];

    [Fact]
    public void ThePathIsWalkedAtItsSpeedAndTheLastWaypointIsAnnouncedOnce()
    {
        var world = Frames.NewWorld();
        var (follower, mission) = Path(Corner);
        follower.StartMoving();

        // 1.5 s cover 15 units: 10 to the corner and 5 up the second leg, hence (10, 0, 5) facing
        // +Z.
        Frames.RunFor(world, 1.5f);
        Assert.True(Vector3.Distance(follower.transform.position, new Vector3(10, 0, 5)) < 0.2f, follower.transform.position.ToString());
        Assert.True(Vector3.Distance(follower.transform.forward, Vec3.forward) < 1e-3f);
        Assert.True(follower.isMoving);

        // 2.5 s in total is more than the 2 s the path needs, so the follower must stand exactly
        // on the last point, without overshoot.
        Frames.RunFor(world, 1f);
        Assert.Equal(new Vector3(10, 0, 10), follower.transform.position);
        Assert.False(follower.isMoving);
        Frames.RunFor(world, 2f);
        Assert.Equal(1, mission.arrivals);

        follower.StartMoving(); // a finished path starts over from its first waypoint
        Frames.RunFor(world, 0.5f);
        // The first waypoint lies at Z 0, so heading back to it from the end lowers Z from 10.
        Assert.True(follower.transform.position.Z < 10f);
    }

    [Fact]
    public void ALoopAnnouncesEachArrivalOnlyAfterLeavingAgain()
    {
        var world = Frames.NewWorld();
        var (follower, mission) = Path(new(0, 0, 0), new(10, 0, 0));
        follower.loop = true;
        follower.StartMoving();

        Frames.RunFor(world, 1.05f); // first waypoint at once, the last after 1 s
        Assert.Equal(1, mission.arrivals);
        // A lap from the last waypoint to the first and back is 20 units, or 2 s. The second
        // arrival is due at 3 s: this run ends at 2.95 s, the next at 3.05 s.
        Frames.RunFor(world, 1.9f);
        Assert.Equal(1, mission.arrivals);
        Frames.RunFor(world, 0.1f); // back at the end after one more lap
        Assert.Equal(2, mission.arrivals);
        Assert.True(follower.isMoving);
    }

    [Fact]
    public void APauseOfZeroHoldsUntilResumed()
    {
        var world = Frames.NewWorld();
        var (follower, _) = Path(Corner);
        follower.StartMoving();
        Frames.RunFor(world, 0.5f);

        // Zero means no time limit here, not a pause that ends at once; 5 s of waiting must not
        // move the follower.
        follower.Pause(0f);
        var held = follower.transform.position;
        Frames.RunFor(world, 5f);
        Assert.Equal(held, follower.transform.position);
        Assert.False(follower.isMoving);

        follower.Resume();
        Assert.True(follower.isMoving);
        Frames.RunFor(world, 0.5f);
        Assert.True(follower.transform.position.X > held.X + 4.9f);
    }

    [Fact]
    public void ATimedPauseResumesByItself()
    {
        var world = Frames.NewWorld();
        var (follower, _) = Path(Corner);
        follower.StartMoving();
        Frames.RunFor(world, 0.5f);

        // Looked at on both sides of the 0.2 s limit: still held after 0.15 s, moving again after
        // 0.3 s.
        follower.Pause(0.2f);
        var held = follower.transform.position;
        Frames.RunFor(world, 0.15f);
        Assert.Equal(held, follower.transform.position);
        Assert.False(follower.isMoving);

        Frames.RunFor(world, 0.15f);
        Assert.True(follower.isMoving);
        Assert.InRange(follower.transform.position.X - held.X, 0.9f, 1.1f); // 0.1 s of the 0.3 on the move
    }

    [Fact]
    public void StopHoldsAndStartGoesOnWhileStoppedTimeMovesNothing()
    {
        var world = Frames.NewWorld();
        var (follower, _) = Path(Corner);
        follower.StartMoving();
        Frames.RunFor(world, 0.5f);
        follower.Stop();
        // This pause runs out during the 1 s below, and its end must not set a stopped follower
        // moving again.
        follower.Pause(0.1f);
        var held = follower.transform.position;
        Frames.RunFor(world, 1f);
        Assert.Equal(held, follower.transform.position);

        follower.StartMoving();
        // With the time scale at zero a started follower stays put. The 0.5 s after it then add 5
        // units to the 5 already walked, which gives X 10.
        Time.timeScale = 0f;
        Frames.RunFor(world, 1f);
        Assert.Equal(held, follower.transform.position);
        Time.timeScale = 1f;
        Frames.RunFor(world, 0.5f);
        Assert.InRange(follower.transform.position.X, 9.9f, 10.01f);
    }

    [Fact]
    public void DistanceLeftAtAWaypointCarriesOnAlongTheNextLeg()
    {
        var world = Frames.NewWorld();
        var (follower, _) = Path(new(2, 0, 0), new(2, 0, 2), new(0, 0, 2));
        follower.StartMoving();

        // Of the 3.333 units in this single frame, 2 reach the first waypoint and 1.333 go up the
        // next leg. Dropping the rest at the waypoint would leave the follower at (2, 0, 0).
        Frames.Run(world, 1, 1f / 3f); // 3.33 units: round the first corner

        Assert.True(Vector3.Distance(follower.transform.position, new Vector3(2, 0, 1.333f)) < 1e-3f, follower.transform.position.ToString());
    }

    [Fact]
    public void ACarSetUpToDriveStartsOnItsOwnAndACopyFollowsItsOwnPath()
    {
        var world = Frames.NewWorld();
        var template = GameObject.CreateTemplate("Car");
        var road = GameObject.CreateTemplate("Road");
        road.transform.SetParent(template.transform, false);
        var end = GameObject.CreateTemplate("End");
        end.transform.SetParent(road.transform, false);
        end.transform.localPosition = new Vector3(0, 0, 5);
        var car = GameObject.CreateTemplate("Body");
        car.transform.SetParent(template.transform, false);
        var follower = car.AddComponent<PathFollower>();
        follower.moveOnStart = true;
        // The waypoint lies inside the template, so a copy has to point at its own End. Made at X
        // 100, it must finish at (100, 0, 5); with the template's End it would head for (0, 0, 5).
        follower.waypoints = [end.transform];
        var mission = new GameObject("Mission").AddComponent<Mission>();
        // Mission is outside the template, so the copy's event must still reach this same object.
        follower.OnLastWaypoint.Bind(mission, nameof(Mission.last_waypoint_event));

        var copy = EngineObject.Instantiate(template, new Vector3(100, 0, 0), Quaternion.Identity);
        Frames.RunFor(world, 1f);

        Assert.Equal(new Vector3(100, 0, 5), copy.transform.Find("Body")!.position);
        Assert.Equal(1, mission.arrivals);
        // The template has moveOnStart set too, yet it must not move.
        Assert.Equal(Vector3.Zero, car.transform.position);
    }
}
