/*
 * Checks how an Animator turns clip root velocity, blend trees and the IK pass into movement,
 * poses and bone lookups. Each test makes a new world before its objects, builds a controller with
 * the fluent builder, steps the world frame by frame and reads the results. Root motion is mostly
 * measured by a behaviour on the same object that adds up the frame deltas, so its total over one
 * second equals the mean velocity. Another behaviour reads and sets IK values from inside the
 * pass, since those values last only until the next frame's pass.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimatorMotionTests
{
    private sealed class Mover : Behaviour
    {
        public Vector3 moved;
        public int calls;

        /// <summary>
        /// Sums the per-frame delta, so moved is the displacement since it was last zeroed.
        /// Overriding this callback also keeps the object itself in place, which is why tests read
        /// moved and not the transform. An Animator must be on the same object by the time frames
        /// run.
        /// </summary>
        protected override void OnAnimatorMove()
        {
            calls++;
            moved += GetComponent<Animator>()!.deltaPosition;
        }
    }

    private sealed class FootPlacer : Behaviour
    {
        public readonly List<int> layers = new();
        public readonly List<float> weightsSeen = new();
        public bool place = true;

        /// <summary>
        /// Reads the weight before writing it, so weightsSeen shows what the pass starts with and
        /// not what this call sets. With place false it only records, which leaves the goals as the
        /// animator prepared them.
        /// </summary>
        protected override void OnAnimatorIK(int layerIndex)
        {
            var a = GetComponent<Animator>()!;
            layers.Add(layerIndex);
            weightsSeen.Add(a.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
            if (!place) return;
            a.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 0.7f);
            a.SetIKPosition(AvatarIKGoal.LeftFoot, new Vector3(0, -0.2f, 0));
            a.bodyPosition -= new Vector3(0, 0.1f, 0);
        }
    }

    /// <summary>
    /// Two seconds long and without a root velocity, so in a blend it pulls the speed towards zero
    /// and the length towards 2. Several tests and two layers of one controller share this
    /// instance, so no test may change it.
    /// </summary>
    private static readonly AnimationClip Idle = new("Idle", 2f, WrapMode.Loop);

    /// <summary>
    /// The clip moves 2 units a second along the object's own Z axis. turnRate is in degrees per
    /// second: 90 for one second gives a yaw of 90.
    /// </summary>
    private static AnimatorController Walker(float turnRate = 0f) => AnimatorController.Build("walker")
        .Layer("Base", l => l.State("Walk", s => s.Clip("Walk", 1f, loop: true, new Vector3(0, 0, 2f), turnRate)))
        .Create();

    /// <summary>
    /// The clip's velocity is local: (0, 0, 2) under a yaw of 90 degrees becomes (2, 0, 0), where
    /// the walker must stand after one second. The three animators share a world and earlier ones
    /// keep moving in later runs, so each is checked right after its own run.
    /// </summary>
    [Fact]
    public void BuiltinRootMotionMovesAlongTheObjectsFacingAndTurnsIt()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("walker");
        go.transform.rotation = Quat.Euler(0, 90, 0); // facing +X
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Walker();
        animator.applyRootMotion = true;

        Frames.RunFor(world, 1f);
        Assert.True(Vector3.Distance(go.transform.position, new Vector3(2, 0, 0)) < 1e-3f, go.transform.position.ToString());

        var turner = new GameObject("turner").AddComponent<Animator>();
        turner.runtimeAnimatorController = Walker(turnRate: 90f);
        turner.applyRootMotion = true;
        Frames.RunFor(world, 1f);
        Assert.InRange(turner.transform.eulerAngles.Y, 89.9f, 90.1f);

        // applyRootMotion is left at its default here, so the object must stay put, yet
        // deltaPosition is still worked out for scripts to read.
        var still = new GameObject("still").AddComponent<Animator>();
        still.runtimeAnimatorController = Walker();
        Frames.RunFor(world, 1f);
        Assert.Equal(Vector3.Zero, still.transform.position);
        Assert.True(still.deltaPosition.Z > 0f);
    }

    /// <summary>
    /// Half a second at 2 units a second gives 1 unit, spread over 30 calls because RunFor steps 60
    /// frames a second. With applyRootMotion on, it is the override alone that keeps the transform
    /// at the origin.
    /// </summary>
    [Fact]
    public void ABehaviourOverridingOnAnimatorMoveTakesTheRootMotionEvenWhileDisabled()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        var mover = go.AddComponent<Mover>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Walker();
        animator.applyRootMotion = true;

        Frames.RunFor(world, 0.5f);
        Assert.Equal(30, mover.calls);
        Assert.InRange(mover.moved.Z, 0.999f, 1.001f);
        Assert.Equal(Vector3.Zero, go.transform.position);

        // Disabling stops the callback, so the count stays at 30, but the override still claims
        // the motion: the animator must not fall back to moving the object itself.
        mover.enabled = false;
        Frames.RunFor(world, 0.5f);
        Assert.Equal(30, mover.calls);
        Assert.Equal(Vector3.Zero, go.transform.position);
    }

    [Fact]
    public void OnlyTheBaseLayerMovesTheRootAndABlendMixesBothStates()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        var mover = go.AddComponent<Mover>();
        var animator = go.AddComponent<Animator>();
        // Base moves along Z and Upper along X, so motion leaking from the second layer would show
        // in X, up to 5 units over the measured second.
        animator.runtimeAnimatorController = AnimatorController.Build("hero").Bool("Run")
            .Layer("Base", l => l
                .State("Walk", s => s.Clip("Walk", 1f, loop: true, new Vector3(0, 0, 1f)))
                .State("Run", s => s.Clip("Run", 1f, loop: true, new Vector3(0, 0, 3f)))
                .Transition("Walk", "Run", t => t.When("Run").Blend(1f)))
            .Layer("Upper", l => l.State("Wave", s => s.Clip("Wave", 1f, loop: true, new Vector3(5f, 0, 0))))
            .Create();
        animator.SetBool("Run", true);

        // Taking the transition uses up one frame. Dropping that frame's movement lines the
        // measured second up with the one-second blend, in which the speed goes from 1 to 3.
        Frames.Run(world, 1); // the blend starts
        mover.moved = Vector3.Zero;
        Frames.RunFor(world, 1f);

        // weight of Run grows linearly over the second: mean speed 2
        Assert.InRange(mover.moved.Z, 1.95f, 2.05f);
        Assert.Equal(0f, mover.moved.X);
    }

    /// <summary>
    /// One second of movement equals the blended velocity. At (1, 1) Walk and StrafeRight weigh
    /// half each, which gives (0.5, 0, 0.5). At (0, 0.5) Idle takes the other half, and at (0, 3)
    /// the result stays at 1 instead of being extrapolated to 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0f, 3f, 0f, 1f)] // past the outermost child
    public void The2DMoveTreeBlendsWalkingByItsAxes(float axisX, float axisY, float expectedX, float expectedZ)
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        var mover = go.AddComponent<Mover>();
        var animator = go.AddComponent<Animator>();
        Motion Walk(string pose, float x, float z) =>
            new AnimationClip(pose, 1f, WrapMode.Loop) { rootVelocity = new Vector3(x, 0, z) };
        animator.runtimeAnimatorController = AnimatorController.Build("baseC").Float("AxisX").Float("AxisY")
            .Layer("Base", l => l.State("MoveTree", s => s.Tag("MoveTree").Blend2D("AxisX", "AxisY",
                (0f, 0f, Idle), (0f, 1f, Walk("Walk", 0, 1)), (0f, -1f, Walk("WalkBack", 0, -1)),
                (-1f, 0f, Walk("StrafeLeft", -1, 0)), (1f, 0f, Walk("StrafeRight", 1, 0)))))
            .Create();
        animator.SetFloat("AxisX", axisX);
        animator.SetFloat("AxisY", axisY);

        Frames.RunFor(world, 1f);

        Assert.True(Vector3.Distance(mover.moved, new Vector3(expectedX, 0, expectedZ)) < 0.02f, mover.moved.ToString());
    }

    /// <summary>
    /// Speed 2 lies halfway between Walk at 1 and Run at 3, so the velocity is (1 + 4) / 2 = 2.5
    /// and the length (1 + 0.5) / 2 = 0.75. Values below 0 or above 3 use the end child alone. When
    /// both neighbours weigh the same, as at 0.5 and 2, the pose reported is that of the lower
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, "Idle", 2f)]
    [InlineData(0.5f, 0.5f, "Idle", 1.5f)]
    [InlineData(1f, 1f, "Walk", 1f)]
    [InlineData(2f, 2.5f, "Walk", 0.75f)]
    [InlineData(5f, 4f, "Run", 0.5f)]
    public void The1DTreeSharesWeightBetweenTheTwoNeighboursOfTheValue(float speed, float velocity, string pose, float length)
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        var mover = go.AddComponent<Mover>();
        var animator = go.AddComponent<Animator>();
        // The thresholds are listed as 3, 0, 1, so the tree has to find neighbours by value;
        // taking them in list order would mix the wrong clips.
        animator.runtimeAnimatorController = AnimatorController.Build("ground").Float("Speed")
            .Layer("Base", l => l.State("Locomotion", s => s.Blend1D("Speed",
                (3f, new AnimationClip("Run", 0.5f, WrapMode.Loop) { rootVelocity = new Vector3(0, 0, 4f) }),
                (0f, Idle),
                (1f, new AnimationClip("Walk", 1f, WrapMode.Loop) { rootVelocity = new Vector3(0, 0, 1f) }))))
            .Create();
        animator.SetFloat("Speed", speed);

        Frames.RunFor(world, 1f);

        Assert.InRange(mover.moved.Z, velocity - 0.01f, velocity + 0.01f);
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).length, length - 1e-4f, length + 1e-4f);
        Assert.Equal(pose, animator.GetPose(0).pose);
    }

    [Fact]
    public void TheIKPassRunsForItsLayerAndStartsEachFrameFromTheAnimatedPose()
    {
        var world = Frames.NewWorld();
        var go = new GameObject("hero");
        // The offsets add up: in world space the hips are at (0, 2, 0) and the left foot at (-0.2,
        // 1, 0), the values the last checks expect once nothing is placed.
        go.transform.position = new Vector3(0, 1, 0);
        var hips = new GameObject("hips");
        hips.transform.SetParent(go.transform, false);
        hips.transform.localPosition = new Vector3(0, 1, 0);
        var foot = new GameObject("leftFoot");
        foot.transform.SetParent(hips.transform, false);
        foot.transform.localPosition = new Vector3(-0.2f, -1f, 0);
        var placer = go.AddComponent<FootPlacer>();
        var animator = go.AddComponent<Animator>();
        // Only the second layer asks for the IK pass, so two frames must give two calls with index
        // 1 and none with index 0.
        animator.runtimeAnimatorController = AnimatorController.Build("hero")
            .Layer("Base", l => l.State("Idle", Idle))
            .Layer("Feet", l => l.IKPass().State("Idle", Idle))
            .Create();

        Frames.Run(world, 2);
        Assert.Equal([1, 1], placer.layers);
        Assert.Equal([0f, 0f], placer.weightsSeen); // the weight set last frame does not carry over
        Assert.Equal(0.7f, animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.Equal(new Vector3(0, -0.2f, 0), animator.GetIKPosition(AvatarIKGoal.LeftFoot));
        // Still -0.1 after two frames that each took away 0.1: the offset starts from zero again
        // and does not add up to -0.2.
        Assert.True(Vector3.Distance(animator.bodyOffset, new Vector3(0, -0.1f, 0)) < 1e-5f);

        placer.place = false;
        Frames.Run(world, 1);
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.True(Vector3.Distance(animator.GetIKPosition(AvatarIKGoal.LeftFoot), new Vector3(-0.2f, 1f, 0)) < 1e-5f);
        Assert.Equal(new Vector3(0, 2, 0), animator.bodyPosition);
        Assert.Equal(Vector3.Zero, animator.bodyOffset);
    }

    [Fact]
    public void BonesAreFoundByNameBelowTheObjectAndFollowACopy()
    {
        var world = Frames.NewWorld();
        var template = GameObject.CreateTemplate("Robot");
        var spine = GameObject.CreateTemplate("spine");
        spine.transform.SetParent(template.transform, false);
        var head = GameObject.CreateTemplate("head");
        head.transform.SetParent(spine.transform, false);
        var animator = template.AddComponent<Animator>();
        animator.runtimeAnimatorController = Walker();
        // Walker declares no parameters, so this write has nothing to land on; it must not throw,
        // even on a template.
        animator.SetFloat("Missing", 1f);

        Assert.Same(head.transform, animator.GetBoneTransform(HumanBodyBones.Head));
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.LeftHand));

        // The template has already looked up its bones, so a copy that took over the results would
        // return the template's head. The copy must find its own head, while the controller is
        // shared by reference.
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var copied = copy.GetComponent<Animator>()!;
        Assert.Same(copy.transform.Find("spine/head"), copied.GetBoneTransform(HumanBodyBones.Head));
        Assert.Same(animator.runtimeAnimatorController, copied.runtimeAnimatorController);

        Frames.RunFor(world, 0.5f);
        Assert.InRange(copied.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.49f, 0.51f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime); // the template never runs
    }
}
