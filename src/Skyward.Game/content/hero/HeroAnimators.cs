/*
 * Builds six animator controllers from the poses in RobotPoses: two for the ground, two for
 * flight, one for climbing and one for swimming. Each starts in Declared, which gives it the
 * shared parameters, and then gets its own layers. The ground pair is a real state machine: Ground
 * adds the states, partly from the tables at the top, and GroundTransitions joins them by name,
 * with MoveTree as the hub that finished moves return to. The other four have a single state and
 * no transitions, so leaving that state takes a swap of controller.
 */
using static Skyward.Game.Content.Hero.RobotPoses;

namespace Skyward.Game.Content.Hero;

/// <summary>
/// The hero's six animator controllers. They declare the same parameters, so the hero controller can set any of
/// them in any mode and a swap keeps their values. The ground controllers carry the states, tags and names the
/// controller reads, a feet layer with the IK pass for foot placement, and the marked frames of the pick-up and
/// landing clips.
/// </summary>
public static class HeroAnimators
{
    private const string Base = "Base";
    /// <summary>
    /// The four states in which the hero can be interrupted by a jump, a fall or a pick-up. They
    /// share the tag MoveTree, so a check of the tag alone can't tell the gaits apart.
    /// </summary>
    private static readonly string[] Locomotion = ["MoveTree", "WalkTree.TreeW", "SprintTree.TreeS", "SneakTree.TreeSn"];
    /// <summary>
    /// Each string serves as state name, pose and flag at once. A new action must also join the
    /// list of finished moves in GroundTransitions, or its state has no way out.
    /// </summary>
    private static readonly string[] Actions = ["Pull", "Push", "Throw"];

    /// <summary>
    /// A flag tested by a transition has to be listed here, since Declared creates the bool
    /// parameters from this list alone.
    /// </summary>
    private static readonly string[] Flags =
    [
        "Grounded", "Jump", "CanLand", "Dance", "Pull", "Push", "Throw", "StandUp", "Evade_F", "Evade_B", "Evade_L",
        "Evade_R", "WallRunL", "WallRunR", "WallRunUp", "Walking", "Sprinting", "Sneaking", "Balancing", "PickUp",
        "Sword", "Bow", "Rifle", "Pistol",
    ];

    /// <summary>
    /// The push is the clip's root velocity: 4 metres per second over the 0.5 second clip carries
    /// the hero 2 metres.
    /// </summary>
    private static readonly (string state, string flag, Vector3 push)[] EvadeStates =
    [
        ("EvadeF", "Evade_F", new Vector3(0f, 0f, 4f)),
        ("EvadeB", "Evade_B", new Vector3(0f, 0f, -4f)),
        ("EvadeL", "Evade_L", new Vector3(-4f, 0f, 0f)),
        ("EvadeR", "Evade_R", new Vector3(4f, 0f, 0f)),
    ];

    private static readonly (string state, string flag)[] WallRunStates =
        [("WallRun.RunL", "WallRunL"), ("WallRun.RunR", "WallRunR"), ("WallRun.RunUp", "WallRunUp")];

    /// <summary>
    /// Gaits connect only through MoveTree, so going from walking to sprinting means Walking turns
    /// false first and Sprinting is then tested from MoveTree.
    /// </summary>
    private static readonly (string state, string flag)[] Gaits =
        [("WalkTree.TreeW", "Walking"), ("SprintTree.TreeS", "Sprinting"), ("SneakTree.TreeSn", "Sneaking")];

    /// <summary>
    /// The carrying versions use the same builders with other poses, so the ground pair keeps the
    /// same state names apart from Pickup, which only the empty-handed one has.
    /// </summary>
    public static HeroCtrl.AnimControllers Build() => new()
    {
        baseC = Ground("baseC", carrying: false),
        baseCWithPersonInHand = Ground("baseCWithPersonInHand", carrying: true),
        fly = Flight("fly", Hover, Fly),
        flyWithPersonInHand = Flight("flyWithPersonInHand", FlyCarry, FlyCarry),
        climb = Single("climb", "Climb", Climb),
        swim = Single("swim", "Swim", Swim),
    };

