/*
 * Assembles the hero's skeleton from the hips outward and hangs primitive meshes on its bones.
 * Build works from parent to child, because Bone and Part both need the parent's transform and
 * place things relative to it. Arm and Leg run once for each side, mirrored by the sign of x. The
 * jet flames and weapon mounts start inactive, and Build returns them with the root and head in a
 * RobotBody, from which HeroKit wires the hero's components.
 */
namespace Skyward.Game.Content.Hero;

/// <summary>
/// The robot hero as a figure of primitive parts, two metres tall with its feet at the object's origin: a
/// bulky torso with a chest plate and two jet packs, a head with a glowing visor, arms and legs of two
/// segments each. Bones carry the animator's names ("hips", "head", "leftFoot"...); the parts below them are
/// drawn as the character's body. The root bone sits at the hips with its Y axis along the hero's right, so
/// turning it about its own Y leans the whole body forward.
/// </summary>
public static class RobotFigure
{
    public const string MiniGunMount = "MiniGun";
    public const string RocketLauncherMount = "RocketLauncher";

    /// <summary>
    /// The hull material comes from the caller and is shared by all the hull-coloured parts, so
    /// changing its texture later repaints them together. Trim, joint and visor materials are made
    /// anew on each call.
    /// </summary>
    public static RobotBody Build(GameObject hero, Material hull)
    {
        var trim = new Material("robotTrim", Palette.RobotTrim);
        var joint = new Material("robotJoint", Palette.MetalDark);
        var visor = new Material("robotVisor", Palette.RobotEye) { emission = Palette.RobotEye };

        // Turning -90 degrees about Z takes the bone's Y axis onto the hero's +X, his right.
        var root = Bone("root", hero.transform, new Vector3(0f, 0.95f, 0f), Quat.AngleAxis(-90f, Vector3.UnitZ));
        // The opposite turn cancels the root's, so from the hips down the tree the axes match the
        // hero's again, with Y up. Change one turn without the other and the whole figure tips
        // onto its side.
        var hips = Bone("hips", root, Vector3.Zero, Quat.AngleAxis(90f, Vector3.UnitZ));
        Part("pelvis", hips, PrimitiveMesh.Cube, new Vector3(0f, -0.02f, 0f), new Vector3(0.56f, 0.26f, 0.36f), trim);

        var spine = Bone("spine", hips, new Vector3(0f, 0.12f, 0f));
        Part("waist", spine, PrimitiveMesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.08f, 0.32f), joint);
        var chest = Bone("chest", spine, new Vector3(0f, 0.15f, 0f));
        Part("torso", chest, PrimitiveMesh.Cube, new Vector3(0f, 0.22f, 0f), new Vector3(0.82f, 0.58f, 0.5f), hull);
        // The torso's front face is at z 0.25 and the plate reaches 0.27, so it stands 0.02 proud
        // instead of being buried or flickering in the same plane.
        Part("chestPlate", chest, PrimitiveMesh.Cube, new Vector3(0f, 0.3f, 0.24f), new Vector3(0.56f, 0.3f, 0.06f), trim);
        Part("core", chest, PrimitiveMesh.Sphere, new Vector3(0f, 0.3f, 0.28f), new Vector3(0.14f, 0.14f, 0.06f), visor);
        // Left comes first, and this order is kept in the array handed to the hero's flight
        // particles.
        var jets = new[] { JetPack("jetPackL", "JetL", chest, -0.2f, hull, joint), JetPack("jetPackR", "JetR", chest, 0.2f, hull, joint) };

