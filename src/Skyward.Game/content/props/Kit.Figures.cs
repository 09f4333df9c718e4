/*
 * Builds two-legged figures, people and hostile robots, out of primitive meshes hung on a tree of
 * named joints. A builder picks a look and a controller and hands them to Figure, which lays out
 * hips, spine, head and limbs, dresses them and adds the rig; extras and robots are then finished
 * on the object it returns. Meshes are placed relative to their joint, so turning a joint carries
 * what hangs below it. The robot's later lookups work only while they match the names and nesting
 * Figure gives. Figures face local +Z, with -X as their left.
 */
namespace Skyward.Game.Content.Props;

public static partial class Kit
{
    private static readonly Color EnemyGunmetal = new(0.36f, 0.38f, 0.42f);
    private static readonly Color EnemyCharcoal = new(0.16f, 0.16f, 0.18f);
    private static readonly Color EnemySeams = new(0.62f, 0.1f, 0.07f);

    /// <summary>
    /// Indexed by the remainder of a seed, as are the tone tables below, so adding or removing a
    /// tone changes who wears what for seeds already in use.
    /// </summary>
    private static readonly Color[] SkinTones =
    [
        new(0.93f, 0.76f, 0.62f), new(0.78f, 0.57f, 0.42f), new(0.55f, 0.37f, 0.25f), new(0.38f, 0.25f, 0.17f),
    ];

