namespace Skyward.Engine.Audio;

/// <summary>
/// Plays clips on its object through the world's <see cref="AudioSystem"/>. It holds one voice for
/// <see cref="clip"/> (started by <see cref="Play"/>) and any number of overlapping one-shots.
/// Only an active and enabled source plays; disabling or destroying it stops all it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? clip { get; set; }

    /// <summary>
    /// 0..1. The backend takes the volume when a voice starts: a <see cref="Play"/> or
    /// <see cref="PlayOneShot"/> after a change uses the new value, while a voice already playing keeps
    /// the volume it started with until it is played again. The game's sound manager relies on this (a
    /// slider change reaches effects the next time they start). <see cref="ApplyVolume"/> is the one way
    /// to move a playing clip to the new value at once (the main-menu music follows its slider).
    /// </summary>
    public float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (1 = as recorded); like the volume, taken when a voice starts.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.05f, 3f);
    }

    public bool loop { get; set; }

    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Silences every voice of the source at once and restores each one's own volume when cleared.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            if (Voices() is not { } voices) return;
            foreach (var v in voices.All()) Backend.SetVolume(v.id, Audible(v.volume));
        }
    }

    /// <summary>True while the clip or a one-shot sounds; false when paused or stopped.</summary>
    public bool isPlaying
    {
        get
        {
            if (Voices() is not { paused: false } voices) return false;
            foreach (var v in voices.All())
                if (Backend.IsPlaying(v.id)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip (0 when it is not playing or paused).</summary>
    public float time => Voices() is { main.id: not 0 } voices ? Backend.GetPosition(voices.main.id) : 0f;

    private static AudioSystem Audio => World.Current.GetSystem<AudioSystem>();

    private static IAudioBackend Backend => Audio.Backend;

    /// <summary>
    /// Starts the clip from its beginning with the current volume and pitch. A paused source goes on from
    /// where it was paused, at the current volume, and its paused one-shots resume.
    /// </summary>
    public void Play()
    {
        if (!CanPlay(clip)) return;
        var voices = Audio.Hold(this);
        var from = 0f;
        if (voices.main.id != 0)
        {
            if (voices.paused) from = Backend.GetPosition(voices.main.id);
            Backend.Stop(voices.main.id);
            voices.main = default;
        }
        UnPause();
        voices.main = Start(clip!, _volume, loop, from);
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever the source plays, at volume × scale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (!CanPlay(shot)) return;
        Audio.Hold(this).shots.Add(Start(shot!, Math.Max(0f, _volume * volumeScale), false, 0f));
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (Voices() is not { paused: false } voices || voices.IsEmpty) return;
        foreach (var v in voices.All()) Backend.Pause(v.id);
        voices.paused = true;
    }

    /// <summary>Resumes what <see cref="Pause"/> held, each voice at the volume it had.</summary>
    public void UnPause()
    {
        if (Voices() is not { paused: true } voices) return;
        foreach (var v in voices.All()) Backend.Resume(v.id);
        voices.paused = false;
    }

    /// <summary>Stops the clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop() => World.Current.FindSystem<AudioSystem>()?.Release(this);

    /// <summary>Moves the playing clip to the current <see cref="volume"/> now; one-shots keep theirs.</summary>
    public void ApplyVolume()
    {
        if (Voices() is not { main.id: not 0 } voices) return;
        voices.main = voices.main with { volume = _volume };
        Backend.SetVolume(voices.main.id, Audible(_volume));
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    private SourceVoices? Voices() => World.Current.FindSystem<AudioSystem>()?.Find(this);

    private float Audible(float v) => _mute ? 0f : v;

    private SourceVoices.Held Start(AudioClip c, float v, bool looping, float from) =>
        new(Backend.Start(c, Audible(v), _pitch, looping, from), v);

    private bool CanPlay(AudioClip? c)
    {
        if (!isActiveAndEnabled)
        {
            Log.Warning($"Can not play a disabled audio source '{gameObject.name}'");
            return false;
        }
        if (c is not null) return true;
        Log.Warning($"Audio source '{gameObject.name}' has no clip to play");
        return false;
    }
}
