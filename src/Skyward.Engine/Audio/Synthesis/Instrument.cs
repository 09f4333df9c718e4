namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// Makes the voice of one note: a graph for a frequency and a held length. <see cref="tail"/> is how long it
/// still sounds after the note is let go (release, ring), so the tape renders it all.
/// </summary>
public sealed class Instrument(Func<float, float, Signal> voice, float tail)
{
    public float tail { get; } = tail;

    public Signal Voice(float frequency, float seconds) => voice(frequency, seconds);

    /// <summary>Mixes one note onto the tape.</summary>
    public void Play(Synthesiser tape, float at, float frequency, float seconds, float gain = 1f) =>
        tape.Add(Voice(frequency, seconds), at, seconds + tail, gain);
}
