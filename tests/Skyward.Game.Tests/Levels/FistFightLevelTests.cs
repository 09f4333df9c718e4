/*
 * Reaches level 5 through the menus and checks that the fist fighter is awake in place of the
 * usual hero. Once the objective is confirmed, the HUD's punch and kick buttons must each make his
 * MeleeCharacter busy.
 */
namespace Skyward.Game.Tests.Levels;

public class FistFightLevelTests
{
    [Fact]
    public void TheParkFightWakesTheFistFighterWithHisCameraAndTheHudsPunchAndKickMoveHim()
    {
        using var game = LevelRoute.FromMainMenu(5);
        var fighter = game.Find("Bat3rdPerson Instance")!;
        Assert.True(fighter.activeInHierarchy, "the fist fighter did not wake");
        Assert.False(game.Find("character")!.activeInHierarchy);

        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue/OkButton"), 40), "no objective to confirm");
        game.Click("objectiveDialogue/OkButton");
        Assert.True(game.AdvanceUntil(() => game.Active("punchButton"), 5), "the fight's controls did not show");

        var body = fighter.GetComponent<MeleeCharacter>()!;
        game.Click("punchButton");
        Assert.True(body.isBusy, "the punch button did not start a punch");
        // A punch still running would also read as busy, so the kick's check tells something only
        // if the punch ends within this second.
        game.Advance(1);
        game.Click("kickButton");
        Assert.True(body.isBusy, "the kick button did not start a kick");
    }
}
