
/*
 * Builds the whole scene from code. Build resets the render settings, and the constructor makes
 * the materials that the objects share; then one method after another places camera, ground,
 * buildings, street furniture, cars, robot and flyer. Solids go through the full Shape overload,
 * which Block, Part and the shorter Shape call, and free-standing particles go through Effect.
 * Blocks, StreetFurniture and Traffic draw from the same seeded Random, so the order and number of
 * their draws decide the layout. The main street runs along z with its centre at x = 0.
 */
namespace Skyward.Desktop.Demo;

/// <summary>
/// The lit test scene: a main street running towards the sunset with a cross street, blocks of lit-window
/// towers, street lights, trees and cars, a robot hovering on its jets, a burning building and a flyer leaving
/// a trail, all in the dusk palette. It exercises every part of the renderer at once.
/// </summary>
internal sealed class DemoCity
{
    private const float RoadHalfWidth = 6f;
    private const float SidewalkWidth = 4f;
    private const float StreetStart = -170f;
    private const float StreetEnd = 95f;
    /// <summary>
    /// Half the gap in the sidewalks around the cross street; the road itself is only 6 to each
    /// side of z = 0.
    /// </summary>
    private const float CrossingHalf = 10f;

    private readonly Random _random = new(7);
    private readonly Material _road;
    private readonly Material _sidewalk;
    private readonly Material _grass;
    private readonly Material _roof;
    private readonly Material[] _facades;
    private readonly Material _burnt;
    private readonly Material _lampPost;
    private readonly Material _lampHead;
    private readonly Material _bark;
    private readonly Material _leaves;
    private readonly Material _glass;
    private readonly Material _headlight;
    private readonly Material _tailLight;
    private readonly Material _beacon;
    private readonly Material[] _carPaints;
    private readonly Material _robotHull;
    private readonly Material _robotTrim;
    private readonly Material _robotEye;

    private DemoCity()
    {
        // Repeats the texture by length over width, 265 / 12 or about 22 times, so a tile is as
        // long as the road is wide. The cross street shares this material; at 260 long it needs
        // nearly the same count.
        _road = new Material("road", Color.white, new ProceduralTexture("asphalt", TextureKind.Asphalt, seed: 3))
        {
            mainTextureScale = new Vector2(1f, (StreetEnd - StreetStart) / (2 * RoadHalfWidth)),
        };
        _sidewalk = PerMetre("sidewalk", new ProceduralTexture("paving", TextureKind.Concrete, Palette.Sidewalk, Palette.ConcreteDark, 5), 1 / 4f);
        _grass = PerMetre("grass", new ProceduralTexture("lawn", TextureKind.Grass, seed: 2), 1 / 8f);
        _roof = PerMetre("roof", new ProceduralTexture("roof", TextureKind.Concrete, Palette.Roof, Palette.ConcreteDark, 9), 1 / 10f);
        Color[] walls = [Palette.FacadeSand, Palette.FacadeSlate, Palette.FacadeTeal, Palette.Brick, Palette.Concrete];
        _facades = walls.Select((wall, i) =>
            PerMetre($"facade{i}", new ProceduralTexture($"windows{i}", TextureKind.Windows, wall, Palette.WindowDark, 20 + i), 1 / 12f)).ToArray();
        _burnt = PerMetre("burnt facade", new ProceduralTexture("burnt windows", TextureKind.Windows,
            new Color(0.22f, 0.19f, 0.18f), new Color(0.05f, 0.04f, 0.04f), 31), 1 / 12f);
        _lampPost = new Material("lamp post", Palette.LampPost, new ProceduralTexture("post metal", TextureKind.MetalPanels, seed: 4));
        _lampHead = new Material("lamp", Palette.StreetLamp) { emission = Palette.StreetLamp };
        _bark = new Material("bark", Palette.Bark, new ProceduralTexture("wood", TextureKind.Wood, seed: 6));
        _leaves = new Material("leaves", Color.white, new ProceduralTexture("leaves", TextureKind.Leaves, seed: 8)) { mainTextureScale = new Vector2(3, 2) };
        _glass = new Material("car glass", new Color(0.08f, 0.1f, 0.16f));
        _headlight = new Material("headlight", Palette.Headlight) { emission = Palette.Headlight };
        _tailLight = new Material("tail light", Palette.TailLight) { emission = Palette.TailLight };
        _beacon = new Material("beacon", Palette.TailLight) { emission = Palette.TailLight };
        _carPaints = new[] { Palette.RobotBlue, Palette.Warning, Palette.Metal, new Color(0.1f, 0.1f, 0.12f), Palette.RobotRed }
            .Select((c, i) => new Material($"paint{i}", c)).ToArray();
        _robotHull = new Material("robot hull", Color.white, new ProceduralTexture("robot skin", TextureKind.RobotSkin, seed: 12));
        _robotTrim = new Material("robot trim", Color.white, new ProceduralTexture("robot metal", TextureKind.MetalPanels, Palette.RobotTrim, Palette.MetalDark, 13));
        _robotEye = new Material("robot eye", Palette.RobotEye) { emission = Palette.RobotEye };
    }

