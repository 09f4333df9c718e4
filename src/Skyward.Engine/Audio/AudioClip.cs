namespace Skyward.Engine.Audio;

/// <summary>
/// A sound as 16-bit PCM samples (interleaved when it has more than one channel): half the memory of floats,
/// and what the device and a WAV file take as they are. The synthesised bank is mono at <see cref="Synthesiser.SampleRate"/>.
/// </summary>
public sealed class AudioClip : Asset
{
    private short[] _pcm;

    /// <summary>A clip of samples in [-1, 1] (louder ones are clipped), kept as 16-bit PCM.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int frequency, int channels = 1)
        : this(name, ToPcm(samples), frequency, channels)
    {
    }

    /// <summary>A clip over these PCM samples, which it keeps (not copied) and nobody may change.</summary>
    public AudioClip(string name, short[] pcm, int frequency, int channels = 1) : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        _pcm = pcm;
        this.frequency = frequency;
        this.channels = channels;
        samples = pcm.Length / channels;
    }

    /// <summary>
    /// A mono clip of this many samples kept without them, where nothing will play it: the game goes by its
    /// length alone (when a voice of it ends).
    /// </summary>
    public AudioClip(string name, int samples, int frequency) : this(name, Array.Empty<short>(), frequency) => this.samples = samples;

    /// <summary>Samples per second of one channel.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Length in sample frames (one sample of every channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The samples, for hosts that play them and for analysis; empty once the clip is unloaded.</summary>
    public ReadOnlySpan<short> pcm => _pcm;

    /// <summary>Samples in [-1, 1] as 16-bit PCM, louder ones clipped.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    protected override void Release() => _pcm = [];
}
