using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// The level designer's bench for one level model: the model object under the level set-up with its
/// <see cref="LevelModel"/>, and the staging every level shares (the scene camera, paths, rescue spots,
/// the people held in the hero's hands, traffic, criminals). It holds data and wiring only.
/// </summary>
public sealed class LevelStage
{
    /// <summary>Scene cameras draw over the hero's camera, which some scenes leave on.</summary>
    public const float CutSceneDepth = 2f;

    /// <summary>Traffic drives at town speed; the hero can overtake it on foot.</summary>
    public const float TrafficSpeed = 9f;

    public const float WalkingSpeed = 1.3f;

    /// <summary>Degrees the hero stands turned left of a person lying before him, for the view to see them past him.</summary>
    public const float LyingPersonAside = 30f;

    public readonly LevelModel model;
    public readonly Transform root;
    public readonly LevelWorld world;

    private LevelStage(Transform setUp, int number, LevelWorld world)
    {
        var go = new GameObject($"Level{number}");
        // asleep until the level set-up wakes it, which starts its mission
        go.SetActive(false);
        go.transform.SetParent(setUp, false);
        root = go.transform;
        model = go.AddComponent<LevelModel>();
        this.world = world;
    }

    public static LevelStage Open(Transform setUp, int number, LevelWorld world) => new(setUp, number, world);

    /// <summary>The hero's camera, which the scenes hide and show as the level's camera.</summary>
    public GameObject LevelCamera => world.hero.mainCam;

    public PersonSwitchingHandler Persons => world.persons;

    // ---- what kind of level it is

    public void Rescue() => model.isRescueLevel = true;

    public void Shooting(int criminals)
    {
        model.isShootingLevel = true;
        model.criminalCount = criminals;
    }

    public void Dual(int criminals)
    {
        model.isDualLevel = true;
        model.criminalCount = criminals;
    }

    public void Fighting(int enemies)
    {
        model.isFightingLevel = true;
        model.criminalCount = enemies;
        model.enemiesCount = enemies;
    }

    public void Objective(string text) => model.objectiveText = text;

    /// <summary>Where the hero (or the fist fighter) is put once the scene has played.</summary>
    public void HeroStartsAt(Vector3 position, Vector3 facing) => model.startPosition = Point("StartPosition", position, facing);

    /// <summary>Where the hero stands to lift the person, facing them; the hub puts him there at the pick-up spot.</summary>
    public Transform HeroPicksUpAt(Vector3 position, Vector3 person) => model.pickingPosition = Point("PickingPosition", position, person);

    /// <summary>
    /// Where the hero stands to lift someone lying or kneeling low at <paramref name="person"/>: turned a little left of them, so they
    /// lie ahead on his right, where the view over his right shoulder shows them; straight ahead his body hides them.
    /// </summary>
    public Transform HeroPicksUpBeside(Vector3 position, Vector3 person) =>
        model.pickingPosition = Kit.Spot(root, "PickingPosition", position, Yaw(position, person) - LyingPersonAside);

    // ---- the scene's pieces

    /// <summary>The scene's own camera at <paramref name="position"/> looking at <paramref name="lookAt"/>, on when the level wakes.</summary>
    public GameObject CutSceneCamera(Vector3 position, Vector3 lookAt, string name = "cutSceneCam")
    {
        var go = Kit.Group(root, name, position);
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.depth = CutSceneDepth;
        camera.fieldOfView = 55f;
        return go;
    }

    /// <summary>An empty group under the level; <paramref name="active"/> false keeps it for the scene to show.</summary>
    public GameObject Group(string name, bool active = true, Transform? parent = null)
    {
        var go = Kit.Group(parent ?? root, name);
        go.SetActive(active);
        return go;
    }

    public static T Hidden<T>(T thing) where T : Component
    {
        thing.gameObject.SetActive(false);
        return thing;
    }

    public static GameObject Hidden(GameObject thing)
    {
        thing.SetActive(false);
        return thing;
    }

