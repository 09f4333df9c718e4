namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    /// <summary>What the climbing probe found in front of the hero.</summary>
    public enum ClimbState
    {
        Climb = 0,
        Top = 1,
        Corner = 2,
        Wall = 3,
        Area = 4,
        Edge = 5,
        None = 6,
    }
}
