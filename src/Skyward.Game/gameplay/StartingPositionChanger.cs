namespace Skyward.Game.Gameplay;

/// <summary>Puts its own object on the current level's starting point as soon as it starts.</summary>
public class StartingPositionChanger : Behaviour
{
    /// <summary>One group per level, in level order; child 0 of a group is that level's starting point.</summary>
    public GameObject Levels = null!;

    protected override void Start()
    {
        var point = Levels.transform.GetChild(GameConstants.currentLevel).GetChild(0);
        transform.SetPositionAndRotation(point.position, point.rotation);
    }
}
