/*
 * Checks what killing enemies does to the counter on screen, the speed of time and the end of a
 * level. HubLevel plays its way into a level, ConfirmObjective starts it, and Kill takes an
 * enemy's remaining hit points and runs one frame, so the asserts after it see the result. A
 * shooting level ends at its target, a dual level does not, and the robot battle starts its count
 * again with each wave. The last test skips ConfirmObjective on purpose, to kill before the target
 * is known.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Hub;

public class HubKillTests
{
    /// <summary>
    /// The delay is in game seconds, so the result must be the same at 30, 60 and 144 frames a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheKillThatReachesAShootingLevelsTargetSlowsTheWorldAndTheLevelIsCompleteOnePointThreeGameSecondsLater(int hz)
    {
        using var level = HubLevel.Enter(1, hz); // five robbers to shoot
        level.ConfirmObjective();
        var game = level.game;
        var criminals = level.Enemies();
        Assert.Equal(5, criminals.Count);
        // The sixth criminal joins after the five are counted and is kept for a kill after the
        // level is complete; the target stays 5.
        criminals.Add(level.ExtraCriminal());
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
        // Together with the 4.2 s above this makes 4.5 s, just past the 4.33 s needed.
        game.Advance(0.3);
        Assert.True(game.Active("levelCompleteDialogue"));
        Assert.Equal(1f, Time.timeScale);

        // A kill past the target still counts, to 6/5, but must not slow the world a second time.
        level.Kill(criminals[5]);
        Assert.Equal("6/5", level.hud.criminalCount.text);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ADualLevelCountsItsKillsToTheTargetButEndsOnlyAtTheFinalSpot()
    {
        using var level = HubLevel.Enter(3); // six robbers and an officer to rescue
        level.ConfirmObjective();
        var criminals = level.Enemies();
        Assert.Equal(6, criminals.Count);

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
        level.ConfirmObjective();
        var game = level.game;
        var battle = level.model.GetComponent<RobotBattleHandler>()!;
        var hub = level.hub;
        GameConstants.shield_check = true; // the robots' shots go to the shield, so only the kills change the health
        // Leaves a tenth of the health, so that each kill's healing of another tenth shows: 0.2
        // after the first, and full from the ninth on.
        level.health.ApplyDamage(level.health.totalHealth * 0.9f);
        var kills = 0;

        for (var wave = 1; wave <= 2; wave++)
        {
            Assert.True(game.AdvanceUntil(() => battle.waveNumber == wave, 3), $"no wave {wave}");
            game.Frame(); // the wave's size reaches the counter
            var size = battle.numberOfEnemiesToSpawn;
            Assert.Equal(size, hub.totalEnemiesToKill);
            var counter = $"0/{size}";
            Assert.Equal(counter, level.hud.criminalCount.text);
            for (var i = 0; i < size; i++)
            {
                level.Kill(battle.waveEnemies[i].GetComponent<CharacterDamage>()!);
                kills++;
                // The remainder is 0 on the last kill of a wave, when the count starts again.
                Assert.Equal((i + 1) % size, hub.enemiesKilledSoFar);
                Assert.Equal(MathF.Min(0.1f + 0.1f * kills, 1f), level.health.normalizeHealth(), 4);
                Assert.Equal(counter, level.hud.criminalCount.text); // kills are not counted on screen here
                Assert.Equal(1f, Time.timeScale);
            }
        }

        game.Advance(2);
        Assert.False(game.Active("levelCompleteDialogue"));
    }

    [Fact]
    public void AKillBeforeTheTargetIsKnownNeverCompletesTheLevel()
    {
        using var level = HubLevel.Enter(1);
        level.Kill(level.ExtraCriminal()); // the target comes 2 s into the level

        Assert.Equal(1, level.hub.enemiesKilledSoFar);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(level.game.AdvanceUntil(() => level.hub.totalEnemiesToKill == 5, 3));
        level.game.Frame();
        // The early kill is kept, so the counter starts at 1 once the target arrives.
        Assert.Equal("1/5", level.hud.criminalCount.text);
    }
}
