namespace Skyward.Game.Tests.Levels;

/// <summary>A level started as a person starts it, from the main menu of a save in which it is open, then played by a scenario's moves.</summary>
internal static class ByHand
{
    public static HeadlessGame Play(int level, string moves)
    {
        var game = Open(level);
        Run(game, $"""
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
            """, $"level {level}");
        return game;
    }

    /// <summary>The game on the main menu of a save in which the level is open.</summary>
    public static HeadlessGame Open(int level)
    {
        var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1), ("LevelsUnlocked", level)));
        game.Frame();
        return game;
    }

    public static void Run(HeadlessGame game, string script, string source)
    {
        var outcome = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter()).Run(ScenarioScript.Parse(script, source));
        Assert.True(outcome.passed, $"{source} line {outcome.line}: {outcome.reason}");
    }

    /// <summary>A shipped scenario (from the main menu) up to its first line that starts with <paramref name="stop"/>.</summary>
    public static string ShippedUntil(string file, string stop)
    {
        var play = File.ReadAllText(PlayedByHandTests.Scenario(file));
        return play[..play.IndexOf("\n" + stop, StringComparison.Ordinal)];
    }
}
