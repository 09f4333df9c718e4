using Skyward.Game.Content.Hero;
using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Hero;

/// <summary>
/// A desktop player in the street of a level takes off with F and holds W, as people do at once: the hero flies on
/// clear of the ground, the first time and after a landing. F in flight brings him down about where it was pressed.
/// </summary>
public class TakeOffAndLandTests
{
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 60)]
    [InlineData(true, 30)]
    [InlineData(true, 144)]
    public void FAndWAtOnceFlyTheHeroOnClearOfTheGround(bool afterALanding, int hz)
    {
        using var level = InTheStreet(hz);
        var game = level.game;
        var ctrl = (HeroCtrl)level.hub.playerController;
        var hero = level.hero.transform;
        if (afterALanding)
        {
            game.Key(KeyCode.F, KeyAction.Tap);
            game.Advance(1);
            game.Key(KeyCode.F, KeyAction.Tap);
            Assert.True(game.AdvanceUntil(() => !ctrl.PlayerState() && ctrl.Grounded, 5), "F did not land the hero");
            game.Advance(1);
        }

        var from = hero.position;
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(0.5);
        var touches = 0;
        Assert.True(game.AdvanceUntil(() =>
        {
            if (ctrl.Grounded) touches++;
            return Flat(hero.position - from) >= 30f;
        }, 6), $"the hero got only {Flat(hero.position - from):F1} m on");
        game.Key(KeyCode.W, KeyAction.Up);

        Assert.True(ctrl.PlayerState());
        Assert.Equal(0, touches);
        Assert.True(HeightAboveGround(hero) >= 3f, $"30 m on the hero flies {HeightAboveGround(hero):F2} m above the ground");
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 60)]
    [InlineData(true, 144)]
    public void FInFlightLandsTheHeroWhereItWasPressed(bool wHeldThrough, int hz)
    {
        using var level = InTheStreet(hz);
        var game = level.game;
        var ctrl = (HeroCtrl)level.hub.playerController;
        var hero = level.hero.transform;
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(4);
        var height = HeightAboveGround(hero);
        Assert.True(height >= 4f, $"the hero flies only {height:F2} m up");

        var pressed = hero.position;
        game.Key(KeyCode.F, KeyAction.Tap);
        if (!wHeldThrough) game.Key(KeyCode.W, KeyAction.Up);
        Assert.True(game.AdvanceUntil(() => !ctrl.PlayerState() && ctrl.Grounded, 5), "F did not land the hero");
        game.Key(KeyCode.W, KeyAction.Up);

        // A frame or two of flight before the landing takes, and no more.
        Assert.InRange(Flat(hero.position - pressed), 0f, 1f);
    }

    // Level 5's street, the hero standing in it once the objective is confirmed.
    private static HubLevel InTheStreet(int hz)
    {
        var level = HubLevel.Enter(4, hz);
        level.ConfirmObjective();
        level.game.Advance(1);
        return level;
    }

    private static float Flat(Vector3 v) => new Vector3(v.X, 0f, v.Z).Length();

    private static float HeightAboveGround(Transform hero)
    {
        Assert.True(Physics.Raycast(hero.position + new Vector3(0f, 0.5f, 0f), -Vec3.up, out var hit, 200f,
            Physics.AllLayers & ~(1 << HeroKit.HeroLayer), QueryTriggerInteraction.Ignore));
        return hero.position.Y - hit.point.Y;
    }
}
