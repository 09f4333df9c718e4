using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// A resonant state-variable filter (trapezoidal form, stable under fast cutoff sweeps). Low- and high-pass
/// pass their band at unity; the band-pass peaks at q, so narrow formants ring out. The coefficients are
/// worked out again only when the cutoff moves, so a fixed cutoff costs a few multiplies a sample.
/// </summary>
public sealed class Filter : Signal
{
    private const float MaxCutoff = Synthesiser.SampleRate * 0.45f;

    private readonly Signal _input;
    private readonly FilterMode _mode;
    private readonly Signal _cutoff;
    private readonly float _k;
    private float _cut = -1f;
    private float _a1, _a2, _a3;
    private float _s1, _s2;

    public Filter(Signal input, FilterMode mode, Signal cutoff, float q)
    {
        _input = input;
        _mode = mode;
        _cutoff = cutoff;
        _k = 1f / Math.Max(q, 0.05f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next()
    {
        var cut = _cutoff.Next();
        if (cut != _cut) Tune(cut);
        var x = _input.Next();
        var v3 = x - _s2;
        var v1 = _a1 * _s1 + _a2 * v3;
        var v2 = _s2 + _a2 * _s1 + _a3 * v3;
        _s1 = 2f * v1 - _s1;
        _s2 = 2f * v2 - _s2;
        return _mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => x - _k * v1 - v2,
        };
    }

    private void Tune(float cut)
    {
        _cut = cut;
        // tan by its Padé form: a few percent off only near the top of the range, where no one hears it.
        var x = MathF.PI * Math.Clamp(cut, 10f, MaxCutoff) / Synthesiser.SampleRate;
        var g = x * (15f - x * x) / (15f - 6f * x * x);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }
}
