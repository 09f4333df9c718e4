namespace Skyward.Game.Tests.Pilot;

/// <summary>
/// The pilot plays a level from the main menu to its result through the controls only: every rescue carried,
/// every gang shot down, the thugs fought, and the robot battle held for three waves.
/// </summary>
public class PilotLevelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void ThePilotPlaysTheLevelToItsCompleteDialogue(int level)
    {
        using var game = Launch.Start(GameScenes.GamePlay, PilotRun.Unlocked(level));
        var (played, seen) = (0, 0);
        game.AfterFrame = () =>
        {
            if (!InPlay(game) || ScreenView.Player() is not { } character) return;
            played++;
            if (Camera.viewing is { } view && CameraSight.Sees(view, character)) seen++;
        };

        var outcome = HeadlessPilot.Play(game, level);

        Assert.True(outcome.complete, outcome.status);
        Assert.True(seen >= 0.98 * played, $"the character was in sight in {seen} of the {played} frames of play");
        Assert.Equal(level, outcome.level);
        if (level <= GameConstants.TotalLevels)
        {
            Assert.True(game.Active("levelCompleteDialogue"));
            Assert.Equal(Math.Min(level + 1, GameConstants.TotalLevels), PlayerPrefs.GetInt(MyPlayerPrefs.LevelsUnlocked, 0));
        }
        Assert.False(game.Active("levelFailDialogue"));
    }

    // The level's controls are up and no result is shown.
    private static bool InPlay(HeadlessGame game) =>
        (PilotHands.Showing("flyButton") || PilotHands.Showing(LevelPlay.PunchButton)) && !LevelPlay.ResultShown;
}
