/*
 * Checks what the hero does on and near the ground: jumping, drawing a weapon, landing, placing
 * his feet, swimming, going limp and running along a wall. A test sets up the stage, drives it
 * through the stick, a key, a HeroCtrl field or a moved body, lets time run, and then reads the
 * controller's states, the animator and the velocities the probe recorded. Parts the hero has to
 * find when he starts, such as weapons, a missing root bone or ragdoll limbs, are put in place
 * before Settled() runs.
 */
namespace Skyward.Game.Tests.Hero;

public class GroundSteppingTests
{
    /// <summary>
    /// The upward speed a jump sets; it serves as the jump's mark among the recorded velocities.
    /// </summary>
    private const float Jump = 4f;

    /// <summary>
    /// Counts the recorded velocities whose upward part is the jump speed within 1e-4. The
    /// comparison with since is strict, so an entry from the very step at which the test began is
    /// left out.
    /// </summary>
    private static int JumpsSet(HeroStage stage, float since) =>
        stage.probe.set.Count(s => s.time > since && MathF.Abs(s.velocity.Y - Jump) < 1e-4f);

    /// <summary>
    /// Frames and 0.02 s steps do not line up. At 30 Hz a frame of 0.033 s can hold two steps,
    /// which must not both jump on one tap; at 144 Hz a frame of 0.007 s may hold none, so the tap
    /// has to wait for the next step.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AJumpTapJumpsOnceAtAnyFrameRate(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        var since = Time.fixedTime;

        stage.world.input.TapKey(KeyCode.Space);
        stage.Run(0.2f);

