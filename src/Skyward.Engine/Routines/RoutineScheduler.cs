/*
 * Runs routines as stacks of enumerators. Start runs a routine at once to its first wait;
 * ResumeDue later steps those whose wait is over. Step advances the top enumerator until it yields
 * something to wait for, and Schedule turns that into the wait IsDue tests. isFinished is the
 * shared signal: it makes a pass skip stopped routines and releases routines waiting on this one.
 */
namespace Skyward.Engine.Routines;

/// <summary>Keeps the running routines and resumes them once a frame, after Update.</summary>
public sealed class RoutineScheduler
{
    // Waits are compared with a little slack so that 120 frames of 1/60 s make a full 2 s.
    private const double Slack = 1e-6;

    private readonly World _world;
    private readonly List<Coroutine> _running = new(256);
    private Coroutine[] _snapshot = new Coroutine[256];

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        var co = new Coroutine(owner, routine, methodName);
        if (!owner.gameObject.activeInHierarchy || !EngineObject.IsLive(owner))
        {
            Log.Warning($"Coroutine '{methodName ?? "routine"}' couldn't be started because '{owner.gameObject.name}' is inactive");
            // Returned as finished, so a routine that yields it is not left waiting forever.
            co.isFinished = true;
            return co;
        }
        // Added before the first step, so code run by that step can already find and stop it.
        _running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.isFinished) return;
        co.isFinished = true;
        _running.Remove(co);
    }

    internal void StopByName(Behaviour owner, string methodName) =>
        StopWhere(c => c.owner == owner && c.methodName == methodName);

    internal void StopByEnumerator(Behaviour owner, IEnumerator routine) =>
        StopWhere(c => c.owner == owner && c.root == routine);

    internal void StopAll(Behaviour owner) => StopWhere(c => c.owner == owner);

    internal void StopAllOf(GameObject go) => StopWhere(c => c.owner.gameObject == go);

    internal void Clear()
    {
        foreach (var c in _running) c.isFinished = true;
        _running.Clear();
    }

    private void StopWhere(Predicate<Coroutine> match)
    {
        // Walks backwards so that removing an entry does not shift those still to be visited.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var c = _running[i];
            if (!match(c)) continue;
            c.isFinished = true;
            _running.RemoveAt(i);
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void ResumeDue()
    {
        var n = _running.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        // Steps may start or stop routines and so change _running; the pass walks this copy
        // instead.
        _running.CopyTo(_snapshot);
        for (var i = 0; i < n; i++)
        {
            var co = _snapshot[i];
            // Cleared so that the reused array does not keep finished routines alive.
            _snapshot[i] = null!;
            if (co.isFinished || !IsDue(co)) continue;
            Step(co);
        }
    }

    private bool IsDue(Coroutine co)
    {
        // Holds back a routine already stepped this frame, so even a wait of 0 lasts until a later
        // one.
        if (co.scheduledFrame >= _world.frameCount) return false;
        return co.wait switch
        {
            Coroutine.WaitKind.NextFrame => true,
            Coroutine.WaitKind.ScaledTime => _world.time + Slack >= co.resumeAt,
            Coroutine.WaitKind.RealTime => _world.unscaledTime + Slack >= co.resumeAt,
            Coroutine.WaitKind.Condition => co.condition!(),
            Coroutine.WaitKind.Routine => co.awaited!.isFinished,
            _ => true,
        };
    }

    private void Step(Coroutine co)
    {
        while (true)
        {
            if (!EngineObject.IsLive(co.owner))
            {
                Stop(co);
                return;
            }
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop(co);
                _world.ReportHookException(e, co.owner, co.methodName ?? "routine");
                return;
            }
            // Checked before the stack or wait is touched: the routine may have stopped itself or
            // its owner's routines during MoveNext.
            if (co.isFinished) return; // stopped from inside itself
            if (!more)
            {
                co.stack.Pop();
                if (co.stack.Count == 0)
                {
                    co.isFinished = true;
                    _running.Remove(co);
                    return;
                }
                // A finished nested enumerator hands back to its parent within the same frame.
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                // A yielded enumerator starts at once and runs to its end before the parent moves
                // on; no frame is spent entering it.
                co.stack.Push(nested);
                continue;
            }
            Schedule(co, top.Current);
            return;
        }
    }

    // Captured here, not in Schedule: a capture there would allocate on every resume of every routine.
    private static Func<bool> DoneOf(AsyncOperation load) => () => load.isDone;

    private void Schedule(Coroutine co, object? instruction)
    {
        // Clearing the old condition and awaited routine lets go of what the last wait held.
        co.scheduledFrame = _world.frameCount;
        co.condition = null;
        co.awaited = null;
        switch (instruction)
        {
            case WaitForSeconds w:
                co.wait = Coroutine.WaitKind.ScaledTime;
                co.resumeAt = _world.time + w.seconds;
                break;
            case WaitForSecondsRealtime r:
                co.wait = Coroutine.WaitKind.RealTime;
                co.resumeAt = _world.unscaledTime + r.seconds;
                break;
            case WaitUntil u:
                co.wait = Coroutine.WaitKind.Condition;
                co.condition = u.condition;
                break;
            case Coroutine other:
                co.wait = Coroutine.WaitKind.Routine;
                co.awaited = other;
                break;
            case AsyncOperation load:
                co.wait = Coroutine.WaitKind.Condition;
                co.condition = DoneOf(load);
                break;
            // Null and every other value simply wait for the next frame.
            default:
                co.wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }
}
