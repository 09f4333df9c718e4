/*
 * Checks the hero that the content builders put together: the wiring between its objects, the look
 * of its shields, its animator states and clip events, and its poses. The scene tests take a built
 * hero from HeroStage, the animator tests call HeroAnimators.Build in a bare world, and the pose
 * test samples RobotPoses directly. States, parts and event functions are matched by plain
 * strings, so renaming one in a builder fails here even though everything still compiles.
 */
using Skyward.Game.Content.Hero;
using Skyward.Game.Content.Hud;

namespace Skyward.Game.Tests.Hero;

public class HeroKitTests
{
    [Fact]
    public void TheKitWiresTheHeroItsBonesAndItsCamera()
    {
        var stage = HeroStage.Start();
        var hero = stage.built.hero;

        Assert.Equal("Player", hero.tag);
        Assert.Same(stage.built.mainCam, GameObject.FindWithTag("MainCamera"));
        Assert.NotNull(stage.built.mainCam.GetComponent<Camera>());
        Assert.NotNull(stage.built.mainCam.GetComponent<ShakeCamera>());
        Assert.Same(stage.built.cameraRig.transform, stage.cam.cam);
        Assert.Equal("head", stage.cam.headBone!.name);
        Assert.Same(stage.ctrl.rootBone, hero.GetComponent<RobotRig>()!.root);
        Assert.Equal(2, stage.ext.flyParticles.Length);
        // Jets and weapons are built but inactive, so a new hero shows neither until something
        // switches them on.
        Assert.All(stage.ext.flyParticles, jet =>
        {
            Assert.Equal(ParticleKind.Jet, jet.GetComponent<ParticleEffect>()!.kind);
            Assert.False(jet.activeSelf);
        });
        Assert.False(stage.ext.miniGun.activeSelf);
        Assert.False(stage.ext.rocketLauncher.activeSelf);
        Assert.Equal(HeroKit.Health, stage.ext.totalHealth);
        Assert.NotEmpty(hero.GetComponentsInChildren<SkinnedMeshRenderer>());

        Assert.Equal(RobotSkins.Count, stage.built.robotTextures.Length);
        Assert.All(stage.built.robotTextures, t => Assert.Equal(TextureKind.RobotSkin, t.kind));
        Assert.Same(stage.built.robotTextures[0], stage.built.robotMaterial.mainTexture);
        // Two skins sharing a base colour would bring the distinct count below RobotSkins.Count.
        Assert.Equal(RobotSkins.Count, stage.built.robotTextures.Select(t => t.baseColor).Distinct().Count());
    }

    // Carrying, the shield hangs on his back right beside the blue spot he flies to: it must not read as another blue spot.
    [Fact]
    public void TheShieldReadsAsAShieldAndNotAsTheMapsBlueSpot()
    {
        var stage = HeroStage.Start();
        var hero = stage.built.hero.transform;
        var gear = HeroGearBuilder.Build(stage.built.hero);

        foreach (var shield in new[] { gear.back_shield, gear.arm_shield })
        {
            // Passing true includes inactive children, so the parts are checked even while a
            // shield is hidden.
            var parts = shield.GetComponentsInChildren<MeshRenderer>(true);
            Assert.True(parts.Length >= 3, $"the {shield.name} is a plain plate");
            Assert.All(parts, part => Assert.False(Blue(part.material!.color), $"the {shield.name}'s {part.name} is blue"));
            // Single throws unless exactly one part is named rim. For a rim 1 wide, Z has to
            // exceed 1.2, so a circle fails.
            var rim = parts.Single(p => p.name == "rim").transform.localScale;
            Assert.True(rim.Z > rim.X * 1.2f, $"the {shield.name} is round");
        }
        // On his back it stands upright, its face to the back.
        Assert.True(Vector3.Dot(gear.back_shield.transform.forward, hero.up) > 0.95f);
        // The shield's face points along its local up axis, its length along forward. For unit
        // vectors a dot product above 0.95 allows a tilt of about 18 degrees.
        Assert.True(Vector3.Dot(gear.back_shield.transform.up, -hero.forward) > 0.95f);
    }