        Assert.Equal(1, JumpsSet(stage, since));
        // Either sign will do, because the flag may already have been dropped once the animator
        // has entered the jump state.
        Assert.True(stage.animator.GetBool("Jump") || stage.animator.GetCurrentAnimatorStateInfo(0).IsTag("Jump"));
    }

    [Fact]
    public void WithNoKitWeaponTheEquipPulseEndsTheStepAndChangesNothingElse()
    {
        var stage = HeroStage.Start().Settled();
        Assert.Equal(HeroCtrl.WeaponState.None, stage.ctrl.weaponState);
        var since = Time.fixedTime;

        // The pulse is up when Space is tapped, and the step ends at the pulse before it gets to
        // the jump. The 0.3 s after the pulse drops shows that the tap is not saved up for later.
        stage.ctrl.doCombat = true;
        stage.world.input.TapKey(KeyCode.Space);
        stage.Run(0.1f);
        stage.ctrl.doCombat = false;
        stage.Run(0.3f);

        Assert.Equal(0, JumpsSet(stage, since));
        Assert.Equal(HeroCtrl.BaseState.Base, stage.ctrl.baseState);
        Assert.Equal(HeroCtrl.WeaponState.None, stage.ctrl.weaponState);
    }

    [Fact]
    public void AKitWeaponIsDrawnIntoTheCombatStance()
    {
        var stage = HeroStage.Start();
        var holster = new GameObject("rifle_Holster").AddComponent<MeshRenderer>();
        var hand = new GameObject("rifle_Hand").AddComponent<MeshRenderer>();
        // Assigned before Settled(), because the weapon state is worked out while the hero starts;
        // the test above, which assigns none, ends up with None.
        stage.ctrl.weapons.rifle_Holster = holster.gameObject;
        stage.ctrl.weapons.rifle_Hand = hand.gameObject;
        stage.Settled();
        Assert.Equal(HeroCtrl.WeaponState.Rifle, stage.ctrl.weaponState);
        Assert.True(holster.enabled);
        Assert.False(hand.enabled);

        stage.ctrl.doCombat = true;
        stage.Run(0.1f);
        stage.ctrl.doCombat = false;
        // Stance and animator flag change within the first tenth, but the renderers are read only
        // after 0.3 s more, which leaves the draw time to move the weapon from holster to hand.
        Assert.Equal(HeroCtrl.BaseState.Combat, stage.ctrl.baseState);
        Assert.True(stage.animator.GetBool("Rifle"));
        stage.Run(0.3f);
        Assert.True(hand.enabled);
        Assert.False(holster.enabled);
    }

    [Fact]
    public void AHeroThatStopsFlyingInTheAirFallsLandsAndRaisesTheLandingEffect()
    {
        var stage = HeroStage.Start().Settled().Flying();
        // A take-off at 5 units a second under a drag of 1.4 levels out near 5 / 1.4 = 3.6 units,
        // so this run is needed to get above the 3 checked below.
        stage.Run(1.5f);
        using var events = EventRecorder.Hero(stage.ctrl);
        Assert.True(stage.position.Y > 3f);

        stage.ctrl.StopFlying();
        stage.Run(0.1f);
        Assert.False(stage.ctrl.grounded);
        // CanLand has to come up while he is still falling; the landing effect is awaited after
        // it, so the order of the two is tested as well.
        Assert.True(stage.RunUntil(() => stage.animator.GetBool("CanLand"), 0.3f));
        Assert.True(stage.RunUntil(() => events.Of("OnLandingEffect").Length > 0, 3f));

        Assert.True(stage.ctrl.grounded);
        Assert.Equal(HeroCtrl.BaseState.Base, stage.ctrl.baseState);
    }

    [Fact]
    public void WithoutARootBoneTheHeroSaysSoAndFliesWithoutLeaning()
    {
        var stage = HeroStage.Start();
        stage.ctrl.rootBone = null;
        stage.Settled().Flying();
        stage.cam.yAngl = 50f;
        stage.Run(1f);

        // Once in spite of a whole second of flight: the warning must not repeat with every frame
        // that would have tilted the bone.
        Assert.Equal(1, stage.LogCount(HeroCtrl.RootBoneMissing));
        Assert.Equal("Root Bone not assigned! -  Please assign your character's root bone to the Root Bone field", HeroCtrl.RootBoneMissing);
        // The lean angle is still worked out with no bone to apply it to.
        Assert.True(stage.ctrl.curAngle > 5f);
    }

    [Fact]
    public void StandingStillOnAStepPutsEachFootOnItsSurface()
    {
        // The hero stands on a step's edge: its left foot is over the ground 0.2 below.
        var stage = HeroStage.Start();
        // Its top is at 0.1 + 0.2 / 2 = 0.2 and its edge at x = 1.9 - 4 / 2 = -0.1, so a hero at x
        // = 0 has his right foot on it and his left foot past the edge.
        HeroStage.Box("step", new Vector3(1.9f, 0.1f, 0f), new Vector3(4f, 0.2f, 4f));
        stage.built.hero.transform.position = new Vector3(0f, 0.2f, 0f);
        stage.Settled();
        stage.Run(0.5f);

        Assert.Equal(1f, stage.animator.GetLayerWeight(1));
        Assert.Equal(1f, stage.animator.GetIKPositionWeight(AvatarIKGoal.RightFoot));
        Assert.Equal(1f, stage.animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        // Each foot goes 0.09 above its own surface: 0.2 + 0.09 on the step, 0 + 0.09 on the
        // ground.
        Assert.Equal(0.29f, stage.animator.GetIKPosition(AvatarIKGoal.RightFoot).Y, 2);
        Assert.Equal(0.09f, stage.animator.GetIKPosition(AvatarIKGoal.LeftFoot).Y, 2);
        // The body sinks by the difference between the two surfaces, so that the lower foot can
        // reach its ground.
        Assert.Equal(-0.2f, stage.animator.bodyOffset.Y, 2);

        // Moving the stick fades the placement out.
        stage.Stick(0f, 0.5f);
        stage.Run(0.2f);
        Assert.Equal(0f, stage.animator.GetLayerWeight(1));
    }

    [Fact]
    public void OnFlatGroundTheFeetAreLeftAsAnimated()
    {
        var stage = HeroStage.Start().Settled();
        stage.Run(0.5f);

        Assert.Equal(0f, stage.animator.GetIKPositionWeight(AvatarIKGoal.LeftFoot));
        Assert.Equal(Vector3.Zero, stage.animator.bodyOffset);
    }

    [Fact]
    public void WaterTurnsTheHeroToSwimmingAndLeavingItBackToTheGround()
    {
        var stage = HeroStage.Start().Settled();
        var water = HeroStage.Box(HeroCtrl.WaterTrigger, new Vector3(0f, 0.5f, 6f), new Vector3(4f, 3f, 4f));
        // As a solid box it would push the hero out instead of letting him in.
        water.GetComponent<BoxCollider>()!.isTrigger = true;

        stage.built.hero.transform.position = new Vector3(0f, 0.5f, 6f);
        stage.Run(0.1f);
        Assert.Equal(HeroCtrl.BaseState.Swim, stage.ctrl.baseState);
        // Agrees with the height of the water's top: 0.5 + 3 / 2 = 2.
        Assert.Equal(2f, stage.ctrl.distY, 2);
        Assert.False(stage.body.useGravity);
        Assert.Same(stage.ctrl.animCtrl.swim, stage.animator.runtimeAnimatorController);

        stage.built.hero.transform.position = new Vector3(0f, 0.5f, 0f);
        stage.Run(0.1f);
        Assert.Equal(HeroCtrl.BaseState.Base, stage.ctrl.baseState);
        Assert.Equal(0f, stage.ctrl.distY);
        Assert.True(stage.body.useGravity);
        Assert.Same(stage.ctrl.animCtrl.baseC, stage.animator.runtimeAnimatorController);
    }

    [Fact]
    public void ALongFallStartsTheRagdollWithTheFallsVelocityAndTheHeroStaysLimp()
    {
        var stage = HeroStage.Start();
        // Gives the two shins a collider and a rigidbody before the hero starts, so that he finds
        // them as ragdoll limbs. Starting has to make them kinematic triggers, otherwise they
        // would push against his own body while he is animated.
        var shins = new[] { HumanBodyBones.LeftLowerLeg, HumanBodyBones.RightLowerLeg }.Select(bone =>
        {
            var shin = stage.animator.GetBoneTransform(bone)!.gameObject;
            shin.layer = 8;
            shin.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.4f, 0.2f);
            return shin.AddComponent<Rigidbody>();
        }).ToArray();
        stage.ctrl.canRagdoll = true;
        stage.Settled();
        Assert.All(shins, s => Assert.True(s.isKinematic));
        Assert.All(shins, s => Assert.True(s.GetComponent<BoxCollider>()!.isTrigger));
        stage.Flying();
        // Lifted while flying, so that the height is there before the fall begins; a short drop
        // would end in an ordinary landing.
        stage.body.position = new Vector3(0f, 12f, 0f);
        stage.Run(0.2f);

        stage.ctrl.StopFlying();
        Assert.True(stage.RunUntil(() => stage.ctrl.baseState == HeroCtrl.BaseState.PhysX, 1.2f));

        Assert.True(stage.animator.GetCurrentAnimatorStateInfo(0).IsTag("Fall"));
        Assert.False(stage.animator.enabled);
        Assert.True(stage.body.isKinematic);
        // The limbs are on layer 8 and overlap at the joints; if they collided with each other
        // they would be forced apart.
        Assert.True(Physics.GetIgnoreLayerCollision(8, 8));
        Assert.All(shins, s =>
        {
            Assert.False(s.isKinematic);
            Assert.False(s.GetComponent<BoxCollider>()!.isTrigger);
            Assert.Equal(0f, s.drag);
        });
        // The limb carries on with the fall's speed instead of starting from rest.
        Assert.True(shins[0].velocity.Y < -3f);
        stage.ctrl.StartFlying();
        stage.Run(1f);
        Assert.Equal(HeroCtrl.BaseState.PhysX, stage.ctrl.baseState);
    }

    [Fact]
    public void AFallingHeroRunsAlongAWallForAQuarterOfASecondAndIsThenLockedOutForThreeSeconds()
    {
        var stage = HeroStage.Start();
        // The wall's near face is at x = -0.7 + 0.1 = -0.6, close on his left as he faces along Z,
        // which is why the left-hand flag is read below.
        HeroStage.Box("wall", new Vector3(-0.7f, 5f, 0f), new Vector3(0.2f, 20f, 40f));
        stage.Settled();
        stage.body.position = new Vector3(0f, 8f, 0f);
        stage.Stick(0f, 1f);
        var since = Time.fixedTime;
        stage.Run(0.5f);

        // Picks out the steps of the wall run by the velocity they set, 3 up and 1 along the wall.
        var along = stage.probe.set.Where(s => s.time > since && Vector3.Distance(s.velocity, new Vector3(0f, 3f, 1f)) < 1e-3f)
            .Select(s => s.time).ToArray();
        Assert.NotEmpty(along);
        // From the first to the last such step a quarter of a second passes, with one step of 0.02
        // s allowed on top.
        Assert.InRange(along[^1] - along[0], 0.2f, 0.25f + 0.02f);
        Assert.False(stage.ctrl.canWallRun);
        Assert.False(stage.animator.GetBool("WallRunL"));

        // Now 3.1 s after the start. The run took about the first quarter second, so three seconds
        // of lockout end near 3.3 s: still locked here, free again at 3.5 s.
        stage.Run(2.6f);
        Assert.False(stage.ctrl.canWallRun);
        stage.Run(0.4f);
        Assert.True(stage.ctrl.canWallRun);
    }
}
