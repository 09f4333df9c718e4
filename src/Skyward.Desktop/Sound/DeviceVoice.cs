using Raylib_cs;

namespace Skyward.Desktop.Sound;

/// <summary>
/// One voice as the device plays it. A one-shot from its start is an alias of the clip's sound (aliases share
/// the samples and play side by side); a loop, or a voice that starts part-way, is a stream of its own, since
/// only streams loop and seek.
/// </summary>
internal sealed unsafe class DeviceVoice : IDisposable
{
    private readonly Raylib_cs.Sound _alias;
    private readonly Music _stream;
    private readonly bool _streamed;

    private DeviceVoice(AudioClip clip, Raylib_cs.Sound alias, Music stream, bool streamed)
    {
        this.clip = clip;
        _alias = alias;
        _stream = stream;
        _streamed = streamed;
    }

    public static DeviceVoice Start(ClipCache clips, AudioClip clip, float volume, float pitch, bool loop, float position)
    {
        if (!loop && position <= 0f)
        {
            var alias = Raylib.LoadSoundAlias(clips.SoundOf(clip));
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
            return new DeviceVoice(clip, alias, default, streamed: false);
        }
        var (data, length) = clips.WavOf(clip);
        Music stream;
        fixed (byte* type = ClipCache.FileType) stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
        stream.Looping = loop;
        Raylib.SetMusicVolume(stream, volume);
        Raylib.SetMusicPitch(stream, pitch);
        Raylib.PlayMusicStream(stream);
        if (position > 0f) Raylib.SeekMusicStream(stream, position % MathF.Max(clip.length, 1e-3f));
        return new DeviceVoice(clip, default, stream, streamed: true);
    }

    /// <summary>The clip whose device copy it plays (an alias shares its sound, a stream reads its WAV).</summary>
    public AudioClip clip { get; }

    /// <summary>Streams are topped up once a frame.</summary>
    public void Update()
    {
        if (_streamed) Raylib.UpdateMusicStream(_stream);
    }

    public void Pause()
    {
        if (_streamed) Raylib.PauseMusicStream(_stream);
        else Raylib.PauseSound(_alias);
    }

    public void Resume()
    {
        if (_streamed) Raylib.ResumeMusicStream(_stream);
        else Raylib.ResumeSound(_alias);
    }

    public void SetVolume(float volume)
    {
        if (_streamed) Raylib.SetMusicVolume(_stream, volume);
        else Raylib.SetSoundVolume(_alias, volume);
    }

    public void Dispose()
    {
        if (_streamed)
        {
            Raylib.StopMusicStream(_stream);
            Raylib.UnloadMusicStream(_stream);
        }
        else
        {
            Raylib.StopSound(_alias);
            Raylib.UnloadSoundAlias(_alias);
        }
    }
}
