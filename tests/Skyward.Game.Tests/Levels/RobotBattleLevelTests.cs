/*
 * Covers the robot battle from two sides: the waves in play and the best wave on the level card.
 * The first test fells each wave through CharacterDamage and expects the next to follow; the
 * second starts from a prepared save and reads the card's text in level selection.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Levels;

public class RobotBattleLevelTests
{
    [Fact]
    public void WavesOfTwoToFourRobotsLandOnTheDropPointsAndTheNextComesWhenTheLastOneFalls()
    {
        using var game = LevelRoute.Woken(LevelTable.RobotBattle);
        var battle = game.Model(LevelTable.RobotBattle).GetComponent<RobotBattleHandler>()!;
        var points = battle.spawnPositions.Select(p => p.transform.position).ToArray();

        for (var wave = 1; wave <= 3; wave++)
        {
            // From the second round on, this wait succeeds only because the previous round felled
            // its whole wave.
            Assert.True(game.AdvanceUntil(() => battle.waveNumber == wave, 10), $"wave {wave} never came");
            var robots = battle.waveEnemies;
            Assert.InRange(robots.Count, 2, 4);
            Assert.All(robots, r =>
            {
                Assert.True(r.activeInHierarchy);
                Assert.Equal("Enemy", r.tag);
                // Positions are compared exactly, so this must run as soon as the wave number
                // changes, before the robots move off their points.
                Assert.Contains(r.transform.position, points);
            });
            // The best wave is already stored when a wave arrives, not once it is beaten.
            Assert.Equal(wave, PlayerPrefs.GetInt(RobotBattleHandler.BestWaveKey));
            foreach (var robot in robots)
            {
                var damage = robot.GetComponent<CharacterDamage>()!;
                // Damage equal to the robot's full hit points fells it in a single hit, credited
                // to the player.
                damage.ApplyDamage(damage.hitPoints, Vector3.UnitZ, robot.transform.position, robot.transform, isPlayer: true, isExplosion: false, null, 0f);
            }
        }
    }

    [Theory]
    [InlineData(null, "Best wave 0")]
    [InlineData(7, "Best wave 7")]
    public void TheRobotBattleCardShowsTheBestWaveReached(int? best, string shown)
    {
        // A null case leaves the key out of the save altogether, and the card must then read 0.
        var store = best is { } b ? Launch.Returning((RobotBattleHandler.BestWaveKey, b)) : Launch.Returning();
        using var game = Launch.Start(GameScenes.GamePlay, store);
        game.Frame();
        game.ToLevelSelection();

        Assert.Equal(shown, game.Find("LevelCard16/BestWave")!.GetComponent<Text>()!.text);
    }
}
