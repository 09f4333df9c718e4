using System.Diagnostics;

namespace Skyward.Engine.Ads;

/// <summary>
/// The ads SDK's own thread. Work scheduled on it runs in due order, off the game's main thread, which is how
/// a real SDK delivers its callbacks; each piece runs in the world that was current where it was scheduled,
/// so callbacks reach the run that asked for them. Its time is either the real clock or a manual one: manual
/// time stands still until <see cref="Advance"/> moves it, and work then runs only inside that call.
/// </summary>
public sealed class AdsTimer : IDisposable
{
    private readonly object _gate = new();
    private readonly PriorityQueue<(Action work, World? world), (TimeSpan due, long order)> _queue = new();
    private readonly Stopwatch? _realClock;
    private readonly Thread _thread;
    private long _order;
    private TimeSpan _manualNow;
    private TimeSpan _target;
    private bool _advancing;
    private bool _stopped;

    private AdsTimer(bool manual)
    {
        _realClock = manual ? null : Stopwatch.StartNew();
        _thread = new Thread(Run) { IsBackground = true, Name = "ads-timer" };
        _thread.Start();
    }

    /// <summary>A timer on the real clock, as the game runs it.</summary>
    public static AdsTimer RealTime() => new(manual: false);

    /// <summary>A timer whose time moves only through <see cref="Advance"/> (tests and the headless host).</summary>
    public static AdsTimer Manual() => new(manual: true);

    public bool IsManual => _realClock is null;

    public bool IsDisposed
    {
        get
        {
            lock (_gate) return _stopped;
        }
    }

    /// <summary>Whether the caller is on the timer's own thread.</summary>
    public bool IsTimerThread => Thread.CurrentThread == _thread;

    public TimeSpan Now
    {
        get
        {
            lock (_gate) return CurrentTime();
        }
    }

    /// <summary>Runs <paramref name="action"/> on the timer thread once <paramref name="delay"/> has passed.</summary>
    public void Schedule(TimeSpan delay, Action action)
    {
        lock (_gate)
        {
            if (_stopped) return;
            var due = CurrentTime() + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero);
            _queue.Enqueue((action, World.CurrentOrNone), (due, _order++));
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Runs <paramref name="action"/> on the timer thread as soon as it gets to it.</summary>
    public void Post(Action action) => Schedule(TimeSpan.Zero, action);

    /// <summary>
    /// Manual time only: moves time on by <paramref name="by"/> and returns once everything due by then has
    /// run on the timer thread, including work that work scheduled. <c>Advance(TimeSpan.Zero)</c> lets posted
    /// work run without moving time.
    /// </summary>
    public void Advance(TimeSpan by)
    {
        if (!IsManual) throw new InvalidOperationException("Only a manual ads timer can be advanced");
        if (IsTimerThread) throw new InvalidOperationException("The ads timer cannot advance itself");
        lock (_gate)
        {
            if (_stopped) return;
            _target = _manualNow + (by > TimeSpan.Zero ? by : TimeSpan.Zero);
            _advancing = true;
            Monitor.PulseAll(_gate);
            while (_advancing && !_stopped) Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopped) return;
            _stopped = true;
            _queue.Clear();
            Monitor.PulseAll(_gate);
        }
        if (!IsTimerThread) _thread.Join();
    }

    private TimeSpan CurrentTime() => _realClock?.Elapsed ?? _manualNow;

    private void Run()
    {
        while (TakeNext() is var (work, world) && work is not null)
            World.RunIn(world, () =>
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    // A faulty handler must not take the SDK's thread down with it.
                    Log.Error($"Ads timer: {e.GetType().Name} in scheduled work: {e.Message}");
                }
            });
    }

    private (Action? work, World? world) TakeNext()
    {
        lock (_gate)
        {
            while (!_stopped)
            {
                var hasNext = _queue.TryPeek(out _, out var key);
                if (IsManual)
                {
                    if (_advancing && hasNext && key.due <= _target)
                    {
                        if (key.due > _manualNow) _manualNow = key.due;
                        return _queue.Dequeue();
                    }
                    if (_advancing)
                    {
                        _manualNow = _target;
                        _advancing = false;
                        Monitor.PulseAll(_gate);
                    }
                    Monitor.Wait(_gate);
                    continue;
                }
                var now = _realClock!.Elapsed;
                if (hasNext && key.due <= now) return _queue.Dequeue();
                if (hasNext) Monitor.Wait(_gate, key.due - now);
                else Monitor.Wait(_gate);
            }
            return (null, null);
        }
    }
}
