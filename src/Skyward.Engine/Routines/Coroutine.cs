/*
 * Holds the state of one routine between resumes: the scheduler steps the enumerator on top of the
 * stack, then records in the wait fields what must come true before the next step.
 */
namespace Skyward.Engine.Routines;

/// <summary>A running routine owned by a behaviour.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly string? methodName;
    internal readonly IEnumerator root;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    /// <summary>
    /// Scaled or unscaled time, as wait says; stale under the other kinds.
    /// </summary>
    internal double resumeAt;
    internal int scheduledFrame;
    internal Func<bool>? condition;
    internal Coroutine? awaited;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        root = routine;
        stack.Push(routine);
    }

    public bool isFinished { get; internal set; }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Condition,
        Routine,
    }
}
