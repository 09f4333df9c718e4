using Skyward.Game.Content.Hero;

namespace Skyward.Game.Tests.Hub;

/// <summary>The player's buttons on the HUD reach the hero and the weapons through the hub.</summary>
public class HudButtonScenarioTests
{
    private static HubLevel OnTheGround(int levelNumber, Action<HubLevel>? design = null)
    {
        var level = HubLevel.Enter(levelNumber);
        level.Mission(1f);
        design?.Invoke(level);
        level.ConfirmObjective();
        var start = level.model.startPosition.position;
        Assert.True(level.game.AdvanceUntil(() => PlacedAt(level.hero, start), 3), "the hero was not placed at the start");
        var hero = level.hub.playerController;
        level.game.Advance(0.2);
        Assert.True(level.game.AdvanceUntil(() => hero.grounded && MathF.Abs(hero.rb.velocity.Y) < 0.05f, 15),
            "the hero did not come down at the start");
        return level;
    }

    private static bool PlacedAt(GameObject hero, Vector3 start) =>
        MathF.Abs(hero.transform.position.X - start.X) < 0.5f && MathF.Abs(hero.transform.position.Z - start.Z) < 0.5f;

    [Fact]
    public void FlyTakesOffAndLandsAgainWithDustAndAShakeOfTheCamera()
    {
        using var level = OnTheGround(1);
        var game = level.game;
        var hub = level.hub;
        game.Advance(1);

        game.Click("flyButton");
        Assert.True(game.AdvanceUntil(() => level.hud.isFlying, 0.5), "the HUD did not learn of the flight");
        Assert.True(hub.playerController.PlayerState());
        game.Advance(1.5);
        Assert.True(level.hero.transform.position.Y > 1f);

        game.Click("flyButton");
        Assert.True(game.AdvanceUntil(() => !level.hud.isFlying, 0.5));
        Assert.True(game.AdvanceUntil(() => hub.dustParticles.activeSelf, 10), "no dust on landing");
        Assert.True(hub.camObj.isShakeRunning);
        game.Advance(0.6);
        Assert.False(hub.dustParticles.activeSelf);
    }

    [Fact]
    public void TheEquipButtonPulsesTheHerosCombatToggleForATenthOfASecond()
    {
        using var level = OnTheGround(1);
        var hero = level.hub.playerController;

        level.game.Click("equipWeaponButton");
        Assert.True(hero.doCombat);
        level.game.Advance(0.05);
        Assert.True(hero.doCombat);
        level.game.Advance(0.1);
        Assert.False(hero.doCombat);
    }

    [Fact]
    public void FireHitsTheEnemyOnTheAimLineUntilItFallsAndTheRocketTakesTwoHundredFromTheNearest()
    {
        using var level = OnTheGround(1);
        var game = level.game;
        var gun = level.hub.miniGunFireHandler;
        Assert.True(game.AdvanceUntil(() => gun.gameObject.activeInHierarchy, 5), "the weapons were not handed out");

        // The hero starts facing the bank; the player looks round to the open street behind.
        var view = level.hub.playerCam.transform;
        game.HoldAxis("Horizontal_Touch", 1f);
        Assert.True(game.AdvanceUntil(() => Vector3.Dot(view.forward, -Vector3.UnitZ) > 0.99f, 5), "the camera did not turn");
        game.HoldAxis("Horizontal_Touch", 0f);
        Assert.False(Physics.Raycast(view.position, view.forward, 30f, ~(1 << HeroKit.HeroLayer)), "the street is not clear");

        // An enemy robot, tall enough to stand in the camera's line of sight, 20 m ahead under the crosshair:
        // the gun aims where the camera looks.
        var ahead = Vector3.Normalize(view.forward with { Y = 0f });
        var target = EnemyKit.Robot(new GameObject("ahead").transform, view.position with { Y = 0f } + ahead * 20f)
            .GetComponent<CharacterDamage>()!;
        var full = target.hitPoints;

        level.game.Press("fireButton");
        Assert.True(game.AdvanceUntil(() => target.hitPoints < full, 1.5), "the gun never hit");
        Assert.True(game.AdvanceUntil(() => target.hitPoints <= 0f, 5), "the enemy did not fall");
        level.game.Release("fireButton");
        Assert.Equal("1/5", level.hud.criminalCount.text);

        var nearest = level.Criminals(1, awake: true)[0];
        nearest.transform.position = level.hero.transform.position + new Vector3(0f, 0f, 20f);
        var rocketButton = level.hud.rocketLauncherButton;
        game.Click("rocketFireButton");
        Assert.False(rocketButton.interactable);
        Assert.True(game.AdvanceUntil(() => nearest.hitPoints <= 250f - 200f, 4), "the missile did not strike");
        Assert.True(game.AdvanceUntil(() => GameObject.FindWithTag("Rocket") is null, 3), "the missile was not removed");
        Assert.True(game.AdvanceUntil(() => rocketButton.interactable, 10));
    }

    [Fact]
    public void ReachingThePickUpSpotInFlightEndsTheFlightAndPutsTheHeroOnItsMark()
    {
        PickUpHandler? spot = null;
        using var level = OnTheGround(0, l => spot = l.PickUpSpot());
        var game = level.game;
        var hub = level.hub;
        var hud = level.hud;
        game.Click("flyButton");
        game.Advance(1.5);
        Assert.True(hud.isFlying);

        // Flown in with the stick pushed.
        game.HoldAxis("Vertical", 1f);
        game.Frame();
        level.hero.transform.position = spot!.transform.position + new Vector3(0f, 1f, 0f);
        Assert.True(game.AdvanceUntil(() => hud.inPickingPosition, 1), "the spot did not take the hero");
        Assert.Equal(hub.pickingUpPosition!.position, level.hero.transform.position);
        Assert.Equal(0f, hub.playerController.v);
        Assert.True(game.Active("pickUpButton"));
        Assert.True(game.AdvanceUntil(() => !hub.playerController.PlayerState() && !hud.isFlying, 0.5), "the flight went on");
    }

    [Fact]
    public void ThePickUpButtonLiftsThePersonAtTheSpotAndTheDropSpotTakesItOff()
    {
        PickUpHandler? spot = null;
        DropPerson? drop = null;
        using var level = OnTheGround(0, l =>
        {
            spot = l.PickUpSpot();
            drop = l.DropSpot();
        });
        var game = level.game;
        var hub = level.hub;
        var persons = hub.personSwitchingHandler;
        level.hero.transform.position = spot!.transform.position + new Vector3(0f, 0.5f, 0f);
        Assert.True(game.AdvanceUntil(() => level.hud.inPickingPosition, 1), "the spot did not take the hero");

        game.Click("pickUpButton");
        Assert.True(game.AdvanceUntil(() => !level.hud.inPickingPosition, 5), "the person was not picked up");
        Assert.True(persons.level22PersonInHand.activeSelf);
        Assert.False(persons.level22LyingPerson.activeSelf);
        Assert.True(game.Active("flyButton"));
        Assert.True(game.AdvanceUntil(() => hub.playerController.a!.runtimeAnimatorController == hub.playerController.animCtrl.baseCWithPersonInHand, 3));
        Assert.Equal(hub.pickingUpPosition!.position, level.hero.transform.position);

        level.hero.transform.position = drop!.transform.position + new Vector3(0f, 0.5f, 0f);
        Assert.True(game.AdvanceUntil(() => !hub.playerController.isPersonInHand, 1), "the drop spot did not take the person");
        Assert.Same(hub.playerController.animCtrl.baseC, hub.playerController.a!.runtimeAnimatorController);
    }
}
