namespace Skyward.Engine.Saves;

/// <summary>Keeps the saved preferences in memory: a test can hand the same store to a second run.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private PrefsTable _saved = new();

    public int writes { get; private set; }

    public PrefsTable Load() => _saved.Clone();

    public void Write(PrefsTable table)
    {
        _saved = table.Clone();
        writes++;
    }
}
