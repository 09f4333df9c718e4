namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    /// <summary>The hero's mode; stored as a 32-bit integer.</summary>
    public enum BaseState
    {
        Base = 0,
        Climb = 1,
        Swim = 2,
        Fly = 3,
        Combat = 4,
        PhysX = 5,
    }
}
