namespace Skyward.Game.Tests.Levels;

/// <summary>A level started as a person starts it, from the main menu of a save in which it is open, then played by a scenario's moves.</summary>
internal static class ByHand
{
    public static HeadlessGame Play(int level, string moves)
    {
        var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1), ("LevelsUnlocked", level)));
        game.Frame();
        var script = $"""
            wait-until active PlayButton 10
            click PlayButton
            wait-until active LevelCard{level} 10
            scroll-to LevelCard{level}
            click LevelCard{level}
            wait-until active SelectButton 10
            click SelectButton
            wait-until active objectiveDialogue/OkButton 90
            click objectiveDialogue/OkButton
            {moves}
            """;
        var outcome = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter()).Run(ScenarioScript.Parse(script, $"level {level}"));
        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");
        return game;
    }
}
