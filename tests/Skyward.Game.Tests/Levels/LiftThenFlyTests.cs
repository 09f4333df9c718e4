namespace Skyward.Game.Tests.Levels;

/// <summary>
/// The patient of level 11 flown to hospital by a person at a keyboard. The hero is turned to face the patient when
/// he lands on the spot; the view goes behind him there, so that after the lift, hovering, he turns with the view
/// and W flies him where the player looks.
/// </summary>
public class LiftThenFlyTests
{
    private const string ToThePatient = """
        key F tap
        wait 1
        mouse 0 50
        key Right down
        wait-until facing PickingPoint 1 5
        key Right up
        key W down
        wait-until active pickUpButton 15
        key W up
        """;

    [Fact]
    public void AfterTheLiftWFliesTheHeroWhereThePlayerLooks()
    {
        using var game = ByHand.Play(10, ToThePatient);
        var hero = game.Find("character")!.transform;
        var view = hero.GetComponent<HeroCamera>()!.cam;
        game.Frame();
        // Set down facing the patient, with the view behind him.
        Assert.Equal(0f, Mathf.DeltaAngle(LevelHandler.instance!.pickUpPosition!.eulerAngles.Y, hero.eulerAngles.Y), 1f);
        Assert.Equal(0f, Mathf.DeltaAngle(hero.eulerAngles.Y, view.eulerAngles.Y), 1f);

        game.Key(KeyCode.T, KeyAction.Tap);
        Assert.True(game.AdvanceUntil(() => game.Active("flyButton") && game.Active("patientInHand"), 8), "the patient was not lifted");
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Advance(1);
        // Hovering, the player looks round at the hospital's drop spot, a quarter turn and more away.
        var spot = game.Find("FinalSpot")!.transform.position;
        var looked = false;
        game.Key(KeyCode.RightArrow, KeyAction.Down);
        Assert.True(game.AdvanceUntil(() => looked = MathF.Abs(Mathf.DeltaAngle(view.eulerAngles.Y, Bearing(view.position, spot))) < 2f, 5),
            "the view did not come round to the drop spot");
        game.Key(KeyCode.RightArrow, KeyAction.Up);
        var from = hero.position;
        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(2);
        game.Key(KeyCode.W, KeyAction.Up);

        Assert.True(looked);
        Assert.Equal(0f, Mathf.DeltaAngle(Bearing(from, spot), Bearing(from, hero.position)), 5f);
    }

    private static float Bearing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);
}
