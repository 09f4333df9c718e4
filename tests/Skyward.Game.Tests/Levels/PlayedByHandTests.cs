namespace Skyward.Game.Tests.Levels;

/// <summary>
/// Levels played through the shipped scenarios as a person plays them: keys, mouse motion and clicks only, or a
/// gamepad alone (the pad-* ones), from the main menu of a save in which the level is open to its complete
/// dialogue, within the level's time (the robot battle, which has no end, through waves of it with the hero still
/// standing).
/// </summary>
public class PlayedByHandTests
{
    [Theory]
    [InlineData("play-level0-rescue.txt", 0)]
    [InlineData("play-level1-shooting.txt", 1)]
    [InlineData("play-level1-on-foot.txt", 1)]
    [InlineData("play-level2-tower.txt", 2)]
    [InlineData("play-level3-dual.txt", 3)]
    [InlineData("play-level4-hitandrun.txt", 4)]
    [InlineData("play-level5-fight.txt", 5)]
    [InlineData("play-level6-kidnapped.txt", 6)]
    [InlineData("play-level7-pushed.txt", 7)]
    [InlineData("play-level8-two-victims.txt", 8)]
    [InlineData("play-level9-petrol.txt", 9)]
    [InlineData("play-level10-ambulance.txt", 10)]
    [InlineData("play-level11-animal.txt", 11)]
    [InlineData("play-level12-jungle-fire.txt", 12)]
    [InlineData("play-level13-lions.txt", 13)]
    [InlineData("play-level14-atm-raid.txt", 14)]
    [InlineData("play-level15-last-stand.txt", 15)]
    [InlineData("play-level16-battle.txt", LevelTable.RobotBattle)]
    [InlineData("pad-level0-rescue.txt", 0)]
    [InlineData("pad-level1-shooting.txt", 1)]
    [InlineData("pad-level1-aim-assist.txt", 1)]
    [InlineData("pad-level5-fight.txt", 5)]
    [InlineData("pad-level10-ambulance.txt", 10)]
    public void TheScenarioFinishesTheLevel(string file, int level)
    {
        using var game = Launch.Start(GameScenes.GamePlay,
            Launch.Returning(("ConsentDialouge", 1), ("FirstTimeAdLoad", 1), ("LevelsUnlocked", Math.Min(level, GameConstants.TotalLevels))));
        game.Frame();
        var steps = ScenarioScript.Load(Scenario(file));
        // No pilot's hand, no held touch axis and no finger on the on-screen stick or look pad.
        Assert.DoesNotContain(steps, s => s.command is ScenarioCommand.SteerTo or ScenarioCommand.Axis
            || s.command == ScenarioCommand.Drag && !s.subject.EndsWith("Slider", StringComparison.Ordinal));
        // A pad player has no keyboard, mouse or finger on the screen.
        if (file.StartsWith("pad-", StringComparison.Ordinal))
            Assert.DoesNotContain(steps, s => s.command is ScenarioCommand.Click or ScenarioCommand.Press or ScenarioCommand.Release
                or ScenarioCommand.Drag or ScenarioCommand.Mouse || s.command == ScenarioCommand.Key && PadKeys.Of(s.key) is null);

        var outcome = new ScenarioRunner(game, new HeadlessScreen(), new StringWriter()).Run(steps);

        Assert.True(outcome.passed, $"line {outcome.line}: {outcome.reason}");
    }

    internal static string Scenario(string file)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Skyward.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "scenarios", file);
    }
}
