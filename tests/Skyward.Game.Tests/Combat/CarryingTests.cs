/*
 * Plays the hero's visits to the pick-up and drop spots of RescueKit and checks the events, the
 * objects shown or hidden and the delays. A test creates the CombatStage first, since it makes the
 * world that the spots and bodies are built in, then places bodies away from the spots and moves
 * them in with Fly. An event recorder notes what the spots raise. The last test chains two
 * pick-ups and a delivery through the level with two lions.
 */
namespace Skyward.Game.Tests.Combat;

public class CarryingTests
{
    /// <summary>
    /// Well off the spots at the origin, so a move from here to a spot counts as entering it.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -20);

    /// <summary>Puts the hero's body into a spot (or away from it) and lets the physics see it.</summary>
    private static void Fly(CombatStage stage, GameObject hero, Vector3 to, double seconds = 0.2)
    {
        // Setting the position raises nothing by itself; the spot reacts in the frames run
        // afterwards, 12 of them for the default 0.2 s.
        hero.transform.position = to;
        stage.Run(seconds);
    }

    [Theory]
    [InlineData("pick-up", "OnPickingPosition")]
    [InlineData("drop", "OnExitPickingPosition")]
    public void EachSpotFiresOnceAndOnlyForTheHero(string kind, string expected)
    {
        var stage = new CombatStage(level: 2);
        using var events = EventRecorder.Combat();
        var final = CombatStage.Prop("finalSpot");
        var alert = CombatStage.Prop("ObjectiveAlert");
        var level = new GameObject("Level").transform;
        var spot = kind == "pick-up"
            ? RescueKit.PickUpSpot(level, Vector3.Zero, final).gameObject
            : RescueKit.DropSpot(level, Vector3.Zero, alert).gameObject;
        // The two bodies differ only in name and tag: the car keeps the default "Untagged", so the
        // tag is what the spot can tell them apart by.
        var hero = CombatStage.Body("hero", Away, "Player");
        var car = CombatStage.Body("car", Away);
        stage.Run(0.1);

        Fly(stage, car, Vector3.Zero);
        Assert.Empty(events.notes);

        // The second arrival comes about 0.4 s after the first, while a pick-up spot is still
        // active (it goes after 1.5 s). So the single event is due to the spot firing once, not to
        // its being gone. The last 3 s leave time for a late repeat to show up.
        Fly(stage, hero, Vector3.Zero);
        Fly(stage, hero, Away);
        Fly(stage, hero, Vector3.Zero);
        Fly(stage, hero, Away, 3);

        Assert.Equal([expected], events.Raised);
        Assert.True(kind == "pick-up" ? spot.GetComponent<PickUpHandler>()!.once : spot.GetComponent<DropPerson>()!.once);
    }

    [Fact]
    public void ArrivingAtThePickUpSpotLightsTheWayOnAndTheSpotGoesAfterOneAndAHalfSeconds()
    {
        var stage = new CombatStage(level: 2);
        using var events = EventRecorder.Combat();
        var final = CombatStage.Prop("finalSpot");
        var handler = RescueKit.PickUpSpot(new GameObject("Level").transform, Vector3.Zero, final);
        var hero = CombatStage.Body("hero", Away, "Player");
        stage.Run(0.1);

        hero.transform.position = Vector3.Zero;
        var arrival = stage.RunUntil(() => events.Count("OnPickingPosition") == 1);

        Assert.True(final.activeSelf);
        Assert.False(handler.mapPoint.activeSelf);
        // The spot's children are taken by index, the ring as 0 and the figure as 1, so the order
        // in which RescueKit adds them matters. Only their renderers go off here, as the spot
        // object itself must stay active until its delay has run out.
        Assert.All(handler.transform.GetChild(1).GetComponentsInChildren<SkinnedMeshRenderer>(), r => Assert.False(r.enabled));
        Assert.False(handler.transform.GetChild(0).GetComponent<MeshRenderer>()!.enabled, "the ring on the ground stays lit without its figure");
        var gone = stage.RunUntil(() => !handler.gameObject.activeSelf);
        // The wait is counted from the frame that raised the event and can only end on a frame,
        // hence one frame of slack either way, about 0.017 s at 60 Hz.
        Assert.InRange(gone, 1.5f - stage.frame, 1.5f + stage.frame);
        Assert.True(arrival < 0.1f);
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(12, true)]
    public void OnlyLevelThirteenHidesTheOtherSpot(int level, bool stillShown)
    {
        var stage = new CombatStage(level: level);
        // Prop makes hidden objects by default; this one must start shown, or level 12 could not
        // be told from level 13.
        var other = CombatStage.Prop("HideSpot", active: true);
        RescueKit.PickUpSpot(new GameObject("Level").transform, Vector3.Zero, CombatStage.Prop("finalSpot"), other);
        var hero = CombatStage.Body("hero", Away, "Player");
        stage.Run(0.1);

        Fly(stage, hero, Vector3.Zero);

        Assert.Equal(stillShown, other.activeSelf);
    }

