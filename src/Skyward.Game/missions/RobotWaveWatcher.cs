namespace Skyward.Game.Missions;

/// <summary>
/// Sends the next wave of the robot battle once no robot of the current one is left fighting. A robot has
/// stopped fighting when it is gone, switched off or no longer tagged "Enemy" (a dead one is untagged).
/// </summary>
public class RobotWaveWatcher : Behaviour
{
    public RobotBattleHandler battle = null!;

    protected override void Update()
    {
        if (battle.waveNumber == 0) return; // still in the introduction
        var wave = battle.waveEnemies;
        for (var i = 0; i < wave.Count; i++)
            if (IsFighting(wave[i])) return;
        battle.ManageEnemies();
    }

    private static bool IsFighting(GameObject robot) => IsLive(robot) && robot.activeInHierarchy && robot.CompareTag("Enemy");
}