    private static AnimatorControllerBuilder Declared(string name)
    {
        var b = AnimatorController.Build(name).Float("AxisX").Float("AxisY").Int("RandomM");
        foreach (var flag in Flags) b.Bool(flag);
        return b;
    }

    /// <summary>
    /// Carrying swaps the idle and walk poses and leaves out Pickup, as the hands are already full.
    /// The Feet layer has weight 0, so its idle clip adds nothing to the pose from the base layer.
    /// </summary>
    private static AnimatorController Ground(string name, bool carrying)
    {
        var idle = carrying ? Carry : Idle;
        var walk = carrying ? CarryWalk : Walk;
        return Declared(name)
            .Layer(Base, l =>
            {
                l.State("MoveTree", s => s.Tag("MoveTree").Blend2D("AxisX", "AxisY", Moves(idle, walk, 1.4f)))
                    .State("WalkTree.TreeW", s => s.Tag("MoveTree").Blend2D("AxisX", "AxisY", Moves(idle, walk, 0.9f)))
                    .State("SprintTree.TreeS", s => s.Tag("MoveTree").Blend2D("AxisX", "AxisY", Moves(idle, carrying ? walk : Run, 3.2f)))
                    .State("SneakTree.TreeSn", s => s.Tag("MoveTree").Blend2D("AxisX", "AxisY", Moves(idle, carrying ? walk : Sneak, 0.8f)))
                    .State("Jump", s => s.Tag("Jump").Clip(Jump, 0.6f))
                    .State("LedgeJump", s => s.Tag("LedgeJump").Clip(Jump, 0.6f, rootVelocity: new Vector3(0f, 0f, 1.5f)))
                    .State("Fall", s => s.Tag("Fall").Clip(Fall, 1f, loop: true))
                    .State("Land", s => s.Tag("Land").Clip(Land, 0.5f).Event(0.15f, "HandleLandingEffect"))
                    .State("Dance", s => s.Tag("Dance").Clip(Dance, 2f))
                    .State("StandUp", s => s.Tag("StandUp").Clip(StandUp, 1.2f));
                foreach (var action in Actions) l.State(action, s => s.Tag("Action").Clip(action, 1f));
                foreach (var (state, _, push) in EvadeStates) l.State(state, s => s.Tag("Evade").Clip(Evade, 0.5f, rootVelocity: push));
                foreach (var (state, _) in WallRunStates) l.State(state, s => s.Tag("WallRun").Clip(WallRun, 0.6f, loop: true));
                if (!carrying)
                {
                    // The hands reach the person, the controls come back, and at its end the carrying begins.
                    l.State("Pickup", s => s.Tag("Pickup").Clip(Pickup, 2.4f)
                        .Event(0.4f, "SwitchPersonInHand").Event(0.7f, "HasPickedUp").Event(1f, "pickupAnimHandler"));
                }
                GroundTransitions(l, carrying);
            })
            .Layer("Feet", l => l.IKPass().Weight(0f).State("Feet", s => s.Clip(idle, 1f, loop: true)))
            .Create();
    }

