/*
 * Tests the robot battle at two levels: the full scene, run through Begin and the stage clock, and
 * the drawing of waves, by calling ManageEnemies directly without running frames. Wave sizes are
 * drawn, so the tests read the size from the script and check everything else against it. The last
 * test adds a RobotWaveWatcher, which calls for the next wave once the current one is beaten.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Missions;

public class RobotBattleTests
{
    [Fact]
    public void TheIntroductionTellsTheWavesSizeBeforeAskingForTheObjective()
    {
        using var stage = new MissionStage(levelNumber: 16);
        var battle = MissionScenes.RobotBattle(stage, points: 6, minimum: 2, maximum: 5);

        stage.Begin();
        stage.Run(6);

        var size = battle.numberOfEnemiesToSpawn;
        Assert.Equal(
            "0.0 +cutScene3 -liveEnvironment -traffic | 2.0 +group2_0 +group2_1 | " +
            $"5.0 +liveEnvironment +traffic -cutScene -cutScene3 SetEnemiesToKill({size}) ShowLevelObjective",
            stage.Timeline);
        // The timeline sorts entries of one moment by name, so it would look the same whichever
        // event came first. The raw notes keep the order of the raises.
        Assert.True(stage.notes.FindIndex(n => n.Contains("SetEnemiesToKill")) < stage.notes.FindIndex(n => n.Contains("ShowLevelObjective")));
        Assert.Equal(size, battle.waveEnemies.Count);
        Assert.Equal(1, PlayerPrefs.GetInt(RobotBattleHandler.BestWaveKey));
    }

    /// <summary>
    /// In each row the largest wave, maximum-1, is smaller than the number of points, so the first
    /// robot has a free point to go to: 4 of 6, 1 of 2, 3 of 4 and 8 of 9.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 5)]
    [InlineData(2, 1, 2)]
    [InlineData(4, 3, 4)]
    [InlineData(9, 1, 9)]
    public void EveryWaveKeepsItsBoundsAndItsFirstRobotOffThePreviousWavesPoints(int points, int minimum, int maximum)
    {
        using var stage = new MissionStage(levelNumber: 16);
        var battle = MissionScenes.RobotBattle(stage, points, minimum, maximum);
        battle.lastSpawnPosition[0] = points - 1;
        var sizes = new HashSet<int>();

        for (var wave = 0; wave < 200; wave++)
        {
            // Slicing an array copies it, which is needed because ManageEnemies overwrites
            // lastSpawnPosition with the new wave.
            var previous = battle.lastSpawnPosition[..battle.lastEnemiesCount];
            stage.notes.Clear();

            battle.ManageEnemies();

            var size = battle.numberOfEnemiesToSpawn;
            sizes.Add(size);
            Assert.InRange(size, minimum, maximum - 1);
            Assert.DoesNotContain(battle.newPositions[0], previous);
            // The first four characters are the time, such as "0.0 ", and no frame runs here to
            // lengthen it.
            Assert.Equal($"SetEnemiesToKill({size})", stage.notes.Single()[4..]);
            Assert.Equal(battle.newPositions[..size], battle.lastSpawnPosition[..size]);
            Assert.Equal(size, battle.lastEnemiesCount);
            for (var i = 0; i < size; i++)
                Assert.Equal(battle.spawnPositions[battle.newPositions[i]].transform.position, battle.waveEnemies[i].transform.position);
        }

        Assert.Equal(Enumerable.Range(minimum, maximum - minimum), sizes.Order());
    }

    [Fact]
    public void AWaveThatTookEveryPointLeavesTheNextOneWhereItIsDrawn()
    {
        using var stage = new MissionStage(levelNumber: 16);
        var battle = MissionScenes.RobotBattle(stage, points: 2, minimum: 2, maximum: 3);
        // Both points count as used, so a search for an unused one could never succeed. The call
        // must still return, with the full wave of 2.
        battle.lastSpawnPosition = [0, 1];
        battle.lastEnemiesCount = 2;

        battle.ManageEnemies();

        Assert.Equal(2, battle.waveEnemies.Count);
    }

    [Fact]
    public void TheNextWaveComesWhenNoRobotOfTheCurrentOneIsLeftFighting()
    {
        using var stage = new MissionStage(levelNumber: 16);
        // An exclusive maximum of 4 makes each wave exactly 3 robots, one for each way of leaving
        // the fight: losing the tag, being destroyed and being deactivated.
        var battle = MissionScenes.RobotBattle(stage, points: 6, minimum: 3, maximum: 4);
        new GameObject("waves").AddComponent<RobotWaveWatcher>().battle = battle;
        // With a stored best of 2, wave 2 leaves the record as it is and wave 3 raises it to 3.
        PlayerPrefs.SetInt(RobotBattleHandler.BestWaveKey, 2);
        stage.Begin();
        stage.Run(6);
        var first = battle.waveEnemies.ToArray();

        first[0].tag = "Untagged"; // a dead robot
        EngineObject.Destroy(first[1]);
        stage.Run(1);
        Assert.Equal(1, battle.waveNumber);

        first[2].SetActive(false);
        stage.Run(0.1);
        Assert.Equal(2, battle.waveNumber);
        Assert.Equal(3, battle.waveEnemies.Count);
        Assert.DoesNotContain(battle.waveEnemies, first.Contains);
        Assert.Equal(2, PlayerPrefs.GetInt(RobotBattleHandler.BestWaveKey));

        foreach (var robot in battle.waveEnemies) EngineObject.Destroy(robot);
        stage.Run(0.1);
        Assert.Equal(3, battle.waveNumber);
        Assert.Equal(3, PlayerPrefs.GetInt(RobotBattleHandler.BestWaveKey));
    }
}
