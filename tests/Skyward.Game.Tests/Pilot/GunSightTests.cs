/*
 * Turns the view with GunSight until its reported error falls below 1.5, then measures
 * independently how far the view's line passes from the target.
 */
using Skyward.Game.Tests.Hero;

namespace Skyward.Game.Tests.Pilot;

/// <summary>Looking at a target with the look pad until it sits on the line through the screen's middle.</summary>
public class GunSightTests
{
    public static TheoryData<int, float, float, float> Targets => new()
    {
        { 60, 10f, 0f, 15f },
        { 60, -20f, 0f, -5f },
        { 30, 0f, 8f, -18f },
        { 144, 15f, 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheViewComesToRestOnTheTarget(int hz, float x, float y, float z)
    {
        var stage = HeroStage.Start(hz).Settled().Flying();
        var sight = new GunSight(stage.world.input);
        var view = stage.built.mainCam.transform;
        var target = new Vector3(x, y, z);

        var on = stage.RunUntil(() => sight.Aim(view, target) < 1.5f, 5f);

        var ray = new Ray(view.position, view.forward);
        Assert.True(on, $"the view looks along {view.forward} from {view.position}, not at {target}");
        // The distance along the view to the point nearest the target. The allowed miss grows with
        // it: at 20 m it is 0.05 * 20 + 0.2 = 1.2 m. A target 10 m behind gives -0.3, which no
        // distance can be under, so facing away fails.
        var along = Vector3.Dot(target - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.origin + ray.direction * along, target) < 0.05f * along + 0.2f);
    }
}
