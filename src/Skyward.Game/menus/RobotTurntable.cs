namespace Skyward.Game.Menus;

/// <summary>
/// The robot selection's stage: the hero's own figure turning slowly in front of a camera of its own, worn in
/// the skin of the robot the arrows are on. Awake only while the selection is open.
/// </summary>
public class RobotTurntable : Behaviour
{
    /// <summary>The figure's hull; its texture is the shown robot's skin.</summary>
    public Material hull = null!;

    /// <summary>The skins the hero wears in play, by robot number.</summary>
    public ProceduralTexture[] skins = [];

    public int shownRobot;

    public void Show(int robot)
    {
        shownRobot = robot;
        hull.mainTexture = skins[robot];
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
