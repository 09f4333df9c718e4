namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    /// <summary>The hand and holster copies of the controller's own weapons; unassigned ones are skipped when cycling.</summary>
    public sealed class Weapons
    {
        public GameObject? sword_Hand;
        public GameObject? sword_Holster;
        public GameObject? bow_Hand;
        public GameObject? bow_Holster;
        public GameObject? bow_Quiver;
        public GameObject? rifle_Hand;
        public GameObject? rifle_Holster;
        public GameObject? pistol_Hand;
        public GameObject? pistol_Holster;
    }
}
