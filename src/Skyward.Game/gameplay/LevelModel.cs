namespace Skyward.Game.Gameplay;

/// <summary>
/// One level as the level designer set it up: its kinds, where the hero starts, where the person to rescue
/// waits, how many enemies must fall and the objective. A child of the level set-up, at its level number.
/// </summary>
public class LevelModel : Behaviour
{
    public bool isShootingLevel;
    public bool isRescueLevel;
    public bool isFightingLevel;
    public string objectiveText = "";
    public Transform startPosition = null!;
    public Transform? pickingPosition;
    public int criminalCount;
    public bool isDualLevel;
    public int enemiesCount;
}
