/*
 * Clicks and holds the HUD's buttons in a running level and follows each press to its effect on
 * the hero, the gun, the camera or the rescued person. Each test begins with OnTheGround, which
 * returns only when the hero stands still at the level's start, since take-off, aiming and pick-up
 * are measured from there. Effects are mostly awaited with AdvanceUntil and an upper limit in
 * seconds, so a test fails when something comes too late but not when it comes early. Hero
 * positions are sometimes set directly to skip the flight to a spot.
 */
using Skyward.Game.Missions;
using Skyward.Game.Pilot;

namespace Skyward.Game.Tests.Hub;

/// <summary>The player's buttons on the HUD reach the hero and the weapons through the hub.</summary>
public class HudButtonScenarioTests
{
    private static HubLevel OnTheGround(int levelNumber)
    {
        var level = HubLevel.Enter(levelNumber);
        level.ConfirmObjective();
        var start = level.model.startPosition.position;
        // The hero is not at the start at once after the objective is confirmed, so placing is
        // awaited first. Looking for the ground any earlier could accept a landing somewhere else.
        Assert.True(level.game.AdvanceUntil(() => PlacedAt(level.hero, start), 3), "the hero was not placed at the start");
        var hero = level.hub.playerController;
        level.game.Advance(0.2);
        // Touching the ground is not enough: vertical speed must also be below 0.05, so that the
        // hero has settled before a test begins.
        Assert.True(level.game.AdvanceUntil(() => hero.grounded && MathF.Abs(hero.rb.velocity.Y) < 0.05f, 15),
            "the hero did not come down at the start");
        return level;
    }

    /// <summary>
    /// Height is left out on purpose of the comparison, since the hero still has to come down. Only
    /// X and Z must each lie within half a unit of the start.
    /// </summary>
    private static bool PlacedAt(GameObject hero, Vector3 start) =>
        MathF.Abs(hero.transform.position.X - start.X) < 0.5f && MathF.Abs(hero.transform.position.Z - start.Z) < 0.5f;

    [Fact]
    public void FlyTakesOffAndLandsAgainWithDustAndAShakeOfTheCamera()
    {
        using var level = OnTheGround(0);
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
        // Read on the frame in which the dust is first seen, so the shake has to begin with the
        // landing, not after it.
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
        // The two samples, 0.05 s and 0.15 s after the click, lie on either side of the tenth of a
        // second.
        level.game.Advance(0.05);
        Assert.True(hero.doCombat);
        level.game.Advance(0.1);
        Assert.False(hero.doCombat);
    }

    [Fact]
    public void FireHitsTheRobberUnderTheCrosshairUntilItFallsAndTheRocketTakesTwoHundredFromAnother()
    {
        using var level = OnTheGround(1); // the hero comes down facing the robbers in front of the bank
        var game = level.game;
        var gun = level.hub.miniGunFireHandler;
        Assert.True(gun.gameObject.activeInHierarchy, "the weapons were not handed out");
        var robbers = level.Enemies();
        var view = level.hub.playerCam.transform;
        var target = robbers.MinBy(r => Vector3.Distance(r.transform.position, level.hero.transform.position))!;
        var full = target.hitPoints;
        var sight = new GunSight(game.World.input);
        // The condition does work as well as testing: on each check it first turns the view
        // towards a point 1.1 above the robber's origin, then asks whether done holds while the
        // aim is off by less than 2. The aim therefore follows a moving robber for as long as the
        // wait lasts.
        bool Aimed(Func<bool> done, double seconds) => game.AdvanceUntil(() =>
        {
            var off = sight.Aim(view, target.transform.position + new Vector3(0f, 1.1f, 0f));
            return done() && off < 2f;
        }, seconds);
        // With a condition that is always true, this waits for the aim alone, so firing starts on
        // target.
        Assert.True(Aimed(() => true, 5), "the robber could not be brought under the crosshair");

        game.Press("fireButton");
        Assert.True(Aimed(() => target.hitPoints < full, 2), "the gun never hit");
        Assert.True(Aimed(() => target.hitPoints <= 0f, 8), "the robber did not fall");
        game.Release("fireButton");
        game.Frame();
        Assert.Equal("1/5", level.hud.criminalCount.text);

        // Both look axes are set to zero so that the last turn made while aiming does not go on
        // during the rocket shot.
        game.HoldAxis("Horizontal_Touch", 0f);
        game.HoldAxis("Vertical_Touch", 0f);
        // Fixed as a list before the launch, so that each robber keeps the index of its entry in
        // before, even if the missile fells it.
        var standing = robbers.Where(r => r.hitPoints > 0f).ToList();
        var before = standing.ConvertAll(r => r.hitPoints);
        var rocketButton = level.hud.rocketLauncherButton;
        game.Click("rocketFireButton");
        Assert.False(rocketButton.interactable);
        // The missile may strike any robber still standing, so the largest single loss counts.
        // From 250 down to 50, for example, is a loss of 200 and passes.
        Assert.True(game.AdvanceUntil(() => standing.Select((r, i) => before[i] - r.hitPoints).Max() >= 200f, 4), "the missile did not strike");
        Assert.True(game.AdvanceUntil(() => GameObject.FindWithTag("Rocket") is null, 3), "the missile was not removed");
        Assert.True(game.AdvanceUntil(() => rocketButton.interactable, 10));
    }

