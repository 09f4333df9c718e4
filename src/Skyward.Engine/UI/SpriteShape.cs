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
    /// <summary>Four short diagonal ticks round an open middle: a hit, with what was hit still seen between them.</summary>
    HitTicks,
    Heart,
    Shield,
    Stamp,
}
