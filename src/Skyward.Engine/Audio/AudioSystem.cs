namespace Skyward.Engine.Audio;

/// <summary>
/// Owns the world's audio backend (the null backend until the host sets its own), advances it once a frame
/// in real time, and keeps which voices each source holds. Sound follows real time: a time scale of 0 (a
/// dialogue that freezes the world) does not stop it; only a source's own Pause or Stop does.
/// A source's voices stop when it is disabled or destroyed, which includes its scene unloading.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly Dictionary<AudioSource, SourceVoices> _sources = new(ReferenceEqualityComparer.Instance);
    private IAudioBackend _backend = new NullAudioBackend();

    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            StopAll();
            _backend = value;
        }
    }

    /// <summary>The voices of sources that are playing or paused.</summary>
    public int VoiceCount
    {
        get
        {
            var n = 0;
            foreach (var voices in _sources.Values) n += (voices.main.id != 0 ? 1 : 0) + voices.shots.Count;
            return n;
        }
    }

    public override void OnInput()
    {
        _backend.Advance(world.unscaledDeltaTime);
        foreach (var voices in _sources.Values)
        {
            if (voices.paused) continue;
            if (voices.main.id != 0 && !_backend.IsPlaying(voices.main.id)) voices.main = default;
            for (var i = voices.shots.Count - 1; i >= 0; i--)
                if (!_backend.IsPlaying(voices.shots[i].id)) voices.shots.RemoveAt(i);
        }
    }

    /// <summary>Everything falls silent before the host closes its sound device.</summary>
    public override void OnApplicationQuit() => StopAll();

    private void StopAll()
    {
        foreach (var voices in _sources.Values)
            foreach (var v in voices.All()) _backend.Stop(v.id);
        _sources.Clear();
    }

    internal SourceVoices? Find(AudioSource source) => _sources.GetValueOrDefault(source);

    internal SourceVoices Hold(AudioSource source)
    {
        if (!_sources.TryGetValue(source, out var voices))
        {
            voices = new SourceVoices();
            _sources[source] = voices;
        }
        return voices;
    }

    /// <summary>Stops everything the source holds and forgets it.</summary>
    internal void Release(AudioSource source)
    {
        if (!_sources.Remove(source, out var voices)) return;
        foreach (var v in voices.All()) _backend.Stop(v.id);
    }
}