    private static readonly Color[] HairTones =
    [
        new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.62f, 0.48f, 0.28f), new(0.5f, 0.5f, 0.5f),
    ];

    private static readonly Color[] ShirtTones =
    [
        new(0.85f, 0.3f, 0.25f), new(0.25f, 0.5f, 0.8f), new(0.95f, 0.8f, 0.3f), new(0.3f, 0.65f, 0.4f),
        new(0.9f, 0.9f, 0.88f), new(0.6f, 0.35f, 0.7f), new(0.95f, 0.55f, 0.2f),
    ];

    private static readonly Color[] TrouserTones =
    [
        new(0.2f, 0.25f, 0.4f), new(0.15f, 0.15f, 0.17f), new(0.5f, 0.42f, 0.3f), new(0.35f, 0.38f, 0.42f),
    ];

    /// <summary>
    /// A person dressed for <paramref name="role"/> (civilians vary with <paramref name="seed"/>), with the people's
    /// animator (<see cref="FigureControllers.Person"/>) starting in <paramref name="state"/> at <paramref name="speed"/>,
    /// and a <see cref="FigureRig"/> that draws what it plays.
    /// </summary>
    public static GameObject Person(Transform parent, string name, Vector3 position, float yaw, PersonRole role, int seed = 0,
        FigureState state = FigureState.Normal, float speed = 0f) =>
        Figure(parent, name, position, yaw, FigureBody.Adult, PersonLook(role, seed), FigureControllers.Person(speed), state);

    /// <summary>
    /// An extra for a scripted scene, played by the simple <see cref="Animation"/> component instead of an animator:
    /// each clip (played by its name, the first by default) draws a pose of <see cref="FigurePoses"/>.
    /// </summary>
    public static GameObject Extra(Transform parent, string name, Vector3 position, float yaw, PersonRole role, int seed,
        params (string clip, string pose, float seconds, bool loop)[] clips)
    {
        // The null controller makes Figure skip the Animator, which leaves the Animation added
        // next as the one player; the state passed here then has no effect.
        var extra = Figure(parent, name, position, yaw, FigureBody.Adult, PersonLook(role, seed), null, FigureState.Normal);
        Configured<Animation>(extra, animation =>
        {
            foreach (var (clip, pose, seconds, loop) in clips)
            {
                var made = new AnimationClip(clip, seconds, loop ? WrapMode.Loop : WrapMode.Once) { pose = pose };
                animation.AddClip(made);
                // Assigned only while no default is set, so the first clip in the list stays the
                // default and later ones can be played only by name.
                animation.clip ??= made;
            }
        });
        return extra;
    }

    /// <summary>
    /// A hostile robot for the robot battle: bulky, red-eyed, a gun on its right arm, with the robot controller. It
    /// wears bare dark metal (gunmetal or charcoal) with red seams, never a painted hull like the player's robots; its eyes,
    /// chest core and the seams down its front glow red.
    /// </summary>
    public static GameObject EnemyRobot(Transform parent, string name, Vector3 position, float yaw, int seed = 0)
    {
        // Even seeds give gunmetal and odd ones charcoal, so robots numbered in a row alternate.
        var armour = KitMaterials.Tiled(TextureKind.RobotSkin, seed % 2 == 0 ? EnemyGunmetal : EnemyCharcoal, EnemySeams,
            new(1.2f, 1.2f), seed % 2);
        var joints = KitMaterials.Tiled(TextureKind.MetalPanels, Palette.MetalDark, Palette.RobotTrim, new(1f, 1f));
        // One glowing material serves the visor, eyes, chest core and seams, so a change of colour
        // or strength here shows on all of them.
        var eye = KitMaterials.Glow(new Color(1f, 0.1f, 0.06f), 2.5f);
        var look = new FigureLook(armour, armour, armour, joints, joints, armour, HeadGear.Visor, eye);
        var robot = Figure(parent, name, position, yaw, FigureBody.Robot, look, FigureControllers.Robot(), FigureState.Normal);
        // The path repeats the nesting Figure builds: hips, spine, upper arm, lower arm. The "!"
        // only quiets the compiler, so a renamed or moved joint has to be changed here as well.
        var forearm = robot.transform.Find($"hips/spine/{FigureRig.BoneName(HumanBodyBones.RightUpperArm)}/{FigureRig.BoneName(HumanBodyBones.RightLowerArm)}")!;
        BodyPart(forearm, "gun", PrimitiveMesh.Cylinder, new(0f, -0.6f, 0.08f), new(0.14f, 0.4f, 0.14f), KitMaterials.Plain(Palette.RobotTrim));
        var spine = robot.transform.Find("hips/spine")!;
        // Dark metal melts into the bank's steps at dusk 30 m off; lighter metal hardly helped there. What the player
        // picks out is light: the eyes, a chest core and seams down the chest's edges and each leg outline the robot.
        var head = spine.Find(FigureRig.BoneName(HumanBodyBones.Head))!;
        // These offsets are plain numbers fitted to FigureBody.Robot, not worked out from it; if
        // that body's sizes change, the lights and seams must be moved by hand to stay on its
        // surface.
        BodyPart(spine, "chestLight", PrimitiveMesh.Cube, new(0f, 0.5f, 0.285f), new(0.5f, 0.32f, 0.03f), eye);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var left = side < 0f;
            BodyPart(head, "eye", PrimitiveMesh.Cube, new(side * 0.1f, 0.24f, 0.235f), new(0.18f, 0.16f, 0.03f), eye);
            BodyPart(spine, "chestSeam", PrimitiveMesh.Cube, new(side * 0.38f, 0.3f, 0.285f), new(0.08f, 0.66f, 0.03f), eye);
            // Legs hang from the hips, not the spine, so the search goes up one level first.
            var hip = spine.parent!.Find(FigureRig.BoneName(left ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg))!;
            var knee = hip.Find(FigureRig.BoneName(left ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg))!;
            BodyPart(hip, "thighSeam", PrimitiveMesh.Cube, new(0f, -0.31f, 0.175f), new(0.09f, 0.44f, 0.03f), eye);
            BodyPart(knee, "shinSeam", PrimitiveMesh.Cube, new(0f, -0.3f, 0.155f), new(0.09f, 0.42f, 0.03f), eye);
        }
        // shoulder plates ride on the upper arms, so they swing with them
        foreach (var bone in (ReadOnlySpan<HumanBodyBones>)[HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm])
            BodyPart(spine.Find(FigureRig.BoneName(bone))!, "shoulderPlate", PrimitiveMesh.Cube, new(0f, 0.02f, 0f), new(0.5f, 0.22f, 0.48f),
                KitMaterials.Plain(Palette.RobotTrim));
        // what the hero's guns hit
        var hull = robot.AddComponent<CapsuleCollider>();
        // Half the height equals the centre's y (2.9 / 2 = 1.45), so the capsule runs from the
        // root at the feet up to 2.9. It sits on the root, not on a joint, so swinging limbs do
        // not move it.
        hull.height = 2.9f;
        hull.radius = 0.7f;
        hull.center = new Vector3(0f, 1.45f, 0f);
        return robot;
    }

    /// <summary>The clothes of a role; civilians pick theirs by seed.</summary>
    public static FigureLook PersonLook(PersonRole role, int seed = 0)
    {
        // Skin and hair are looked up before the role is known, so the seed must not be negative
        // for any role: -1 % 4 is -1, which is outside the table.
        var skin = KitMaterials.Plain(SkinTones[seed % SkinTones.Length]);
        // Halving the seed first makes hair change on every second seed while skin changes on each
        // one. Seeds 0 and 4 share a skin tone but get hair tones 0 and 2; the pairs repeat after
        // 8 seeds.
        var hair = KitMaterials.Plain(HairTones[seed / 2 % HairTones.Length]);
        Material Cloth(Color c) => KitMaterials.Plain(c);
        var shoes = Cloth(new Color(0.12f, 0.1f, 0.1f));
        // Uniforms are fixed, so there the seed shows only in skin or hair, and not at all on a
        // robber, whose head is covered in cloth. A role without its own arm dresses as a
        // civilian. Civilian seed 9 gives skin 1, shirt 2 and trousers 3 (9 / 3), and since 9 % 5
        // is 4, a cap in shirt tone 5 (12 % 7). The shift of 3 keeps the cap from matching the
        // shirt.
        return role switch
        {
            PersonRole.Robber => new FigureLook(Cloth(new Color(0.1f, 0.1f, 0.12f)), Cloth(new Color(0.16f, 0.16f, 0.18f)),
                Cloth(new Color(0.16f, 0.16f, 0.18f)), Cloth(new Color(0.16f, 0.16f, 0.18f)), Cloth(new Color(0.1f, 0.1f, 0.12f)), shoes,
                HeadGear.Beanie, Cloth(new Color(0.55f, 0.1f, 0.1f))),
            PersonRole.Officer => new FigureLook(skin, Cloth(new Color(0.13f, 0.2f, 0.42f)), Cloth(new Color(0.13f, 0.2f, 0.42f)),
                Cloth(new Color(0.13f, 0.2f, 0.42f)), Cloth(new Color(0.08f, 0.1f, 0.2f)), shoes, HeadGear.Cap, Cloth(new Color(0.08f, 0.1f, 0.22f))),
            PersonRole.Guard => new FigureLook(skin, Cloth(new Color(0.55f, 0.56f, 0.58f)), Cloth(new Color(0.55f, 0.56f, 0.58f)), skin,
                Cloth(new Color(0.12f, 0.12f, 0.14f)), shoes, HeadGear.Cap, Cloth(new Color(0.12f, 0.12f, 0.14f))),
            PersonRole.Ranger => new FigureLook(skin, Cloth(new Color(0.62f, 0.55f, 0.36f)), Cloth(new Color(0.62f, 0.55f, 0.36f)), skin,
                Cloth(new Color(0.3f, 0.34f, 0.2f)), Cloth(new Color(0.3f, 0.2f, 0.12f)), HeadGear.BrimHat, Cloth(new Color(0.5f, 0.4f, 0.25f))),
            PersonRole.Thug => new FigureLook(skin, Cloth(new Color(0.1f, 0.09f, 0.09f)), Cloth(new Color(0.1f, 0.09f, 0.09f)),
                Cloth(new Color(0.1f, 0.09f, 0.09f)), Cloth(new Color(0.22f, 0.3f, 0.5f)), shoes, HeadGear.Bald, skin),
            PersonRole.Paramedic => new FigureLook(skin, Cloth(new Color(0.2f, 0.55f, 0.45f)), Cloth(new Color(0.2f, 0.55f, 0.45f)), skin,
                Cloth(new Color(0.2f, 0.55f, 0.45f)), Cloth(new Color(0.9f, 0.9f, 0.9f)), HeadGear.Hair, hair),
            _ => new FigureLook(skin, Cloth(ShirtTones[seed % ShirtTones.Length]), Cloth(ShirtTones[seed % ShirtTones.Length]), skin,
                Cloth(TrouserTones[seed / 3 % TrouserTones.Length]), shoes, seed % 5 == 4 ? HeadGear.Cap : HeadGear.Hair,
                seed % 5 == 4 ? Cloth(ShirtTones[(seed + 3) % ShirtTones.Length]) : hair),
        };
    }

    /// <summary>
    /// Builds a two-legged figure standing at rest on its root, joints named for <see cref="FigureRig"/>, with the rig
    /// and, given a <paramref name="controller"/>, an animator playing it with its "State" set to <paramref name="state"/>.
    /// </summary>
    public static GameObject Figure(Transform parent, string name, Vector3 position, float yaw, FigureBody body, FigureLook look,
        AnimatorController? controller, FigureState state)
    {
        var go = Group(parent, name, position, yaw);
        // The soles end up at hipHeight less the thigh, the shin and the foot's height, so those
        // three must add up to hipHeight for the figure to stand on its root.
        var hips = Joint(go.transform, HumanBodyBones.Hips, new(0f, body.hipHeight, 0f));
        var spine = Joint(hips, HumanBodyBones.Spine, new(0f, body.spineRise, 0f));
        // Taking spineRise off again puts the torso's lower edge level with the hips, wherever the
        // spine bends. With a torso 0.6 high and a rise of 0.1, the centre is 0.2 above the spine,
        // so 0.3 above the hips.
        BodyPart(spine, "torso", PrimitiveMesh.Cube, new(0f, body.torso.Y / 2f - body.spineRise, 0f), body.torso, look.torso);
        var head = Joint(spine, HumanBodyBones.Head, new(0f, body.neckRise, 0f));
        BodyPart(head, "face", body.limbMesh == PrimitiveMesh.Cube ? PrimitiveMesh.Cube : PrimitiveMesh.Sphere,
            new(0f, body.head.Y / 2f, 0f), body.head, look.head);
        Gear(head, body.head, look);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var left = side < 0f;
            var shoulder = Joint(spine, left ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm, new(side * body.shoulder.X, body.shoulder.Y, 0f));
            Segment(shoulder, "sleeve", body.upperArm, body.limbMesh, look.sleeves);
            var elbow = Joint(shoulder, left ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm, new(0f, -body.upperArm.X, 0f));
            Segment(elbow, "forearm", body.forearm, body.limbMesh, look.forearms);
            var hip = Joint(hips, left ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg, new(side * body.legGap, 0f, 0f));
            Segment(hip, "thigh", body.thigh, body.limbMesh, look.legs);
            var knee = Joint(hip, left ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg, new(0f, -body.thigh.X, 0f));
            Segment(knee, "shin", body.shin, body.limbMesh, look.legs);
            // There is no ankle joint, so the foot turns with the shin. The shift of 0.22 of its
            // length leaves 0.28 of it behind the leg's axis and 0.72 in front.
            BodyPart(knee, "foot", PrimitiveMesh.Cube, new(0f, -body.shin.X - body.foot.Y / 2f, body.foot.Z * 0.22f), body.foot, look.feet);
        }
        if (controller is not null)
        {
            var animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            // The controller goes in first because the parameter set here belongs to it. The
            // enum's number is what the controller receives, so renumbering FigureState changes
            // which state starts.
            animator.SetInteger(FigureControllers.State, (int)state);
        }
        // Added after the joints and any Animator, so both are in place when the rig starts. Extra
        // adds its Animation only after this.
        go.AddComponent<FigureRig>();
        return go;
    }

    private static Transform Joint(Transform parent, HumanBodyBones bone, Vector3 position) =>
        Spot(parent, FigureRig.BoneName(bone), position);

    /// <summary>
    /// In limb, X is the length and Y the thickness. The mesh is centred half a length below the
    /// joint, so its top end sits on the pivot: a limb of (0.3, 0.1) runs from 0 down to -0.3.
    /// </summary>
    private static void Segment(Transform joint, string name, Vector2 limb, PrimitiveMesh mesh, Material material) =>
        BodyPart(joint, name, mesh, new(0f, -limb.X / 2f, 0f), new(limb.Y, limb.X, limb.Y), material);

    /// <summary>
    /// Heights are fractions of the head measured up from the neck joint, so 0 is the chin end and
    /// 1 the crown, and gear scales with the head. Gear without a case, such as Bald, draws
    /// nothing.
    /// </summary>
    private static void Gear(Transform head, Vector3 size, FigureLook look)
    {
        var top = size.Y;
        var m = look.gearMaterial;
        switch (look.gear)
        {
            case HeadGear.Hair:
                // Set back and slightly shallow, the hair reaches 0.47 of the head's depth in
                // front (0.53 - 0.06), short of the face's 0.5, so the face stays visible.
                BodyPart(head, "hair", PrimitiveMesh.Sphere, new(0f, top * 0.62f, -size.Z * 0.06f), size * new Vector3(1.08f, 0.8f, 1.06f), m);
                break;
            case HeadGear.Cap:
                BodyPart(head, "cap", PrimitiveMesh.Cylinder, new(0f, top * 0.88f, 0f), new(size.X * 1.05f, top * 0.28f, size.Z * 1.05f), m);
                // The peak spans 0.375 to 0.825 of the head's depth, so its rear is buried in the
                // head and the rest juts out past the face at 0.5.
                BodyPart(head, "peak", PrimitiveMesh.Cube, new(0f, top * 0.78f, size.Z * 0.6f), new(size.X * 0.9f, 0.03f, size.Z * 0.45f), m);
                break;
            case HeadGear.Beanie:
                BodyPart(head, "beanie", PrimitiveMesh.Sphere, new(0f, top * 0.7f, 0f), size * new Vector3(1.1f, 0.75f, 1.1f), m);
                break;
            case HeadGear.BrimHat:
                BodyPart(head, "brim", PrimitiveMesh.Cylinder, new(0f, top * 0.82f, 0f), new(size.X * 1.9f, 0.03f, size.Z * 1.9f), m);
                BodyPart(head, "crown", PrimitiveMesh.Cylinder, new(0f, top * 0.98f, 0f), new(size.X * 1.0f, top * 0.35f, size.Z * 1.0f), m);
                break;
            case HeadGear.Visor:
                // Centred on the front plane of the head, so half of its 0.03 thickness stands
                // proud and is not hidden inside the face.
                BodyPart(head, "visor", PrimitiveMesh.Cube, new(0f, top * 0.6f, size.Z / 2f), new(size.X * 0.8f, top * 0.2f, 0.03f), m);
                break;
        }
    }
}