    /// <summary>A path of waypoint objects under the level, in order.</summary>
    public Transform[] Path(string name, params Vector3[] points)
    {
        var group = Kit.Group(root, name).transform;
        return [.. points.Select((p, i) => Kit.Spot(group, $"WP{i:00}", p))];
    }

    /// <summary>Sets <paramref name="actor"/> on a path at <paramref name="speed"/>, moving at once or when the scene says.</summary>
    public PathFollower Follow(GameObject actor, string path, float speed, bool moveOnStart, params Vector3[] points)
    {
        var follower = actor.AddComponent<PathFollower>();
        follower.waypoints = Path(path, points);
        follower.speed = speed;
        follower.moveOnStart = moveOnStart;
        return follower;
    }

    /// <summary>The speed that covers the path from <paramref name="from"/> through <paramref name="points"/> in <paramref name="seconds"/>.</summary>
    public static float SpeedToArrive(float seconds, Vector3 from, params Vector3[] points)
    {
        var length = 0f;
        foreach (var p in points)
        {
            length += Vector3.Distance(from, p);
            from = p;
        }
        return length / seconds;
    }

    /// <summary>The heading from one point to another, in degrees about up (0 north).</summary>
    public static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    // ---- rescues

    /// <summary>
    /// A person as the hero holds them, in front of his chest; hidden until the pick-up swaps them in.
    /// </summary>
    public GameObject HeldPerson(string name, PersonRole role, int seed = 0) =>
        Hidden(Kit.Person(world.carryPoint, name, Vector3.Zero, 90f, role, seed, FigureState.Carried));

    public GameObject HeldAnimal(string name, Func<Transform, GameObject> animal) => Hidden(animal(world.carryPoint));

    /// <summary>
    /// The rescue's two spots: a pick-up spot at <paramref name="pickUpAt"/> (hidden until the scene shows it) and the
    /// drop spot at <paramref name="dropAt"/> that ends the level, lit when the person is picked up.
    /// <paramref name="delivered"/> is the person as they rest at the drop spot, shown 2 s after the delivery.
    /// </summary>
    public GameObject RescueTo(Vector3 pickUpAt, Vector3 dropAt, GameObject delivered)
    {
        var drop = FinalDropSpot(dropAt, delivered);
        return Hidden(RescueKit.PickUpSpot(root, pickUpAt, drop)).gameObject;
    }

    /// <summary>A rescue that ends on the hospital's drop pad, where a paramedic takes the patient over.</summary>
    public GameObject RescueToHospital(Vector3 pickUpAt) =>
        RescueTo(pickUpAt, CityMap.HospitalDropSpot, Kit.Person(root, "paramedic", CityMap.HospitalDropSpot + new Vector3(3.5f, 0f, 0f), 180f,
            PersonRole.Paramedic));

    /// <summary>The last drop spot of a level: it takes the person and completes the level.</summary>
    public GameObject FinalDropSpot(Vector3 at, GameObject delivered)
    {
        var drop = RescueKit.DropSpot(root, at, Hidden(delivered)).gameObject;
        drop.name = "FinalSpot";
        drop.AddComponent<FinalSpotHandler>();
        BeaconOnMarker(drop.transform);
        return Hidden(drop);
    }

    // The final spot puts out its marker, its second child, as a skinned mesh: a beacon above the waiting
    // figure that holds the figure, so the drop spot still hides them both on delivery.
    private static void BeaconOnMarker(Transform spot)
    {
        var ring = spot.GetChild(0);
        var marker = spot.GetChild(1);
        var markerAt = marker.localPosition;
        var rest = spot.children.Skip(2).ToArray();
        foreach (var t in rest) t.SetParent(null, true);
        marker.SetParent(null, true);
        var beacon = Kit.Group(spot, "Beacon", markerAt + new Vector3(0f, 1.35f, 0f));
        beacon.transform.localScale = new Vector3(0.35f, 0.35f, 0.35f);
        var glow = beacon.AddComponent<SkinnedMeshRenderer>();
        glow.mesh = PrimitiveMesh.Sphere;
        glow.material = ring.GetComponent<MeshRenderer>()?.material ?? KitMaterials.Glow(Palette.Warning);
        marker.SetParent(beacon.transform, true);
        foreach (var t in rest) t.SetParent(spot, true);
    }

