/*
 * Checks how an Animator holds parameter values across a controller swap, under damping, and when
 * a name or type is wrong. A value survives a swap only if the new controller declares a parameter
 * of the same name and type; otherwise the new default applies. The two helper controllers overlap
 * in part, so swapping between them shows both outcomes. Writes and their warnings take effect at
 * once, so the damping and warning tests run no frames.
 */
namespace Skyward.Engine.Tests.Animations;

public class AnimatorParameterTests
{
    /// <summary>
    /// RandomM defaults to 3 and Grounded to true, unlike the zero values of their types, so a
    /// reset to the declared default can be told from a plain zero.
    /// </summary>
    private static AnimatorController Ground() => AnimatorController.Build("baseC")
        .Bool("PickUp").Float("AxisY").Int("RandomM", 3).Bool("Grounded", true)
        .Layer("Base", l => l
            .State("Idle", s => s.Clip("Idle", 2f, loop: true))
            .State("Pickup", s => s.Clip("Pickup", 1f))
            .Transition("Idle", "Pickup", t => t.When("PickUp").Blend(0f)))
        .Create();

    /// <summary>
    /// PickUp and AxisY match the other controller in name and type. RandomM is a float here, and
    /// Grounded is absent.
    /// </summary>
    private static AnimatorController Carrying() => AnimatorController.Build("baseCWithPersonInHand")
        .Bool("PickUp").Float("AxisY").Float("RandomM").Bool("Carrying", true)
        .Layer("Base", l => l.State("Carry", s => s.Clip("Carry", 1f, loop: true)))
        .Layer("Feet", l => l.Weight(0.5f).State("Feet", s => s.Clip("Idle", 1f, loop: true)))
        .Create();

    [Fact]
    public void AnotherControllerKeepsSharedParametersAndRestartsInItsDefaultState()
    {
        var world = Frames.NewWorld();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = Ground();
        animator.SetFloat("AxisY", 0.8f);
        animator.SetInteger("RandomM", 2);
        animator.SetBool("Grounded", false);
        animator.SetBool("PickUp", true);
        Frames.RunFor(world, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Pickup"));

        var carrying = Carrying();
        // No frame runs between the swap and the checks, so the kept values, defaults, layer
        // weights and restarted state must be in place when the setter returns.
        animator.runtimeAnimatorController = carrying;
        Assert.Same(carrying, animator.runtimeAnimatorController);
        Assert.True(animator.GetBool("PickUp"));
        Assert.Equal(0.8f, animator.GetFloat("AxisY"));
        Assert.Equal(0f, animator.GetFloat("RandomM")); // an int before: not the same parameter
        Assert.True(animator.GetBool("Carrying"));
        Assert.Equal(2, animator.layerCount);
        Assert.Equal(0.5f, animator.GetLayerWeight(1));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Carry"));
        Assert.Equal(0f, info.normalizedTime);

        animator.SetBool("PickUp", false);
        // RandomM and Grounded come back as 3 and true, not as the 2 and false written earlier: a
        // value the controller in between could not hold is dropped, not remembered.
        animator.runtimeAnimatorController = Ground();
        Assert.False(animator.GetBool("PickUp"));
        Assert.Equal(0.8f, animator.GetFloat("AxisY"));
        Assert.Equal(3, animator.GetInteger("RandomM"));
        Assert.True(animator.GetBool("Grounded"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ADampedFloatApproachesItsTargetWithoutOvershooting()
    {
        Frames.NewWorld();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = Ground();
        var values = new List<float>();
        for (var step = 0; step < 50; step++)
        {
            // The last two arguments are the damping time and the time step. Fifty steps of 0.02
            // make one second, over six damping times, which is enough to pass 0.99.
            animator.SetFloat("AxisY", 1f, 0.15f, 0.02f);
            values.Add(animator.GetFloat("AxisY"));
        }
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values[6], 0.3f, 0.8f); // about one damping time in
        Assert.True(values[^1] > 0.99f, values[^1].ToString());

        animator.SetFloat("AxisY", -1f); // an undamped write lands at once and forgets the speed
        Assert.Equal(-1f, animator.GetFloat("AxisY"));
        // The target equals the current value, so speed left over from the climb would be the one
        // thing able to move it off -1.
        animator.SetFloat("AxisY", -1f, 0.15f, 0.02f);
        Assert.Equal(-1f, animator.GetFloat("AxisY"));
    }

    [Fact]
    public void AMissingOrMistypedParameterIsWarnedAboutOnceAndReadsAsDefault()
    {
        var world = Frames.NewWorld();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.SetBool("Grounded", true);
        Assert.Equal(1, world.log.Count("has no controller"));

        animator.runtimeAnimatorController = Ground();
        for (var i = 0; i < 3; i++)
        {
            animator.SetBool("Balancing", true);
            animator.SetFloat("PickUp", 1f);
        }
        // These reads come before the log is counted, so reading a missing name must not add
        // another warning. The mistyped write is ignored, which leaves PickUp false.
        Assert.False(animator.GetBool("Balancing"));
        Assert.False(animator.GetBool("PickUp"));
        Assert.Equal(1, world.log.Count("parameter 'Balancing' does not exist"));
        Assert.Equal(1, world.log.Count("parameter 'PickUp' is a Bool, not a Float"));
    }
}
