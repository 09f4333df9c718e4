namespace Skyward.Game.Tests.Levels;

/// <summary>
/// The goat of level 12 lifted by a person at a keyboard: the fly button and the movement come back before the lift
/// has quite ended, and what the player presses then is what the hero does once it has.
/// </summary>
public class PickUpThenGoTests
{
    private const string ToTheGoat = """
        key Left down
        wait-until facing PickingPoint 2 5
        key Left up
        key W down
        wait 8
        key Right down
        wait-until facing PickingPoint 2 5
        key Right up
        wait-until active pickUpButton 25
        key W up
        wait 0.3
        key T tap
        wait-until active flyButton 8
        """;

    [Fact]
    public void FTakesOffAsSoonAsTheFlyButtonIsBack()
    {
        using var game = AtTheLiftsEnd();
        game.Key(KeyCode.F, KeyAction.Tap);
        game.Advance(2.5);
        var hero = game.Find("character")!;
        Assert.True(hero.GetComponent<HeroCtrl>()!.PlayerState(), "the hero did not take off");
        Assert.True(hero.transform.position.Y > 2f, "the hero is still on the ground");
        Assert.True(game.Active("goatInHand"), "the goat is not in his arms");
    }

    [Theory]
    [InlineData(0.05)] // a push that turns him to the view
    [InlineData(2.0)] // held: he walks off that way
    public void WPressedAsTheMovementComesBackTurnsTheHeroToTheViewOnceTheLiftIsOver(double held)
    {
        using var game = AtTheLiftsEnd();
        var hero = game.Find("character")!.transform;
        var view = hero.GetComponent<HeroCamera>()!.cam;
        var spot = LevelHandler.instance!.pickUpPosition!;
        game.Key(KeyCode.LeftArrow, KeyAction.Down);
        game.Advance(0.3);
        game.Key(KeyCode.LeftArrow, KeyAction.Up);
        var looked = Mathf.DeltaAngle(spot.eulerAngles.Y, view.eulerAngles.Y);
        Assert.True(MathF.Abs(looked) > 20f, "the view did not turn");

        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(held);
        game.Key(KeyCode.W, KeyAction.Up);
        game.Advance(2.5 - held);

        Assert.Equal(looked, Mathf.DeltaAngle(spot.eulerAngles.Y, hero.eulerAngles.Y), 0);
        if (held > 1) Assert.True(Vector3.Distance(hero.position, spot.position) > 2f, "the held W did not walk him off the spot");
        Assert.True(game.Active("goatInHand"), "the goat is not in his arms");
    }

    // Level 12 from the main menu to the frame the movement and the fly button come back during the lift.
    private static HeadlessGame AtTheLiftsEnd()
    {
        var game = ByHand.Play(11, ToTheGoat);
        Assert.True(game.Find("character")!.GetComponent<Animator>()!.GetBool("PickUp"), "the lift was over already");
        return game;
    }
}
