namespace Skyward.Engine.Animations;

/// <summary>Keys of a vector over clip time (seconds), read with linear interpolation and held flat past both ends.</summary>
public sealed class Vector3Curve
{
    private readonly List<(float time, Vector3 value)> _keys = new();

    /// <summary>Adds a key; keys may be added in any order.</summary>
    public Vector3Curve Key(float time, Vector3 value)
    {
        var i = _keys.FindIndex(k => k.time > time);
        _keys.Insert(i < 0 ? _keys.Count : i, (time, value));
        return this;
    }

    public Vector3 Evaluate(float time)
    {
        if (_keys.Count == 0) return Vector3.Zero;
        if (time <= _keys[0].time) return _keys[0].value;
        for (var i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : Vector3.Lerp(v0, v1, (time - t0) / (t1 - t0));
        }
        return _keys[^1].value;
    }
}