        var neck = Bone("neck", chest, new Vector3(0f, 0.52f, 0f));
        Part("neckRing", neck, PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.2f, 0.04f, 0.2f), joint);
        // The offsets up the spine add up: 0.95 + 0.12 + 0.15 + 0.52 + 0.06 puts the head bone at
        // 1.8, and the helmet's top at 2.11.
        var head = Bone("head", neck, new Vector3(0f, 0.06f, 0f));
        Part("helmet", head, PrimitiveMesh.Cube, new Vector3(0f, 0.14f, 0f), new Vector3(0.38f, 0.34f, 0.38f), hull);
        Part("visor", head, PrimitiveMesh.Cube, new Vector3(0f, 0.16f, 0.19f), new Vector3(0.3f, 0.1f, 0.03f), visor);
        Part("antenna", head, PrimitiveMesh.Cylinder, new Vector3(0.12f, 0.38f, -0.05f), new Vector3(0.03f, 0.08f, 0.03f), trim);

        Arm("left", chest, -1f, hull, trim, joint);
        Arm("right", chest, 1f, hull, trim, joint);
        Leg("left", hips, -1f, hull, trim, joint);
        Leg("right", hips, 1f, hull, trim, joint);

        // Both mounts sit at 0.62 on the chest, above the torso's top at 0.51, with the gun over
        // the right shoulder and the launcher over the left.
        var gun = Mount(MiniGunMount, chest, new Vector3(0.5f, 0.62f, 0f));
        var launcher = Mount(RocketLauncherMount, chest, new Vector3(-0.5f, 0.62f, 0f));
        return new RobotBody(root, head, jets, gun, launcher);
    }

    /// <summary>
    /// The side only names the objects; x places them, -1 for left and 1 for right, and the two
    /// must agree. Each joint hangs below the last, so turning the upper arm carries the forearm
    /// and hand along.
    /// </summary>
    private static void Arm(string side, Transform chest, float x, Material hull, Material trim, Material joint)
    {
        Part($"{side}ShoulderPad", chest, PrimitiveMesh.Sphere, new Vector3(0.5f * x, 0.46f, 0f), new Vector3(0.3f, 0.26f, 0.3f), hull);
        var upper = Bone($"{side}UpperArm", chest, new Vector3(0.52f * x, 0.42f, 0f));
        // The Part suffix keeps this mesh's name distinct from the bone it hangs on.
        Part($"{side}UpperArmPart", upper, PrimitiveMesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.18f, 0.36f, 0.18f), trim);
        var lower = Bone($"{side}LowerArm", upper, new Vector3(0f, -0.42f, 0f));
        Part($"{side}Elbow", lower, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), joint);
        Part($"{side}Forearm", lower, PrimitiveMesh.Cube, new Vector3(0f, -0.18f, 0f), new Vector3(0.22f, 0.34f, 0.22f), hull);
        var hand = Bone($"{side}Hand", lower, new Vector3(0f, -0.38f, 0f));
        Part($"{side}Fist", hand, PrimitiveMesh.Cube, new Vector3(0f, -0.06f, 0f), new Vector3(0.16f, 0.14f, 0.16f), joint);
    }

    /// <summary>
    /// The lengths must bring the soles to the hero's origin: the hips at 0.95 less 0.1, 0.42 and
    /// 0.35 leave the foot at 0.08, and the boot reaches 0.08 below that, to 0. Lengthening a
    /// segment means raising the root by as much.
    /// </summary>
    private static void Leg(string side, Transform hips, float x, Material hull, Material trim, Material joint)
    {
        var upper = Bone($"{side}UpperLeg", hips, new Vector3(0.17f * x, -0.1f, 0f));
        Part($"{side}Thigh", upper, PrimitiveMesh.Cube, new Vector3(0f, -0.2f, 0f), new Vector3(0.24f, 0.38f, 0.26f), trim);
        var lower = Bone($"{side}LowerLeg", upper, new Vector3(0f, -0.42f, 0f));
        Part($"{side}Knee", lower, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.18f, 0.18f, 0.18f), joint);
        Part($"{side}Shin", lower, PrimitiveMesh.Cube, new Vector3(0f, -0.17f, 0.01f), new Vector3(0.26f, 0.32f, 0.28f), hull);
        var foot = Bone($"{side}Foot", lower, new Vector3(0f, -0.35f, 0f));
        // The boot is set 0.06 forward of the ankle, so it sticks out more at the toes than at the
        // heel.
        Part($"{side}Boot", foot, PrimitiveMesh.Cube, new Vector3(0f, -0.02f, 0.06f), new Vector3(0.26f, 0.12f, 0.4f), trim);
    }

    /// <summary>A jet pack on the back; its flame (shown in flight) points down.</summary>
    private static GameObject JetPack(string name, string flameName, Transform chest, float x, Material hull, Material joint)
    {
        Part(name, chest, PrimitiveMesh.Cylinder, new Vector3(x, 0.25f, -0.34f), new Vector3(0.2f, 0.24f, 0.2f), hull);
        Part($"{name}Nozzle", chest, PrimitiveMesh.Cone, new Vector3(x, -0.04f, -0.34f), new Vector3(0.16f, 0.12f, 0.16f), joint);
        var flame = new GameObject(flameName);
        // Switched off before the effect is added, so the effect's fields are filled before it
        // first runs.
        flame.SetActive(false);
        flame.transform.SetParent(chest, false);
        flame.transform.localPosition = new Vector3(x, -0.12f, -0.34f);
        // A quarter turn about X points the flame's forward axis straight down the body.
        flame.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        var jet = flame.AddComponent<ParticleEffect>();
        jet.kind = ParticleKind.Jet;
        jet.color = Palette.JetFlame;
        jet.rate = 60f;
        jet.size = 0.6f;
        jet.radius = 0.05f;
        return flame;
    }

    /// <summary>An empty place where a weapon handed out by the level is fitted; hidden until then.</summary>
    private static GameObject Mount(string name, Transform chest, Vector3 at)
    {
        var mount = new GameObject(name);
        mount.SetActive(false);
        mount.transform.SetParent(chest, false);
        mount.transform.localPosition = at;
        return mount;
    }

    /// <summary>
    /// Bones keep a scale of 1, so nothing below them is stretched. With no turn given, a bone
    /// lines up with its parent.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 at, Quaternion? turn = null)
    {
        var bone = new GameObject(name).transform;
        bone.SetParent(parent, false);
        bone.localPosition = at;
        bone.localRotation = turn ?? Quaternion.Identity;
        return bone;
    }

    /// <summary>
    /// Size is set on the part alone, which has no children, so stretching one mesh leaves the
    /// joints below it where they are.
    /// </summary>
    private static void Part(string name, Transform bone, PrimitiveMesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(name);
        part.transform.SetParent(bone, false);
        part.transform.localPosition = at;
        part.transform.localScale = size;
        var body = part.AddComponent<SkinnedMeshRenderer>();
        body.mesh = mesh;
        body.material = material;
    }
}
