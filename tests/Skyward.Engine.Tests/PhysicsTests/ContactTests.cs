/*
 * Checks what happens when solid bodies and triggers meet: resting, sliding, fast hits, kinematic
 * contacts and ignored layer pairs. Each test builds a small scene with the PhysicsScene helpers,
 * runs a number of fixed steps and then compares positions with the geometry. ContactLog
 * components on the objects show which hooks came and how often. Layer pairs are ignored through
 * Physics and apply to solid and trigger contacts alike.
 */
using static Skyward.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Skyward.Engine.Tests.PhysicsTests;

public class ContactTests
{
    /// <summary>
    /// The ground's top is at Y 0 and each shape starts 0.2 above its resting height, so it has to
    /// land first. The single collision expected at the end means that it neither bounces off nor
    /// loses and regains contact.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("upright capsule")]
    public void BodyStandingOnAStaticBoxStaysOnIt(string shape)
    {
        var world = NewWorld();
        var ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4)).gameObject.AddComponent<ContactLog>();
        Collider body = shape switch
        {
            "box" => Box("body", new Vector3(0, 0.7f, 0), Vector3.One),
            "sphere" => Sphere("body", new Vector3(0, 0.7f, 0), 0.5f),
            _ => Capsule("body", new Vector3(0, 1.2f, 0), 0.5f, 2f),
        };
        var rb = Body(body);
        // The round shapes could roll or topple and leave the spot; the box is left free and has
        // to settle flat by itself.
        rb.freezeRotation = shape != "box";
        var restY = shape == "upright capsule" ? 1f : 0.5f;
        Steps(world, 150);

        var p = body.transform.position;
        Assert.InRange(p.Y, restY - 0.03f, restY + 0.005f);
        Assert.True(MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Z) < 0.01f, p.ToString());
        Assert.True(rb.velocity.Length() < 0.05f, rb.velocity.ToString());
        Assert.Equal(1, ground.Count("collision"));
    }

    [Fact]
    public void CapsulePushedIntoAWallSlidesAlongIt()
    {
        var world = NewWorld();
        Ground();
        // The near face is at X 2, so a capsule of radius 0.5 must stop with its centre at about
        // 1.5.
        Box("wall", new Vector3(2.5f, 1, 0), new Vector3(1, 2, 40));
        var capsule = Capsule("hero", new Vector3(0, 1, -5), 0.5f, 2f);
        var rb = Body(capsule);
        rb.freezeRotation = true;
        var push = capsule.gameObject.AddComponent<Pusher>();
        push.velocity = new Vector3(3, 0, 3);
        Steps(world, 100);

        var p = capsule.transform.position;
        Assert.InRange(p.X, 1.45f, 1.52f);
        // 100 steps are 2 s, enough for 6 units along Z from -5 to 1 without friction. At least 4
        // of them must remain while the capsule is pressed against the wall.
        Assert.True(p.Z > -1f, $"slid only to {p}");
        Assert.InRange(p.Y, 0.95f, 1.02f);
    }

    /// <summary>
    /// At 120 units per second a step covers 2.4 units, more than the enemy's depth of 1, so
    /// testing for overlap at the end of each step could miss it.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false)]
    [InlineData(30f, true, false)]
    [InlineData(30f, false, true)]
    [InlineData(120f, false, false)]
    [InlineData(120f, true, true)]
    public void FastMissileDoesNotTunnelThroughAnEnemy(float speed, bool keepsPushing, bool enemyIsKinematic)
    {
        var world = NewWorld();
        var enemy = Box("enemy", new Vector3(0, 0, 10), Vector3.One);
        if (enemyIsKinematic) Body(enemy, kinematic: true);
        var enemyLog = enemy.gameObject.AddComponent<ContactLog>();
        var missile = Sphere("missile", Vector3.Zero, 0.1f);
        Body(missile, gravity: false, velocity: new Vector3(0, 0, speed));
        var missileLog = missile.gameObject.AddComponent<ContactLog>();
        if (keepsPushing) missile.gameObject.AddComponent<Pusher>().velocity = new Vector3(0, 0, speed);

        for (var i = 0; i < 60; i++)
        {
            Steps(world, 1);
            // Tested after each step, since a missile that went through and came back would look
            // right at the end. The enemy's front face is at 9.5.
            Assert.True(missile.transform.position.Z < 9.5f, $"step {i}: missile at {missile.transform.position.Z}");
        }
        Assert.Equal(["collision enemy"], missileLog.events.Select(e => $"{e.kind} {e.other}"));
        Assert.Equal(["collision missile"], enemyLog.events.Select(e => $"{e.kind} {e.other}"));
        var hit = missileLog.collisions[0];
        // The normal points towards the body that receives the hook, so the two sides see opposite
        // signs.
        Assert.True(hit.normal.Z < -0.9f, $"normal on the missile {hit.normal}");
        Assert.True(enemyLog.collisions[0].normal.Z > 0.9f, $"normal on the enemy {enemyLog.collisions[0].normal}");
        // The relative velocity is the other body's minus the receiver's own: 0 - speed on the
        // missile.
        Assert.Equal(-speed, hit.relativeVelocity.Z, 0);
        Assert.InRange(hit.point.Z, 9.3f, 9.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KinematicBodyHittingStaticOrKinematicReportsOnce(bool wallIsKinematic)
    {
        var world = NewWorld();
        var wall = Box("wall", new Vector3(0, 0, 3), new Vector3(4, 4, 1));
        if (wallIsKinematic) Body(wall, kinematic: true);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        var car = Box("car", Vector3.Zero, Vector3.One);
        Body(car, kinematic: true);
        var carLog = car.gameObject.AddComponent<ContactLog>();
        var mover = car.gameObject.AddComponent<Mover>();
        mover.velocity = new Vector3(0, 0, 2);
        mover.byMovePosition = true;
        // 60 steps of 0.02 s at speed 2 give 2.4 units. The boxes touch once the car's centre
        // reaches 2, so it ends 0.4 deep in the wall.
        Steps(world, 60);

        // Kinematic bodies are not stopped: the car drives into the wall and the contact is reported once.
        Assert.Equal(2.4f, car.transform.position.Z, 2);
        Assert.Equal(["collision car"], wallLog.events.Select(e => $"{e.kind} {e.other}"));
        Assert.Equal(["collision wall"], carLog.events.Select(e => $"{e.kind} {e.other}"));
        Assert.True(carLog.collisions[0].normal.Z < -0.9f, carLog.collisions[0].normal.ToString());
    }

    /// <summary>
    /// The row with ignore false shows that the call then leaves the pair colliding: the ball
    /// crosses the zone and lands on the floor.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void IgnoredLayerPairsNeverCollideNorTrigger(bool ignore, bool passesThrough)
    {
        var world = NewWorld();
        Physics.IgnoreLayerCollision(8, 9, ignore);
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), layer: 9).gameObject.AddComponent<ContactLog>();
        var zone = Box("zone", new Vector3(0, 2, 0), new Vector3(4, 1, 4), layer: 9, trigger: true).gameObject.AddComponent<ContactLog>();
        var ball = Sphere("ball", new Vector3(0, 3, 0), 0.25f, layer: 8);
        Body(ball);
        Steps(world, 100);

        Assert.Equal(passesThrough, ball.transform.position.Y < -1f);
        Assert.Equal(ignore ? 0 : 1, floor.Count("collision"));
        Assert.Equal(ignore ? 0 : 1, zone.Count("enter"));
    }

    [Fact]
    public void IgnoringALayerPairWhileTouchingLetsGo()
    {
        var world = NewWorld();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), layer: 9);
        // Overlaps the ball at rest on the floor, so a single layer call affects a solid contact
        // and a trigger contact together.
        var zone = Box("zone", Vector3.Zero, new Vector3(4, 1, 4), layer: 9, trigger: true).gameObject.AddComponent<ContactLog>();
        var ball = Sphere("ball", new Vector3(0, 0.25f, 0), 0.25f, layer: 8);
        Body(ball);
        Steps(world, 20);
        Assert.InRange(ball.transform.position.Y, 0.2f, 0.26f);

        // The layers are given in the opposite order to the other test, as the pair has no
        // direction. The resting ball must lose its support and the zone must report one exit.
        Physics.IgnoreLayerCollision(9, 8);
        Steps(world, 30);
        Assert.True(ball.transform.position.Y < -0.5f, ball.transform.position.ToString());
        Assert.Equal(1, zone.Count("exit"));
    }
}
