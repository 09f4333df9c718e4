namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// A fighting figure: a person of the kit played by the simple animation, whose clips draw the kit's poses —
/// "idle", "walk", "shoot", "punch", "kick", "hit" (a knock that buckles the knees) and "death" — with a body
/// collider on a kinematic body, as its own AI moves it. Criminals, thugs and the fist fighter are all made of it.
/// </summary>
public static class CombatFigure
{
    public const float Height = 1.85f;
    public const float BodyRadius = 0.35f;

    private static readonly (string clip, string pose, float seconds, bool loop)[] Clips =
    [
        ("idle", FigurePoses.Idle, 3f, true),
        ("walk", FigurePoses.Walk, 1.05f, true),
        ("shoot", FigurePoses.Shoot, 0.45f, true),
        ("punch", FigurePoses.Punch, 0.6f, false),
        ("kick", FigurePoses.Kick, 0.8f, false),
        ("hit", FigurePoses.Land, 0.6f, false),
        ("death", FigurePoses.Die, 1.3f, false),
    ];

    /// <summary>The figure at <paramref name="position"/> under <paramref name="parent"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 position, float yaw, FigureLook look)
    {
        var figure = Kit.Figure(parent, name, position, yaw, FigureBody.Adult, look, null, FigureState.Normal);
        Animate(figure);
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        capsule.radius = BodyRadius;
        capsule.height = Height;
        Carry(figure);
        return figure;
    }

    /// <summary>Gives a kit figure the fighting clips; its rig draws them unless an animator controller plays it.</summary>
    public static Animation Animate(GameObject figure)
    {
        var animation = figure.AddComponent<Animation>();
        foreach (var (clip, pose, seconds, loop) in Clips)
            animation.AddClip(new AnimationClip(clip, seconds, loop ? WrapMode.Loop : WrapMode.Once) { pose = pose });
        animation.clip = animation["idle"]!.clip;
        animation.wrapMode = WrapMode.Loop;
        return animation;
    }

    /// <summary>A kinematic body under the figure's colliders: its AI moves it, the physics does not push it.</summary>
    public static void Carry(GameObject figure)
    {
        var body = figure.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
    }

    /// <summary>The right forearm, which points ahead in the "shoot" pose: where a gun is held.</summary>
    public static Transform GunArm(GameObject figure) => figure.transform.Find(
        $"{Bone(HumanBodyBones.Hips)}/{Bone(HumanBodyBones.Spine)}/{Bone(HumanBodyBones.RightUpperArm)}/{Bone(HumanBodyBones.RightLowerArm)}")!;

    private static string Bone(HumanBodyBones bone) => FigureRig.BoneName(bone);
}
