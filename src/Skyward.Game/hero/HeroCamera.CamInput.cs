/*
 * Carries each frame's look, scroll and mode-key readings from ReadInput to the mode choice and
 * look code.
 */
namespace Skyward.Game.Hero;

public partial class HeroCamera
{
    /// <summary>One frame's camera input.</summary>
    public struct CamInput
    {
        public float mX;
        public float mY;
        public float mSW;
        public bool doFPS;
        public bool do3rdP;
        public bool doOrbit;
        public bool doLShift;
    }
}