    /// <summary>
    /// Blue has to lead red by more than 0.3 and green by more than 0.1: (0.2, 0.4, 0.6) counts as
    /// blue, while a grey with equal channels does not.
    /// </summary>
    private static bool Blue(Color c) => c.b > c.r + 0.3f && c.b > c.g + 0.1f;

    /// <summary>
    /// Tags group states: the move, walk, sprint and sneak trees share MoveTree, and the three wall
    /// runs share WallRun. A tag may also differ from the state's name, as with Pull and Action, so
    /// each row gives both.
    /// </summary>
    [Theory]
    [InlineData("baseC", "MoveTree", "MoveTree")]
    [InlineData("baseC", "WalkTree.TreeW", "MoveTree")]
    [InlineData("baseC", "SprintTree.TreeS", "MoveTree")]
    [InlineData("baseC", "SneakTree.TreeSn", "MoveTree")]
    [InlineData("baseC", "Jump", "Jump")]
    [InlineData("baseC", "Land", "Land")]
    [InlineData("baseC", "Fall", "Fall")]
    [InlineData("baseC", "LedgeJump", "LedgeJump")]
    [InlineData("baseC", "Dance", "Dance")]
    [InlineData("baseC", "Pull", "Action")]
    [InlineData("baseC", "StandUp", "StandUp")]
    [InlineData("baseC", "EvadeF", "Evade")]
    [InlineData("baseC", "WallRun.RunL", "WallRun")]
    [InlineData("baseC", "WallRun.RunR", "WallRun")]
    [InlineData("baseC", "WallRun.RunUp", "WallRun")]
    [InlineData("baseC", "Pickup", "Pickup")]
    [InlineData("baseCWithPersonInHand", "MoveTree", "MoveTree")]
    [InlineData("baseCWithPersonInHand", "Land", "Land")]
    [InlineData("fly", "FlyTree", "Fly")]
    [InlineData("flyWithPersonInHand", "FlyTree", "Fly")]
    [InlineData("climb", "Climb", "Climb")]
    [InlineData("swim", "Swim", "Swim")]
    public void EachControllerHasTheStatesTheHeroReads(string controller, string state, string tag)
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var controllers = HeroAnimators.Build();
        // Looks the controller up by field name through reflection, so each row needs a public
        // field of exactly that name on AnimControllers.
        var chosen = (AnimatorController)typeof(HeroCtrl.AnimControllers).GetField(controller)!.GetValue(controllers)!;
        // Throws if layer 0 lacks the state or holds two of that name.
        var found = chosen.layers[0].states.Single(s => s.name == state);

        Assert.Equal(tag, found.tag);
        Assert.Equal(controller, chosen.name);
    }

    [Fact]
    public void ThePickUpAndLandingClipsCallTheHeroEventsByName()
    {
        World.Create(new WorldOptions { RethrowHookExceptions = true });
        var baseC = HeroAnimators.Build().baseC!;
        // Keeps the order of the clip's event array, so the asserts fix the order of the calls as
        // well as their names. The cast throws if a state's motion is not a single clip.
        string[] Events(string state) =>
            ((AnimationClip)baseC.layers[0].states.Single(s => s.name == state).motion).events.Select(e => e.functionName).ToArray();

        Assert.Equal(["SwitchPersonInHand", "HasPickedUp", "pickupAnimHandler"], Events("Pickup"));
        // The last entry is pickupAnimHandler, which has to come at time 1.
        Assert.Equal(1f, ((AnimationClip)baseC.layers[0].states.Single(s => s.name == "Pickup").motion).events[^1].time);
        Assert.Equal(["HandleLandingEffect"], Events("Land"));
        // In Unity a layer gets its IK callback only with this flag set.
        Assert.True(baseC.layers[1].iKPass);
    }

    [Fact]
    public void EveryPoseMovesTheLimbsAwayFromStanding()
    {
        var standing = RobotPoses.Sample(RobotPoses.Idle, 0f);
        foreach (var pose in RobotPoses.All.Where(p => p != RobotPoses.Idle))
        {
            // Samples at 0, 0.05 and so on up to 0.95; one that differs from standing is enough. A
            // pose that starts out like standing therefore still passes if it moves later.
            var moved = Enumerable.Range(0, 20).Any(i => RobotPoses.Sample(pose, i / 20f) != standing);
            Assert.True(moved, pose);
        }
    }
}
