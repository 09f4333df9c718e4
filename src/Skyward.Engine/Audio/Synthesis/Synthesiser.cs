using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// The tape one clip is made on: voices (signal graphs) are mixed in at times, then the clip is levelled.
/// A loop tape wraps whatever runs past its end back onto its start, so notes and echoes that cross the
/// loop point carry on seamlessly; continuous beds are crossfaded into themselves the same way.
/// </summary>
public sealed class Synthesiser
{
    /// <summary>Mono at 22.05 kHz: plenty for game effects and keeps the whole bank near 16 MB.</summary>
    public const int SampleRate = 22050;

    private const float OneShotFadeOut = 0.01f;

    private readonly float[] _tape;

    private Synthesiser(float seconds, bool looping, int seed)
    {
        _tape = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        this.looping = looping;
        random = new Random(seed);
    }

    /// <summary>A clip that plays once and may be cut at its end.</summary>
    public static Synthesiser OneShot(float seconds, int seed) => new(seconds, false, seed);

    /// <summary>A clip that repeats without a seam.</summary>
    public static Synthesiser Loop(float seconds, int seed) => new(seconds, true, seed);

    public bool looping { get; }

    public float seconds => (float)_tape.Length / SampleRate;

    /// <summary>The clip's own random source (noise seeds, event times), so each clip is reproducible.</summary>
    public Random random { get; }

    public Noise Noise() => new(random.Next());

    public Impulses Impulses(Signal rate) => new(rate, random.Next());

    /// <summary>A random value in [min, max).</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Mixes <paramref name="seconds"/> of <paramref name="voice"/> in, starting at <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Signal voice, float at, float seconds, float gain = 1f)
    {
        var start = (int)MathF.Round(at * SampleRate);
        var count = (int)MathF.Round(seconds * SampleRate);
        var n = _tape.Length;
        if (!looping) count = Math.Min(count, n - start);
        for (var i = 0; i < count; i++)
        {
            var at2 = start + i;
            var sample = voice.Next() * gain;
            if (looping) at2 %= n;
            _tape[at2] += sample;
        }
    }

    /// <summary>
    /// Lays a continuous sound under the whole clip. On a loop its last <paramref name="crossfade"/> seconds
    /// are faded into its first ones (equal power), so the join cannot be heard.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddBed(Signal bed, float gain = 1f, float crossfade = 0.5f)
    {
        var n = _tape.Length;
        if (!looping)
        {
            Add(bed, 0f, seconds, gain);
            return;
        }
        var fade = Math.Clamp((int)(crossfade * SampleRate), 1, n);
        var head = new float[fade];
        for (var i = 0; i < fade; i++) head[i] = bed.Next() * gain;
        for (var i = fade; i < n; i++) _tape[i] += bed.Next() * gain;
        for (var i = 0; i < fade; i++)
        {
            var angle = MathF.PI / 2f * i / fade;
            _tape[i] += head[i] * MathF.Sin(angle) + bed.Next() * gain * MathF.Cos(angle);
        }
    }

    /// <summary>Levels the clip to <paramref name="peak"/> and hands the samples over.</summary>
    public float[] Finish(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in _tape) max = Math.Max(max, MathF.Abs(s));
        var scale = max > 0f ? peak / max : 0f;
        var fade = looping ? 0 : Math.Min(_tape.Length, (int)(OneShotFadeOut * SampleRate));
        for (var i = 0; i < _tape.Length; i++)
        {
            var tail = _tape.Length - i;
            _tape[i] *= tail < fade ? scale * tail / fade : scale;
        }
        return _tape;
    }
}
