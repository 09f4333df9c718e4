/*
 * Drives the hero's take-off and landing requests and checks the order in which their effects
 * show. StartFlying and StopFlying switch the jets and the camera's pitch limits inside the call;
 * flight state, gravity and animator controller follow in the next physics step, and
 * RobotFlyingStopped arrives about a tenth of a second after the call, carrying the new flight
 * state. Every test builds its own HeroStage and brings it to rest or into flight first. Where
 * events matter, an EventRecorder is opened before the waiting starts, so that a report cannot
 * slip by unseen.
 */
namespace Skyward.Game.Tests.Hero;

public class FlightHandshakeTests
{
    /// <summary>
    /// Matched against whole log lines. StartFlying writes it once inside the call and again on
    /// each retry, so its count tells a request that went through from one that is still waiting.
    /// </summary>
    private const string FlyLine = "Flyinggggggggggggg....";

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void FlyPressedOnTheGroundTakesOffInTheNextStepAndReportsOneTenthOfASecondLater(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        using var events = EventRecorder.Hero(stage.ctrl);
        var pressed = Time.time;

        stage.ctrl.StartFlying();

        Assert.True(stage.jetsOn);
        Assert.Equal(1, stage.LogCount(FlyLine));
        Assert.False(stage.ctrl.PlayerState()); // what the hub copies at once
        Assert.Empty(events.notes);
        Assert.Equal((-50, 60), (stage.cam.minAngleY, stage.cam.maxAngleY));

        stage.RunToNextStep();
        Assert.True(stage.ctrl.PlayerState());
        Assert.False(stage.body.useGravity);
        // The first velocity recorded after the press is the take-off's own, read before drag has
        // slowed it.
        Assert.Equal(5f, stage.probe.set.First(s => s.time > pressed).velocity.Y, 3);
        Assert.True(SoundManager.instance!.flyTakeOff.isPlaying);
        Assert.Same(stage.ctrl.animCtrl.fly, stage.animator.runtimeAnimatorController);
        Assert.Empty(events.notes);

        stage.Run(0.2f);
        var stopped = Assert.Single(events.Of("RobotFlyingStopped"));
        // The wait ends on a frame, so it can overrun the tenth by up to one frame: at 30 Hz the
        // report may come 0.1 to 0.133 s after the press. The 1e-4 absorbs float rounding.
        Assert.InRange(stopped.time - pressed, 0.1f - 1e-4f, 0.1f + stage.frameTime + 1e-4f);
        Assert.True((bool)stopped.state!);
        Assert.False(stage.ctrl.doFly);
        Assert.Equal(1, stage.LogCount(FlyLine));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void FlyPressedInFlightLandsInTheNextStep(int hz)
    {
        var stage = HeroStage.Start(hz).Settled().Flying();
        using var events = EventRecorder.Hero(stage.ctrl);
        var pressed = Time.time;

        stage.ctrl.StopFlying();
        // Equal limits leave the pitch a single value, and they hold from the call on, while he
        // still counts as flying until the next step.
        Assert.Equal((5, 5), (stage.cam.minAngleY, stage.cam.maxAngleY));
        Assert.False(stage.jetsOn);

        stage.RunToNextStep();
        Assert.False(stage.ctrl.PlayerState());
        Assert.True(stage.body.useGravity);
        // Flight runs with a drag of its own; unless landing puts the ground value back, he would
        // go on falling and walking with the wrong one.
        Assert.Equal(stage.ctrl.baseDrag, stage.body.drag);
        Assert.Same(stage.ctrl.animCtrl.baseC, stage.animator.runtimeAnimatorController);
        Assert.Empty(events.notes);

        stage.Run(0.2f);
        var stopped = Assert.Single(events.Of("RobotFlyingStopped"));
        Assert.InRange(stopped.time - pressed, 0.1f - 1e-4f, 0.1f + stage.frameTime + 1e-4f);
        Assert.False((bool)stopped.state!);
    }

    [Fact]
    public void ALandedHeroStaysDownWhateverTogglesTheFlightPulse()
    {
        var stage = HeroStage.Start().Settled().Flying();
        stage.ctrl.StopFlying();
        stage.Run(3f);
        Assert.True(stage.ctrl.grounded);

        for (var i = 0; i < 4; i++)
        {
            // The pulse is flipped directly, with no request behind it. Each turn lasts 0.3 s,
            // longer than the tenth a real request takes, so a wrong take-off would show; four
            // flips cover both directions twice.
            stage.ctrl.doFly = !stage.ctrl.doFly;
            stage.Run(0.3f);
            Assert.False(stage.ctrl.PlayerState());
            Assert.True(stage.body.useGravity);
        }
        Assert.True(stage.ctrl.isNotFlying);
        Assert.True(stage.ctrl.grounded);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void WithoutFlightTheRequestRetriesEveryTenthOfASecondAndNeverReports(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        stage.ctrl.canFly = false;
        using var events = EventRecorder.Hero(stage.ctrl);
        var lines = new List<float>();
        // Subscribed before StartFlying, because the first line is written inside that call.
        stage.world.log.Written += (_, line) =>
        {
            if (line == FlyLine) lines.Add(Time.time);
        };

        stage.ctrl.StartFlying();
        stage.Run(1.05f);

        // Exact tenths counted from the call would give 11 lines in 1.05 s (0, 0.1, up to 1.0).
        // One fewer is accepted because each wait ends on a frame and the overrun adds up.
        Assert.InRange(lines.Count, 10, 11);
        var gaps = lines.Zip(lines.Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.InRange(gap, 0.1f - 1e-4f, 0.1f + 1f / hz + 1e-4f));
        Assert.False(stage.ctrl.PlayerState());
        Assert.True(stage.body.useGravity);
        Assert.True(stage.ctrl.grounded);
        Assert.Empty(events.Of("RobotFlyingStopped"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AFlyerPushedAgainstTheGroundIsThrownUpAfterMoreThanSixTenthsOfASecond(int hz)
    {
        // A ceiling just above the head keeps the flyer skimming the ground.
        var stage = HeroStage.Start(hz, ceiling: 2.3f).Settled();
        stage.ctrl.StartFlying();
        stage.Run(0.5f);
        Assert.True(stage.ctrl.PlayerState());
        Assert.True(stage.ctrl.grounded);
        var start = stage.position;
        // Physics step time, so that the probe's entries can be compared with the moment the push
        // began.
        var pushed = Time.fixedTime;

        stage.Stick(0f, 1f);
        Assert.True(stage.RunUntil(() => stage.probe.set.Any(s => s.time > pushed && s.velocity.Y > 1f), 1.5f));

        var boost = stage.probe.set.First(s => s.time > pushed && s.velocity.Y > 1f);
        // The push has to last more than 0.6 s, and with steps of 0.02 s the upper bound leaves
        // three steps of slack.
        Assert.InRange(boost.time - pushed, 0.6f, 0.66f);
        Assert.InRange(boost.velocity.Y, 13.2f, 22f);
        // The throw is straight up: the stick's forward push must not leak into it.
        Assert.Equal(0f, boost.velocity.X);
        Assert.Equal(0f, boost.velocity.Z);
        var moved = stage.position - start;
        // Measured over the whole push, so it also shows that full stick does not carry a flyer
        // along while he touches the ground.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, moved.ToString());
    }

    [Fact]
    public void PickUpIsIgnoredInFlight()
    {
        var stage = HeroStage.Start().Settled().Flying();

        stage.ctrl.PickUpPerson();
        // Half a second of waiting rules out a pick-up that merely starts late while he is still
        // flying.
        stage.Run(0.5f);

        Assert.False(stage.ctrl.isPersonInHand);
        Assert.False(stage.animator.GetBool("PickUp"));
        Assert.Same(stage.ctrl.animCtrl.fly, stage.animator.runtimeAnimatorController);
    }

    [Fact]
    public void APickUpPressedWhileComingDownStartsOnceTheHeroStands()
    {
        var stage = HeroStage.Start().Settled().Flying();
        using var events = EventRecorder.Hero(stage.ctrl);
        // skimming the ground as it reaches a spot, so the landing never leaves the ground
        stage.ctrl.rb.position = stage.ctrl.rb.position with { Y = 0.02f };

        // Both calls come before the next step, so he is still flying when the pick-up is asked
        // for. Unlike a pick-up in plain flight, this one has to be kept until the landing is
        // done.
        stage.ctrl.StopFlying();
        stage.ctrl.PickUpPerson();
        Assert.False(stage.ctrl.isPersonInHand);

        // down, and then through the whole pick-up: the take-off's jump must not stand in its way
        Assert.True(stage.RunUntil(() => events.Of("OnSetPosition").Length > 0, 5f), "the pick-up never ran");
        // OnSetPosition is the last of the three pick-up events, so by now the whole sequence has
        // run.
        Assert.False(stage.ctrl.PlayerState());
        Assert.True(stage.ctrl.isPersonInHand);
        Assert.Same(stage.ctrl.animCtrl.baseCWithPersonInHand, stage.animator.runtimeAnimatorController);
    }

    /// <summary>
    /// The animator controller depends on two things, flying or not and carrying or not. This walks
    /// through the combinations in turn: carrying on the ground, carrying in the air, carrying on
    /// the ground again, and finally free hands.
    /// </summary>
    [Fact]
    public void ACarriedPersonIsPickedUpOnTheGroundFlownAndLandedWith()
    {
        var stage = HeroStage.Start().Settled();
        using var events = EventRecorder.Hero(stage.ctrl);
        var controllers = stage.ctrl.animCtrl;

        stage.ctrl.PickUpPerson();
        Assert.True(stage.ctrl.isPersonInHand);
        Assert.True(stage.animator.GetBool("PickUp"));
        Assert.True(stage.RunUntil(() => events.Of("OnSetPosition").Length > 0, 4f));

        // Comparing the whole list pins the order and also fails on any extra or repeated event.
        Assert.Equal(["SwitchPersons", "HasPickedUpPerson", "OnSetPosition"], events.notes.Select(n => n.name));
        Assert.Same(controllers.baseCWithPersonInHand, stage.animator.runtimeAnimatorController);
        Assert.False(stage.animator.GetBool("PickUp"));

        stage.ctrl.PickUpPerson(); // already carrying: nothing
        Assert.False(stage.animator.GetBool("PickUp"));

        stage.ctrl.StartFlying();
        stage.Run(0.5f);
        Assert.Same(controllers.flyWithPersonInHand, stage.animator.runtimeAnimatorController);

        stage.ctrl.StopFlying();
        stage.Run(0.5f);
        Assert.False(stage.ctrl.PlayerState());
        Assert.Same(controllers.baseCWithPersonInHand, stage.animator.runtimeAnimatorController);

        stage.ctrl.GotoNormalMode();
        // Read without running a frame: on the ground the hands are freed and the controller
        // swapped inside the call.
        Assert.False(stage.ctrl.isPersonInHand);
        Assert.Same(controllers.baseC, stage.animator.runtimeAnimatorController);
    }

    [Fact]
    public void GoingBackToNormalModeInFlightLandsWithFreeHands()
    {
        var stage = HeroStage.Start().Settled();
        stage.ctrl.PickUpPerson();
        Assert.True(stage.RunUntil(() => stage.animator.runtimeAnimatorController == stage.ctrl.animCtrl.baseCWithPersonInHand, 4f));
        stage.Flying();
        // Opened after Flying(), so that a take-off report raised in there does not count towards
        // the single landing report expected below.
        using var events = EventRecorder.Hero(stage.ctrl);
        var called = Time.time;

        stage.ctrl.GotoNormalMode();
        Assert.Equal((5, 5), (stage.cam.minAngleY, stage.cam.maxAngleY));
        Assert.False(stage.ctrl.isPersonInHand);
        Assert.Same(stage.ctrl.animCtrl.baseC, stage.animator.runtimeAnimatorController);

        stage.RunToNextStep();
        Assert.False(stage.ctrl.PlayerState());
        // Checked again after the step, since the landing picks a controller too and must not
        // bring back the carrying one.
        Assert.Same(stage.ctrl.animCtrl.baseC, stage.animator.runtimeAnimatorController);
        stage.Run(0.2f);
        var stopped = Assert.Single(events.Of("RobotFlyingStopped"));
        // The stage runs at 60 Hz here, so a tenth plus one frame is 0.117 s, just inside the
        // bound.
        Assert.InRange(stopped.time - called, 0.1f - 1e-4f, 0.12f);
    }
}
