namespace Skyward.Engine.Audio;

/// <summary>
/// The backend of tests and headless runs: nothing is heard, but every live voice is kept with its clip,
/// volume, pitch and start time, and voices end once their clip has run (length ÷ pitch) unless they loop.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, NullVoice> _voices = new();
    private int _lastId;

    /// <summary>Real seconds this backend has been advanced.</summary>
    public double time { get; private set; }

    /// <summary>Voices that have not ended or been stopped, paused ones included.</summary>
    public IReadOnlyCollection<NullVoice> voices => _voices.Values;

    /// <summary>Every voice started so far, ended ones included.</summary>
    public int startedCount => _lastId;

    public IEnumerable<NullVoice> VoicesOf(AudioClip clip) => _voices.Values.Where(v => v.clip == clip);

    public NullVoice? Find(int voice) => _voices.GetValueOrDefault(voice);

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float position)
    {
        var id = ++_lastId;
        _voices[id] = new NullVoice(id, clip, volume, pitch, loop, position, time);
        return id;
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.isPaused = true;
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.isPaused = false;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.volume = volume;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.isPaused;

    public float GetPosition(int voice) => _voices.TryGetValue(voice, out var v) ? v.position : 0f;

    public void Advance(float seconds)
    {
        time += seconds;
        foreach (var (id, v) in _voices)
        {
            if (v.isPaused) continue;
            var length = v.clip.length;
            var position = v.position + seconds * v.pitch;
            if (position < length) v.position = position;
            else if (v.loop && length > 0) v.position = position % length;
            else _voices.Remove(id);
        }
    }
}
