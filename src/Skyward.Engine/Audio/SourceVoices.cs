namespace Skyward.Engine.Audio;

/// <summary>The voices one audio source holds in the backend: its clip, and the one-shots still sounding.</summary>
internal sealed class SourceVoices
{
    /// <summary>A voice and the volume it was started with (kept so that unmuting restores it).</summary>
    internal record struct Held(int id, float volume);

    internal Held main;
    internal readonly List<Held> shots = new(4);
    internal bool paused;

    internal bool IsEmpty => main.id == 0 && shots.Count == 0;

    internal IEnumerable<Held> All()
    {
        if (main.id != 0) yield return main;
        foreach (var s in shots) yield return s;
    }
}
