using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Hero;

/// <summary>
/// A desktop player in a level: the captured mouse looks around the standing hero, then W walks him off where he
/// looked, and the mouse steers him while he walks, as far at any frame rate.
/// </summary>
public class LookThenWalkTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void WAfterLookingAroundTurnsTheHeroToTheViewAtAnyFrameRate(int hz)
    {
        using var level = HubLevel.Enter(0, hz);
        var game = level.game;
        level.ConfirmObjective();
        game.Advance(2);
        var camera = level.hero.GetComponent<HeroCamera>()!;
        var hero = level.hero.transform;
        var view = camera.cam;
        Assert.Equal(HeroCamera.CameraState.Orbit, camera.camState);

        var heading = hero.eulerAngles.Y;
        Assert.True(game.AdvanceUntil(() =>
        {
            if (Mathf.DeltaAngle(heading, view.eulerAngles.Y) >= 80f) return true;
            game.MoveMouse(10f, 0f);
            return false;
        }, 5), "the mouse did not turn the view");
        game.Frame();
        var looked = Mathf.DeltaAngle(heading, view.eulerAngles.Y);
        Assert.Equal(0f, Mathf.DeltaAngle(heading, hero.eulerAngles.Y), 1); // the standing hero does not turn

        game.Key(KeyCode.W, KeyAction.Down);
        Assert.True(game.AdvanceUntil(() => camera.camState == HeroCamera.CameraState.ThirdPerson, 0.5), "W did not walk the hero off");
        // He faces where the player looked, and the view stays there.
        Assert.Equal(looked, Mathf.DeltaAngle(heading, hero.eulerAngles.Y), 1);
        Assert.Equal(looked, Mathf.DeltaAngle(heading, view.eulerAngles.Y), 1);

        // Walking on, the mouse steers him: 400 pixels turn him as far at any rate, and the view comes round behind him.
        var walking = hero.eulerAngles.Y;
        for (var pixels = 0; pixels < 400; pixels += 10)
        {
            game.MoveMouse(10f, 0f);
            game.Frame();
        }
        game.Advance(2);
        Assert.Equal(400f * InputRouter.MouseLookPerPixel * 90f * 0.5f * World.FixedStep, Mathf.DeltaAngle(walking, hero.eulerAngles.Y), 0);
        Assert.Equal(0f, Mathf.DeltaAngle(hero.eulerAngles.Y, view.eulerAngles.Y), 0);
        game.Key(KeyCode.W, KeyAction.Up);
    }

    // A flick of the mouse is a few frames of large motion: it turns the view as far as the same distance moved slowly.
    [Theory]
    [InlineData(60, 1)]
    [InlineData(60, 4)]
    [InlineData(144, 2)]
    public void AQuickFlickOfTheMouseTurnsTheViewAsFarAsASlowMotion(int hz, int frames)
    {
        using var level = HubLevel.Enter(0, hz);
        var game = level.game;
        level.ConfirmObjective();
        game.Advance(2);
        var view = level.hero.GetComponent<HeroCamera>()!.cam;
        const float Pixels = 400f;

        var before = view.eulerAngles.Y;
        for (var i = 0; i < frames; i++)
        {
            game.MoveMouse(Pixels / frames, 0f);
            game.Frame();
        }
        game.Frame();

        Assert.Equal(Pixels * InputRouter.MouseLookPerPixel * 200f * 0.02f, Mathf.DeltaAngle(before, view.eulerAngles.Y), 1);
    }
}
