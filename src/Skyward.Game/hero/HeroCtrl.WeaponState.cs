namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    /// <summary>The controller's own melee or ranged weapon that is selected (the minigun and launcher are separate).</summary>
    public enum WeaponState
    {
        None = 0,
        Sword = 1,
        Bow = 2,
        Rifle = 3,
        Pistol = 4,
    }
}