    [Fact]
    public void ADeliveryShowsTheObjectiveTwoSecondsLaterAndItsCrossHidesIt()
    {
        var stage = new CombatStage(level: 4);
        var alert = CombatStage.Prop("ObjectiveAlert");
        var drop = RescueKit.DropSpot(new GameObject("Level").transform, Vector3.Zero, alert);
        var hero = CombatStage.Body("hero", Away, "Player");
        stage.Run(0.1);

        // The two runs close in on the delay of two seconds: still hidden after 1.8 s, shown after
        // 2.1 s.
        Fly(stage, hero, Vector3.Zero, 1.8);
        Assert.False(alert.activeSelf);
        stage.Run(0.3);
        Assert.True(alert.activeSelf);
        Assert.False(drop.mapPoint.activeSelf);

        drop.ObjectiveCross();
        Assert.False(alert.activeSelf);
    }

    /// <summary>
    /// Level 13 end to end: the first lion is picked up and delivered; the delivery opens the second pick-up spot,
    /// puts the first lion on the stretcher, and the second pick-up swaps in the second lion.
    /// </summary>
    [Fact]
    public void LevelThirteenCarriesTwoLionsThroughTheSecondPickUpSpotTheDeliveryOpens()
    {
        var stage = new CombatStage(level: 13);
        using var events = EventRecorder.Combat();
        var lions = new LionsOfLevelThirteen();
        var level = new GameObject("Level").transform;
        var firstSpot = new Vector3(0, 0, 0);
        var dropAt = new Vector3(30, 0, 0);
        var secondSpot = new Vector3(60, 0, 0);
        var alert = CombatStage.Prop("ObjectiveAlert");
        // Built from the end of the route backwards, because each spot is handed the object it
        // opens: the first pick-up gets the drop spot as its final spot, and the drop spot gets
        // the second pick-up. Both start hidden, so only the step before can open them.
        var drop = RescueKit.DropSpot(level, dropAt, alert, lionInHand: lions.inHand1, lionOnStretcher: lions.onStretcher);
        drop.gameObject.SetActive(false);
        var second = RescueKit.PickUpSpot(level, secondSpot, CombatStage.Prop("finalSpot"));
        second.gameObject.SetActive(false);
        drop.PickingPoint_2nd = second.gameObject;
        RescueKit.PickUpSpot(level, firstSpot, drop.gameObject, second.gameObject);
        var hero = CombatStage.Body("hero", Away, "Player");
        stage.Run(0.1);

        // The hub swaps the persons when the pick-up animation says so.
        Fly(stage, hero, firstSpot);
        lions.switcher.SwitchPersons();
        Assert.True(drop.gameObject.activeSelf);
        // Lion 1 has gone from the ground into the hero's hands, while lion 2 still lies and is
        // not held.
        Assert.Equal((false, true, true, false), lions.Shown);

        Fly(stage, hero, Away);
        // Stays 2.1 s so that the objective, due two seconds after the delivery, is already up
        // when it is checked.
        Fly(stage, hero, dropAt, 2.1);
        Assert.True(second.gameObject.activeSelf);
        Assert.False(lions.inHand1.activeSelf);
        Assert.True(lions.onStretcher.activeSelf);
        Assert.True(alert.activeSelf);

        Fly(stage, hero, secondSpot);
        lions.switcher.SwitchPersons();
        // The delivery already hid held lion 1, so after the second swap held lion 2 is the only
        // one of the four left.
        Assert.Equal((false, false, false, true), lions.Shown);
        Assert.Equal(["OnPickingPosition", "OnExitPickingPosition", "OnPickingPosition"], events.Raised);
    }

    /// <summary>
    /// Fits a PersonSwitchingHandler with its four lions, both lying ones shown and both held ones
    /// hidden, so Shown starts as (true, false, true, false). It creates game objects, so the
    /// stage's world must exist first. The lion on the stretcher is not part of Shown; the drop
    /// spot handles it.
    /// </summary>
    private sealed class LionsOfLevelThirteen
    {
        public readonly PersonSwitchingHandler switcher = new GameObject("PersonSwitchingHandler").AddComponent<PersonSwitchingHandler>();
        public readonly GameObject inHand1 = CombatStage.Prop("level14LionInHand1");
        public readonly GameObject onStretcher = CombatStage.Prop("level14LionOnStretcher");

        public LionsOfLevelThirteen()
        {
            switcher.level14LyingLion1 = CombatStage.Prop("level14LyingLion1", active: true);
            switcher.level14LyingLion2 = CombatStage.Prop("level14LyingLion2", active: true);
            switcher.level14LionInHand1 = inHand1;
            switcher.level14LionInHand2 = CombatStage.Prop("level14LionInHand2");
        }

        /// <summary>Lying lion 1, held lion 1, lying lion 2, held lion 2.</summary>
        public (bool, bool, bool, bool) Shown => (switcher.level14LyingLion1.activeSelf, switcher.level14LionInHand1.activeSelf,
            switcher.level14LyingLion2.activeSelf, switcher.level14LionInHand2.activeSelf);
    }
}
