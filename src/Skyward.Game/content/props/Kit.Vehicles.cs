/*
 * Builds road vehicles, all standing on the chassis that Vehicle makes: a group with named wheels,
 * lights and an Animation that turns the wheels. Car, Ambulance and FireEngine call Vehicle first
 * and then hang body parts on the group it returns; PoliceCar and TrafficCar start from a finished
 * Car. The dimensions given to Vehicle and the body parts are separate numbers that have to agree,
 * or the lights sink into the bodywork or float off it. The Animation on the root also makes
 * MarkStatic skip the whole vehicle, so its parts stay free to move.
 */
namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    /// <summary>The clip of the wheels' <see cref="Animation"/>; stopping it stops the wheels.</summary>
    public const string WheelSpin = "Spin";

    private static readonly Color AmbulanceWhite = new(0.92f, 0.92f, 0.9f);
    private static readonly Color FireRed = new(0.75f, 0.08f, 0.06f);
    /// <summary>
    /// Shared by the ambulance's band and cross and by the red half of every light bar, so a change
    /// here shows on police cars and fire engines too.
    /// </summary>
    private static readonly Color CrossRed = new(0.85f, 0.06f, 0.06f);

    private static Material Glass => KitMaterials.Plain(new Color(0.12f, 0.16f, 0.24f));

    /// <summary>
    /// The last arm catches every paint not named above it, so a value added to CarPaint comes out
    /// dark green until it gets its own arm.
    /// </summary>
    private static Color PaintColor(CarPaint paint) => paint switch
    {
        CarPaint.Red => new Color(0.72f, 0.1f, 0.08f),
        CarPaint.Blue => new Color(0.12f, 0.25f, 0.62f),
        CarPaint.White => new Color(0.88f, 0.88f, 0.86f),
        CarPaint.Black => new Color(0.08f, 0.08f, 0.09f),
        CarPaint.Yellow => new Color(0.95f, 0.72f, 0.1f),
        CarPaint.Silver => new Color(0.62f, 0.64f, 0.67f),
        _ => new Color(0.16f, 0.42f, 0.22f),
    };

    /// <summary>
    /// A car facing local +Z: body, glass cabin, wheels and lights. Its <see cref="Animation"/> spins the
    /// wheels; a parked car (<paramref name="moving"/> false) keeps them still until told to play.
    /// </summary>
    public static GameObject Car(Transform parent, string name, Vector3 position, float yaw, CarPaint paint, bool moving = false)
    {
        var car = Vehicle(parent, name, position, yaw, new(1.8f, 4.3f), 0.34f, [1.35f, -1.35f], moving);
        var t = car.transform;
        var body = KitMaterials.Plain(PaintColor(paint));
        Part(t, "body", PrimitiveMesh.Cube, new(0f, 0.62f, 0f), new(1.8f, 0.66f, 4.3f), body);
        // Material order matters: as on the roads, the sides come first and the top second, which
        // gives the glass cabin a painted roof.
        Part(t, "cabin", PrimitiveMesh.Cube, new(0f, 1.25f, -0.25f), new(1.62f, 0.6f, 2.2f), Glass, body);
        return car;
    }

    /// <summary>A police car: a white car with a blue band and a light bar.</summary>
    public static GameObject PoliceCar(Transform parent, string name, Vector3 position, float yaw, bool moving = false)
    {
        var car = Car(parent, name, position, yaw, CarPaint.White, moving);
        var t = car.transform;
        // Slightly larger than the body, so it stands 1 cm proud on each side and its faces do not
        // fight with the paint. The headlights reach further forward still and stay visible.
        Part(t, "band", PrimitiveMesh.Cube, new(0f, 0.7f, 0f), new(1.82f, 0.2f, 4.32f), KitMaterials.Plain(new Color(0.1f, 0.2f, 0.55f)));
        LightBar(t, new(0f, 1.6f, -0.2f), 0.9f);
        return car;
    }

    /// <summary>An ambulance: a white box van with a red band, red crosses and a light bar.</summary>
    public static GameObject Ambulance(Transform parent, string name, Vector3 position, float yaw, bool moving = false)
    {
        var van = Vehicle(parent, name, position, yaw, new(2.1f, 5.4f), 0.4f, [1.75f, -1.7f], moving);
        var t = van.transform;
        var white = KitMaterials.Plain(AmbulanceWhite);
        var red = KitMaterials.Glow(CrossRed, 0.35f);
        Part(t, "cab", PrimitiveMesh.Cube, new(0f, 1.05f, 1.85f), new(2f, 1.3f, 1.7f), white);
        Part(t, "windscreen", PrimitiveMesh.Cube, new(0f, 1.4f, 2.68f), new(1.8f, 0.55f, 0.06f), Glass);
        Part(t, "box", PrimitiveMesh.Cube, new(0f, 1.5f, -0.8f), new(2.1f, 2.1f, 3.7f), white);
        Part(t, "band", PrimitiveMesh.Cube, new(0f, 0.95f, 0f), new(2.14f, 0.24f, 5.36f), red);
        // The box roof is at 2.55 (centre 1.5 plus half of 2.1). The cross is 0.05 thick and
        // centred at 2.57, so its underside sinks in and its top shows.
        Cross(t, "roofCross", new(0f, 2.57f, -0.8f), 1.5f, red);
        LightBar(t, new(0f, 1.78f, 1.6f), 1.2f);
        return van;
    }

    /// <summary>A fire engine: a long red truck with a ladder on top.</summary>
    public static GameObject FireEngine(Transform parent, string name, Vector3 position, float yaw, bool moving = false)
    {
        // Three axles make six wheels. The rear two are 1.3 apart, more than the 1.0 tyre
        // diameter, so the tyres clear each other.
        var truck = Vehicle(parent, name, position, yaw, new(2.4f, 8f), 0.5f, [2.7f, -1.6f, -2.9f], moving);
        var t = truck.transform;
        var red = KitMaterials.Plain(FireRed);
        var metal = KitMaterials.Plain(Palette.Metal);
        Part(t, "cab", PrimitiveMesh.Cube, new(0f, 1.4f, 2.9f), new(2.4f, 1.7f, 2.2f), red);
        Part(t, "windscreen", PrimitiveMesh.Cube, new(0f, 1.85f, 4.02f), new(2.1f, 0.6f, 0.06f), Glass);
        Part(t, "body", PrimitiveMesh.Cube, new(0f, 1.45f, -1.1f), new(2.4f, 1.8f, 5.8f), red, KitMaterials.Plain(Palette.MetalDark));
        Part(t, "band", PrimitiveMesh.Cube, new(0f, 1.0f, 0f), new(2.42f, 0.2f, 7.9f), KitMaterials.Glow(Palette.Warning, 0.3f));
        Part(t, "ladderLeft", PrimitiveMesh.Cube, new(-0.45f, 2.5f, -0.8f), new(0.1f, 0.14f, 6.8f), metal);
        Part(t, "ladderRight", PrimitiveMesh.Cube, new(0.45f, 2.5f, -0.8f), new(0.1f, 0.14f, 6.8f), metal);
        // The rungs are one thin striped sheet, 0.8 wide to fit exactly between the inner faces of
        // the rails at -0.4 and 0.4.
        Part(t, "ladderRungs", PrimitiveMesh.Cube, new(0f, 2.46f, -0.8f), new(0.8f, 0.05f, 6.8f),
            KitMaterials.Tiled(TextureKind.Stripes, Palette.Metal, Palette.MetalDark, new(0.6f, 0.6f)));
        LightBar(t, new(0f, 2.33f, 2.9f), 1.4f);
        return truck;
    }

    /// <summary>
    /// A car that drives round a traffic loop for ever: it starts at waypoint <paramref name="start"/> of
    /// <paramref name="loop"/>, faces the next one and follows the loop with its <see cref="PathFollower"/>.
    /// </summary>
    public static GameObject TrafficCar(Transform parent, string name, Transform[] loop, int start, float speed, CarPaint paint)
    {
        // The start index must lie inside the loop, and the next waypoint must be at a different
        // position, or there is no direction to face. The remainder makes the last waypoint lead
        // back to the first.
        var from = loop[start];
        var next = loop[(start + 1) % loop.Length];
        var car = Car(parent, name, from.position, 0f, paint, moving: true);
        // Replaces the yaw of 0 passed to Car, which was only a filler.
        car.transform.rotation = Quat.LookRotation(next.position - from.position);
        var follower = car.AddComponent<PathFollower>();
        // Rotates the list so the first target is the waypoint after the start and the last is the
        // start itself. With four waypoints and start 2 the order is 3, 0, 1, 2; with start 3 the
        // first slice is empty and the order is 0, 1, 2, 3.
        follower.waypoints = [.. loop[(start + 1)..], .. loop[..(start + 1)]];
        follower.loop = true;
        follower.speed = speed;
        follower.moveOnStart = true;
        return car;
    }

    // The chassis every vehicle shares: wheels on axles (z positions), head and tail lights, and the spin.
    private static GameObject Vehicle(Transform parent, string name, Vector3 position, float yaw, Vector2 size, float wheelRadius, float[] axles,
        bool moving)
    {
        var go = Group(parent, name, position, yaw);
        var t = go.transform;
        var rubber = KitMaterials.Plain(new Color(0.07f, 0.07f, 0.08f));
        var spin = new AnimationClip(WheelSpin, 0.5f, WrapMode.Loop);
        // The size is width and length, so its Y runs along the vehicle's z axis, not upwards.
        var (w, l) = (size.X, size.Y);
        for (var a = 0; a < axles.Length; a++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var wheelName = $"wheel{a}{(side < 0f ? 'L' : 'R')}";
                // The wheel is an empty pivot at hub height, one radius up so the tyre touches the
                // ground. The curve turns this pivot; turning the tyre itself would overwrite the
                // 90 degree roll that lays the cylinder on its side.
                var wheel = Spot(t, wheelName, new(side * (w / 2f - 0.1f), wheelRadius, axles[a]));
                Part(wheel, "tyre", PrimitiveMesh.Cylinder, Vector3.Zero, new(2f * wheelRadius, 0.28f, 2f * wheelRadius), Quat.Euler(0f, 0f, 90f), rubber);
                // The curve finds its wheel by name, so it must use the same string as the pivot.
                // The keys are Euler angles because 0 and 360 degrees are the same pose: the loop
                // joins without a jump, yet the values between make a full turn.
                spin.AddCurve(new TransformCurve(wheelName)
                {
                    localEulerAngles = new Vector3Curve().Key(0f, Vector3.Zero).Key(0.5f, new Vector3(360f, 0f, 0f)),
                });
            }
        }
        Part(t, "headlights", PrimitiveMesh.Cube, new(0f, wheelRadius + 0.42f, l / 2f + 0.01f), new(w * 0.82f, 0.14f, 0.04f),
            KitMaterials.Glow(Palette.Headlight, 1.2f));
        Part(t, "taillights", PrimitiveMesh.Cube, new(0f, wheelRadius + 0.45f, -l / 2f - 0.01f), new(w * 0.82f, 0.12f, 0.04f),
            KitMaterials.Glow(Palette.TailLight, 1.2f));
        // Configured switches the group off while the clip and the autoplay flag are set, so the
        // Animation wakes with both in place.
        Configured<Animation>(go, wheels =>
        {
            wheels.clip = spin;
            wheels.playAutomatically = moving;
        });
        return go;
    }

    /// <summary>
    /// Each half is half the width and sits a quarter of it off centre, so the two meet in the
    /// middle: a bar 0.9 wide has halves of 0.45 at -0.225 and 0.225.
    /// </summary>
    private static void LightBar(Transform t, Vector3 centre, float width)
    {
        Part(t, "lightRed", PrimitiveMesh.Cube, centre + new Vector3(-width / 4f, 0f, 0f), new(width / 2f, 0.14f, 0.26f), KitMaterials.Glow(CrossRed, 1.5f));
        Part(t, "lightBlue", PrimitiveMesh.Cube, centre + new Vector3(width / 4f, 0f, 0f), new(width / 2f, 0.14f, 0.26f),
            KitMaterials.Glow(new Color(0.15f, 0.35f, 1f), 1.5f));
    }

    /// <summary>A red cross lying flat (on a roof) of <paramref name="size"/> across.</summary>
    private static void Cross(Transform t, string name, Vector3 centre, float size, Material red)
    {
        // Both bars lie at the same height and share one material, so their overlap in the middle
        // shows no seam.
        Part(t, name, PrimitiveMesh.Cube, centre, new(size, 0.05f, size / 3f), red);
        Part(t, name, PrimitiveMesh.Cube, centre, new(size / 3f, 0.05f, size), red);
    }
}
