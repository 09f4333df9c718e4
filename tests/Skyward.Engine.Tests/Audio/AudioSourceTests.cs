/*
 * Drives one AudioSource in a fresh world and reads the result from the voices that
 * NullAudioBackend records, so no sound device is involved. The constructor makes the source with
 * a one-second clip. Tests then call the source, advance time through Run, and compare volume,
 * position and the number of voices. Time moves only when the world ticks, so a change that waits
 * for a frame shows up after Run or Tick.
 */
namespace Skyward.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1 / 60f;

    private readonly World _world = World.Create(new WorldOptions { RethrowHookExceptions = true });
    /// <summary>
    /// 22050 samples at 22050 Hz last exactly one second, so positions in seconds are also
    /// fractions of the clip.
    /// </summary>
    private readonly AudioClip _clip = new("one second", new float[22050], 22050);
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // Field initialisers run before this body, so the world already exists when the speaker is
        // created.
        _source = new GameObject("speaker").AddComponent<AudioSource>();
        _source.clip = _clip;
    }

    private NullAudioBackend Backend => (NullAudioBackend)_world.GetSystem<AudioSystem>().Backend;

    /// <summary>
    /// Fails unless exactly one voice exists, so it also proves that a restart or a resume left no
    /// second voice behind.
    /// </summary>
    private NullVoice Only => Assert.Single(Backend.voices);

    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the running sum. For 0.5 s, thirty frames may add
        // up to slightly less than 0.5, and without the margin a 31st frame would run.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) _world.Tick(Frame);
    }

    [Theory]
    [InlineData("nothing", 0.3f, true)]
    [InlineData("Play", 0.7f, false)]
    [InlineData("Pause, UnPause", 0.3f, true)]
    [InlineData("Pause, Play", 0.7f, true)]
    [InlineData("ApplyVolume", 0.7f, true)]
    public void PlayingVoiceKeepsItsVolumeUntilStartedAgain(string after, float heard, bool positionKept)
    {
        _source.volume = 0.3f;
        _source.Play();
        Run(0.5f);
        // Setting the volume alone leaves the running voice at 0.3. It takes up 0.7 through Play
        // or ApplyVolume, but not through Pause and UnPause.
        _source.volume = 0.7f;
        foreach (var step in after.Split(", "))
        {
            switch (step)
            {
                case "Play": _source.Play(); break;
                case "Pause": _source.Pause(); break;
                case "UnPause": _source.UnPause(); break;
                case "ApplyVolume": _source.ApplyVolume(); break;
            }
        }
        Assert.True(_source.isPlaying);
        Assert.Equal(heard, Only.volume);
        // Play on a running source starts again at 0, while Play after Pause goes on from 0.5 s.
        // The tolerance is a little more than one frame of 0.0167 s.
        Assert.Equal(positionKept ? 0.5f : 0f, Only.position, 0.02f);
    }

    [Fact]
    public void OneShotsOverlapEachAtTheVolumeItStartedWith()
    {
        var shot = new AudioClip("shot", new float[11025], 22050);
        _source.volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(shot, 0.2f);
        Run(0.1f);
        _source.volume = 1f;
        _source.PlayOneShot(shot, 0.2f);

        // A one-shot starts at source volume times its own scale: 0.5 * 0.2 = 0.1, then 1 * 0.2 =
        // 0.2. Raising the source volume in between leaves the first shot alone.
        Assert.Equal([0.1f, 0.2f], Backend.VoicesOf(shot).OrderBy(v => v.startedAt).Select(v => v.volume));
        Assert.Equal(0.5f, Assert.Single(Backend.VoicesOf(_clip)).volume);

        // The time is now 0.55 s. The first shot, half a second long, ended at 0.5 s, and the
        // second, started at 0.1 s, lasts until 0.6 s, so one is left.
        Run(0.45f);
        Assert.Single(Backend.VoicesOf(shot));
        _source.Stop();
        Assert.Empty(Backend.voices);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void PauseHoldsTheClipAndStopRewindsIt()
    {
        _source.loop = true;
        _source.Play();
        Run(0.25f);
        _source.Pause();
        Assert.False(_source.isPlaying);
        // The pause is longer than the whole clip, so a position that kept running would show up,
        // or the voice would have to wrap.
        Run(2f);
        Assert.Equal(0.25f, _source.time, 0.02f);

        _source.UnPause();
        Run(0.25f);
        Assert.True(_source.isPlaying);
        Assert.Equal(0.5f, _source.time, 0.02f);

        _source.Stop();
        Assert.Equal(0f, _source.time);
        _source.Play();
        Assert.Equal(0f, Only.position);
    }

    [Theory]
    [InlineData(false, 1f, 1f, 0.95f, true)]
    [InlineData(false, 1f, 1f, 1.05f, false)]
    [InlineData(false, 2f, 1f, 0.45f, true)]
    [InlineData(false, 2f, 1f, 0.55f, false)]
    [InlineData(false, 1f, 0f, 1.05f, false)] // sound runs on real time while the world is frozen
    [InlineData(true, 1f, 1f, 3.5f, true)]
    [InlineData(true, 0.5f, 0f, 5f, true)]
    public void VoicesEndAfterTheirClipUnlessTheyLoop(bool loop, float pitch, float timeScale, float seconds, bool playing)
    {
        // The scale is set before playback starts. A scale of 0 must change nothing: the unlooped
        // clip still ends after one second and the loop still advances.
        Time.timeScale = timeScale;
        _source.loop = loop;
        _source.pitch = pitch;
        _source.Play();
        Run(seconds);
        Assert.Equal(playing, _source.isPlaying);
        Assert.Equal(playing ? 1 : 0, Backend.voices.Count);
        // Pitch scales the speed through the clip, and the remainder wraps it to one second: 5 s
        // at pitch 0.5 is 2.5 s of clip, so the position is 0.5.
        if (loop) Assert.Equal(seconds * pitch % 1f, Only.position, 0.02f);
    }

    [Theory]
    [InlineData("disable source")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("load another scene")]
    [InlineData("quit")]
    public void LeavingTheWorldStopsEveryVoice(string how)
    {
        var parent = new GameObject("parent");
        _source.transform.SetParent(parent.transform, false);
        SceneManager.Register("Next", () => { });
        _source.loop = true;
        _source.Play();
        // A one-shot runs beside the looped clip, so both kinds of voice must stop. Neither could
        // end by itself within the single frame below.
        _source.PlayOneShot(_clip);

        switch (how)
        {
            case "disable source": _source.enabled = false; break;
            case "deactivate object": _source.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(_source.gameObject); break;
            case "load another scene": SceneManager.LoadScene("Next"); break;
            case "quit": _world.NotifyQuit(); break;
        }
        // Destroy and LoadScene take effect in the course of a frame, so the voices are counted
        // after one tick for every case.
        _world.Tick(Frame);

        Assert.Empty(Backend.voices);
        // The audio system keeps its own count, which must drop together with the backend's list.
        Assert.Equal(0, _world.GetSystem<AudioSystem>().VoiceCount);
    }

    [Fact]
    public void SourceKeptAcrossLoadsKeepsPlaying()
    {
        SceneManager.Register("Next", () => { });
        EngineObject.DontDestroyOnLoad(_source.gameObject);
        _source.loop = true;
        _source.Play();
        SceneManager.LoadScene("Next");
        Run(0.5f);
        Assert.True(_source.isPlaying);
    }

    [Fact]
    public void InactiveSourceRefusesToPlayAndPlaysOnAwakeWhenActivated()
    {
        _source.gameObject.SetActive(false);
        _source.playOnAwake = true;
        // Play on an inactive object starts no voice and writes a message to the log instead of
        // throwing.
        _source.Play();
        Assert.Empty(Backend.voices);
        Assert.True(_world.log.Contains("Can not play a disabled audio source 'speaker'"));

        // The source was already active once, in the constructor, so playOnAwake has to act on
        // this later activation too.
        _source.gameObject.SetActive(true);
        Assert.True(_source.isPlaying);
    }

    [Fact]
    public void MuteSilencesAtOnceAndRestoresEachVoice()
    {
        _source.volume = 0.4f;
        _source.Play();
        _source.PlayOneShot(_clip, 0.5f);
        _source.mute = true;
        Assert.All(Backend.voices, v => Assert.Equal(0f, v.volume));
        // This shot starts while muted. It must stay silent now, yet remember the volume that it
        // gets when the mute ends.
        _source.PlayOneShot(_clip);
        _source.mute = false;
        // In order of start: the clip at 0.4, the shot at 0.4 * 0.5 = 0.2, and the shot started
        // under mute at 0.4.
        Assert.Equal([0.4f, 0.2f, 0.4f], Backend.voices.OrderBy(v => v.id).Select(v => v.volume));
    }
}
