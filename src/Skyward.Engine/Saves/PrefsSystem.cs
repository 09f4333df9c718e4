namespace Skyward.Engine.Saves;

/// <summary>
/// Holds the preferences of this run and writes them to the store at the end of every frame in which a
/// value changed, and on quit. Each world has its own, on a memory store until a host says otherwise.
/// </summary>
public sealed class PrefsSystem : EngineSystem
{
    private int _savedVersion;
    private bool _failing;

    public PrefsTable table { get; private set; } = new();

    public IPrefsStore store { get; private set; } = new MemoryPrefsStore();

    // After everything else of the frame has had its say.
    public override int Order => 1000;

    /// <summary>Switches to a store and loads what it holds.</summary>
    public void Use(IPrefsStore newStore)
    {
        store = newStore;
        table = newStore.Load();
        _savedVersion = table.version;
    }

    /// <summary>Writes now if anything changed since the last write.</summary>
    public void Flush()
    {
        if (table.version == _savedVersion) return;
        try
        {
            store.Write(table);
            _savedVersion = table.version;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept in memory and tried again next frame; said once, not every frame.
            if (!_failing) Log.Error($"Could not write the save: {e.Message}");
            _failing = true;
        }
    }

    public override void OnLateFrame() => Flush();

    public override void OnApplicationQuit() => Flush();
}
