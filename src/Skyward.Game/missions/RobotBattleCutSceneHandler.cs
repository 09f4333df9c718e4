namespace Skyward.Game.Missions;

/// <summary>Marks the robot battle's introduction scene; the battle itself is run by <see cref="RobotBattleHandler"/>.</summary>
public class RobotBattleCutSceneHandler : Behaviour
{
}
