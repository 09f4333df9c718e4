using Raylib_cs;

namespace Skyward.Desktop.Sound;

/// <summary>
/// One voice as the device plays it: a stream of its own, topped up each frame from the clip's own 16-bit
/// samples (loops wrap, a one-shot ends in silence until the game lets it go). The device holds only the
/// stream's two blocks, not a copy of the clip in its own format.
/// </summary>
internal sealed unsafe class DeviceVoice : IDisposable
{
    /// <summary>
    /// Frames in each of a stream's two blocks (the device asks for a whole block at a time): a block at the
    /// bank's rate lasts about 0.37 s, so a slow frame or a scene's start never leaves the device without samples.
    /// </summary>
    public const int BlockFrames = 8192;

    private static short[] _block = [];

    private readonly AudioStream _stream;
    private readonly ClipFeed _feed;
    private readonly int _channels;

    private DeviceVoice(AudioStream stream, ClipFeed feed, int channels)
    {
        _stream = stream;
        _feed = feed;
        _channels = channels;
    }

    public static DeviceVoice Start(AudioClip clip, float volume, float pitch, bool loop, float position)
    {
        var stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        var voice = new DeviceVoice(stream, new ClipFeed(clip, loop, position), clip.channels);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, pitch);
        // both blocks are filled before it starts
        voice.Update();
        Raylib.PlayAudioStream(stream);
        return voice;
    }

    /// <summary>Fills the blocks the device has played since the last frame.</summary>
    public void Update()
    {
        var size = BlockFrames * _channels;
        if (_block.Length < size) _block = new short[size];
        var block = _block.AsSpan(0, size);
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _feed.Read(block);
            fixed (short* data = block) Raylib.UpdateAudioStream(_stream, data, BlockFrames);
        }
    }

    public void Pause() => Raylib.PauseAudioStream(_stream);

    public void Resume() => Raylib.ResumeAudioStream(_stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