    private static void GroundTransitions(AnimatorLayerBuilder l, bool carrying)
    {
        foreach (var move in Locomotion)
        {
            // With Jump and Balancing both set, the LedgeJump and Jump conditions are both met, so
            // the narrower one is declared first.
            l.Transition(move, "LedgeJump", t => t.When("Jump").When("Balancing").Blend(0.1f))
                .Transition(move, "Jump", t => t.When("Jump").Blend(0.1f))
                .Transition(move, "Fall", t => t.When("Grounded", false).When("CanLand").Blend(0.2f));
            if (!carrying) l.Transition(move, "Pickup", t => t.When("PickUp").Blend(0.2f));
        }
        foreach (var (tree, flag) in Gaits)
        {
            l.Transition("MoveTree", tree, t => t.When(flag).Blend(0.2f))
                .Transition(tree, "MoveTree", t => t.When(flag, false).Blend(0.2f));
        }
        // Dances, standing up, actions and evades start from MoveTree only; a hero in a gait state
        // has to drop back to it before any of them can begin.
        l.Transition("MoveTree", "Dance", t => t.When("Dance").Blend(0.2f))
            .Transition("MoveTree", "StandUp", t => t.When("StandUp").Blend(0.2f));
        foreach (var action in Actions) l.Transition("MoveTree", action, t => t.When(action).Blend(0.15f));
        foreach (var (state, flag, _) in EvadeStates) l.Transition("MoveTree", state, t => t.When(flag).Blend(0.1f));
        foreach (var leap in new[] { "Jump", "LedgeJump" })
        {
            // A leap lands early if Grounded and CanLand are both set. Otherwise it plays to its
            // end and then splits on Grounded: a short hop without CanLand goes straight to
            // MoveTree, and a hero still in the air goes to Fall.
            l.Transition(leap, "Land", t => t.When("Grounded").When("CanLand").Blend(0.1f))
                .Transition(leap, "MoveTree", t => t.ExitTime(1f).When("Grounded").Blend(0.15f))
                .Transition(leap, "Fall", t => t.ExitTime(1f).When("Grounded", false).Blend(0.2f));
        }
        l.Transition("Fall", "Land", t => t.When("Grounded").Blend(0.1f));
        // These clips play out in full and test no flag on the way back. A flag still set by then
        // starts its move again from MoveTree.
        foreach (var done in new[] { "Land", "Dance", "StandUp", "EvadeF", "EvadeB", "EvadeL", "EvadeR", "Pull", "Push", "Throw" })
            l.Transition(done, "MoveTree", t => t.ExitTime(1f).Blend(0.15f));
        foreach (var (state, flag) in WallRunStates)
        {
            // A wall run can begin from standing, a jump or a fall. It ends in MoveTree on
            // touching ground, or in Fall when its own flag clears.
            foreach (var airborne in new[] { "MoveTree", "Jump", "Fall" }) l.Transition(airborne, state, t => t.When(flag).Blend(0.1f));
            l.Transition(state, "MoveTree", t => t.When("Grounded").Blend(0.15f))
                .Transition(state, "Fall", t => t.When(flag, false).Blend(0.2f));
        }
        // Pickup has no exit time: it holds until PickUp is cleared, even after its clip has
        // ended.
        if (!carrying) l.Transition("Pickup", "MoveTree", t => t.When("PickUp", false).Blend(0.2f));
    }

    /// <summary>Standing, and moving forward, back and to the sides at <paramref name="speed"/> metres per second of clip.</summary>
    private static (float x, float y, Motion motion)[] Moves(string idle, string move, float speed) =>
    [
        (0f, 0f, Loop(idle, 2f, Vector3.Zero)),
        (0f, 1f, Loop(move, 1f, new Vector3(0f, 0f, speed))),
        (0f, -1f, Loop(move, 1f, new Vector3(0f, 0f, -0.6f * speed))),
        (-1f, 0f, Loop(move, 1f, new Vector3(-0.8f * speed, 0f, 0f))),
        (1f, 0f, Loop(move, 1f, new Vector3(0.8f * speed, 0f, 0f))),
    ];

    private static AnimationClip Loop(string pose, float length, Vector3 rootVelocity) =>
        new(pose, length, WrapMode.Loop) { pose = pose, rootVelocity = rootVelocity };

    /// <summary>
    /// AxisY blends from hover at 0 to cruise at 1, and hover at -1 as well keeps the pose
    /// unchanged when backing up. Root velocity is zero throughout, so the clips pose the hero
    /// without moving him.
    /// </summary>
    private static AnimatorController Flight(string name, string hover, string cruise) => Declared(name)
        .Layer(Base, l => l.State("FlyTree", s => s.Tag("Fly").Blend1D("AxisY",
            (-1f, Loop(hover, 1.6f, Vector3.Zero)), (0f, Loop(hover, 1.6f, Vector3.Zero)), (1f, Loop(cruise, 1.2f, Vector3.Zero)))))
        .Create();

    /// <summary>
    /// The state's name doubles as its tag, so renaming the state also changes what a tag check
    /// sees.
    /// </summary>
    private static AnimatorController Single(string name, string state, string pose) => Declared(name)
        .Layer(Base, l => l.State(state, s => s.Tag(state).Clip(pose, 1.4f, loop: true)))
        .Create();
}
