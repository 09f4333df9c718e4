namespace Skyward.Game.Hero;

public partial class HeroCtrl
{
    /// <summary>
    /// The six controllers the hero changes between; assigning one to the animator is how the mode changes,
    /// and which one is current tells <see cref="PickUpPerson"/> whether the hands are free on the ground.
    /// </summary>
    public sealed class AnimControllers
    {
        public AnimatorController? baseC;
        public AnimatorController? climb;
        public AnimatorController? swim;
        public AnimatorController? fly;
        public AnimatorController? baseCWithPersonInHand;
        public AnimatorController? flyWithPersonInHand;
    }
}
