/*
 * Drives the animators of people, animals and robots through their parameters, then reads back the
 * state name, joint heights or ray hits. Each test calls Stage before any Kit method, because it
 * creates the world that Kit's objects live in and that Run ticks. Parameters act only as time
 * passes, so a Run stands between setting one and checking its effect. The last test compares
 * colours only and needs no ticks.
 */
using Skyward.Game.Content.Hero;

namespace Skyward.Game.Tests.City;

public class FigureControllerTests
{
    private static GameObject Stage()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        return new GameObject("stage");
    }

    private static void Run(float seconds)
    {
        // Ticks at 60 frames a second, so 0.5 gives about 30 ticks. Adding up floats may make it
        // one more or less, so checks should not depend on an exact frame.
        for (var t = 0f; t < seconds; t += 1f / 60f) World.Current.Tick(1f / 60f);
    }

    [Theory]
    [InlineData(FigureState.Lie, "Lie")]
    [InlineData(FigureState.Fall, "Fall")]
    [InlineData(FigureState.Shoot, "Shoot")]
    [InlineData(FigureState.Die, "Die")]
    [InlineData(FigureState.Carried, "Carried")]
    [InlineData(FigureState.HandsUp, "HandsUp")]
    [InlineData(FigureState.Beg, "Beg")]
    [InlineData(FigureState.Sit, "Sit")]
    [InlineData(FigureState.Dance, "Dance")]
    [InlineData(FigureState.Punch, "Punch")]
    [InlineData(FigureState.Kick, "Kick")]
    public void APersonsStateParameterSwitchesToThatStateAndBackToIdle(FigureState state, string expected)
    {
        var person = Kit.Person(Stage().transform, "p", Vector3.Zero, 0f, PersonRole.Civilian);
        var animator = person.GetComponent<Animator>()!;
        // Lets the animator settle in its starting state first, so the change that follows is a
        // real transition.
        Run(0.1f);

        animator.SetInteger(FigureControllers.State, (int)state);
        Run(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(expected), animator.GetCurrentAnimatorStateInfo(0).name);

        // There is no state called Normal: with no speed given, that value leads back to Idle.
        animator.SetInteger(FigureControllers.State, (int)FigureState.Normal);
        Run(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(1.4f, "Walk")]
    [InlineData(4f, "Run")]
    public void SpeedChoosesBetweenStandingWalkingAndRunning(float speed, string expected)
    {
        var person = Kit.Person(Stage().transform, "p", Vector3.Zero, 0f, PersonRole.Officer, speed: speed);

        Run(1f);

        Assert.True(person.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(expected));
    }

    [Fact]
    public void APersonBuiltLyingLiesFromTheStartAndStandsUpWhenTold()
    {
        var person = Kit.Person(Stage().transform, "patient", Vector3.Zero, 0f, PersonRole.Civilian, state: FigureState.Lie);
        var animator = person.GetComponent<Animator>()!;
        Run(0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Lie"));
        // The state name alone would not show that the pose reached the bones, so the height of
        // the head is checked too.
        Assert.True(person.transform.Find("hips/spine/head")!.position.Y < 0.5f);

        // State is cleared along with the trigger, since it would otherwise still ask for Lie.
        animator.SetInteger(FigureControllers.State, (int)FigureState.Normal);
        animator.SetTrigger(FigureControllers.StandUp);
        Run(2.5f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(person.transform.Find("hips/spine/head")!.position.Y > 1.6f);
    }

    [Fact]
    public void AGoatHitOnItsSecondLayerEndsUpOnItsSideWhateverItsBaseLayerPlays()
    {
        var goat = Kit.Goat(Stage().transform, "goat", Vector3.Zero, 0f);
        var animator = goat.GetComponent<Animator>()!;
        animator.SetFloat(FigureControllers.Speed, 1f);
        Run(0.5f);
        var body = goat.transform.Find(BeastRig.Body)!;
        // Taken while the goat walks, as the measure for the fall: a body at 0.8 must drop below
        // 0.4.
        var standing = body.position.Y;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        // Layer 1 is the second layer, and a normalised time of 1 starts the clip at its end, so
        // the goat is down at once. Speed stays at 1, which keeps the base layer walking
        // underneath.
        animator.Play(FigureControllers.HitLeft, 1, 1f);
        Run(0.1f);

        Assert.True(body.position.Y < standing * 0.5f, $"the body is still at {body.position.Y}");
        // The dot product is the cosine of the tilt, so below 0.2 means the body has turned more
        // than about 78 degrees from upright.
        Assert.True(MathF.Abs(Vector3.Dot(body.up, Vector3.UnitY)) < 0.2f, "the goat lies on its side");
    }

    [Theory]
    [InlineData(BeastState.Lie, "Lie")]
    [InlineData(BeastState.Die, "Die")]
    [InlineData(BeastState.Carried, "Carried")]
    [InlineData(BeastState.Attack, "Attack")]
    public void ALionsStateParameterSwitchesItsState(BeastState state, string expected)
    {
        // The state is given while building, so this covers the starting value, not a later
        // change.
        var lion = Kit.Lion(Stage().transform, "lion", Vector3.Zero, 0f, state: state);

        Run(0.5f);

        Assert.True(lion.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(expected));
    }

    [Fact]
    public void AnEnemyRobotStandsTallerThanAPersonAndCanBeHit()
    {
        var stage = Stage().transform;
        var robot = Kit.EnemyRobot(stage, "robot", Vector3.Zero, 0f);
        // Standing 5 m to the side keeps the person out of the path of the ray, which runs along z
        // at x = 0.
        var person = Kit.Person(stage, "p", new Vector3(5f, 0f, 0f), 0f, PersonRole.Thug);
        Run(0.1f);

        Assert.True(robot.transform.Find("hips/spine/head")!.position.Y > person.transform.Find("hips/spine/head")!.position.Y + 0.6f);
        Assert.True(Physics.Raycast(new Vector3(0f, 1.5f, -10f), Vector3.UnitZ, out var hit));
        Assert.Same(robot, hit.gameObject);
    }

    [Fact]
    public void EnemyRobotsWearDarkBareMetalWhichNoneOfThePlayersRobotsWears()
    {
        var stage = Stage().transform;
        // the players' robots are painted: a strong colour or white
        Assert.All(RobotSkins.Build(), skin => Assert.True(Saturation(skin.baseColor) > 0.4f || Value(skin.baseColor) > 0.8f, skin.name));
        for (var seed = 0; seed < 4; seed++)
        {
            var robot = Kit.EnemyRobot(stage, $"robot{seed}", Vector3.Zero, 0f, seed);
            // OfType drops missing materials and other kinds of texture, leaving only the base
            // colours of the robot skins.
            var armour = robot.GetComponentsInChildren<Renderer>().Select(r => r.material?.mainTexture)
                .OfType<ProceduralTexture>().Where(t => t.kind == TextureKind.RobotSkin).Select(t => t.baseColor).Distinct().ToList();
            // Assert.All passes on an empty list, so a robot with no such texture has to fail
            // here.
            Assert.NotEmpty(armour);
            Assert.All(armour, c => Assert.True(Saturation(c) < 0.25f && Value(c) < 0.5f, $"enemy robot {seed} wears {c}"));
        }
    }

    private static float Value(Color c) => MathF.Max(c.r, MathF.Max(c.g, c.b));

    /// <summary>
    /// Spread of the channels over the largest one: (0.4, 0.35, 0.32) gives 0.08 / 0.4 = 0.2, which
    /// counts as bare metal. Black returns 0 to avoid dividing by zero.
    /// </summary>
    private static float Saturation(Color c) => Value(c) <= 0f ? 0f : (Value(c) - MathF.Min(c.r, MathF.Min(c.g, c.b))) / Value(c);
}
