namespace Skyward.Engine.Dynamics;

/// <summary>The pairs of colliders that touch this step, against those that touched the step before.</summary>
internal sealed class PairTracker
{
    private Dictionary<long, (ColliderBinding a, ColliderBinding b)> _previous = new();
    private Dictionary<long, (ColliderBinding a, ColliderBinding b)> _current = new();

    public void Begin()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    public bool WasTouching(ColliderBinding a, ColliderBinding b) => _previous.ContainsKey(Key(a, b));

    /// <summary>Records that the pair touches; false when it was already recorded this step.</summary>
    public bool Add(ColliderBinding a, ColliderBinding b, out bool isNew)
    {
        var key = Key(a, b);
        isNew = !_previous.ContainsKey(key);
        return _current.TryAdd(key, (a, b));
    }

    /// <summary>The pairs that touched the step before and do not now.</summary>
    public void CollectEnded(List<(ColliderBinding a, ColliderBinding b)> into)
    {
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key)) into.Add(pair);
    }

    private static long Key(ColliderBinding a, ColliderBinding b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
}
