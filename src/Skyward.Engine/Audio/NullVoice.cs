namespace Skyward.Engine.Audio;

/// <summary>One voice of the <see cref="NullAudioBackend"/>: what it plays, how, since when and where it is.</summary>
public sealed class NullVoice
{
    internal NullVoice(int id, AudioClip clip, float volume, float pitch, bool loop, float position, double startedAt)
    {
        this.id = id;
        this.clip = clip;
        this.volume = volume;
        this.pitch = pitch;
        this.loop = loop;
        this.position = position;
        this.startedAt = startedAt;
    }

    public int id { get; }

    public AudioClip clip { get; }

    public float volume { get; internal set; }

    public float pitch { get; }

    public bool loop { get; }

    /// <summary>Seconds into the clip.</summary>
    public float position { get; internal set; }

    /// <summary>The backend's clock (real seconds it has been advanced) when the voice started.</summary>
    public double startedAt { get; }

    public bool isPaused { get; internal set; }
}
