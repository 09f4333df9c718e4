/*
 * Checks the props that Kit builds: the park, static marking, cars, the explosion, people and
 * emergency vehicles. Tests of single props call Stage() for a fresh world and a parent transform,
 * then step time with Run; those that need roads or buildings start from CityStage.City(). Parts
 * are looked up by names and paths such as "wheel0L" or "hips/spine/head", so renaming a part in
 * Kit breaks the tests that look for it.
 */
namespace Skyward.Game.Tests.City;

public class KitPropTests
{
    /// <summary>
    /// Call this before building a prop: it creates the world that Run then ticks through
    /// World.Current, and returns the transform the props hang from.
    /// </summary>
    private static Transform Stage()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        return new GameObject("stage").transform;
    }

    private static void Run(float seconds)
    {
        // A frame is run whenever its start lies before the end, so a part of a frame becomes a
        // whole one: 0.11 s gives 7 ticks.
        for (var t = 0f; t < seconds; t += 1f / 60f) World.Current.Tick(1f / 60f);
    }

    [Fact]
    public void NoTwoFlatTopsOfTheParkLieOverEachOtherAtAlmostTheSameHeight()
    {
        var park = Kit.Park(Stage(), "Park", Vector3.Zero, CityMap.BlockSize);
        // A top a hair above another one it lies over flickers with it in the depth buffer: stripes of both.
        const float Apart = Kit.FlatTopsApart - 0.001f;
        // Only unrotated cubes and cylinders are taken, as their tops are level and their scales
        // are their extents along the axes. A cube reaches half its Y scale above its centre, a
        // cylinder its whole Y scale: at height 0.1 with scale 0.2 the cube's top is at 0.2 and
        // the cylinder's at 0.3. A cylinder's footprint is treated as the square around it.
        var tops = park.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.mesh is PrimitiveMesh.Cube or PrimitiveMesh.Cylinder && r.transform.rotation == Quaternion.Identity)
            .Select(r => (r.name, top: r.transform.position.Y + r.transform.lossyScale.Y * (r.mesh == PrimitiveMesh.Cube ? 0.5f : 1f),
                centre: new Vector2(r.transform.position.X, r.transform.position.Z), half: new Vector2(r.transform.lossyScale.X, r.transform.lossyScale.Z) / 2f))
            .ToList();

        // The name order takes a pair once and keeps a part from meeting itself. The gap on an
        // axis is the distance between centres less both halves, and the footprints overlap only
        // if it is negative on X and on Z: centres 3 m apart with halves of 1 and 1.5 leave 0.5,
        // so those two do not. Tops that merely touch at an edge give 0 and pass.
        var flickering = from a in tops
                         from b in tops
                         where string.CompareOrdinal(a.name, b.name) < 0 && MathF.Abs(a.top - b.top) < Apart
                         let apart = Vector2.Abs(a.centre - b.centre) - a.half - b.half
                         where apart.X < 0f && apart.Y < 0f
                         select $"{a.name}'s top at {a.top:F3} m and {b.name}'s at {b.top:F3} m";
        Assert.Empty(flickering);
    }

    [Fact]
    public void MarkingStaticLeavesOutWhatMovesAndEverythingUnderIt()
    {
        var city = CityStage.City();
        Assert.All(city.Buildings(), b => Assert.All(b.building.GetComponentsInChildren<Renderer>(true), r => Assert.True(r.isStatic, r.name)));

        var root = new GameObject("stage").transform;
        var wall = Kit.Solid(Kit.Part(root, "wall", PrimitiveMesh.Cube, Vector3.Zero, Vector3.One));
        // The lamp sits inside a group, so it becomes static only if the marking goes down through
        // nested objects.
        var lamp = Kit.Part(Kit.Group(root, "lamps").transform, "lamp", PrimitiveMesh.Cylinder, Vector3.Zero, Vector3.One);
        var car = Kit.TrafficCar(root, "car", CityMap.Waypoints(city.Root, "LoopCentral"), 0, 12f, CarPaint.Yellow);
        Kit.MarkStatic(root.gameObject);

        Assert.True(wall.GetComponent<Renderer>()!.isStatic);
        Assert.True(lamp.GetComponent<Renderer>()!.isStatic);
        // Assert.All passes on an empty list, so the car must first be shown to have renderers.
        Assert.NotEmpty(car.GetComponentsInChildren<Renderer>(true));
        Assert.All(car.GetComponentsInChildren<Renderer>(true), r => Assert.False(r.isStatic, r.name));
    }

    [Fact]
    public void ATrafficCarDrivesItsLoopFromWhereItStartsAndNeverLeavesTheRoad()
    {
        var city = CityStage.City();
        var roads = city.Carriageways().ToList();
        var loop = CityMap.Waypoints(city.Root, "LoopCentral");
        var car = Kit.TrafficCar(city.Root.transform, "traffic", loop, 3, 12f, CarPaint.Yellow);
        Assert.Equal(loop[3].position, car.transform.position);
        // A dot product above 0.99 means the car faces the next waypoint to within about 8
        // degrees.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.Normalize(loop[4].position - loop[3].position)) > 0.99f);

        var visited = new HashSet<int>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            World.Current.Tick(1f / 60f);
            var p = car.transform.position;
            Assert.True(roads.Any(r => CityStage.Inside(p, (r.min, r.max))), $"the car left the road at {p}");
            // At 12 m/s the car moves 0.2 m a frame, so it cannot jump over a circle of 1 m
            // radius. Between waypoints FindIndex gives -1, which lands in the set without effect,
            // as only the indices of the loop are looked for.
            visited.Add(Array.FindIndex(loop, w => Vector3.Distance(w.position, p) < 1f));
        }

        // a minute at 12 m/s is more than one lap of the 600 m loop: every waypoint was passed
        Assert.All(Enumerable.Range(0, loop.Length), i => Assert.Contains(i, visited));
    }

    [Fact]
    public void AMovingCarsWheelsTurnAParkedCarsStandStillAndStoppingTheAnimationStopsThem()
    {
        var stage = Stage();
        var moving = Kit.Car(stage, "moving", Vector3.Zero, 0f, CarPaint.Blue, moving: true);
        var parked = Kit.Car(stage, "parked", new Vector3(5f, 0f, 0f), 0f, CarPaint.Silver);
        // Lets the animation get going first, so the two rotations compared below are both taken
        // while it plays.
        Run(0.1f);
        var wheel = moving.transform.Find("wheel0L")!;
        var before = wheel.localRotation;
        Run(0.1f);
        Assert.True(Quat.Angle(before, wheel.localRotation) > 10f, "the moving car's wheel turns");
        Assert.True(Quat.Angle(Quaternion.Identity, parked.transform.Find("wheel0L")!.localRotation) < 0.01f, "the parked car's does not");

        moving.GetComponent<Animation>()!.Stop();
        // Read after Stop, so the test asks only that later frames leave the wheel alone, whatever
        // pose it was stopped in.
        var held = wheel.localRotation;
        Run(0.2f);
        Assert.Equal(held, wheel.localRotation);
    }

    [Fact]
    public void AnExplosionBurstsEachTimeItIsShownAndStopsByItself()
    {
        var blast = Kit.Explosion(Stage(), "blast", Vector3.Zero);
        var effect = blast.GetComponent<ParticleEffect>()!;
        Assert.False(blast.activeSelf, "built hidden, waiting for its blast");

        // Showing the object must start the effect by itself and at once: no tick runs before the
        // check.
        blast.SetActive(true);
        Assert.True(effect.isPlaying);
        Run(2f);
        Assert.False(effect.isPlaying);

        // The first burst has ended by now, so the second one can only come from hiding and
        // showing the object again; playCount then counts both.
        blast.SetActive(false);
        blast.SetActive(true);
        Assert.True(effect.isPlaying);
        Assert.Equal(2, effect.playCount);
    }

    [Fact]
    public void EveryRoleWearsItsOwnColoursSoTheyReadApartFromTheAir()
    {
        var stage = Stage();
        var looks = Enum.GetValues<PersonRole>().Select(role =>
        {
            var person = Kit.Person(stage, role.ToString(), Vector3.Zero, 0f, role);
            var torso = person.transform.Find("hips/spine/torso")!.GetComponent<SkinnedMeshRenderer>()!.material!.color;
            var legs = person.transform.Find("hips/leftUpperLeg/thigh")!.GetComponent<SkinnedMeshRenderer>()!.material!.color;
            return (role, torso, legs);
        }).ToList();

        // Comparing the roles with < takes each pair once. Torso and legs are added up, so two
        // roles may share a shirt if their trousers differ enough: legs 0.1 apart in red and 0.1
        // in green give 0.2, which passes.
        foreach (var a in looks)
            foreach (var b in looks)
                if (a.role < b.role)
                    Assert.True(Distance(a.torso, b.torso) + Distance(a.legs, b.legs) > 0.15f, $"{a.role} and {b.role} dress alike");
    }

    [Fact]
    public void APersonsBodyIsMadeOfSkinnedPartsWithAHeadBoneTheCameraCanFind()
    {
        var person = Kit.Person(Stage(), "civilian", Vector3.Zero, 0f, PersonRole.Civilian, 3);

        Assert.NotNull(person.transform.Find("hips/spine/head"));
        Assert.True(person.GetComponentsInChildren<SkinnedMeshRenderer>().Length >= 12);
        // With no plain MeshRenderer in the person, every rendered mesh part has to be among the
        // skinned ones counted above.
        Assert.Empty(person.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [InlineData("ambulance")]
    [InlineData("fireEngine")]
    [InlineData("policeCar")]
    public void EmergencyVehiclesCarryGlowingLights(string which)
    {
        var stage = Stage();
        // The last arm builds a police car for any other name, so a new vehicle needs an arm of
        // its own as well as its InlineData.
        var vehicle = which switch
        {
            "ambulance" => Kit.Ambulance(stage, which, Vector3.Zero, 0f),
            "fireEngine" => Kit.FireEngine(stage, which, Vector3.Zero, 0f),
            _ => Kit.PoliceCar(stage, which, Vector3.Zero, 0f),
        };

        Assert.NotNull(vehicle.transform.Find("lightRed"));
        Assert.True(vehicle.transform.Find("lightBlue")!.GetComponent<MeshRenderer>()!.material!.emission.b > 0.5f);
        Assert.NotNull(vehicle.GetComponent<Animation>()![Kit.WheelSpin]);
    }

    /// <summary>
    /// Sums the differences of the three colour channels, from 0 for equal colours to 3 for black
    /// against white when channels run from 0 to 1; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
