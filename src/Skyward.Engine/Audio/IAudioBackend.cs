namespace Skyward.Engine.Audio;

/// <summary>
/// What a host plays sound through. A voice is one playing clip, named by the handle <see cref="Start"/> returns
/// (never 0). A voice keeps the volume and pitch it was started with; only <see cref="SetVolume"/> changes
/// them, and the engine calls it for mute and for an explicit <see cref="AudioSource.ApplyVolume"/>.
/// A voice that reached the end of its clip, or was stopped, is gone: <see cref="IsPlaying"/> is false for it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="position"/> seconds into it.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop, float position);

    /// <summary>Holds a voice where it is; a paused voice does not end.</summary>
    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>True while the voice sounds: started, not paused, not ended, not stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip of a live voice (paused or not); 0 for a voice that is gone.</summary>
    float GetPosition(int voice);

    /// <summary>Called once a frame with the real time that passed; voices move on and end.</summary>
    void Advance(float seconds);
}
