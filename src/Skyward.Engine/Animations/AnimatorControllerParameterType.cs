namespace Skyward.Engine.Animations;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A bool that the transition it fires resets.</summary>
    Trigger = 9,
}
