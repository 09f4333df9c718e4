namespace Skyward.Engine.UI;

/// <summary>The procedural shapes and icons the painter knows how to draw; the game ships no picture files.</summary>
public enum SpriteShape
{
    RoundedRect,
    Circle,
    Ring,
    Vignette,
    Fly,
    Rocket,
    Gun,
    Hand,
    Pause,
    Coin,
    Star,
    Lock,
    Robot,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Close,
    Heart,
    Shield,
    Stamp,
}
