using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Pilot;

/// <summary>
/// A fresh install played through by the pilot: consent and the daily award, level 0, then every next level
/// through the complete dialogue's Next and the robot selection's Select, then Home and the robot battle's card
/// for three waves.
/// </summary>
public class PilotCampaignTests
{
    [Fact]
    public void AFreshInstallIsPlayedThroughEveryLevelAndHoldsTheRobotBattleForThreeWaves()
    {
        using var game = Launch.Start(GameScenes.Splash);

        var outcomes = HeadlessPilot.Campaign(game, waves: 3);

        Assert.Equal(Enumerable.Range(0, LevelTable.RobotBattle + 1), outcomes.Select(o => o.level));
        Assert.All(outcomes, outcome => Assert.True(outcome.complete, outcome.status));
        Assert.Equal(GameConstants.TotalLevels, PlayerPrefs.GetInt(MyPlayerPrefs.LevelsUnlocked, 0));
        // The first day's award, and the pay of each of the sixteen levels; the battle pays nothing.
        Assert.Equal(DailyAwardHandler.Award + (GameConstants.TotalLevels + 1) * GpUiManager.CoinsPerLevel,
            PlayerPrefs.GetInt(MyPlayerPrefs.coins, 0));
        Assert.True(PlayerPrefs.GetInt(RobotBattleHandler.BestWaveKey, 0) >= 3);
    }
}
