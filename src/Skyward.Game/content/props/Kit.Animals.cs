/*
 * Builds goats and lions from primitive meshes, hung on a tree of named pivots. Goat and Lion each
 * pass their own proportions to Beast, which makes the pivots, dresses them and adds the animator
 * and rig to the root. They then look up the head or tail pivot by its path and hang the species'
 * own parts there, so the BeastRig names and their nesting must stay the same in both places.
 */
namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    private static readonly BeastBody GoatBody = new(
        trunk: new(0.38f, 0.42f, 0.95f), legLength: 0.55f, legThickness: 0.09f, neckLength: 0.32f,
        head: new(0.2f, 0.22f, 0.34f), tailLength: 0.14f, coat: new(0.86f, 0.83f, 0.76f), belly: new(0.6f, 0.55f, 0.5f));

    private static readonly BeastBody LionBody = new(
        trunk: new(0.62f, 0.66f, 1.7f), legLength: 0.72f, legThickness: 0.2f, neckLength: 0.3f,
        head: new(0.42f, 0.42f, 0.5f), tailLength: 0.85f, coat: new(0.78f, 0.56f, 0.3f), belly: new(0.86f, 0.7f, 0.48f));

    /// <summary>A goat with horns and a beard, on the animal controller.</summary>
    public static GameObject Goat(Transform parent, string name, Vector3 position, float yaw, BeastState state = BeastState.Normal)
    {
        var goat = Beast(parent, name, position, yaw, GoatBody, state);
        var head = goat.transform.Find($"{BeastRig.Body}/{BeastRig.Neck}/{BeastRig.Head}")!;
        var horn = KitMaterials.Plain(new Color(0.35f, 0.3f, 0.25f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            BodyPart(head, "horn", PrimitiveMesh.Cone, new(side * 0.06f, 0.2f, -0.06f), new(0.06f, 0.22f, 0.06f), horn);
        // The half turn about x points the cone's tip down.
        BodyPart(head, "beard", PrimitiveMesh.Cone, new(0f, -0.12f, 0.12f), new(0.07f, 0.14f, 0.07f), Quat.Euler(180f, 0f, 0f),
            KitMaterials.Plain(GoatBody.belly));
        return goat;
    }

    /// <summary>A lion (with <paramref name="maned"/> a big mane), on the animal controller.</summary>
    public static GameObject Lion(Transform parent, string name, Vector3 position, float yaw, bool maned = true, BeastState state = BeastState.Normal)
    {
        var lion = Beast(parent, name, position, yaw, LionBody, state);
        var head = lion.transform.Find($"{BeastRig.Body}/{BeastRig.Neck}/{BeastRig.Head}")!;
        if (maned)
            BodyPart(head, "mane", PrimitiveMesh.Sphere, new(0f, 0.02f, -0.08f), new(0.78f, 0.78f, 0.55f), KitMaterials.Plain(new Color(0.42f, 0.24f, 0.1f)));
        // The tuft sits one tail length behind the tail pivot, 0.85 m for the lion, which is where
        // the tail part ends.
        BodyPart(lion.transform.Find($"{BeastRig.Body}/{BeastRig.Tail}")!, "tuft", PrimitiveMesh.Sphere, new(0f, 0f, -LionBody.tailLength),
            new(0.16f, 0.16f, 0.2f), KitMaterials.Plain(new Color(0.3f, 0.17f, 0.08f)));
        return lion;
    }

    /// <summary>
    /// Leaves the root at ground level, so the given position is where the animal stands, and puts
    /// the Animator there for callers to fetch.
    /// </summary>
    private static GameObject Beast(Transform parent, string name, Vector3 position, float yaw, BeastBody b, BeastState state)
    {
        var go = Group(parent, name, position, yaw);
        var coat = KitMaterials.Plain(b.coat);
        var body = Spot(go.transform, BeastRig.Body, new(0f, b.legLength + b.trunk.Y * 0.4f, 0f));
        // The capsule's long axis is y, so the quarter turn lays it along z; the trunk's length
        // and height are swapped in the size to match.
        BodyPart(body, "trunk", PrimitiveMesh.Capsule, Vector3.Zero, new(b.trunk.X, b.trunk.Z, b.trunk.Y), Quat.Euler(90f, 0f, 0f), coat);
        var neck = Spot(body, BeastRig.Neck, new(0f, b.trunk.Y * 0.2f, b.trunk.Z * 0.42f));
        BodyPart(neck, "neckPart", PrimitiveMesh.Capsule, new(0f, b.neckLength * 0.4f, b.neckLength * 0.25f),
            new(b.trunk.X * 0.55f, b.neckLength * 1.3f, b.trunk.X * 0.55f), Quat.Euler(30f, 0f, 0f), coat);
        var head = Spot(neck, BeastRig.Head, new(0f, b.neckLength * 0.85f, b.neckLength * 0.45f));
        BodyPart(head, "skull", PrimitiveMesh.Cube, new(0f, 0f, b.head.Z * 0.3f), b.head, coat);
        BodyPart(head, "nose", PrimitiveMesh.Cube, new(0f, -b.head.Y * 0.2f, b.head.Z * 0.8f), b.head * new Vector3(0.6f, 0.45f, 0.1f),
            KitMaterials.Plain(new Color(0.2f, 0.15f, 0.13f)));
        var tail = Spot(body, BeastRig.Tail, new(0f, b.trunk.Y * 0.25f, -b.trunk.Z * 0.48f));
        // Centred half its length behind the pivot, so the tail turns about its root.
        BodyPart(tail, "tailPart", PrimitiveMesh.Capsule, new(0f, 0f, -b.tailLength / 2f), new(0.07f, b.tailLength, 0.07f), Quat.Euler(90f, 0f, 0f), coat);
        // The belly colour is used for the legs; the trunk is all coat.
        var legs = KitMaterials.Plain(b.belly);
        (string name, float x, float z)[] corners =
        [
            (BeastRig.LeftFrontLeg, -1f, 1f), (BeastRig.RightFrontLeg, 1f, 1f), (BeastRig.LeftHindLeg, -1f, -1f), (BeastRig.RightHindLeg, 1f, -1f),
        ];
        foreach (var (legName, x, z) in corners)
        {
            var hip = Spot(body, legName, new(x * b.trunk.X * 0.3f, -b.trunk.Y * 0.2f, z * b.trunk.Z * 0.36f));
            // This equals the hip's height above the root, so the leg ends at the ground: for the
            // goat the body is at 0.55 + 0.168 = 0.718, the hip 0.084 lower at 0.634, and the
            // length is 0.55 + 0.084 = 0.634.
            var length = b.legLength + b.trunk.Y * 0.2f;
            BodyPart(hip, "leg", PrimitiveMesh.Capsule, new(0f, -length / 2f, 0f), new(b.legThickness, length + b.legThickness * 0.5f, b.legThickness), legs);
        }
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = FigureControllers.Beast();
        // The state goes in as its number, so the values of BeastState must agree with those the
        // controller tests.
        animator.SetInteger(FigureControllers.State, (int)state);
        go.AddComponent<BeastRig>();
        return go;
    }
}
