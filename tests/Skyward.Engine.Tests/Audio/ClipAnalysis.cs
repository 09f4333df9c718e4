namespace Skyward.Engine.Tests.Audio;

/// <summary>Measures taken from samples: how loud, how bright, where a clip sounds.</summary>
internal static class ClipAnalysis
{
    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, MathF.Abs(x));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>The RMS frequency in hertz (square root of the second spectral moment), from the first difference.</summary>
    public static float Brightness(ReadOnlySpan<float> s, int sampleRate)
    {
        double signal = 0, change = 0;
        for (var i = 1; i < s.Length; i++)
        {
            signal += s[i] * s[i];
            var d = s[i] - s[i - 1];
            change += d * d;
        }
        var ratio = Math.Min(1.0, Math.Sqrt(change / signal) / 2);
        return (float)(Math.Asin(ratio) * sampleRate / Math.PI);
    }

    /// <summary>The largest step between neighbouring samples that only one in a thousand steps exceeds.</summary>
    public static float TypicalLargeStep(ReadOnlySpan<float> s)
    {
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.999)];
    }

    public static ReadOnlySpan<float> Window(AudioClip clip, float from, float to) =>
        Samples(clip)[(int)(from * clip.frequency)..(int)(Math.Min(to, clip.length) * clip.frequency)];

    /// <summary>The clip's samples in [-1, 1].</summary>
    public static float[] Samples(AudioClip clip)
    {
        var pcm = clip.pcm;
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
        return samples;
    }
}
