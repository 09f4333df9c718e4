namespace Skyward.Engine.Diagnostics;

/// <summary>The debug log: every line kept for scenario checks, and handed to the host's sinks. Thread-safe,
/// because the ads stand-in writes from its own thread.</summary>
public sealed class LogBook
{
    private const int MaxLines = 100_000;
    private readonly Lock _gate = new();
    private readonly List<string> _lines = new();

    /// <summary>Raised for every line (on the writing thread).</summary>
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_lines.Count >= MaxLines) _lines.RemoveRange(0, MaxLines / 10);
            _lines.Add(message);
        }
        Written?.Invoke(level, message);
    }

    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var line in _lines)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int Count(string text)
    {
        var n = 0;
        lock (_gate)
        {
            foreach (var line in _lines)
                if (line.Contains(text, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    public string[] Lines()
    {
        lock (_gate) return _lines.ToArray();
    }
}
