namespace Skyward.Game.Visuals;

/// <summary>
/// Ready animator controllers for the city's actors. Each has a float "Speed" (metres per second: Idle below
/// <see cref="WalkSpeed"/>, Run from <see cref="RunSpeed"/>, Walk between) and an int "State" (a
/// <see cref="FigureState"/> or <see cref="BeastState"/>) that switches to the state of that name and back.
/// Every state can also be entered with <c>Play(name)</c>; its pose is the state's name unless noted.
/// </summary>
public static class FigureControllers
{
    public const string Speed = "Speed";
    public const string State = "State";

    /// <summary>Trigger of the people's "StandUp" state, which plays once and goes on to "Idle".</summary>
    public const string StandUp = "StandUp";

    /// <summary>The animal controller's second layer, for knocks laid over whatever the animal does.</summary>
    public const string HitsLayer = "Hits";

    public const string HitLeft = "Hit Left";

    public const float WalkSpeed = 0.1f;
    public const float RunSpeed = 2.6f;

    private const float Blend = 0.2f;

    private static readonly (string name, int value, float length, bool loop)[] PersonStates =
    [
        ("Lie", (int)FigureState.Lie, 3f, true),
        ("Fall", (int)FigureState.Fall, 0.8f, true),
        ("Shoot", (int)FigureState.Shoot, 0.45f, true),
        ("Die", (int)FigureState.Die, 1.3f, false),
        ("Carried", (int)FigureState.Carried, 3f, true),
        ("HandsUp", (int)FigureState.HandsUp, 1f, true),
        ("Beg", (int)FigureState.Beg, 1.6f, true),
        ("Sit", (int)FigureState.Sit, 4f, true),
        ("Dance", (int)FigureState.Dance, 1f, true),
        ("Punch", (int)FigureState.Punch, 0.6f, true),
        ("Kick", (int)FigureState.Kick, 0.8f, true),
    ];

    private static readonly (string name, int value, float length, bool loop)[] RobotStates =
    [
        ("Shoot", (int)FigureState.Shoot, 0.4f, true),
        ("Punch", (int)FigureState.Punch, 0.7f, true),
        ("Die", (int)FigureState.Die, 1.5f, false),
        ("Fall", (int)FigureState.Fall, 0.8f, true),
        ("Hover", (int)FigureState.Hover, 2f, true),
    ];

    private static readonly (string name, int value, float length, bool loop)[] BeastStates =
    [
        ("Lie", (int)BeastState.Lie, 3f, true),
        ("Fall", (int)BeastState.Fall, 0.8f, true),
        ("Die", (int)BeastState.Die, 1.2f, false),
        ("Carried", (int)BeastState.Carried, 3f, true),
        ("Attack", (int)BeastState.Attack, 0.9f, true),
    ];

    /// <summary>People: <see cref="FigureState"/> states, and "StandUp" by its trigger.</summary>
    public static AnimatorController Person(float speed = 0f) =>
        Parameters("Person", speed)
            .Trigger(StandUp)
            .Layer("Base", l => States(Locomotion(l, walk: 1.05f, run: 0.66f), PersonStates)
                .State(StandUp, s => s.Clip(FigurePoses.StandUp, 1.3f))
                .AnyState(StandUp, t => t.When(StandUp).Blend(Blend))
                .Transition(StandUp, "Idle", t => t.ExitTime(1f).Blend(Blend)))
            .Create();

    /// <summary>Enemy robots: heavier steps, and the states of a fight.</summary>
    public static AnimatorController Robot(float speed = 0f) =>
        Parameters("Robot", speed)
            .Layer("Base", l => States(Locomotion(l, walk: 1.4f, run: 0.8f), RobotStates))
            .Create();

    /// <summary>Animals: <see cref="BeastState"/> states, and the "Hits" layer with "Hit Left" over them.</summary>
    public static AnimatorController Beast(float speed = 0f) =>
        Parameters("Beast", speed)
            .Layer("Base", l => States(Locomotion(l, walk: 0.9f, run: 0.45f), BeastStates))
            .Layer(HitsLayer, l => l
                .State("Still", s => s.Clip("", 1f, loop: true))
                .State(HitLeft, s => s.Clip(BeastPoses.HitLeft, 0.8f)))
            .Create();

    private static AnimatorControllerBuilder Parameters(string name, float speed) =>
        AnimatorController.Build(name).Float(Speed, speed).Int(State);

    private static AnimatorLayerBuilder Locomotion(AnimatorLayerBuilder layer, float walk, float run) => layer
        .State("Idle", s => s.Clip("Idle", 3f, loop: true))
        .State("Walk", s => s.Clip("Walk", walk, loop: true))
        .State("Run", s => s.Clip("Run", run, loop: true))
        .Transition("Idle", "Walk", t => t.WhenGreater(Speed, WalkSpeed).Blend(Blend))
        .Transition("Walk", "Idle", t => t.WhenLess(Speed, WalkSpeed).Blend(Blend))
        .Transition("Walk", "Run", t => t.WhenGreater(Speed, RunSpeed).Blend(Blend))
        .Transition("Run", "Walk", t => t.WhenLess(Speed, RunSpeed).Blend(Blend));

    private static AnimatorLayerBuilder States(AnimatorLayerBuilder layer, (string name, int value, float length, bool loop)[] states)
    {
        foreach (var (name, value, length, loop) in states)
        {
            layer.State(name, s => s.Clip(name, length, loop))
                .AnyState(name, t => t.WhenEquals(State, value).Blend(Blend))
                .Transition(name, "Idle", t => t.WhenEquals(State, 0).Blend(Blend));
        }
        return layer;
    }
}
