using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// A periodic wave whose frequency may itself be a signal (sweeps, vibrato). Saw and square are
/// band-limited at their edges (polyBLEP) so high notes do not alias into hiss at our low sample rate.
/// </summary>
public sealed class Oscillator : Signal
{
    private readonly Waveform _shape;
    private readonly Signal _frequency;
    private readonly float _duty;
    private float _phase;

    public Oscillator(Waveform shape, Signal frequency, float phase = 0f, float duty = 0.5f)
    {
        _shape = shape;
        _frequency = frequency;
        _phase = phase - MathF.Floor(phase);
        _duty = duty;
    }

    public static Oscillator Sine(Signal frequency, float phase = 0f) => new(Waveform.Sine, frequency, phase);

    public static Oscillator Triangle(Signal frequency, float phase = 0f) => new(Waveform.Triangle, frequency, phase);

    public static Oscillator Saw(Signal frequency, float phase = 0f) => new(Waveform.Saw, frequency, phase);

    public static Oscillator Square(Signal frequency, float duty = 0.5f) => new(Waveform.Square, frequency, 0f, duty);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next()
    {
        var dt = Math.Clamp(_frequency.Next() / Synthesiser.SampleRate, 0f, 0.5f);
        var t = _phase;
        var y = _shape switch
        {
            Waveform.Sine => SineOfPhase(t),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            Waveform.Saw => 2f * t - 1f - Blep(t, dt),
            // less the pulse's mean, so narrow pulses put no DC thump under their notes
            _ => (t < _duty ? 1f : -1f) + Blep(t, dt) - Blep(Wrap(t + 1f - _duty), dt) + 1f - 2f * _duty,
        };
        _phase = Wrap(t + dt);
        return y;
    }

    /// <summary>sin(2πt) by a refined parabola (error about 0.1 %), several times cheaper than MathF.Sin.</summary>
    private static float SineOfPhase(float t)
    {
        var u = 2f * t - 1f;
        var y = 4f * u - 4f * u * MathF.Abs(u);
        return -(0.225f * (y * MathF.Abs(y) - y) + y);
    }

    private static float Wrap(float t) => t >= 1f ? t - 1f : t;

    // Smooths the jump of a wave edge over one sample on either side.
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
