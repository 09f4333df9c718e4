namespace Skyward.Engine.Routines;

/// <summary>Waits seconds of scaled game time; a wait of 0 still resumes on the next frame.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