    // ---- the city's life

    /// <summary>
    /// Cars driving the city's loops, each with the volume in front of it that holds it while the hero or an enemy
    /// stands in the road. The order is the order the level's traffic clearing counts them in.
    /// </summary>
    public GameObject[] Traffic(params (string loop, int start, CarPaint paint)[] cars) => Traffic("traffic", cars);

    public GameObject[] Traffic(string name, params (string loop, int start, CarPaint paint)[] cars)
    {
        var group = Group(name).transform;
        var made = new GameObject[cars.Length];
        for (var i = 0; i < cars.Length; i++)
        {
            var (loop, start, paint) = cars[i];
            var car = Kit.TrafficCar(group, $"{name}Car{i}", CityMap.Waypoints(world.city, loop), start, TrafficSpeed, paint);
            var front = Kit.Group(car.transform, "frontVolume", new Vector3(0f, 1f, 4.6f));
            var volume = front.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(2.6f, 2f, 4.5f);
            var controller = front.AddComponent<TrafficController>();
            controller.car = car.GetComponent<PathFollower>()!;
            controller.wheelAnims = [car.GetComponent<Animation>()!];
            made[i] = car;
        }
        return made;
    }

    /// <summary>
    /// The level's traffic and pedestrians, handed to the
    /// handler that clears those standing in the way of its scene.
    /// </summary>
    public TrafficHandler CityLife((string loop, int start, CarPaint paint)[] cars, (string walk, int start)[] walkers)
    {
        var traffic = root.gameObject.AddComponent<TrafficHandler>();
        traffic.trafficCars = Traffic(cars);
        traffic.civilians = Pedestrians(walkers);
        return traffic;
    }

    /// <summary>People strolling the city's walks, each starting at its own waypoint.</summary>
    public GameObject[] Pedestrians(params (string walk, int start)[] walkers)
    {
        var group = Group("pedestrians").transform;
        var made = new GameObject[walkers.Length];
        for (var i = 0; i < walkers.Length; i++)
        {
            var (walk, start) = walkers[i];
            var waypoints = CityMap.Waypoints(world.city, walk);
            var from = waypoints[start % waypoints.Length];
            var next = waypoints[(start + 1) % waypoints.Length];
            var person = Kit.Person(group, $"pedestrian{i}", from.position, Yaw(from.position, next.position), PersonRole.Civilian, seed: 3 * i + 1,
                speed: WalkingSpeed);
            var follower = person.AddComponent<PathFollower>();
            follower.waypoints = [.. waypoints[(start + 1)..], .. waypoints[..(start + 1)]];
            follower.loop = true;
            follower.speed = WalkingSpeed;
            follower.moveOnStart = true;
            made[i] = person;
        }
        return made;
    }

    // ---- enemies

    /// <summary>An armed criminal at <paramref name="position"/>, facing <paramref name="facing"/>, who patrols <paramref name="patrol"/>.</summary>
    public static GameObject Criminal(Transform gang, Vector3 position, Vector3 facing, params Vector3[] patrol) =>
        EnemyKit.Criminal(gang, position, Yaw(position, facing), patrol).gameObject;

    /// <summary>A thug of a fist-fight level, counted off the level model when he goes down.</summary>
    public GameObject Thug(Transform gang, Vector3 position, Vector3 facing) =>
        EnemyKit.Thug(gang, position, Yaw(position, facing), model).gameObject;

    /// <summary>A glowing ring on the ground that marks a place for the player, shown by the scene.</summary>
    public GameObject Marker(string name, Vector3 at)
    {
        var marker = Kit.Group(root, name, at);
        Kit.Part(marker.transform, "ring", PrimitiveMesh.Cylinder, new(0f, 0.04f, 0f), new(3.2f, 0.02f, 3.2f), KitMaterials.Glow(Palette.Warning, 0.8f));
        return Hidden(marker);
    }

    private Transform Point(string name, Vector3 position, Vector3 facing) => Kit.Spot(root, name, position, Yaw(position, facing));
}
