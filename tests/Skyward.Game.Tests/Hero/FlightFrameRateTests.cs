namespace Skyward.Game.Tests.Hero;

/// <summary>
/// The same flight at 30, 60 and 144 Hz. Flight is stepped in the fixed physics step, so the path is the same at
/// every rate; what differs is only when a press or a stick change meets the next step (within one frame).
/// </summary>
public class FlightFrameRateTests
{
    private readonly record struct Flight(float climbed, float forward, float cruise, float drift, float lean);

    private static Flight Fly(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        stage.cam.useIdleOrbit = false;
        stage.ctrl.StartFlying();
        stage.Run(2f);
        var top = stage.position;

        // Looking level again after the take-off's look up, the stick flies him straight on.
        stage.cam.yAngl = 0f;
        stage.Stick(0f, 1f);
        stage.Run(2f);
        var cruise = stage.probe.set[^1].velocity.Length();
        var forward = stage.position.Z - top.Z;

        stage.Stick(0f, 0f);
        stage.Run(1f);
        var drift = stage.probe.set[^1].velocity.Length();

        // Looking 40 degrees down leans the body forward at the flight's lean rate.
        stage.cam.yAngl = 40f;
        stage.Run(3f);
        return new Flight(top.Y, forward, cruise, drift, stage.ctrl.curAngle);
    }

    [Fact]
    public void FlightCoversTheSamePathAtThirtySixtyAndOneHundredFortyFourHertz()
    {
        var at60 = Fly(60);
        // Take-off at 5 units a second under the flight drag of 1.4 climbs about 5 / 1.4.
        Assert.InRange(at60.climbed, 3.2f, 3.6f);
        Assert.InRange(at60.forward, 14.5f, 15.1f);
        Assert.Equal(7.5f, at60.cruise, 2);
        // With the stick let go nothing is written: the hero drifts, slowed by the drag every step.
        Assert.Equal(7.5f * MathF.Pow(1f - 1.4f * 0.02f, 50f), at60.drift, 1);
        Assert.InRange(at60.lean, 36f, 39f);

        foreach (var hz in new[] { 30, 144 })
        {
            var other = Fly(hz);
            Assert.Equal(at60.climbed, other.climbed, 1);
            Assert.InRange(MathF.Abs(other.forward - at60.forward), 0f, 7.5f / 30f);
            Assert.Equal(at60.cruise, other.cruise, 2);
            Assert.Equal(at60.drift, other.drift, 1);
            Assert.InRange(MathF.Abs(other.lean - at60.lean), 0f, 1f);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheLeanTiltsTheBodyForwardOnTopOfThePose(int hz)
    {
        var stage = HeroStage.Start(hz).Settled().Flying();
        var hips = stage.animator.GetBoneTransform(HumanBodyBones.Hips)!;
        var head = stage.animator.GetBoneTransform(HumanBodyBones.Head)!;
        var upright = Vector3.Dot(head.position - hips.position, stage.built.hero.transform.forward);

        stage.cam.yAngl = 50f;
        stage.Run(3f);

        var leaning = Vector3.Dot(head.position - hips.position, stage.built.hero.transform.forward);
        Assert.True(leaning > upright + 0.4f, $"{upright} -> {leaning}");
        // The lean is applied afresh every frame: it does not add up.
        stage.Run(1f);
        Assert.Equal(leaning, Vector3.Dot(head.position - hips.position, stage.built.hero.transform.forward), 1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void WalkingIsTheAnimationsRootMotionScaledByTheMoveSpeed(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        var start = stage.position;

        stage.Stick(0f, 1f);
        stage.Run(3f);

        // The walk clip carries 1.4 units a second, played at 1.2 and scaled by 1.5; the axis eases in briefly.
        var moved = stage.position - start;
        Assert.InRange(moved.Z, 6.9f, 1.4f * 1.2f * 1.5f * 3f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.01f);
        Assert.True(stage.ctrl.grounded);
    }
}