    public static void Build()
    {
        // The settings are static, so values left by an earlier scene would otherwise carry over.
        RenderSettings.Reset();
        var city = new DemoCity();
        city.Viewpoint();
        city.Ground();
        city.Blocks();
        city.StreetFurniture();
        city.Traffic();
        city.Robot(new Vector3(-1.5f, 3.2f, 46f), 200f);
        city.Flyer();
    }

    /// <summary>
    /// The scale counts tiles per unit of world size, not per object, so one material suits boxes
    /// of any size: at 1 / 12 a facade 24 wide shows two tiles.
    /// </summary>
    private static Material PerMetre(string name, ProceduralTexture texture, float tilesPerMetre) =>
        new(name, Color.white, texture) { mainTextureScale = new Vector2(tilesPerMetre), tileByWorldSize = true };

    private void Viewpoint()
    {
        var cam = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        cam.transform.position = new Vector3(1.5f, 13f, 72f);
        cam.transform.LookAt(new Vector3(-2f, 11f, -40f));
        var c = cam.AddComponent<Engine.Rendering.Camera>();
        c.fieldOfView = 55f;
        c.farClipPlane = 600f;
        var sun = new GameObject("Sun");
        sun.transform.forward = Palette.SunDirection;
        sun.AddComponent<Light>();
    }

