namespace Skyward.Engine.Saves;

/// <summary>
/// The stored preferences: integers, floats and strings by key. A key holds one value of one type; writing
/// it with another type replaces it. <see cref="version"/> moves on every real change, so a store knows
/// when there is something to write.
/// </summary>
public sealed class PrefsTable
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public int version { get; private set; }

    public IReadOnlyDictionary<string, int> ints => _ints;
    public IReadOnlyDictionary<string, float> floats => _floats;
    public IReadOnlyDictionary<string, string> strings => _strings;

    public bool TryGetInt(string key, out int value) => _ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => _floats.TryGetValue(key, out value);

    public bool TryGetString(string key, out string value) => _strings.TryGetValue(key, out value!);

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>The stored value of the key, whatever its type, or null when the key is absent.</summary>
    public object? Find(string key)
    {
        if (_ints.TryGetValue(key, out var i)) return i;
        if (_floats.TryGetValue(key, out var f)) return f;
        return _strings.TryGetValue(key, out var s) ? s : null;
    }

    public void SetInt(string key, int value) => Put(_ints, key, value);

    public void SetFloat(string key, float value) => Put(_floats, key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(_strings, key, value);
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key)) version++;
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0) return;
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        version++;
    }

    /// <summary>Whether both hold the same keys with the same values of the same types.</summary>
    public bool HoldsTheSameAs(PrefsTable other) =>
        Same(_ints, other._ints) && Same(_floats, other._floats) && Same(_strings, other._strings);

    private static bool Same<T>(Dictionary<string, T> a, Dictionary<string, T> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var v) && EqualityComparer<T>.Default.Equals(pair.Value, v));

    public PrefsTable Clone()
    {
        var copy = new PrefsTable();
        foreach (var (k, v) in _ints) copy._ints[k] = v;
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        foreach (var (k, v) in _strings) copy._strings[k] = v;
        return copy;
    }

    private void Put<T>(Dictionary<string, T> into, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (into.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        // One key, one type: the other tables let go of it.
        if (!ReferenceEquals(into, _ints)) _ints.Remove(key);
        if (!ReferenceEquals(into, _floats)) _floats.Remove(key);
        if (!ReferenceEquals(into, _strings)) _strings.Remove(key);
        into[key] = value;
        version++;
    }
}
