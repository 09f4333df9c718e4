/*
 * Puts figures and animals into named poses and measures where their joints end up, so that poses
 * stay distinct and readable. Poser builds a person whose controller has a state for each pose,
 * Posed jumps to a moment in one and ticks, and Point turns a bone into a world position. The
 * pairwise tests gather such points at three moments for each pose and compare them. The tests of
 * copies and extras use Kit's own people and let time run instead.
 */
namespace Skyward.Game.Tests.City;

public class FigureRigTests
{
    /// <summary>
    /// The order is relied on: Posed returns points in this order, and the walking test reads index
    /// 3 as the left leg and 4 as the right.
    /// </summary>
    private static readonly HumanBodyBones[] Ends =
        [HumanBodyBones.Head, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm, HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightLowerLeg];

    // A person whose controller has one state per pose of the table, each named after its pose.
    private static (GameObject figure, Animator animator) Poser()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var controller = AnimatorController.Build("Poser").Layer("Base", l =>
        {
            // Naming each state after its pose lets Play take a pose name directly, with no
            // transitions or parameters in between.
            foreach (var pose in FigurePoses.Names) l.State(pose, s => s.Clip(pose, 1f, loop: true));
        }).Create();
        var root = new GameObject("stage");
        // Built at the origin with no turn, so world z measures how far a limb reaches forward and
        // y its height above the ground.
        var figure = Kit.Figure(root.transform, "poser", Vector3.Zero, 0f, FigureBody.Adult, Kit.PersonLook(PersonRole.Civilian), controller,
            FigureState.Normal);
        return (figure, figure.GetComponent<Animator>()!);
    }

    // Where the head, the elbows (the forearms' roots) and knees end up, a moment into a pose.
    private static Vector3[] Posed(GameObject figure, Animator animator, string pose, float at)
    {
        // Play only chooses the state and its normalised time. The bones move in the tick that
        // follows, so reading them before it would give the previous pose.
        animator.Play(pose, 0, at);
        World.Current.Tick(1f / 60f);
        // These are the far ends of the forearms and shins, so in effect hands and feet. ToArray
        // reads them now, before another pose moves the same bones.
        return Ends.Select(b => Point(figure, b)).ToArray();
    }

    /// <summary>
    /// A figure without an animator, or a bone the rig does not map, throws with the bone's name
    /// rather than giving a misleading point.
    /// </summary>
    private static Vector3 Point(GameObject figure, HumanBodyBones bone)
    {
        // the tip of a forearm or shin, or the top of the head
        var joint = figure.GetComponent<Animator>()?.GetBoneTransform(bone) ?? throw new InvalidOperationException(bone.ToString());
        // Offsets are in the joint's own space, where limbs run down -Y and the head runs up, so
        // the tip follows when the joint turns.
        var tip = bone == HumanBodyBones.Head ? new Vector3(0f, 0.27f, 0f) : new Vector3(0f, -0.3f, 0f);
        return joint.TransformPoint(tip);
    }

    [Fact]
    public void EveryTwoPosesPutTheHeadHandsOrFeetInVisiblyDifferentPlaces()
    {
        var (figure, animator) = Poser();
        var names = FigurePoses.Names.ToArray();
        // Adding or removing a pose must change this number too.
        Assert.Equal(22, names.Length);
        // three moments, so poses that pass through each other (dying, standing up) still differ
        var shapes = names.ToDictionary(n => n, n => new[] { 0.25f, 0.5f, 0.75f }.SelectMany(t => Posed(figure, animator, n, t)).ToArray());

        foreach (var a in names)
            foreach (var b in names)
            {
                // Skips a pose against itself and the mirrored half of the pairs, leaving 22 * 21
                // / 2 = 231 comparisons.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                // Zip matches the same joint at the same moment, 15 points for each pose. The
                // largest distance decides, so one limb held differently is enough to tell two
                // poses apart.
                var apart = shapes[a].Zip(shapes[b], Vector3.Distance).Max();
                Assert.True(apart > 0.15f, $"{a} and {b} look alike: nothing moves more than {apart:0.00} m");
            }
    }

    [Theory]
    [InlineData("Idle", 0.3f, "head above", 1.7f)]
    [InlineData("Lie", 0.3f, "head below", 0.4f)]
    [InlineData("Carried", 0.3f, "head below", 1.2f)]
    [InlineData("Die", 0.99f, "head below", 0.4f)]
    [InlineData("StandUp", 0.99f, "head above", 1.7f)]
    [InlineData("Sit", 0.3f, "hips below", 0.6f)]
    [InlineData("Beg", 0.3f, "knees below", 0.2f)]
    [InlineData("HandsUp", 0.3f, "hands above head", 0f)]
    [InlineData("Fly", 0.3f, "head ahead", 0.6f)]
    [InlineData("FlyCarry", 0.3f, "hands ahead", 0.5f)]
    [InlineData("Carry", 0.3f, "hands ahead", 0.35f)]
    [InlineData("Shoot", 0.3f, "right hand ahead", 0.5f)]
    [InlineData("Punch", 0.55f, "right hand ahead", 0.55f)]
    [InlineData("Kick", 0.5f, "right foot ahead", 0.6f)]
    [InlineData("Pickup", 0.5f, "hands below", 0.7f)]
    [InlineData("Land", 0.15f, "hips below", 0.75f)]
    [InlineData("Fall", 0.3f, "hands above head", 0f)]
    public void APoseReadsAtAGlance(string pose, float at, string check, float value)
    {
        var (figure, animator) = Poser();
        // Called for its effect on the bones; the points needed are measured separately below, as
        // hips and knees are not among those it returns.
        Posed(figure, animator, pose, at);
        var head = Point(figure, HumanBodyBones.Head);
        var hips = figure.GetComponent<Animator>()!.GetBoneTransform(HumanBodyBones.Hips)!.position;
        var hands = new[] { Point(figure, HumanBodyBones.LeftLowerArm), Point(figure, HumanBodyBones.RightLowerArm) };
        var rightFoot = Point(figure, HumanBodyBones.RightLowerLeg);
        var knees = new[] { HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightLowerLeg }
            .Select(b => figure.GetComponent<Animator>()!.GetBoneTransform(b)!.position).ToArray();
        // "hands above head" ignores the value. "head ahead" is measured from the hips, while the
        // hands and foot use plain z, which works because the figure stands at the origin. A
        // misspelt check throws instead of passing.
        var holds = check switch
        {
            "head above" => head.Y > value,
            "head below" => head.Y < value,
            "hips below" => hips.Y < value,
            "knees below" => knees.All(k => k.Y < value),
            "hands above head" => hands.All(h => h.Y > head.Y),
            "head ahead" => head.Z - hips.Z > value,
            "hands ahead" => hands.All(h => h.Z > value),
            "right hand ahead" => hands[1].Z > value,
            "right foot ahead" => rightFoot.Z > value && rightFoot.Y > 0.5f,
            "hands below" => hands.All(h => h.Y < value),
            _ => throw new ArgumentException(check),
        };

        Assert.True(holds, $"{pose}: expected {check} {value}; head {head}, hips {hips}, hands {hands[0]} {hands[1]}, right foot {rightFoot}");
    }

    [Fact]
    public void WalkingSwapsWhichFootLeadsEveryHalfStride()
    {
        var (figure, animator) = Poser();
        // The two samples are half a cycle apart, so a proper walk shows the same stride with the
        // legs exchanged.
        var first = Posed(figure, animator, "Walk", 0.25f);
        var second = Posed(figure, animator, "Walk", 0.75f);

        Assert.True(first[3].Z > first[4].Z + 0.2f, "the left foot leads first");
        Assert.True(second[4].Z > second[3].Z + 0.2f, "then the right");
    }

    [Fact]
    public void ACopyOfALivePersonPosesItselfAndLeavesTheOriginalAlone()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var root = new GameObject("stage");
        var person = Kit.Person(root.transform, "walker", Vector3.Zero, 0f, PersonRole.Civilian);
        World.Current.Tick(1f / 60f);
        // The person has already been ticked, so its animator is live when copied. The copy has to
        // drive its own bones and parameters, not those of the person it came from.
        var copy = EngineObject.Instantiate(person, new Vector3(10f, 0f, 0f), Quaternion.Identity);

        copy.GetComponent<Animator>()!.SetInteger(FigureControllers.State, (int)FigureState.Lie);
        // One second of ticks, enough for the copy to reach the lying pose.
        for (var i = 0; i < 60; i++) World.Current.Tick(1f / 60f);

        Assert.True(Point(copy, HumanBodyBones.Head).Y < 0.5f, "the copy lies down");
        // If the two shared a parameter or a bone, the person would have gone down with the copy.
        Assert.True(Point(person, HumanBodyBones.Head).Y > 1.6f, "the original still stands");
    }

    [Fact]
    public void AnExtraPosesFromItsSimpleAnimationClips()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var root = new GameObject("stage");
        var extra = Kit.Extra(root.transform, "officer", Vector3.Zero, 0f, PersonRole.Officer, 0,
            ("idle", FigurePoses.Idle, 3f, true), ("GotShot", FigurePoses.Die, 1f, false));
        World.Current.Tick(1f / 60f);
        // Read before the clip is played, because the same joint is lowered by it.
        var standing = extra.transform.Find("hips/spine/head")!.position.Y;

        extra.GetComponent<Animation>()!.Play("GotShot");
        // 90 ticks are 1.5 seconds, longer than the 1 given for GotShot. That clip does not loop,
        // so the officer must still be down after it ends.
        for (var i = 0; i < 90; i++) World.Current.Tick(1f / 60f);

        Assert.True(standing > 1.5f);
        Assert.True(extra.transform.Find("hips/spine/head")!.position.Y < 0.5f, "shot, the officer goes down");
    }

    [Fact]
    public void EveryTwoAnimalPosesSetTheBodyOrLegsVisiblyApart()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var controller = AnimatorController.Build("AnimalPoser").Layer("Base", l =>
        {
            foreach (var pose in BeastPoses.Names) l.State(pose, s => s.Clip(pose, 1f, loop: true));
        }).Create();
        var lion = Kit.Lion(new GameObject("stage").transform, "lion", Vector3.Zero, 0f);
        var animator = lion.GetComponent<Animator>()!;
        // Replaces the lion's own controller, keeping its rig, so that Play can reach each animal
        // pose by name.
        animator.runtimeAnimatorController = controller;
        string[] parts = [BeastRig.Head, BeastRig.LeftFrontLeg, BeastRig.RightHindLeg, BeastRig.Tail];
        // SelectMany uses up the points of one moment before it plays the next, so each is read
        // while its pose still holds. ToArray then fixes the 12 positions, three moments of four
        // parts, before the next pose is played on the same lion.
        Vector3[] Shape(string pose) => new[] { 0.25f, 0.5f, 0.75f }.SelectMany(t =>
        {
            animator.Play(pose, 0, t);
            World.Current.Tick(1f / 60f);
            // where each joint's part ends: half a metre along it
            return parts.Select(p => lion.transform.Find($"{BeastRig.Body}")!.GetComponentsInChildren<Transform>()
                .First(x => x.gameObject.name == p).TransformPoint(new Vector3(0f, -0.5f, 0f)));
        }).ToArray();
        var names = BeastPoses.Names.ToArray();
        var shapes = names.ToDictionary(n => n, Shape);

        foreach (var a in names)
            foreach (var b in names)
            {
                // As with people, each pair is compared once and no pose with itself.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                var apart = shapes[a].Zip(shapes[b], Vector3.Distance).Max();
                Assert.True(apart > 0.15f, $"{a} and {b} look alike: nothing moves more than {apart:0.00} m");
            }
    }
}