    private void Ground()
    {
        // The slab's top is y = 0. The street planes lie at 0.02 and 0.03, apart from it and from
        // each other, so that surfaces do not flicker where they overlap.
        Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(600, 1, 600), _grass);
        var length = StreetEnd - StreetStart;
        // A plane is 10 across at scale 1, hence the division: 12 / 10 wide and 265 / 10 long.
        Shape("Main Street", PrimitiveMesh.Plane, new Vector3(0, 0.02f, (StreetStart + StreetEnd) / 2),
            new Vector3(2 * RoadHalfWidth / 10f, 1, length / 10f), _road);
        var cross = Shape("Cross Street", PrimitiveMesh.Plane, new Vector3(0, 0.03f, 0), new Vector3(2 * RoadHalfWidth / 10f, 1, 26f), _road);
        cross.transform.rotation = Quat.Euler(0, 90, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (RoadHalfWidth + SidewalkWidth / 2);
            // Runs from -170 to -10, so it is 160 long with its centre at -90; the next one covers
            // 10 to 95. The 0.2 thick slab rests on the ground, which is why lamps and trees stand
            // at y = 0.2.
            Block("Sidewalk", new Vector3(x, 0.1f, (StreetStart - CrossingHalf) / 2), new Vector3(SidewalkWidth, 0.2f, -CrossingHalf - StreetStart), _sidewalk);
            Block("Sidewalk", new Vector3(x, 0.1f, (StreetEnd + CrossingHalf) / 2), new Vector3(SidewalkWidth, 0.2f, StreetEnd - CrossingHalf), _sidewalk);
        }
    }

    private void Blocks()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The body advances z by each building's depth plus a gap of 1.5 to 4.5. A building
            // that starts before 87 is still built whole, so the row may run past the end of the
            // street.
            for (var z = StreetStart; z < StreetEnd - 8f;)
            {
                var depth = 12f + (float)_random.NextDouble() * 10f;
                // True when the plot would touch the strip from -14 to 14 kept free for the
                // crossing. Jumping to z = 14 makes the second test false, so the loop cannot stay
                // here: z = -30 with depth 20 ends at -10 and is moved on to 14.
                if (z + depth > -CrossingHalf - 4f && z < CrossingHalf + 4f)
                {
                    z = CrossingHalf + 4f;
                    continue;
                }
                var width = 14f + (float)_random.NextDouble() * 10f;
                // The power of 1.5 favours low buildings: a draw of 0.25 becomes 0.125 and gives
                // 14 + 6.9 = 20.9, while the tallest stay below 69.
                var height = 14f + (float)Math.Pow(_random.NextDouble(), 1.5) * 55f;
                // Half the width is added so that the front wall stands 11.5 from the centre line
                // whatever the width.
                var x = side * (RoadHalfWidth + SidewalkWidth + 1.5f + width / 2);
                // At most one building qualifies. Past the crossing the first starts at 14, the
                // second between 27.5 and 40.5, and the third at 41 or later.
                var burning = side < 0 && z > 20f && z < 40f;
                Building(new Vector3(x, 0, z + depth / 2), new Vector3(width, height, depth), burning);
                z += depth + 1.5f + (float)_random.NextDouble() * 3f;
            }
        }
        // a second row behind, taller, for the skyline
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Centres at 48 or more put the near wall at 39 or beyond, clear of the front row,
            // which ends by 35.5.
            var x = side * (48f + (float)_random.NextDouble() * 30f);
            var z = StreetStart + i * 16f + (float)_random.NextDouble() * 8f;
            Building(new Vector3(x, 0, z), new Vector3(18, 40f + (float)_random.NextDouble() * 60f, 18), false);
        }
    }

    private void Building(Vector3 foot, Vector3 size, bool burning)
    {
        // A burning building draws no random number here, so changing which one burns also shifts
        // every later draw.
        var facade = burning ? _burnt : _facades[_random.Next(_facades.Length)];
        var b = Shape("Building", PrimitiveMesh.Cube, foot + new Vector3(0, size.Y / 2, 0), size, facade, _roof);
        var top = foot.Y + size.Y;
        // a roof-top box and now and then a mast with a warning light
        Block("Roof Box", new Vector3(foot.X + size.X * 0.2f, top + 1.2f, foot.Z - size.Z * 0.15f), new Vector3(size.X * 0.3f, 2.4f, size.Z * 0.3f), _roof);
        // A cylinder is 2 tall at scale 1, so y scale 4 makes a mast of 8 standing on the roof,
        // with the beacon at its tip.
        if (size.Y > 40f)
        {
            Shape("Mast", PrimitiveMesh.Cylinder, new Vector3(foot.X - size.X * 0.25f, top + 4f, foot.Z), new Vector3(0.3f, 4f, 0.3f), _lampPost);
            Shape("Beacon", PrimitiveMesh.Sphere, new Vector3(foot.X - size.X * 0.25f, top + 8.2f, foot.Z), new Vector3(0.6f), _beacon);
        }
        if (burning) Fire(b.transform, size);
    }

    /// <summary>
    /// Takes the wall on the positive x side as the one facing the street, which holds because only
    /// buildings at negative x burn. The effects are placed in world space and are not children of
    /// the building.
    /// </summary>
    private void Fire(Transform building, Vector3 size)
    {
        // flames out of the windows facing the street, thick smoke rolling off the roof
        var face = building.position.X + size.X / 2 + 0.6f;
        // The flames climb to the side: 4, 7, 10 and 13 high, from 4.5 before to 4.5 past the
        // centre in z. The shallowest building reaches 6 each way, so they stay on the wall.
        for (var floor = 0; floor < 4; floor++)
        {
            var at = new Vector3(face, 4f + floor * 3f, building.position.Z - 4.5f + floor * 3f);
            Effect("Fire", ParticleKind.Fire, at, 2f, 70f).radius = 0.4f;
        }
        Effect("Smoke", ParticleKind.Smoke, new Vector3(face - 2f, size.Y + 1f, building.position.Z), 3.5f, 9f);
        Effect("Smoke", ParticleKind.Smoke, new Vector3(face, 14f, building.position.Z + 1f), 2f, 7f);
        Effect("Embers", ParticleKind.Sparks, new Vector3(face, 6f, building.position.Z), 1.2f, 25f);
    }

    private void StreetFurniture()
    {
        for (var z = StreetStart + 10f; z < StreetEnd; z += 22f)
        {
            // Skips the step at z = -6, and with it the trees at z = 5, which would stand in the
            // crossing.
            if (Math.Abs(z) < CrossingHalf + 2f) continue;
            foreach (var side in new[] { -1f, 1f }) StreetLight(new Vector3(side * (RoadHalfWidth + 0.8f), 0.2f, z), side);
            Tree(new Vector3(-(RoadHalfWidth + SidewalkWidth - 1f), 0.2f, z + 11f));
            Tree(new Vector3(RoadHalfWidth + SidewalkWidth - 1f, 0.2f, z + 11f));
        }
    }

    private void StreetLight(Vector3 foot, float side)
    {
        Shape("Lamp Post", PrimitiveMesh.Cylinder, foot + new Vector3(0, 3.5f, 0), new Vector3(0.22f, 3.5f, 0.22f), _lampPost);
        // -side points from the sidewalk towards the road, so the arm reaches 1.8 inwards and the
        // lamp hangs 5.1 from the centre line, above the road.
        Block("Lamp Arm", foot + new Vector3(-side * 0.9f, 6.9f, 0), new Vector3(1.8f, 0.15f, 0.2f), _lampPost);
        Block("Lamp", foot + new Vector3(-side * 1.7f, 6.75f, 0), new Vector3(0.7f, 0.18f, 0.4f), _lampHead);
    }

    private void Tree(Vector3 foot)
    {
        var h = 2.5f + (float)_random.NextDouble() * 1.5f;
        Shape("Trunk", PrimitiveMesh.Cylinder, foot + new Vector3(0, h / 2, 0), new Vector3(0.35f, h / 2, 0.35f), _bark);
        var crown = 2.8f + (float)_random.NextDouble() * 1.4f;
        Shape("Crown", PrimitiveMesh.Sphere, foot + new Vector3(0, h + crown * 0.35f, 0), new Vector3(crown, crown * 1.1f, crown), _leaves);
    }

    private void Traffic()
    {
        for (var i = 0; i < 9; i++)
        {
            var lane = i % 2 == 0 ? -3f : 3f;
            var z = StreetStart + 20f + i * 27f + (float)_random.NextDouble() * 10f;
            Car(new Vector3(lane, 0, z), lane < 0 ? 180f : 0f, _carPaints[i % _carPaints.Length]);
        }
    }

    private void Car(Vector3 at, float yaw, Material paint)
    {
        var car = new GameObject("Car");
        car.transform.position = at;
        car.transform.rotation = Quat.Euler(0, yaw, 0);
        Part(car, PrimitiveMesh.Cube, new Vector3(0, 0.75f, 0), new Vector3(1.9f, 0.8f, 4.4f), paint);
        Part(car, PrimitiveMesh.Cube, new Vector3(0, 1.45f, -0.2f), new Vector3(1.7f, 0.65f, 2.3f), _glass);
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            // The car faces positive z in its own space. The body ends at 2.2, so the lights at
            // 2.21 stick out just enough to be seen.
            Part(car, PrimitiveMesh.Cube, new Vector3(x, 0.8f, 2.21f), new Vector3(0.4f, 0.18f, 0.05f), _headlight);
            Part(car, PrimitiveMesh.Cube, new Vector3(x, 0.85f, -2.21f), new Vector3(0.4f, 0.15f, 0.05f), _tailLight);
            foreach (var z in new[] { -1.4f, 1.4f })
            {
                var wheel = Part(car, PrimitiveMesh.Cylinder, new Vector3(x * 1.45f, 0.38f, z), new Vector3(0.76f, 0.14f, 0.76f), _robotTrim);
                // Lays the cylinder's axis across the car; the centre at 0.38 is half the 0.76
                // diameter, so the wheel touches y = 0.
                wheel.localRotation = Quat.Euler(0, 0, 90);
            }
        }
        var mover = car.AddComponent<DemoMover>();
        // Read after the rotation is set, so the car moves the way it faces.
        mover.velocity = car.transform.forward * 9f;
        mover.fromZ = StreetStart;
        mover.toZ = StreetEnd;
    }

    private void Robot(Vector3 at, float yaw)
    {
        var robot = new GameObject("Robot");
        robot.transform.position = at;
        robot.transform.rotation = Quat.Euler(0, yaw, 0);
        Part(robot, PrimitiveMesh.Cube, new Vector3(0, 1.55f, 0), new Vector3(1.1f, 1.2f, 0.7f), _robotHull, skinned: true);
        Part(robot, PrimitiveMesh.Cube, new Vector3(0, 0.85f, 0), new Vector3(0.8f, 0.35f, 0.55f), _robotTrim, skinned: true);
        Part(robot, PrimitiveMesh.Cube, new Vector3(0, 2.45f, 0.02f), new Vector3(0.55f, 0.5f, 0.55f), _robotHull, skinned: true);
        Part(robot, PrimitiveMesh.Cube, new Vector3(0, 2.5f, 0.3f), new Vector3(0.42f, 0.12f, 0.04f), _robotEye, skinned: true);
        Part(robot, PrimitiveMesh.Cube, new Vector3(0, 1.7f, -0.5f), new Vector3(0.8f, 0.9f, 0.3f), _robotTrim, skinned: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(robot, PrimitiveMesh.Sphere, new Vector3(side * 0.72f, 2.0f, 0), new Vector3(0.5f), _robotTrim, skinned: true);
            var arm = Part(robot, PrimitiveMesh.Capsule, new Vector3(side * 0.85f, 1.45f, 0.1f), new Vector3(0.32f, 0.45f, 0.32f), _robotHull, skinned: true);
            arm.localRotation = Quat.Euler(-20f, 0, side * 12f);
            var leg = Part(robot, PrimitiveMesh.Capsule, new Vector3(side * 0.3f, 0.25f, 0.05f), new Vector3(0.38f, 0.5f, 0.38f), _robotHull, skinned: true);
            leg.localRotation = Quat.Euler(side * 8f, 0, 0);
            var nozzle = Part(robot, PrimitiveMesh.Cone, new Vector3(side * 0.3f, -0.35f, 0.05f), new Vector3(0.32f, 0.3f, 0.32f), _robotTrim, skinned: true);
            nozzle.localRotation = Quat.Euler(180f, 0, 0);
            var jet = new GameObject("Jet");
            // Attached by hand, not with Effect, because the jet belongs to the robot and takes a
            // local position.
            jet.transform.SetParent(robot.transform, false);
            jet.transform.localPosition = new Vector3(side * 0.3f, -0.55f, 0.05f);
            jet.transform.forward = Vector3.UnitY * -1f;
            var flame = jet.AddComponent<ParticleEffect>();
            flame.kind = ParticleKind.Jet;
            flame.size = 0.45f;
            flame.rate = 90f;
            flame.radius = 0.12f;
        }
        // The dust lies on the ground at the robot's own x and z, and is not its child.
        var dust = Effect("Dust", ParticleKind.Dust, at with { Y = 0.2f }, 1.2f, 10f);
        dust.duration = 0.8f;
    }

    private void Flyer()
    {
        var flyer = new GameObject("Flyer");
        flyer.transform.position = new Vector3(0, 30f, -40f);
        Part(flyer, PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.8f, 1f, 0.8f), _robotHull, skinned: true).localRotation = Quat.Euler(90, 0, 0);
        var trail = flyer.AddComponent<TrailRenderer>();
        trail.time = 1.6f;
        trail.width = 0.9f;
        trail.color = Palette.JetFlame with { a = 0.9f };
        var orbit = flyer.AddComponent<DemoOrbit>();
        orbit.centre = new Vector3(-10f, 28f, -30f);
        orbit.radius = 22f;
        orbit.degreesPerSecond = 40f;
    }

    /// <summary>
    /// Returns the component so the caller can change what the arguments leave out, such as radius
    /// or duration.
    /// </summary>
    private ParticleEffect Effect(string name, ParticleKind kind, Vector3 at, float size, float rate)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var e = go.AddComponent<ParticleEffect>();
        e.kind = kind;
        e.size = size;
        e.rate = rate;
        return e;
    }

    // A part of a prop, placed in its owner's space.
    private static Transform Part(GameObject owner, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Material material, bool skinned = false) =>
        Shape(mesh.ToString(), mesh, localPosition, scale, [material], owner.transform, skinned).transform;

    private static GameObject Shape(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, params Material[] materials) =>
        Shape(name, mesh, position, scale, materials, null, false);

    /// <summary>
    /// The parent is set before position and scale, so these count in its space; without a parent
    /// they are world values.
    /// </summary>
    private static GameObject Shape(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material[] materials, Transform? parent, bool skinned)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        Renderer r = skinned ? go.AddComponent<SkinnedMeshRenderer>() : go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.materials = materials;
        return go;
    }

    /// <summary>
    /// position is the centre and scale the full size of the box, since a cube has edges of 1.
    /// </summary>
    private static GameObject Block(string name, Vector3 position, Vector3 scale, Material material) =>
        Shape(name, PrimitiveMesh.Cube, position, scale, material);
}
