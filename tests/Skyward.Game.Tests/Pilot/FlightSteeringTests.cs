/*
 * Flies the hero with FlightSteering, which acts through the stage's input axes, and checks that
 * he arrives, stays there and can let go of the controls. Each test starts from a settled hero
 * already in flight.
 */
using Skyward.Game.Tests.Hero;

namespace Skyward.Game.Tests.Pilot;

/// <summary>Flying to a point with nothing but the stick and the look pad, at the frame rates players have.</summary>
public class FlightSteeringTests
{
    /// <summary>
    /// Frame rate first, then the target's x, y and z.
    /// </summary>
    public static TheoryData<int, float, float, float> Trips => new()
    {
        { 60, 30f, 10f, 40f },
        { 60, -25f, 4f, -20f },
        { 30, 0f, 20f, 35f },
        { 144, 40f, 6f, -10f },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void TheHeroComesToRestAtThePoint(int hz, float x, float y, float z)
    {
        var stage = HeroStage.Start(hz).Settled().Flying();
        var steering = new FlightSteering(stage.world.input);
        var view = stage.built.mainCam.transform;
        var target = new Vector3(x, y, z);

        // Steer is itself the condition waited on, so it sets the axes anew at each check until it
        // reports arrival.
        var there = stage.RunUntil(() => steering.Steer(stage.built.hero.transform, view, target, 1.2f), 60f);

        Assert.True(there, $"the hero hung at {stage.position}, {Vector3.Distance(stage.position, target):0.0} m from {target}");
        stage.Run(1f);
        // After a second without steering, up to 2 m is allowed, wider than the 1.2 passed to
        // Steer, which leaves room for a little drift.
        Assert.True(Vector3.Distance(stage.position, target) < 2f, $"the hero drifted to {stage.position}");
        Assert.True(stage.ctrl.PlayerState());
    }

    [Fact]
    public void LettingGoLeavesEveryAxisAtRest()
    {
        var stage = HeroStage.Start().Settled().Flying();
        var steering = new FlightSteering(stage.world.input);
        // One call towards a far point sets the axes, and no frame runs before the release, so
        // Release itself must bring them to 0.
        steering.Steer(stage.built.hero.transform, stage.built.mainCam.transform, new Vector3(50f, 20f, 50f), 1f);

        steering.Release();

        Assert.All([FlightSteering.MoveX, FlightSteering.MoveY, FlightSteering.LookX, FlightSteering.LookY],
            axis => Assert.Equal(0f, stage.world.input.GetAxis(axis)));
    }
}
