namespace Skyward.Engine.Tests;

/// <summary>A behaviour that runs waits and invokes and notes the game time and frame at which they end.</summary>
internal sealed class Timer : Behaviour
{
    public double routineDoneAt = double.NaN;
    public double invokeDoneAt = double.NaN;
    public int resumedFrame = -1;
    public int calledFrame = -1;
    public int cancelledCalls;
    public int ticks;

    public IEnumerator WaitThenNote(YieldInstruction? wait)
    {
        yield return wait;
        routineDoneAt = World.Current.time;
        resumedFrame = Time.frameCount;
    }

    public IEnumerator Ticking()
    {
        while (true)
        {
            yield return null;
            ticks++;
        }
    }

    public void NoteInvoke()
    {
        invokeDoneAt = World.Current.time;
        calledFrame = Time.frameCount;
    }

    public void CancelTheOther() => CancelInvoke(nameof(Cancelled));

    public void Cancelled() => cancelledCalls++;
}
