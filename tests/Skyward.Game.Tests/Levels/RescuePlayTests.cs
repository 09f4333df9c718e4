/*
 * Plays each rescue level in the running game, pressing the real buttons but moving the hero
 * straight onto the spots instead of flying him. For each person the loop waits for the pick-up
 * spot, lands, lifts, checks the minimap, lands on the drop spot and follows PickingPoint_2nd to
 * the next. PlayUntil carries all the waiting and clears objective dialogues, so a wait that
 * bypasses it could leave one open.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class RescuePlayTests
{
    /// <summary>Runs the level until <paramref name="done"/>, confirming any objective that comes up on the way.</summary>
    private static bool PlayUntil(HeadlessGame game, Func<bool> done, double seconds) =>
        game.AdvanceUntil(() =>
        {
            // The dialogue is confirmed before the condition is tested, so done() sees the state
            // after the click. A condition that is always false turns the call into a plain wait
            // that still confirms dialogues.
            if (game.Active("objectiveDialogue")) game.Click("objectiveDialogue/OkButton");
            return done();
        }, seconds);

    /// <summary>The hero set down on a spot, as if he had flown there.</summary>
    private static void LandOn(GameObject hero, Transform spot) => hero.transform.position = spot.position + Vector3.UnitY;

    /// <summary>
    /// Places are converted with the minimap's own MapOffset and compared with the markers'
    /// anchored positions: an active pick-up marker 2 units from a place fails the check, one 3 or
    /// more away does not. Hidden markers are ignored.
    /// </summary>
    private static bool MarksNoPickUpAt(Vector3 hero, Vector3[] places)
    {
        var map = GpUiManager.instance!.map.GetComponent<Minimap>()!;
        var offsets = places.Select(p => Minimap.MapOffset(hero, p, map.worldRadius, map.mapRadius)).ToArray();
        return !map.markerLayer.transform.children.Any(marker => marker.gameObject.activeSelf && marker.name == "pickUpMarker"
            && offsets.Any(o => Vector2.Distance(o, RectTransform.Of(marker.gameObject).anchoredPosition) < 3f));
    }

    [Theory]
    [MemberData(nameof(RescueLevels.Numbers), MemberType = typeof(RescueLevels))]
    public void CarryingEveryPersonWithThePickUpButtonToTheirDropSpotCompletesTheLevel(int level)
    {
        using var game = LevelRoute.Woken(level);
        var model = game.Model(level);
        var hero = GameManager.instance!.character;
        Assert.True(PlayUntil(game, () => game.Active("flyButton"), 20), "the level's controls never came");
        var pickUps = model.GetComponentsInChildren<PickUpHandler>(true);
        PickUpHandler? pickUp = RescueLevels.FirstPickUp(pickUps);
        var carried = 0;

        while (pickUp is not null)
        {
            // The lambda needs its own copy, since pickUp is reassigned later in the round and may
            // become null.
            var spot = pickUp;
            // a black-out between two rescues covers the controls until it clears
            Assert.True(PlayUntil(game, () => spot.gameObject.activeInHierarchy && !game.Active("blackOutCanvas/blackImage"), 20), $"pick-up spot {carried + 1} never showed");
            LandOn(hero, spot.transform);
            Assert.True(PlayUntil(game, () => game.Active("pickUpButton"), 3), $"landing on pick-up spot {carried + 1} offered no pick-up");
            // the player finds the button a moment later
            game.Advance(1);
            game.Click("pickUpButton");
            Assert.True(PlayUntil(game, () => game.Active("flyButton"), 6), $"the hero never got up with person {carried + 1}");
            // the lift ends with the hero set back on the spot
            PlayUntil(game, () => false, 2);
            // Both the spot itself and the level handler's pick-up position are checked, as a
            // marker could stand at either; offsets are taken from where the hero is now.
            Assert.True(MarksNoPickUpAt(hero.transform.position, [spot.transform.position, LevelHandler.instance!.pickUpPosition!.position]),
                $"the minimap still marks pick-up place {carried + 1} after the pick-up");
            var drop = spot.finalSpot.GetComponent<DropPerson>()!;
            Assert.True(drop.gameObject.activeInHierarchy, "the drop spot did not light up");
            LandOn(hero, drop.transform);
            carried++;
            // Read before waiting, because it decides which outcome to expect: no further spot
            // means the level must complete, otherwise the drop's objective alert must appear.
            pickUp = drop.PickingPoint_2nd?.GetComponent<PickUpHandler>();
            if (pickUp is null) Assert.True(PlayUntil(game, () => game.Active("levelCompleteDialogue"), 5), "the last delivery did not complete the level");
            else
            {
                Assert.True(PlayUntil(game, () => drop.ObjectiveAlert.activeInHierarchy, 5), "the first delivery was not taken over");
                // the flight back to the next person
                PlayUntil(game, () => false, 3);
            }
        }
        // Guards the loop as a whole: at least one person was carried and no chain ran past two.
        Assert.InRange(carried, 1, 2);
        Assert.False(game.Active("levelFailDialogue"));
    }
}
