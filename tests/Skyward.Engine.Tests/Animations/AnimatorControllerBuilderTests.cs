/*
 * Checks that the animator controller builder rejects set-ups that do not fit together and that a
 * valid one keeps what it was given. The faulty set-ups sit in a table keyed by the message they
 * should cause, and one theory runs them all. The other tests cover errors raised before Create
 * and the contents of a finished controller.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimatorControllerBuilderTests
{
    /// <summary>
    /// Each key is both the name of the case and a piece of the expected message, so a new entry is
    /// a new test and a reworded message needs its key changed. Each value breaks one rule.
    /// When(name, false) becomes the IfNot test, which fits a bool but not a float or a trigger,
    /// and WhenEquals does not fit a bool.
    /// </summary>
    private static readonly Dictionary<string, Func<AnimatorControllerBuilder, AnimatorControllerBuilder>> Faults = new()
    {
        ["has no layer"] = b => b,
        ["declares 'Jump' twice"] = b => b.Bool("Jump").Trigger("Jump"),
        ["has no state"] = b => b.Layer("Base", _ => { }),
        ["two states named 'Idle'"] = b => b.Layer("Base", l => l.State("Idle", Clip()).State("Idle", Clip())),
        ["'Run' plays no motion"] = b => b.Layer("Base", l => l.State("Run", s => s.Tag("Move"))),
        ["has no state 'Fly'"] = b => b.Layer("Base", l => l.State("Idle", Clip())
            .Transition("Idle", "Fly", t => t.ExitTime(1f))),
        ["has no state 'Swim'"] = b => b.Layer("Base", l => l.State("Idle", Clip()).Default("Swim")),
        ["needs a condition or an exit time"] = b => b.Layer("Base", l => l.State("Idle", Clip()).State("Walk", Clip())
            .Transition("Idle", "Walk", t => t.Blend(0.1f))),
        ["any state -> Walk needs a condition"] = b => b.Layer("Base", l => l.State("Walk", Clip())
            .AnyState("Walk", t => t.ExitTime(0.5f))),
        ["reads 'Grounded', which is not declared"] = b => b.Layer("Base", l => l.State("Idle", Clip())
            .State("Fall", Clip()).Transition("Idle", "Fall", t => t.When("Grounded", false))),
        ["cannot test Float 'AxisY' with IfNot"] = b => b.Float("AxisY").Layer("Base", l => l.State("Idle", Clip())
            .State("Walk", Clip()).Transition("Idle", "Walk", t => t.When("AxisY", false))),
        ["cannot test Trigger 'Hit' with IfNot"] = b => b.Trigger("Hit").Layer("Base", l => l.State("Idle", Clip())
            .State("Walk", Clip()).Transition("Idle", "Walk", t => t.When("Hit", false))),
        ["cannot test Bool 'Sword' with Equals"] = b => b.Bool("Sword").Layer("Base", l => l.State("Idle", Clip())
            .State("Walk", Clip()).Transition("Idle", "Walk", t => t.WhenEquals("Sword", 1))),
        ["blends by 'AxisX', which is not a declared float"] = b => b.Int("AxisX").Layer("Base", l => l
            .State("MoveTree", s => s.Blend1D("AxisX", (0f, Clip()), (1f, Clip())))),
    };

    /// <summary>
    /// Passes just the keys to the theory; the test looks up the builder step by its key.
    /// </summary>
    public static TheoryData<string> FaultNames => new(Faults.Keys);

    /// <summary>
    /// Makes a new clip on each call. Its name is the same whatever the state is called, since
    /// state names come from the builder.
    /// </summary>
    private static AnimationClip Clip() => new("Idle", 1f, WrapMode.Loop);

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void CreateNamesWhatDoesNotFit(string fault)
    {
        Frames.NewWorld();
        // The builder steps and Create run inside the same lambda, so the exception may come from
        // either.
        var e = Assert.Throws<InvalidOperationException>(() => Faults[fault](AnimatorController.Build("hero")).Create());
        // The message must name the controller as well as the fault, so that a failure can be
        // traced to its owner.
        Assert.Contains("'hero'", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void AnEventNeedsAClipAndATimeWithinIt()
    {
        Frames.NewWorld();
        // There is no Create here: the layer's steps run at once, and adding an event to a blend
        // tree throws straight away because the state plays no single clip.
        Assert.Throws<InvalidOperationException>(() => AnimatorController.Build("hero").Float("AxisY")
            .Layer("Base", l => l.State("MoveTree", s => s.Blend1D("AxisY", (0f, Clip())).Event(0.5f, "FootStep"))));
        // The clip is 1 second long, so 1.5 lies beyond its end; a clip of zero length is refused
        // as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => Clip().AddEvent(1.5f, "FootStep"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Broken", 0f));
    }

    [Fact]
    public void AControllerListsWhatItWasBuiltWith()
    {
        Frames.NewWorld();
        // Kept in a variable so that this very clip can be looked for among the dependencies at
        // the end.
        var walk = Clip();
        var controller = AnimatorController.Build("hero").Bool("Grounded", true).Float("AxisY", 0.5f)
            .Layer("Base", l => l
                .State("Idle", Clip(), tag: "MoveTree")
                .State("Walk", s => s.Motion(walk).Speed(1.2f))
                .Default("Walk")
                .AnyState("Idle", t => t.When("Grounded").Blend(0.1f).Offset(0.2f)))
            .Layer("Feet", l => l.Weight(0f).IKPass().State("Idle", Clip()))
            .Create();

        // Parameters keep the order they were declared in, which is also what IndexOfParameter
        // counts by, with -1 for an unknown name.
        Assert.Equal(["Grounded", "AxisY"], controller.parameters.Select(p => p.name));
        Assert.Equal(0.5f, controller.parameters[1].defaultFloat);
        Assert.Equal(1, controller.IndexOfParameter("AxisY"));
        Assert.Equal(-1, controller.IndexOfParameter("Jump"));
        var baseLayer = controller.layers[0];
        // "Idle" was added first, so "Walk" is the default because Default named it.
        Assert.Equal("Walk", baseLayer.defaultState.name);
        // A state is found by its full name with the layer in front, as here, or by its short
        // name, as on the next check.
        Assert.Equal("MoveTree", baseLayer.FindState("Base.Idle")!.tag);
        Assert.Equal(1.2f, baseLayer.FindState("Walk")!.speed);
        var any = Assert.Single(baseLayer.anyStateTransitions);
        // The transition was given a condition and no ExitTime, so hasExitTime is false; Blend
        // sets the duration and Offset the offset.
        Assert.Equal((0.1f, 0.2f, false), (any.duration, any.offset, any.hasExitTime));
        Assert.True(controller.layers[1].iKPass);
        Assert.Equal(0f, controller.layers[1].defaultWeight);
        Assert.Contains(walk, controller.Dependencies);
    }
}
