/*
 * Follows each level from the main menu to the moment the player gets control: the model wakes,
 * its mission handler asks for the objective, the dialogue stops time, and OK starts it again with
 * the right buttons. A second test reads the objective texts of all the models without playing
 * them.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class LevelObjectiveTests
{
    [Theory]
    [InlineData(0, nameof(AccidentHandler))]
    [InlineData(1, nameof(HiestHandler))]
    [InlineData(2, nameof(RoofTopFireHandler))]
    [InlineData(3, nameof(HiestHandler))]
    [InlineData(4, nameof(PersonHitHandler))]
    [InlineData(5, nameof(BeatingInnocenthandler))]
    [InlineData(6, nameof(KidnapedSceneHandler))]
    [InlineData(7, nameof(PushPerson_RoofTop))]
    [InlineData(8, nameof(TriosLevelHandler))]
    [InlineData(9, nameof(petrolPumpBlastHandler))]
    [InlineData(10, nameof(AmbulanceHandler))]
    [InlineData(11, nameof(PersonHitHandler))]
    [InlineData(12, nameof(RoofTopFireHandler))]
    [InlineData(13, nameof(LionsFight))]
    [InlineData(14, nameof(HiestHandler))]
    [InlineData(15, nameof(HiestHandler))]
    [InlineData(16, nameof(RobotBattleHandler))]
    public void FromTheMainMenuEachLevelPlaysItsSceneShowsItsObjectiveAndOkGivesTheControls(int level, string mission)
    {
        // Listens before the game starts, so a request made too early is caught by the empty check
        // after the model wakes.
        using var objectives = EventRecorder.MissionObjectives();
        using var game = LevelRoute.FromMainMenu(level);
        var model = game.Model(level);
        Assert.False(model.activeSelf);

        // the set-up wakes the model 9 s in; its scene then plays to the objective
        Assert.True(game.AdvanceUntil(() => model.activeSelf, 10), "the level's model did not wake");
        Assert.Empty(objectives.notes);
        Assert.True(game.AdvanceUntil(() => objectives.notes.Count > 0, 20), $"level {level}'s scene never asked for its objective");

        // Only the first request counts here: the handler named in the row must be the one that
        // asked, not another that happened to be quicker.
        Assert.Equal(mission, objectives.notes[0].owner.Name);
        Assert.Same(model.GetComponent<LevelModel>(), LevelHandler.instance!.levelModel);

        // the hub has the objective shown with the world stopped; OK hands the player the level's controls
        Assert.True(game.Active("objectiveDialogue"));
        Assert.Equal(model.GetComponent<LevelModel>()!.objectiveText, game.Find("objectiveDialogue/objectiveTextField")!.GetComponent<Text>()!.text);
        Assert.Equal(0f, Time.timeScale);
        game.Click("objectiveDialogue/OkButton");
        Assert.False(game.Active("objectiveDialogue"));
        Assert.Equal(1f, Time.timeScale);
        // The model's own flag decides which buttons to expect: punch without fly on a fighting
        // level, fly without punch on the others. A HUD showing both or neither fails.
        var fighting = model.GetComponent<LevelModel>()!.isFightingLevel;
        Assert.Equal(!fighting, game.Active("flyButton"));
        Assert.Equal(fighting, game.Active("punchButton"));
        // An exception that only reached the log would leave the checks above passing.
        Assert.DoesNotContain(game.Log.Lines(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryLevelHasAnObjectiveOfItsOwnWrittenOutInFull()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { FirstScene = GameScenes.GamePlay, Store = new MemoryPrefsStore() });
        var texts = Enumerable.Range(0, 17).Select(n => game.Model(n).GetComponent<LevelModel>()!.objectiveText).ToArray();

        Assert.Equal(17, texts.Distinct().Count());
        // A capital, 40 to 180 characters without a line break, then a full stop or exclamation
        // mark: 42 to 182 in all, so a stub such as "objective 3" fails.
        Assert.All(texts, t => Assert.Matches(@"^[A-Z][^\n]{40,180}[.!]$", t));
    }
}
