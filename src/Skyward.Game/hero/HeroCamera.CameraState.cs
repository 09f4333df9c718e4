/*
 * LateUpdate picks how the view is placed from this value each frame.
 */
namespace Skyward.Game.Hero;

public partial class HeroCamera
{
    public enum CameraState
    {
        FirstPerson = 0,
        ThirdPerson = 1,
        Orbit = 2,
    }
}
