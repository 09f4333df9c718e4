using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// A level that moves through segments over time: straight lines, exponential glides (pitch sweeps, which
/// sound even only on a ratio scale) and natural decays. After the last segment it holds its level.
/// Built fluently: <c>Envelope.From(0).To(1, 0.005f).Decay(0.4f)</c>.
/// </summary>
public sealed class Envelope : Signal
{
    private enum Curve
    {
        Linear,
        Exponential,
        Decay,
    }

    private readonly record struct Segment(float target, int samples, Curve curve);

    private readonly List<Segment> _segments = new(4);
    private float _value;
    private float _step;
    private int _index = -1;
    private int _left;

    private Envelope(float level) => _value = level;

    public static Envelope From(float level) => new(level);

    /// <summary>Rises in <paramref name="attack"/> seconds, then dies away over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => From(0f).To(1f, attack).Decay(decay);

    /// <summary>Attack, decay to sustain, held for the note, then released.</summary>
    public static Envelope Note(float seconds, float attack, float decay, float sustain, float release) =>
        From(0f).To(1f, attack).To(sustain, decay).Hold(Math.Max(0f, seconds - attack - decay)).To(0f, release);

    public Envelope To(float level, float seconds) => Add(level, seconds, Curve.Linear);

    /// <summary>An exponential move; both ends must be above zero (frequencies, cutoffs).</summary>
    public Envelope Glide(float level, float seconds) => Add(level, seconds, Curve.Exponential);

    /// <summary>Falls by 60 dB over <paramref name="seconds"/>, then rests at zero.</summary>
    public Envelope Decay(float seconds) => Add(0f, seconds, Curve.Decay);

    public Envelope Hold(float seconds) => Add(Last, seconds, Curve.Linear);

    private float Last => _segments.Count > 0 ? _segments[^1].target : _value;

    private Envelope Add(float level, float seconds, Curve curve)
    {
        _segments.Add(new Segment(level, Math.Max(1, (int)MathF.Round(seconds * Synthesiser.SampleRate)), curve));
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next()
    {
        while (_left == 0 && _index + 1 < _segments.Count) Begin(_segments[++_index]);
        if (_left == 0) return _value;
        var v = _value;
        var segment = _segments[_index];
        if (--_left == 0) _value = segment.target;
        else _value = segment.curve == Curve.Linear ? _value + _step : _value * _step;
        return v;
    }

    private void Begin(Segment s)
    {
        _left = s.samples;
        switch (s.curve)
        {
            case Curve.Linear:
                _step = (s.target - _value) / s.samples;
                break;
            case Curve.Exponential:
                _value = Math.Max(_value, 1e-4f);
                _step = MathF.Pow(Math.Max(s.target, 1e-4f) / _value, 1f / s.samples);
                break;
            case Curve.Decay:
                _step = MathF.Pow(0.001f, 1f / s.samples);
                break;
        }
    }
}
