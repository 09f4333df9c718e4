namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// A stream of samples at <see cref="Synthesiser.SampleRate"/>, pulled one at a time. Nodes keep state
/// (phase, filter memory), so each node belongs to one graph and is pulled once per sample.
/// </summary>
public abstract class Signal
{
    public abstract float Next();

    public static implicit operator Signal(float value) => new Constant(value);

    public static Signal operator +(Signal a, Signal b) => new Sum(a, b);

    public static Signal operator *(Signal a, Signal b) => new Product(a, b);

    public Signal LowPass(Signal cutoff, float q = 0.707f) => new Filter(this, FilterMode.LowPass, cutoff, q);

    public Signal HighPass(Signal cutoff, float q = 0.707f) => new Filter(this, FilterMode.HighPass, cutoff, q);

    public Signal BandPass(Signal centre, float q = 1f) => new Filter(this, FilterMode.BandPass, centre, q);

    /// <summary>Soft saturation: louder and rounder, never past ±1.</summary>
    public Signal Drive(float amount) => new Saturator(this, amount);

    public Signal Echo(float seconds, float feedback, float wet) => new Echo(this, seconds, feedback, wet);
}
