namespace Skyward.Engine.Audio;

/// <summary>
/// A sound as PCM samples (floats in [-1, 1], interleaved when it has more than one channel).
/// The synthesised bank is mono at <see cref="Synthesiser.SampleRate"/>.
/// </summary>
public sealed class AudioClip : Asset
{
    private float[] _data;

    public AudioClip(string name, float[] data, int frequency, int channels = 1) : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        _data = data;
        this.frequency = frequency;
        this.channels = channels;
        samples = data.Length / channels;
    }

    /// <summary>Samples per second of one channel.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Length in sample frames (one sample of every channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The samples, for hosts that upload them and for analysis; empty once the clip is unloaded.</summary>
    public ReadOnlySpan<float> data => _data;

    protected override void Release() => _data = [];
}
