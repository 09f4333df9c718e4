/*
 * Checks when trigger enter, stay and exit events are raised, and on which objects. Build sets up
 * a still zone and a moving sphere for a named pairing, ContactLog components record what their
 * object hears, and the tests compare the recorded kinds, step numbers and names after a fixed
 * number of steps. Steps count from 1, and the sphere moves 5 * 0.02 = 0.1 units in each, so the
 * expected step numbers change with Speed, the sizes or the start position.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class TriggerTests
{
    private const float Speed = 5f;

    /// <summary>
    /// A still "zone" (a 2-unit box at the origin) and a "mover" (a sphere of radius 0.25) that starts at z = -3 and
    /// moves along +Z at 5 units/s. Its centre is within 1.25 of the zone's centre after steps 18 to 42.
    /// </summary>
    private static (Collider zone, Collider mover) Build(string pair)
    {
        // After step n the sphere is at z = -3 + 0.1n: -1.3 after step 17, still clear of the 1.25
        // reach, and -1.2 after step 18, inside it.
        var start = new Vector3(0, 0, -3);
        var velocity = new Vector3(0, 0, Speed);
        switch (pair)
        {
            case "dynamic body through a static trigger":
            {
                var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: true);
                var mover = Sphere("mover", start, 0.25f);
                Body(mover, gravity: false, velocity: velocity);
                return (zone, mover);
            }
            // Here the moving side carries the trigger flag and the zone is solid, yet the events
            // must be the same as the other way round.
            case "trigger on a dynamic body through a static solid":
            {
                var zone = Box("zone", Vector3.Zero, new Vector3(2));
                var mover = Sphere("mover", start, 0.25f, trigger: true);
                Body(mover, gravity: false, velocity: velocity);
                return (zone, mover);
            }
            case "kinematic trigger moved over a static solid":
                return (Box("zone", Vector3.Zero, new Vector3(2)), Kinematic(Sphere("mover", start, 0.25f, trigger: true), true));
            case "kinematic body moved by its transform through a static trigger":
                return (Box("zone", Vector3.Zero, new Vector3(2), trigger: true), Kinematic(Sphere("mover", start, 0.25f), false));
            case "kinematic body through a kinematic trigger":
            {
                var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: true);
                // Gives the zone a body as well, so that both sides are kinematic and neither is
                // static.
                Body(zone, kinematic: true);
                return (zone, Kinematic(Sphere("mover", start, 0.25f), true));
            }
            case "kinematic trigger through a static trigger":
                return (Box("zone", Vector3.Zero, new Vector3(2), trigger: true), Kinematic(Sphere("mover", start, 0.25f, trigger: true), true));
            default:
                // A name in Pairs without a matching case fails loudly here instead of testing
                // nothing.
                throw new ArgumentException(pair);
        }

        // Adds the body along with the Mover, because the MovePosition path of Mover looks up a
        // Rigidbody on its own object in FixedUpdate.
        Collider Kinematic(Collider c, bool byMovePosition)
        {
            Body(c, kinematic: true);
            var m = c.gameObject.AddComponent<Mover>();
            m.velocity = velocity;
            m.byMovePosition = byMovePosition;
            return c;
        }
    }

    /// <summary>
    /// These strings select the cases in Build and must match their labels exactly.
    /// </summary>
    public static TheoryData<string> Pairs =>
    [
        "dynamic body through a static trigger",
        "trigger on a dynamic body through a static solid",
        "kinematic trigger moved over a static solid",
        "kinematic body moved by its transform through a static trigger",
        "kinematic body through a kinematic trigger",
        "kinematic trigger through a static trigger",
    ];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EntersOnceStaysEveryStepAndExitsOnce(string pair)
    {
        var world = NewWorld();
        var (zone, mover) = Build(pair);
        // The logs go on before the first step, so neither side can miss the enter event.
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        Steps(world, 60);

        // Both objects must record the same sequence, each naming the other.
        foreach (var (log, other) in new[] { (zoneLog, "mover"), (moverLog, "zone") })
        {
            // Enter falls on step 18, the 24 stays on steps 19 to 42, and the exit on step 43: 26
            // events in a row with no gap.
            Assert.Equal("enter " + string.Concat(Enumerable.Repeat("stay ", 24)) + "exit", log.Kinds);
            Assert.Equal(Enumerable.Range(18, 26), log.events.Select(e => e.step));
            Assert.All(log.events, e => Assert.Equal(other, e.other));
        }
    }

    /// <summary>
    /// Without a Rigidbody on either side no events are raised, whichever colliders are triggers,
    /// even though the sphere crosses the whole zone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void StaticPairsNeverReport(bool zoneIsTrigger, bool moverIsTrigger)
    {
        var world = NewWorld();
        var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: zoneIsTrigger).gameObject.AddComponent<ContactLog>();
        var mover = Sphere("mover", new Vector3(0, 0, -3), 0.25f, trigger: moverIsTrigger);
        // byMovePosition stays false, as this object has no Rigidbody for Mover to use.
        mover.gameObject.AddComponent<Mover>().velocity = new Vector3(0, 0, Speed);
        Steps(world, 60);
        Assert.Empty(zone.events);
        // Proves that the sphere did travel: 60 steps of 0.1 take it from -3 to 3.
        Assert.Equal(3f, mover.transform.position.Z, 3);
    }

    /// <summary>
    /// Disabling or deactivating gives the exit on the next step, 4; destroying gives it on step 5.
    /// The flag says whether the mover's own log outlives the removal: it does when only the
    /// collider goes, but not when the whole object does.
    /// </summary>
    [Theory]
    [InlineData("destroy object", false, 5)]
    [InlineData("deactivate object", false, 4)]
    [InlineData("destroy collider", true, 5)]
    [InlineData("disable collider", true, 4)]
    public void LeavingByRemovalGivesOneExit(string how, bool moverStillListens, int exitStep)
    {
        var world = NewWorld();
        var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: true).gameObject.AddComponent<ContactLog>();
        var mover = Sphere("mover", Vector3.Zero, 0.25f);
        Body(mover, gravity: false);
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        Steps(world, 3);
        Assert.Equal("enter stay stay", zone.Kinds);

        switch (how)
        {
            case "destroy object": EngineObject.Destroy(mover.gameObject); break;
            case "deactivate object": mover.gameObject.SetActive(false); break;
            case "destroy collider": EngineObject.Destroy(mover); break;
            default: mover.enabled = false; break;
        }
        // A destroy takes effect at the end of the frame, so one more step still sees the collider.
        Steps(world, 3);
        // Enter is step 1 and the exit comes last, so exitStep - 2 stays lie between: for 5, the
        // stays of steps 2, 3 and 4.
        var staysBefore = string.Concat(Enumerable.Repeat("stay ", exitStep - 2));
        Assert.Equal("enter " + staysBefore + "exit", zone.Kinds);
        Assert.Equal(exitStep, zone.events[^1].step);
        // A log that went with its object ends on a stay and never records the exit. TrimEnd drops
        // the space left after the last "stay".
        Assert.Equal(moverStillListens ? zone.Kinds : ("enter " + staysBefore).TrimEnd(), moverLog.Kinds);
    }

    [Fact]
    public void ReenabledColliderEntersAgain()
    {
        var world = NewWorld();
        var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: true).gameObject.AddComponent<ContactLog>();
        var mover = Sphere("mover", Vector3.Zero, 0.25f);
        Body(mover, kinematic: true);
        Steps(world, 2);
        // One step with the collider off is enough to end the contact, so turning it on again
        // starts a new one with its own enter.
        mover.enabled = false;
        Steps(world, 1);
        mover.enabled = true;
        Steps(world, 2);
        Assert.Equal("enter stay exit enter stay", zone.Kinds);
    }

    [Fact]
    public void ChildColliderEventsReachTheBodysObjectToo()
    {
        var world = NewWorld();
        var zone = Box("zone", new Vector3(0, 0, 1), new Vector3(2), trigger: true).gameObject.AddComponent<ContactLog>();
        var hero = new GameObject("hero");
        hero.transform.position = new Vector3(0, 0, -3);
        Body(hero.transform, kinematic: true);
        hero.AddComponent<Mover>().velocity = new Vector3(0, 0, Speed);
        var heroLog = hero.AddComponent<ContactLog>();
        // The only collider of the hero is on this child, so anything heroLog records was passed
        // up to the object that holds the body.
        var foot = Add<SphereCollider>("foot", new Vector3(0, 0, -2.5f), parent: hero.transform);
        var footLog = foot.gameObject.AddComponent<ContactLog>();
        Steps(world, 40);

        // After 40 steps the foot has moved 4 units to z = 1.5, still inside the zone's 0 to 2,
        // hence an enter but no exit.
        Assert.Equal(["enter zone"], heroLog.events.Where(e => e.kind != "stay").Select(e => $"{e.kind} {e.other}"));
        Assert.Equal(heroLog.events, footLog.events);
        // The zone is told of the collider that touched it, "foot", and only once, not again for
        // the hero.
        Assert.Equal(["enter foot"], zone.events.Where(e => e.kind != "stay").Select(e => $"{e.kind} {e.other}"));
    }

    [Fact]
    public void TriggerDoesNotStopOrPushABody()
    {
        var world = NewWorld();
        Box("zone", Vector3.Zero, new Vector3(2), trigger: true);
        var ball = Sphere("mover", new Vector3(0, 3, 0), 0.25f);
        var rb = Body(ball);
        Steps(world, 50);
        // One second of free fall takes the ball from y = 3 to about -2, right through the zone. A
        // speed still at 9.81 shows that it was not slowed on the way.
        Assert.True(ball.transform.position.Y < -1.5f, ball.transform.position.ToString());
        Assert.Equal(-9.81f, rb.velocity.Y, 1);
    }

    [Fact]
    public void OnlyRunningBehavioursHearAndAFaultyOneDoesNotSilenceTheOthers()
    {
        // Uses default options instead of NewWorld, which would rethrow the exception from Faulty
        // and end the test.
        var world = World.Create(new WorldOptions());
        var zone = Box("zone", Vector3.Zero, new Vector3(2), trigger: true);
        // Added before the listening log, so its exception comes up while another behaviour on the
        // same object still has to be told.
        zone.gameObject.AddComponent<Faulty>();
        var heard = zone.gameObject.AddComponent<ContactLog>();
        var deaf = zone.gameObject.AddComponent<ContactLog>();
        deaf.enabled = false;
        Body(Sphere("mover", Vector3.Zero, 0.25f), kinematic: true);
        Steps(world, 2);
        Assert.Equal("enter stay", heard.Kinds);
        Assert.Empty(deaf.events);
        // The exception is not lost: the world's log names the type and hook, so renaming Faulty
        // breaks this check.
        Assert.True(world.log.Contains("Faulty.OnTriggerEnter"), string.Join("\n", world.log.Lines()));
    }

    private sealed class Faulty : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
