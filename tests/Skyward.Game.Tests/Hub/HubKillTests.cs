using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Hub;

public class HubKillTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheKillThatReachesAShootingLevelsTargetSlowsTheWorldAndTheLevelIsCompleteOnePointThreeGameSecondsLater(int hz)
    {
        using var level = HubLevel.Enter(1, hz); // five robbers to shoot
        level.Mission(1f);
        var criminals = level.Criminals(6);
        level.ConfirmObjective();
        var game = level.game;
        Assert.Equal("0/5", level.hud.criminalCount.text);

        for (var i = 0; i < 4; i++)
        {
            level.Kill(criminals[i]);
            Assert.Equal($"{i + 1}/5", level.hud.criminalCount.text);
            Assert.Equal(1f, Time.timeScale);
        }

        level.Kill(criminals[4]);
        Assert.Equal("5/5", level.hud.criminalCount.text);
        Assert.Equal(GamePlayManager.SlowMotionScale, Time.timeScale);
        // 1.3 s of game time at 0.3 is 4.33 s of real time.
        game.Advance(4.2);
        Assert.False(game.Active("levelCompleteDialogue"));
        Assert.Equal(GamePlayManager.SlowMotionScale, Time.timeScale);
        game.Advance(0.3);
        Assert.True(game.Active("levelCompleteDialogue"));
        Assert.Equal(1f, Time.timeScale);

        level.Kill(criminals[5]);
        Assert.Equal("6/5", level.hud.criminalCount.text);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ADualLevelCountsItsKillsToTheTargetButEndsOnlyAtTheFinalSpot()
    {
        using var level = HubLevel.Enter(3); // six robbers and an officer to rescue
        level.Mission(1f);
        var criminals = level.Criminals(6);
        level.ConfirmObjective();

        foreach (var criminal in criminals) level.Kill(criminal);

        Assert.Equal("6/6", level.hud.criminalCount.text);
        Assert.Equal(1f, Time.timeScale);
        level.game.Advance(5);
        Assert.False(level.game.Active("levelCompleteDialogue"));
    }

    [Fact]
    public void EveryRobotDownInTheBattleHealsTheHeroAndAFullWaveStartsTheCountAgainWithoutEndingTheLevel()
    {
        using var level = HubLevel.Enter(LevelTable.RobotBattle);
        var battle = level.RobotBattle(waveSize: 4);
        var game = level.game;
        level.ConfirmObjective();
        Assert.Equal(4, level.hub.totalEnemiesToKill);
        Assert.Equal("0/4", level.hud.criminalCount.text);
        level.health.ApplyDamage(level.health.totalHealth * 0.8f);

        for (var kill = 1; kill <= 8; kill++)
        {
            if (kill == 5)
            {
                Assert.True(game.AdvanceUntil(() => battle.waveNumber == 2, 2), "no second wave");
                game.Frame(); // the new wave's size reaches the counter
            }
            level.Kill(battle.waveEnemies[(kill - 1) % 4].GetComponent<CharacterDamage>()!);
            Assert.Equal(kill % 4, level.hub.enemiesKilledSoFar);
            Assert.Equal(MathF.Min(0.2f + 0.1f * kill, 1f), level.health.normalizeHealth(), 4);
            Assert.Equal("0/4", level.hud.criminalCount.text); // kills are not counted on screen here
            Assert.Equal(1f, Time.timeScale);
        }

        game.Advance(2);
        Assert.False(game.Active("levelCompleteDialogue"));
    }

    [Fact]
    public void AKillBeforeTheTargetIsKnownNeverCompletesTheLevel()
    {
        using var level = HubLevel.Enter(1);
        var criminals = level.Criminals(1, awake: true);
        level.Kill(criminals[0]); // the target comes 2 s into the level

        Assert.Equal(1, level.hub.enemiesKilledSoFar);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(level.game.AdvanceUntil(() => level.hub.totalEnemiesToKill == 5, 3));
        level.game.Frame();
        Assert.Equal("1/5", level.hud.criminalCount.text);
    }
}
