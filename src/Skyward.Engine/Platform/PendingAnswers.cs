namespace Skyward.Engine.Platform;

/// <summary>
/// Work the game sent off the main thread (a request to a web service) whose answer a routine takes in a
/// later frame. The window on the real clock never waits for it; a run on the frame clock waits between two
/// frames until it is done, so the answer is taken in the frame after it was asked, however long the network
/// takes, and the run plays the same every time.
/// </summary>
public sealed class PendingAnswers : EngineSystem
{
    private readonly List<Task> _out = new();

    /// <summary>Main thread: the answer of <paramref name="work"/> will be taken in a later frame.</summary>
    public void Add(Task work)
    {
        // The window never asks what is still out, so what has finished goes here too.
        ForgetFinished();
        _out.Add(work);
    }

    /// <summary>What is still out, as one task (none when nothing is); what has finished is forgotten.</summary>
    public Task? StillOut()
    {
        ForgetFinished();
        return _out.Count switch
        {
            0 => null,
            1 => _out[0],
            _ => Task.WhenAll(_out),
        };
    }

    public override void OnShutdown() => _out.Clear();

    private void ForgetFinished() => _out.RemoveAll(static work => work.IsCompleted);
}