    [Fact]
    public void ReachingThePickUpSpotInFlightEndsTheFlightAndPutsTheHeroOnItsMark()
    {
        using var level = OnTheGround(0);
        var spot = level.model.GetComponentInChildren<PickUpHandler>()!;
        var game = level.game;
        var hub = level.hub;
        var hud = level.hud;
        game.Click("flyButton");
        game.Advance(1.5);
        Assert.True(hud.isFlying);

        // Flown in with the stick pushed.
        game.HoldAxis("Vertical", 1f);
        game.Frame();
        level.hero.transform.position = spot.transform.position + new Vector3(0f, 1f, 0f);
        Assert.True(game.AdvanceUntil(() => hud.inPickingPosition, 1), "the spot did not take the hero");
        Assert.Equal(hub.pickingUpPosition!.position, level.hero.transform.position);
        // The stick is still held at 1 here, so a zero shows that the spot overrides it. Otherwise
        // the hero would be pushed off the mark.
        Assert.Equal(0f, hub.playerController.v);
        Assert.True(game.Active("pickUpButton"));
        // The flight is tracked by both the hero and the HUD, and both have to end it.
        Assert.True(game.AdvanceUntil(() => !hub.playerController.PlayerState() && !hud.isFlying, 0.5), "the flight went on");
    }

    [Fact]
    public void ARescueFromThePickUpButtonToTheFinalSpotCompletesTheLevel()
    {
        using var level = OnTheGround(0);
        var game = level.game;
        var hub = level.hub;
        var persons = hub.personSwitchingHandler;
        var spot = level.model.GetComponentInChildren<PickUpHandler>()!;
        level.hero.transform.position = spot.transform.position + new Vector3(0f, 0.5f, 0f);
        Assert.True(game.AdvanceUntil(() => level.hud.inPickingPosition, 1), "the spot did not take the hero");

        game.Click("pickUpButton");
        Assert.True(game.AdvanceUntil(() => !level.hud.inPickingPosition, 5), "the person was not picked up");
        // The person lying there and the one in the hero's arms are separate objects, so a pick-up
        // has to show one and hide the other.
        Assert.True(persons.level22PersonInHand.activeSelf);
        Assert.False(persons.level22LyingPerson.activeSelf);
        Assert.True(game.Active("flyButton"));
        var hero = hub.playerController;
        // The switch to the animations for carrying a person may lag behind the pick-up, hence a
        // wait and not a direct check.
        Assert.True(game.AdvanceUntil(() => hero.a!.runtimeAnimatorController == hero.animCtrl.baseCWithPersonInHand, 3));
        Assert.Equal(hub.pickingUpPosition!.position, level.hero.transform.position);

        var drop = level.model.GetComponentInChildren<FinalSpotHandler>()!;
        level.hero.transform.position = drop.transform.position + new Vector3(0f, 0.5f, 0f);
        Assert.True(game.AdvanceUntil(() => !hero.isPersonInHand, 1), "the drop spot did not take the person");
        // Unlike at the pick-up, the ordinary animations have to be back by the frame in which the
        // person is seen to be handed over.
        Assert.Same(hero.animCtrl.baseC, hero.a!.runtimeAnimatorController);
        Assert.True(game.AdvanceUntil(() => game.Active("levelCompleteDialogue"), 3), "the level was not completed");
    }
}
