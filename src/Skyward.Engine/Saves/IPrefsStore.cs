namespace Skyward.Engine.Saves;

/// <summary>Where the preferences live between runs.</summary>
public interface IPrefsStore
{
    /// <summary>What was saved last; an empty table on a fresh install.</summary>
    PrefsTable Load();

    /// <summary>
    /// Replaces what is saved with this table; throws <see cref="IOException"/> when it cannot. A store whose
    /// load found a save it must not replace keeps it and writes nothing this run.
    /// </summary>
    void Write(PrefsTable table);
}
