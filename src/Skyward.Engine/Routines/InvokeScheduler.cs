/*
 * Keeps named calls in _pending and makes those that have come due on each FireDue. The due ones
 * are first gathered in _due, because a called method may schedule or cancel and so change
 * _pending during the pass. Each is checked again just before its call.
 */
namespace Skyward.Engine.Routines;

/// <summary>Method calls by name after a delay in game time (Invoke / InvokeRepeating).</summary>
public sealed class InvokeScheduler
{
    private const double Slack = 1e-6;

    private sealed class Pending
    {
        public required Behaviour target;
        public required string method;
        public double dueAt;
        public float interval;
        public int scheduledFrame;
    }

    private readonly World _world;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();

    internal InvokeScheduler(World world) => _world = world;

    internal void Schedule(Behaviour target, string method, float delay, float interval)
    {
        if (!MethodCaller.HasMethod(target, method))
        {
            Log.Warning($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
            return;
        }
        _pending.Add(new Pending
        {
            target = target,
            method = method,
            dueAt = _world.time + Math.Max(0, delay),
            interval = interval,
            scheduledFrame = _world.frameCount,
        });
    }

    internal void Cancel(Behaviour target, string? method) =>
        _pending.RemoveAll(p => p.target == target && (method is null || p.method == method));

    internal bool IsPending(Behaviour target, string method) =>
        _pending.Exists(p => p.target == target && p.method == method);

    internal void CancelAllOf(GameObject go) => _pending.RemoveAll(p => p.target.gameObject == go);

    internal void Clear() => _pending.Clear();

    internal void FireDue()
    {
        if (_pending.Count == 0) return;
        _due.Clear();
        // A call never fires in the frame that scheduled it, even with a delay of 0.
        foreach (var p in _pending)
            if (p.scheduledFrame < _world.frameCount && _world.time + Slack >= p.dueAt) _due.Add(p);
        foreach (var p in _due)
        {
            // An earlier call of this pass may have cancelled it.
            if (!_pending.Contains(p)) continue;
            if (!EngineObject.IsLive(p.target))
            {
                _pending.Remove(p);
                continue;
            }
            // Stepping from the due time, not from now, prevents drift: due at 1.0 with interval
            // 0.5 and fired at 1.02, it is next due at 1.5. This precedes the call so that the
            // method can cancel its own repeat.
            if (p.interval > 0) p.dueAt += p.interval;
            else _pending.Remove(p);
            try
            {
                MethodCaller.Call(p.target, p.method);
            }
            catch (Exception e)
            {
                _world.ReportHookException(e, p.target, p.method);
            }
        }
    }
}
