using Raylib_cs;

namespace Skyward.Desktop.Sound;

/// <summary>
/// Plays the game's voices through Raylib. What the game sees (which voices play, where they are, when they
/// end) follows the frames' time exactly as the null backend keeps it, so a scripted run ends in the same state
/// with or without a sound card; the device only makes it heard. Without a device (or muted) nothing is heard
/// and everything else stays the same.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly NullAudioBackend _state = new();
    private readonly Dictionary<int, DeviceVoice> _heard = new();
    private readonly List<int> _ended = new();

    private RaylibAudioBackend(bool device) => isHeard = device;

    /// <summary>
    /// Opens the sound device unless muted; with none, says so once on the log and goes on silent. Unheard, the
    /// sound bank keeps no samples.
    /// </summary>
    public static RaylibAudioBackend Open(bool mute)
    {
        if (mute) Log.Write("Sound is off (--mute)");
        var backend = new RaylibAudioBackend(device: !mute && OpenDevice());
        SoundBank.keepSamples = backend.isHeard;
        return backend;
    }

    private static bool OpenDevice()
    {
        // Raylib and ALSA report a missing device with several lines of their own; one of ours says it.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(DeviceVoice.BlockFrames);
            return true;
        }
        Log.Warning("No sound device could be opened: the game goes on without sound");
        return false;
    }

    public bool isHeard { get; }

    public int Start(AudioClip clip, float volume, float pitch, bool loop, float position)
    {
        var id = _state.Start(clip, volume, pitch, loop, position);
        if (isHeard && clip.samples > 0) _heard[id] = DeviceVoice.Start(clip, volume, pitch, loop, position);
        return id;
    }

    public void Pause(int voice)
    {
        _state.Pause(voice);
        if (_heard.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(int voice)
    {
        _state.Resume(voice);
        if (_heard.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(int voice)
    {
        _state.Stop(voice);
        if (_heard.Remove(voice, out var v)) v.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        _state.SetVolume(voice, volume);
        if (_heard.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public bool IsPlaying(int voice) => _state.IsPlaying(voice);

    public float GetPosition(int voice) => _state.GetPosition(voice);

    public void Advance(float seconds)
    {
        _state.Advance(seconds);
        _ended.Clear();
        foreach (var (id, v) in _heard)
        {
            if (_state.Find(id) is null) _ended.Add(id);
            else v.Update();
        }
        foreach (var id in _ended)
            if (_heard.Remove(id, out var v)) v.Dispose();
    }

    public void Dispose()
    {
        foreach (var v in _heard.Values) v.Dispose();
        _heard.Clear();
        if (isHeard) Raylib.CloseAudioDevice();
    }
}
