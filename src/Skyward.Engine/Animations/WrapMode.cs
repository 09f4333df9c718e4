namespace Skyward.Engine.Animations;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Takes the mode of the playing component.</summary>
    Default = 0,
    /// <summary>Plays to the end and stops, keeping the last frame.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Holds the last frame and keeps counting as playing.</summary>
    ClampForever = 8,
}
