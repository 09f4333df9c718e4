using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Hero;

/// <summary>
/// A desktop player flying a level steers with the mouse or the look keys, as he looks around: the flying hero
/// turns as far as the view does, so W flies him where he looks, pushed or hovering.
/// </summary>
public class SteerInFlightTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMouseTurnsTheFlyingHeroAsFarAsTheView(bool pushing)
    {
        using var level = HubLevel.Enter(9);
        var game = level.game;
        level.ConfirmObjective();
        game.Advance(1);
        var hero = level.hero.transform;
        var view = level.hero.GetComponent<HeroCamera>()!.cam;
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Advance(1.5);
        Assert.True(level.hub.playerController.PlayerState(), "F did not take off");
        if (pushing) game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(0.5);

        var heading = hero.eulerAngles.Y;
        const float pixels = 400f;
        for (var moved = 0f; moved < pixels; moved += 10f)
        {
            game.MoveMouse(10f, 0f);
            game.Frame();
        }
        game.Advance(1.5);
        var turned = Mathf.DeltaAngle(heading, hero.eulerAngles.Y);

        // The view turns 4 degrees a frame for a full look: 0.2 degrees a pixel of the mouse at look speed 1.
        Assert.Equal(pixels * InputRouter.MouseLookPerPixel * 4f, turned, 3f);
        Assert.Equal(0f, Mathf.DeltaAngle(hero.eulerAngles.Y, view.eulerAngles.Y), 3f);
        if (pushing) game.Key(KeyCode.W, KeyAction.Up);
    }

    [Fact]
    public void HoldingALookKeyInFlightTurnsTheHeroAtTheViewsOwnRate()
    {
        using var level = HubLevel.Enter(9);
        var game = level.game;
        level.ConfirmObjective();
        game.Advance(1);
        var hero = level.hero.transform;
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Advance(1.5);
        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(0.5);

        var heading = hero.eulerAngles.Y;
        game.Key(KeyCode.LeftArrow, KeyAction.Down);
        game.Advance(0.5);
        game.Key(KeyCode.LeftArrow, KeyAction.Up);
        game.Key(KeyCode.W, KeyAction.Up);

        // A held look key turns the view 120 degrees a second at look speed 1.
        Assert.Equal(-60f, Mathf.DeltaAngle(heading, hero.eulerAngles.Y), 6f);
    }
}
